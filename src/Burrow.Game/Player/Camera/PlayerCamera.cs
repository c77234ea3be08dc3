using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Follows the anchor with smoothed position and rotation, pulling in when terrain or a wall stands between it and the player.</summary>
public class PlayerCamera : Component
{
    public PlayerTeleporter? playerTeleporter;
    public PlayerCameraPos? playerCameraPos;
    public List<string> maskLayers = new() { "Terrain" };
    public int layerMask;
    public float lerpMove = 0.3f;
    public float lerpRot = 0.3f;
    public Vector3 prevPos;
    public Quaternion prevRot = Quaternion.Identity;
    public Transform? playerTransform;
    /// <summary>
    /// How far above the player's position (along its up axis) the obstacle cast starts. At 0 it starts at
    /// the feet, and a camera pulled in against a wall close behind the player ends inside its body; from
    /// above the back it ends over the player's head, looking past it.
    /// </summary>
    public float castHeight;
    /// <summary>
    /// Pulled in closer than this to the cast's start (a wall or a corner right behind the player), the camera
    /// rises over the player and tilts down toward it, so the view is not filled by the back of its head. At 0
    /// it stays where the pull-in put it.
    /// </summary>
    public float minDistance;
    /// <summary>How far above the cast's start the camera rises when pulled all the way in.</summary>
    public float riseHeight;
    private bool setUp;

    // A risen camera looks at a point this share of minDistance ahead of the player's head, and turns
    // toward it twice as fast as it rises, so the head is in view before the camera is over it.
    private const float LookAheadShare = 0.3f;
    private const float CastRadius = 0.15f;

    protected override void OnEnable()
    {
        if (setUp) return;
        setUp = true;
        if (playerTeleporter != null) playerTeleporter.TeleportEvent += OnTeleport;
        if (playerCameraPos != null) Transform.Position = playerCameraPos.Transform.Position;
        layerMask = Layers.GetMask(maskLayers.ToArray());
        playerTransform = Transform.Parent;
        if (playerTransform != null) Transform.SetParent(playerTransform.Parent, true);
    }

    protected override void OnDestroy()
    {
        if (playerTeleporter != null) playerTeleporter.TeleportEvent -= OnTeleport;
    }

    // After all frame updates, so the anchor has already moved for this frame.
    protected override void OnLateUpdate() => Follow();

    private void RestoreUncorrected()
    {
        if (prevPos.LengthSquared() >= 1e-10f)
        {
            Transform.Position = prevPos;
            Transform.Rotation = prevRot;
        }
    }

    private void Follow()
    {
        if (playerCameraPos == null) return;
        RestoreUncorrected();
        var anchor = playerCameraPos.Transform;
        Transform.Position = Vector3.Lerp(Transform.Position, anchor.Position, Math.Clamp(lerpMove, 0f, 1f));
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, anchor.Rotation, Math.Clamp(lerpRot, 0f, 1f));
        prevPos = Transform.Position;
        prevRot = Transform.Rotation;
        PullIn();
    }

    private void PullIn()
    {
        if (playerTransform == null) return;
        var up = playerTransform.Up;
        var from = playerTransform.Position + up * castHeight;
        var at = Transform.Position = Clear(from, Transform.Position);
        float dist = Vector3.Distance(from, at);
        if (dist >= minDistance) return;
        // From nothing at minDistance to all of it against the wall, so the view changes smoothly.
        float t = 1f - dist / minDistance;
        var ahead = Transform.Forward - up * Vector3.Dot(Transform.Forward, up);
        ahead = ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) : playerTransform.Forward;
        var look = from + ahead * (minDistance * LookAheadShare);
        var pos = Transform.Position = Clear(from, at + up * (riseHeight * t));
        if (Vector3.DistanceSquared(look, pos) < 1e-6f) return;
        var aim = MathX.LookRotation(Vector3.Normalize(look - pos), up);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, aim, Math.Min(1f, 2f * t));
    }

    /// <summary>The farthest point toward <paramref name="to"/> the camera's sphere reaches from <paramref name="from"/> before an obstacle.</summary>
    private Vector3 Clear(Vector3 from, Vector3 to)
    {
        var offset = to - from;
        float dist = offset.Length();
        if (dist < 1e-4f) return to;
        var dir = offset / dist;
        return Physics.SphereCast(from, CastRadius, dir, out var hit, dist, layerMask, QueryTriggers.Ignore)
            ? from + dir * hit.distance
            : to;
    }

    private void OnTeleport()
    {
        if (playerCameraPos == null) return;
        RestoreUncorrected();
        Transform.Position = playerCameraPos.Transform.Position;
        Transform.Rotation = playerCameraPos.Transform.Rotation;
        prevPos = Transform.Position;
        prevRot = Transform.Rotation;
        Follow();
    }
}
