namespace Burrow.Game;

/// <summary>The bedroom baby's mouth slot, holding the food it is fed.</summary>
public class ChildPickSlot : MouthSlot
{
    public BedroomChild? child;

    public override bool IsItemPicked => child != null && child.IsEating;
}
