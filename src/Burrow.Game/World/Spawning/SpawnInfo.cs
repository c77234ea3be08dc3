using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

// SEAM: only what a placed item needs to go back to whoever placed it. The spawners, their pools and the
// designer's spawn-point markers come later and fill these records in; until then every item lies where
// the scene put it, with no spawn record, and leaving play destroys it.

/// <summary>The record of one placement; its callback takes the object back.</summary>
public class SpawnArgs
{
    public Action<SpawnInfo>? unspawnCallback;
}

/// <summary>The record of one item placement: the point it lies on and the spawner's pick notice.</summary>
public class ItemSpawnArgs : SpawnArgs
{
    public SpawnPointMeta? mySpawnPoint;
    public Action<SpawnPointMeta?>? PickItemCallback;
}

/// <summary>The runtime record of a place a spawner may put an object.</summary>
public class SpawnPointMeta
{
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
    public bool isBusy;
    public int priority;
}

/// <summary>Carried by every spawned object: how to hand it back to the spawner that placed it.</summary>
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

/// <summary>Marks the objects of the item-like spawners.</summary>
public class ItemSpawnInfo : SpawnInfo { }
