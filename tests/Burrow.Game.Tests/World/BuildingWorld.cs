using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;

namespace Burrow.Game.Tests;

/// <summary>Small building fixtures: a scanning volume standing for the player, sites, a nest and a bound player.</summary>
internal static class BuildingWorld
{
    public static GameConditionList Needs(params (BuildConditionType type, int value)[] conditions)
        => new(conditions.Select(c => new GameCondition(c.type, c.value)).ToArray());

    /// <summary>A statue of <paramref name="type"/> with one entry per given list, its model a child.</summary>
    public static Statue Statue(ConstructionType type, params GameConditionList[] levels)
    {
        using var _ = Runtime.Current.SuspendLifecycle();
        var go = new GameObject(type.ToString());
        var statue = go.AddComponent<Statue>();
        statue.type = type;
        statue.conditionsForUpgrade = levels.ToList();
        statue.myMeshObj = new GameObject("Model", go.Transform);
        return statue;
    }

    /// <summary>A site with a marker, a hidden preview and a trigger child on "ConstructionSite" that hears "Scaner".</summary>
    public static ConstructionSite Site(Component building, Vector3 at, string layer = "ConstructionSite")
    {
        using var _ = Runtime.Current.SuspendLifecycle();
        var go = new GameObject("Site");
        go.Transform.Position = at;
        var site = go.AddComponent<ConstructionSite>();
        site.type = building.GetComponent<IUpgradableBuilding>() is UpgradableBuilding b ? b.type : ConstructionType.Forest_Storage;
        site.upgradeBeh = building;
        site.myMeshObj = new GameObject("Marker", go.Transform);
        site.buildingMeshObj = new GameObject("Preview", go.Transform);
        site.buildingMeshObj.SetActive(false);
        var t = new GameObject("Trigger", go.Transform) { Layer = GameLayers.Of(layer) };
        t.Transform.Position = at;
        var box = t.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(3, 3, 3);
        var trigger = t.AddComponent<Trigger>();
        trigger.layerMask = Layers.GetMask(GameLayers.Scaner);
        site.myTrigger = trigger;
        return site;
    }

    /// <summary>A scanning volume (layer "Scaner") standing for the player's, far from everything.</summary>
    public static GameObject Scaner(Vector3 at)
    {
        var go = new GameObject("Scaner") { Layer = GameLayers.Of(GameLayers.Scaner) };
        go.Transform.Position = at;
        var s = go.AddComponent<SphereCollider>();
        s.isTrigger = true;
        s.radius = 0.5f;
        return go;
    }

    /// <summary>A forest bedroom nest with three level objects, the given wear and repair step, bound when a player spawns.</summary>
    public static Nest Nest(ConstructionType type = ConstructionType.Forest_Bedroom_Nest, float perCrossing = 5f, float perSleep = 5f, float perRepair = 20f)
    {
        using var _ = Runtime.Current.SuspendLifecycle();
        var go = new GameObject(type.ToString());
        var nest = go.AddComponent<Nest>();
        nest.type = type;
        nest.conditionsForUpgrade = [new GameConditionList(), new GameConditionList(), new GameConditionList()];
        nest.durabilityPerEnterExit = perCrossing;
        nest.durabilityPerSleep = perSleep;
        nest.durabilityPerRepair = perRepair;
        nest.maxDurability = 100f;
        for (int k = 0; k < 3; k++)
        {
            var level = new GameObject($"Level {k}", go.Transform);
            level.SetActive(false);
            nest.buildingGOs.Add(level);
        }
        return nest;
    }

    /// <summary>A player with a teleporter and a sleeper, announced as the game's brain does.</summary>
    public static (PlayerTeleporter teleporter, PlayerSleeper sleeper) SpawnPlayer()
    {
        var go = new GameObject("Player");
        var tp = go.AddComponent<PlayerTeleporter>();
        tp.Init();
        var sleeper = go.AddComponent<PlayerSleeper>();
        sleeper.Init();
        Messenger.Broadcast(Brindle.GameEvent.PLAYER_SPAWNED, go);
        return (tp, sleeper);
    }
}
