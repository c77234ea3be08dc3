using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Carried by every spawned object: the record of its current placement, by which it goes back to the
/// spawner that placed it. An object the scene placed by hand has no record and is never handed back.
/// </summary>
public class SpawnInfo : Component
{
    public SpawnArgs? args;

    public void InitSpawn(SpawnArgs? record) => args = record;

    /// <summary>Hands the object back; nothing when no spawner placed it.</summary>
    public void Unspawn()
    {
        if (args != null && args.unspawnCallback != null) args.unspawnCallback(this);
    }
}

/// <summary>Marks a creature of the creature spawner.</summary>
public class AISpawnInfo : SpawnInfo { }

/// <summary>Marks the objects of the item-like spawners.</summary>
public class ItemSpawnInfo : SpawnInfo { }

/// <summary>Marks a snow heap of the snow-heap spawner.</summary>
public class SnowHeapSpawnInfo : SpawnInfo { }
