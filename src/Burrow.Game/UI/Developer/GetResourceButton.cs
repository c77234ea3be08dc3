using Burrow.Engine;

namespace Burrow.Game;

/// <summary>One row of the resources cheat: a stored kind and how many pieces to add.</summary>
public sealed class ResourceAmount
{
    public ItemType type;
    public int amount;

    public ResourceAmount() { }
    public ResourceAmount(ItemType type, int amount) { this.type = type; this.amount = amount; }
}

/// <summary>Fills the burrow: food points first, then each listed kind in order.</summary>
public class GetResourceButton : Component
{
    public int foodCount = 50;
    public List<ResourceAmount> resources = new();

    public void GetResources()
    {
        var holes = Managers.holes;
        if (holes == null) return;
        holes.AddFood(foodCount);
        foreach (var row in resources) holes.AddResource(row.type, row.amount);
    }
}
