namespace Burrow.Game;

/// <summary>The start scene's values for the items manager.</summary>
public static class ItemsTuning
{
    /// <summary>The special finds of the house, all active in a new game (the stealing quests need them).</summary>
    public static readonly IReadOnlyList<ItemType> SpecialTypes =
    [
        ItemType.Coin, ItemType.Handkerchief, ItemType.Spounge, ItemType.MousetrapPart1, ItemType.MousetrapPart2,
        ItemType.MousetrapPart3, ItemType.DuckToy,
    ];

    public static List<SpecialItemState> NewSpecialItemsActiveState() => SpecialTypes.Select(t => new SpecialItemState(t)).ToList();
}
