/*
 * Controller hits gather ground normals, the late update turns them into one target direction, and
 * the next update rotates the object's up axis toward it. The target is static, so all instances
 * share it.
 */
using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Tilts the player object toward the averaged normal of the ground it touches, so walking follows slopes.</summary>
public class RotationCorrector : Component, IControllerHitHandler
{
    public Transform? center;
    public float rotateLimit = 360f;
    public float lerpSpeed = 1f;
    public List<string> CorrectionMask = new() { "Terrain" };
    public int correctionMask;
    public List<Vector3> normals = new();
    public static Vector3 calcNormal = Vector3.UnitY;
    private bool maskBuilt;

    protected override void OnEnable()
    {
        if (maskBuilt) return;
        correctionMask = Layers.GetMask(CorrectionMask.ToArray());
        maskBuilt = true;
    }

    public void OnControllerHit(ControllerHit hit)
    {
        if (!Layers.InMask(hit.collider.GameObject.Layer, correctionMask)) return;
        // A surface reported several times counts once, so repeated hits do not weigh the average
        // toward it.
        foreach (var n in normals)
            if (Vector3.DistanceSquared(n, hit.normal) < 1e-10f) return;
        normals.Add(hit.normal);
    }

    protected override void OnLateUpdate()
    {
        var origin = center != null ? center.Position : Transform.Position;
        bool rayHit = Physics.Raycast(origin, -Transform.Up, out _, 1f, correctionMask, QueryTriggers.Ignore);
        if (normals.Count > 0 || rayHit)
        {
            var sum = Vector3.Zero;
            foreach (var n in normals) sum += n;
            // Also reached when the ray finds ground but no hit was gathered, so a mouse standing
            // still keeps its last tilt. Only with neither does the target return to world up.
            if (sum.Length() <= 1e-5f) return; // keep the target and the gathered normals for the next pass
            var target = Vector3.Normalize(sum);
            float angle = MathX.Angle(target, Vector3.UnitY);
            // Turns the excess back toward world up: at 60 degrees with a limit of 40, a third of
            // the turn is applied and 40 remain. The default of 360 never triggers this.
            if (angle > rotateLimit)
                target = Vector3.Transform(target, MathX.FromToRotation(target, Vector3.UnitY) is var q
                    ? Quaternion.Slerp(Quaternion.Identity, q, (angle - rotateLimit) / angle) : Quaternion.Identity);
            calcNormal = target;
        }
        else calcNormal = Vector3.UnitY;
        normals.Clear();
    }

    protected override void OnUpdate()
    {
        var rot = Transform.Rotation;
        // The shortest turn between the two up directions is applied after the current rotation,
        // which levels the object without choosing a new heading.
        var goal = MathX.FromToRotation(Transform.Up, calcNormal) * rot;
        Transform.Rotation = Quaternion.Slerp(rot, goal, Math.Clamp(lerpSpeed, 0f, 1f));
    }
}
