/*
 * On its first enable the model takes its parent as the body and moves up beside it; from then on
 * each update copies the body's position and eases the rotation toward it, while a teleport snaps
 * both at once. The teleporter has to be assigned before that first enable, or the snap is not
 * hooked up.
 */
using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The visible model: it detaches from the physical body and follows it with a smoothed rotation.</summary>
public class PlayerVisualBody : Component
{
    public PlayerTeleporter? teleporter;
    public PlayerDamageTaker? damageTaker;
    public PlayerBrain? brain;
    public PlayerMove? move;
    public float lerpSpeed = 0.1f;
    public Transform? body;
    public bool IsInited;

    protected override void OnEnable()
    {
        // A second pass would subscribe again and take the body's own parent as the body.
        if (IsInited) return;
        if (teleporter != null) teleporter.TeleportEvent += OnTeleport;
        body = Transform.Parent;
        if (body != null) Transform.SetParent(body.Parent, true);
        IsInited = true;
    }

    protected override void OnDestroy()
    {
        if (teleporter != null) teleporter.TeleportEvent -= OnTeleport;
    }

    protected override void OnUpdate()
    {
        if (!IsInited || body == null) return;
        bool dead = damageTaker != null && damageTaker.IsDead;
        bool busy = brain != null && brain.IsCommandExecuting();
        if (!dead && !busy && move != null)
        {
            float rate = move.isFloorReduced ? move.rotSpeed * move.rotSpeedMod : move.rotSpeed;
            float turn = Brindle.Input.HorAxis * rate * Time.DeltaTime;
            if (turn != 0f) Transform.Rotate(Vector3.UnitY, turn);
        }
        Transform.Position = body.Position;
        // The share is per update, not per second: at 0.1, a gap of 90 degrees shrinks to 81 after
        // one update.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, body.Rotation, Math.Clamp(lerpSpeed, 0f, 1f));
    }

    private void OnTeleport()
    {
        if (body == null) return;
        Transform.Position = body.Position;
        Transform.Rotation = body.Rotation;
    }
}
