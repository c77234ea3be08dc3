namespace Burrow.Game;

/// <summary>
/// The burrow's heaps in the order they are served, with their capacities. Food heaps count food points
/// (a piece is worth a few), so each fills over a handful of trips; materials count pieces. The stolen
/// house items hold exactly what the house statues ask for.
/// </summary>
public static class StorageTuning
{
    public static List<StorageRes> NewStorageList() => new()
    {
        // Forest burrow
        new StorageRes(ItemType.Corn, 0, 20),
        new StorageRes(ItemType.Berry, 0, 20),
        new StorageRes(ItemType.MushroomGood, 0, 20),
        new StorageRes(ItemType.Branch, 0, 12),
        new StorageRes(ItemType.Hay, 0, 12),
        // House burrow
        new StorageRes(ItemType.Cheese, 0, 20),
        new StorageRes(ItemType.Bread, 0, 20),
        new StorageRes(ItemType.CatFood, 0, 20),
        new StorageRes(ItemType.Paper, 0, 12),
        new StorageRes(ItemType.Thread, 0, 12),
        // Things stolen in the house
        new StorageRes(ItemType.Coin, 0, 5),
        new StorageRes(ItemType.Handkerchief, 0, 2),
        new StorageRes(ItemType.Spounge, 0, 1),
        new StorageRes(ItemType.MousetrapPart1, 0, 1),
        new StorageRes(ItemType.MousetrapPart2, 0, 1),
        new StorageRes(ItemType.MousetrapPart3, 0, 1),
        new StorageRes(ItemType.DuckToy, 0, 1),
    };
}
