using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>Small building blocks shared by the play scenes: solid boxes, trigger volumes, markers, teleports.</summary>
internal static class SceneKit
{
    public static GameObject Group(string name, Transform? parent = null) => new(name, parent);

    /// <summary>An invisible solid box (walls, floors, furniture tops).</summary>
    public static BoxCollider Solid(string name, Vector3 center, Vector3 size, string layer, Transform? parent, float yaw = 0f)
        => Solid(name, center, size, layer, parent, MathX.Euler(0, yaw, 0));

    public static BoxCollider Solid(string name, Vector3 center, Vector3 size, string layer, Transform? parent, Quaternion rotation)
    {
        var go = new GameObject(name, parent) { Layer = GameLayers.Of(layer) };
        go.Transform.Position = center;
        go.Transform.Rotation = rotation;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    /// <summary>
    /// A tunnel opening drawn on a wall, with a solid block on the "Wall" layer around its rim of stones, so
    /// the camera's pull-in stops in front of the stones instead of inside them.
    /// </summary>
    public static GameObject TunnelMouth(Vector3 foot, float yaw, Transform? parent, float size)
    {
        var mouth = Art.TunnelMouth(foot, yaw, parent, size);
        var rot = MathX.Euler(0, yaw, 0);
        Solid("Tunnel Mouth Block", foot + Vector3.Transform(new Vector3(0, 0.95f, 0.05f) * size, rot),
            new Vector3(3.3f, 1.9f, 0.9f) * size, GameLayers.Wall, mouth.Transform, rot);
        return mouth;
    }

    /// <summary>A trigger box on the "Teleport" layer.</summary>
    public static GameObject Volume(string name, Vector3 center, Vector3 size, Transform? parent)
    {
        var go = new GameObject(name, parent) { Layer = GameLayers.Of(GameLayers.Teleport) };
        go.Transform.Position = center;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return go;
    }

    /// <summary>An area to discover: a trigger box on the "ExploreArea" layer.</summary>
    public static ExploreArea ExploreVolume(ExploreAreaId id, Vector3 center, Vector3 size, Transform? parent)
    {
        var go = new GameObject(id.ToString(), parent) { Layer = GameLayers.Of("ExploreArea") };
        go.Transform.Position = center;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        var area = go.AddComponent<ExploreArea>();
        area.myId = id;
        area.myCol = box;
        return area;
    }

    /// <summary>A habitat for the given creatures, with one zone of <paramref name="radius"/> at each point.</summary>
    public static Habitat Habitat(string name, AIType[] types, float radius, Vector3[] zones, Transform? parent)
    {
        var go = new GameObject(name, parent);
        var habitat = go.AddComponent<Habitat>();
        habitat.aiType.AddRange(types);
        for (int i = 0; i < zones.Length; i++)
        {
            var zone = new GameObject($"Zone {i + 1}", go.Transform);
            zone.Transform.Position = zones[i];
            zone.AddComponent<HabitatZone>().radius = radius;
        }
        return habitat;
    }

    /// <summary>The scene's creature spawner over the "Habitats" group, with its own pool and the scene's bands.</summary>
    public static AISpawner CreatureSpawner(Transform habitats, List<AIBalance> bands)
    {
        var go = new GameObject("AISpawner");
        var spawner = go.AddComponent<AISpawner>();
        spawner.habitatsParent = habitats;
        spawner.objectPool = new GameObject("AI Pool", go.Transform).Transform;
        spawner.nextSpawnInterval = CreatureTuning.NextSpawnInterval;
        spawner.aiBalance = bands;
        foreach (var type in CreatureTuning.Types)
            spawner.aiPrefabs.Add(new AIPrefab { type = type, gameObjects = { CreatureTemplates.Of(type) } });
        return spawner;
    }

    public static Transform Marker(string name, Vector3 position, float yaw, Transform? parent)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        go.Transform.Rotation = MathX.Euler(0, yaw, 0);
        return go.Transform;
    }

    /// <summary>A tunnel opening: a trigger volume whose exit point is at <paramref name="exit"/>.</summary>
    public static Teleport Teleport(string name, Vector3 at, Vector3 exit, float exitYaw, LocationType exitLocation, Transform? parent, string? tag = null)
    {
        var go = Volume(name, at, new Vector3(2.4f, 2.4f, 2.4f), parent);
        if (tag is not null) go.Tag = tag;
        var tp = go.AddComponent<Teleport>();
        tp.teleportOut = Marker(name + " Exit", exit, exitYaw, go.Transform);
        tp.teleportOutLocation = exitLocation;
        return tp;
    }

    public static LocationTrigger Zone(string name, Vector3 center, Vector3 size, LocationType location, Transform? parent)
    {
        var lt = Volume(name, center, size, parent).AddComponent<LocationTrigger>();
        lt.location = location;
        return lt;
    }

    /// <summary>A scene-change spot, named on screen by <paramref name="nameKey"/> (the scene it leads to).</summary>
    public static SceneChangeTrigger SceneChange(string name, Vector3 at, Transform? parent, string nameKey)
    {
        var go = Volume(name, at, new Vector3(3f, 3f, 3f), parent);
        go.AddComponent<NameBehaviour>().name = new Brindle.LocaleString(nameKey);
        return go.AddComponent<SceneChangeTrigger>();
    }

    /// <summary>How far below its spawn points a player has surely fallen out of its side of the scene.</summary>
    public const float FallMargin = 25f;

    /// <summary>The scene's player spawner with its three points: arriving from the other scene, outside, in the burrow.</summary>
    public static PlayerSpawner Spawner((Vector3 at, float yaw, LocationType loc) transition, (Vector3 at, float yaw, LocationType loc) outside,
        Transform burrowPoint, LocationType burrowLoc)
    {
        var spawner = new GameObject("PlayerSpawner").AddComponent<PlayerSpawner>();
        spawner.playerPrefab = PlayerTemplate.Build;
        spawner.transitionSpawn = Marker("Transition Spawn", transition.at, transition.yaw, spawner.Transform);
        spawner.transitionLoc = transition.loc;
        spawner.outsideHouseSpawn = Marker("Outside Spawn", outside.at, outside.yaw, spawner.Transform);
        spawner.outsideLoc = outside.loc;
        spawner.insideHouseSpawn = burrowPoint;
        spawner.insideLoc = burrowLoc;
        var guard = spawner.GameObject.AddComponent<PlayAreaGuard>();
        guard.spawner = spawner;
        guard.outsideFloorY = outside.at.Y - FallMargin;
        guard.burrowFloorY = burrowPoint.Position.Y - FallMargin;
        return spawner;
    }

    /// <summary>The outside/burrow light switch; the outside values are the scene's current look.</summary>
    public static TeleportEnviromentSetting Environment()
    {
        var env = new GameObject("Environment").AddComponent<TeleportEnviromentSetting>();
        env.skyBoxMat = RenderSettings.Skybox;
        env.forestSkyColor = RenderSettings.AmbientSkyColor;
        env.forestEquatorColor = RenderSettings.AmbientEquatorColor;
        env.forestGroundColor = RenderSettings.AmbientGroundColor;
        // The gathered kinds share the scenery material outside; carried into the burrow they show unlit.
        foreach (var type in ItemTemplates.ForestTypes.Concat(ItemTemplates.HouseTypes))
        {
            env.itemInsideMaterials.Add(new TeleportEnviromentSetting.ItemMaterial { type = type, mat = Palette.CarriedInBurrow });
            env.itemOutsideMaterials.Add(new TeleportEnviromentSetting.ItemMaterial { type = type, mat = Palette.Scenery });
        }
        return env;
    }
}
