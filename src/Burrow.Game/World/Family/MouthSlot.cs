using Burrow.Engine;

namespace Burrow.Game;

/// <summary>A carry slot in a model's mouth: while something is held there, it keeps to the head bone.</summary>
public abstract class MouthSlot : Component
{
    public Transform? slotBone;

    public abstract bool IsItemPicked { get; }

    protected override void OnUpdate()
    {
        if (!IsItemPicked || slotBone == null) return;
        Transform.Position = slotBone.Position;
        Transform.Rotation = slotBone.Rotation;
    }
}
