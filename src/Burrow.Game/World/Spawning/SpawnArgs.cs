namespace Burrow.Game;

/// <summary>The record of one placement; its callback hands the object back to the spawner that placed it.</summary>
public class SpawnArgs
{
    public Action<SpawnInfo>? unspawnCallback;
}

/// <summary>A creature's placement: the habitat and the zone it was put in.</summary>
public class AISpawnArgs : SpawnArgs
{
    public Habitat? habitat;
    public HabitatZone? spawnZone;
}

/// <summary>An item's placement: the point it lies on and the spawner's notice that it was picked up.</summary>
public class ItemSpawnArgs : SpawnArgs
{
    public SpawnPointMeta? mySpawnPoint;
    public Action<SpawnPointMeta?>? PickItemCallback;
}

/// <summary>A snow heap's placement: its marker, and how it asks for the item it leaves behind.</summary>
public class SnowHeapSIArgs : SpawnArgs
{
    public SpawnPoint? mySpawnPoint;
    public Action<ItemType, SpawnPointMeta?>? SpawnHeapItemCallback;
}
