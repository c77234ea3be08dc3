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
    private bool setUp;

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
        var from = playerTransform.Position + playerTransform.Up * castHeight;
        var to = Transform.Position - from;
        float dist = to.Length();
        if (dist < 1e-4f) return;
        var dir = to / dist;
        if (Physics.SphereCast(from, 0.15f, dir, out var hit, dist, layerMask, QueryTriggers.Ignore))
            Transform.Position = from + dir * hit.distance;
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
