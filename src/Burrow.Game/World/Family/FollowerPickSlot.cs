namespace Burrow.Game;

/// <summary>A companion's mouth slot, holding the food it eats.</summary>
public class FollowerPickSlot : MouthSlot
{
    public FamilyFollower? follower;

    public override bool IsItemPicked => follower != null && follower.IsItemPicked;
}
