using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>A one-time find: when its dropped time ends it goes back to where it first lay instead of vanishing.</summary>
public class SpecialItem : Item
{
    public Vector3 startPos;
    public Quaternion startRot = Quaternion.Identity;

    protected override bool UsesDistanceCheck => false;

    protected override void OnFirstEnable()
    {
        base.OnFirstEnable();
        startPos = Transform.Position;
        startRot = Transform.Rotation;
    }

    protected override void DroppedLifetimeOver() => ReturnToStart();

    /// <summary>Shrinks away, then grows again at its start pose and becomes touchable.</summary>
    public void ReturnToStart()
    {
        FireDestroyEvent();
        SetCollider(false);
        StartScaling(0f, () =>
        {
            Transform.Position = startPos;
            Transform.Rotation = startRot;
            StartScaling(startScale, () => SetCollider(true));
        });
    }
}
