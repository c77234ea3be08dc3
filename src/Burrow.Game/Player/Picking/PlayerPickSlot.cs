using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Keeps the carrying point on a bone of the animated model.</summary>
public class PlayerPickSlot : Component
{
    public Transform? slotBone;

    protected override void OnUpdate()
    {
        if (slotBone == null) return;
        Transform.Position = slotBone.Position;
        Transform.Rotation = slotBone.Rotation;
    }
}
