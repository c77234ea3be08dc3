using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>
/// The buildings of the two burrows, each with its construction site: the storage room's upgrades, the
/// bedroom nest with its combined build-and-repair site, the statues in the bedroom, and the extra tunnel
/// entrances in the lobby's corners, whose openings lie out in the forest or in the cottage's walls.
/// Everything is built unbuilt-looking; the buildings show their level when first enabled.
/// </summary>
internal static class BurrowBuildings
{
    /// <summary>How far the entrance sites stand from the lobby's middle, toward its corners.</summary>
    public const float EntranceSiteRing = 7.5f;
    public const float NestOffset = -6f;

    private const string SiteLayer = "ConstructionSite";
    private const string NestSiteLayer = "NestConstructionSite";

    /// <summary>Where the forest's new openings are wanted; each moves to the nearest free ground.</summary>
    private static readonly Vector3[] ForestOpenings =
    [
        new(-95f, 0, 70f), new(70f, 0, 115f), new(105f, 0, -60f), new(-85f, 0, -100f),
    ];

    private static readonly (ConstructionType type, Vector3 corner)[] ForestCorners =
    [
        (ConstructionType.Forest_HoleEntrance1, new(-1, 0, 1)),
        (ConstructionType.Forest_HoleEntrance2, new(1, 0, 1)),
        (ConstructionType.Forest_HoleEntrance3, new(1, 0, -1)),
        (ConstructionType.Forest_HoleEntrance4, new(-1, 0, -1)),
    ];

    /// <summary>The forest burrow's buildings; <paramref name="hole"/> is the scene's "Hole", where new entrances join.</summary>
    public static void Forest(BurrowRooms.Rooms rooms, Transform hole)
    {
        using var _ = Runtime.Current.SuspendLifecycle();
        var root = SceneKit.Group("Buildings", rooms.Root).Transform;
        StorageSite(rooms, root);
        var bedroom = rooms.Bedroom;
        Nest(ConstructionType.Forest_Bedroom_Nest, bedroom + new Vector3(NestOffset, 0, 0), root);
        Statue<HeartStatue>(StatueKind.Heart, ConstructionType.Forest_Heart_Statue, bedroom + new Vector3(-1.5f, 0, 7.5f), root);
        Statue<TreeStatue>(StatueKind.Tree, ConstructionType.Forest_Tree_Statue, bedroom + new Vector3(4f, 0, 6.5f), root);
        Statue<SquirrelStatue>(StatueKind.Squirrel, ConstructionType.Forest_Squirel_Statue, bedroom + new Vector3(-1.5f, 0, -7.5f), root);
        Statue<WaterStorageStatue>(StatueKind.WaterStorage, ConstructionType.Forest_WaterStorage_Statue, bedroom + new Vector3(4f, 0, -6.5f), root);

        for (int i = 0; i < ForestCorners.Length; i++)
        {
            var (type, corner) = ForestCorners[i];
            var spot = FreeForestSpot(ForestOpenings[i]);
            // Each opening faces the burrow's clearing, so the way home is in view on coming out.
            var home = ForestGeography.BurrowEntrance - spot;
            float yaw = MathF.Atan2(home.X, home.Z) * MathX.Rad2Deg;
            var forward = Vector3.Normalize(new Vector3(home.X, 0, home.Z));
            // Far enough out that the camera behind the mouse stands clear of the mound.
            var arrival = ForestGeography.OnGround(spot + forward * 8f, 0.1f);
            Entrance(type, rooms, hole, Vector3.Normalize(corner), root, LocationType.Forest, LocationType.ForestHole_Lobby, arrival, yaw, opening =>
            {
                Art.ToggledModel("Mound", Art.MoundMesh(), ForestGeography.OnGround(spot, -0.1f), yaw, opening);
                Art.TunnelMouth(ForestGeography.OnGround(spot, -0.1f), yaw, opening, 1.1f).GetComponent<MeshRenderer>()!.Static = false;
                return ForestGeography.OnGround(spot, 1.2f);
            });
        }
        HelpArrows(rooms, root);
    }

    /// <summary>The house burrow's buildings; <paramref name="hole"/> is the scene's "Hole", where new entrances join.</summary>
    public static void House(BurrowRooms.Rooms rooms, Transform hole)
    {
        using var _ = Runtime.Current.SuspendLifecycle();
        var root = SceneKit.Group("Buildings", rooms.Root).Transform;
        StorageSite(rooms, root);
        var bedroom = rooms.Bedroom;
        Nest(ConstructionType.House_Bedroom_Nest, bedroom + new Vector3(NestOffset, 0, 0), root);
        Statue<MoneybagStatue>(StatueKind.Moneybag, ConstructionType.House_Moneybag_Statue, bedroom + new Vector3(-1.5f, 0, 7.5f), root);
        Statue<MousetrapStatue>(StatueKind.Mousetrap, ConstructionType.House_Mousetrap_Statue, bedroom + new Vector3(4f, 0, 6.5f), root);
        Statue<SpoungeDuckToyStatue>(StatueKind.SpoungeDuck, ConstructionType.House_SpoungeDuck_Statue, bedroom + new Vector3(-1.5f, 0, -7.5f), root);

        // Holes gnawed at the foot of the cottage's west and east walls.
        float hw = HouseScene.RoomWidth / 2f;
        HouseEntrance(ConstructionType.House_HoleEntrance1, rooms, hole, new Vector3(-1, 0, 1), new Vector3(-hw, 0, 25f), 90f, root);
        HouseEntrance(ConstructionType.House_HoleEntrance2, rooms, hole, new Vector3(1, 0, 1), new Vector3(hw, 0, 10f), -90f, root);
    }

    private static void HouseEntrance(ConstructionType type, BurrowRooms.Rooms rooms, Transform hole, Vector3 corner, Vector3 wallFoot,
        float yaw, Transform root)
    {
        var inward = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0, yaw, 0));
        var arrival = wallFoot + inward * 9f + new Vector3(0, 0.1f, 0);
        Entrance(type, rooms, hole, Vector3.Normalize(corner), root, LocationType.House, LocationType.House_Lobby, arrival, yaw, opening =>
        {
            Art.TunnelMouth(wallFoot + inward * 1.1f, yaw, opening, 1.2f).GetComponent<MeshRenderer>()!.Static = false;
            Art.ToggledModel("Gnawed Edge", Art.GnawedHoleMesh(), wallFoot + inward * 1.15f, yaw, opening);
            return wallFoot + inward * 2.5f + new Vector3(0, 1.2f, 0);
        });
    }

    /// <summary>
    /// One extra entrance: the building with its built objects (the opening outside, its "HoleEnter"
    /// teleport below the scene's "Hole", and the lobby's way out to it), and its site in the lobby's
    /// corner, which carries the teleport that takes the player out through the freshly dug tunnel.
    /// </summary>
    private static void Entrance(ConstructionType type, BurrowRooms.Rooms rooms, Transform hole, Vector3 corner, Transform root,
        LocationType outside, LocationType lobby, Vector3 arrival, float arrivalYaw, Func<Transform, Vector3> buildOpening)
    {
        var go = new GameObject(type.ToString(), root);
        var entrance = go.AddComponent<HoleEntrance>();
        entrance.type = type;
        entrance.conditionsForUpgrade = BuildingTuning.ConditionsFor(type);

        var opening = new GameObject("Opening", go.Transform);
        var enterAt = buildOpening(opening.Transform);
        float inwardYaw = MathF.Atan2(-corner.X, -corner.Z) * MathX.Rad2Deg;
        var lobbyArrival = rooms.Lobby + corner * 5f + new Vector3(0, 0.1f, 0);
        var enter = SceneKit.Teleport(GameTags.HoleEnter, enterAt, lobbyArrival, inwardYaw, lobby, hole, tag: GameTags.HoleEnter).GameObject;
        enter.Name = $"{GameTags.HoleEnter} ({type})";

        var way = new GameObject("Lobby Way", go.Transform);
        var lift = new Vector3(0, 0.9f, 0);
        Art.TunnelMouth(rooms.Lobby + corner * (BurrowRooms.RoomRadius - 1.3f) + lift, inwardYaw, way.Transform, 1.3f)
            .GetComponent<MeshRenderer>()!.Static = false;
        SceneKit.Teleport("To " + type, rooms.Lobby + corner * (BurrowRooms.RoomRadius - 2f) + new Vector3(0, 1.2f, 0), arrival, arrivalYaw,
            outside, way.Transform);

        entrance.myBuildObjs.AddRange([opening, enter, way]);
        foreach (var built in entrance.myBuildObjs) built.SetActive(false);

        var siteAt = rooms.Lobby + corner * EntranceSiteRing;
        var site = Site(type, entrance, siteAt, inwardYaw, root, SiteLayer, new Vector3(3f, 2.5f, 3f),
            parent => Art.TunnelMouth(rooms.Lobby + corner * (BurrowRooms.RoomRadius - 1.3f) + lift, inwardYaw, parent, 1.3f));
        var tp = site.GameObject.AddComponent<Teleport>();
        tp.teleportOut = SceneKit.Marker(type + " Opening", arrival, arrivalYaw, site.Transform);
        tp.teleportOutLocation = outside;
    }

    /// <summary>The storage room's site in the middle of the room; the room itself is the building.</summary>
    private static void StorageSite(BurrowRooms.Rooms rooms, Transform root)
    {
        var storage = rooms.Root.GetComponentInChildren<Storage>(true)!;
        Site(storage.type, storage, rooms.Storage, 0f, root, SiteLayer, new Vector3(3f, 2.5f, 3f),
            parent => Art.ToggledModel("Preview", Art.StoragePropsMesh(1), rooms.Storage, 0f, parent));
    }

    private static T Statue<T>(StatueKind kind, ConstructionType type, Vector3 at, Transform root) where T : Statue, new()
    {
        var go = new GameObject(type.ToString(), root);
        go.Transform.Position = at;
        var statue = go.AddComponent<T>();
        statue.type = type;
        statue.conditionsForUpgrade = BuildingTuning.ConditionsFor(type);
        // Statues face the bedroom's tunnel, where the player comes in.
        const float yaw = 90f;
        var model = Art.ToggledModel("Model", Art.StatueMesh(kind), at, yaw, go.Transform);
        model.Layer = GameLayers.Of("Obstacle");
        var col = model.AddComponent<CapsuleCollider>();
        col.radius = 0.7f;
        col.height = 2.2f;
        col.center = new Vector3(0, 1.1f, 0);
        model.SetActive(false);
        statue.myMeshObj = model;
        Site(type, statue, at, yaw, root, SiteLayer, new Vector3(3.4f, 2.5f, 3.4f),
            parent => Art.ToggledModel("Preview", Art.StatueMesh(kind), at, yaw, parent));
        return statue;
    }

    /// <summary>
    /// A bedroom nest: the nest with its "巢穴" trigger and one object per level, and beside it the combined
    /// site, a construction and a repair site on one object with its own trigger, so the nest stays
    /// repairable after its last upgrade has switched the construction trigger off.
    /// </summary>
    private static Nest Nest(ConstructionType type, Vector3 at, Transform root)
    {
        var go = new GameObject(type.ToString(), root) { Layer = GameLayers.Of("巢穴") };
        go.Transform.Position = at;
        var near = go.AddComponent<SphereCollider>();
        near.isTrigger = true;
        near.radius = 2.6f;
        near.center = new Vector3(0, 0.6f, 0);
        var nest = go.AddComponent<Nest>();
        nest.type = type;
        nest.conditionsForUpgrade = BuildingTuning.ConditionsFor(type);
        var wear = BuildingTuning.WearOf(type);
        nest.maxDurability = wear.MaxDurability;
        nest.durabilityPerRepair = wear.DurabilityPerRepair;
        nest.durabilityPerEnterExit = wear.DurabilityPerEnterExit;
        nest.durabilityPerSleep = wear.DurabilityPerSleep;
        nest.conditionsForRepair = wear.NewRepairConditions();
        nest.curDurability = wear.MaxDurability;
        for (int level = 0; level < nest.conditionsForUpgrade.Count; level++)
        {
            var levelGO = Art.ToggledModel($"Level {level}", Art.NestMesh(level), at, 90f, go.Transform);
            levelGO.SetActive(false);
            nest.buildingGOs.Add(levelGO);
        }

        var size = new Vector3(4.6f, 3f, 4.6f);
        var site = Site(type, nest, at, 90f, root, NestSiteLayer, size,
            parent => Art.ToggledModel("Preview", Art.NestMesh(0), at, 90f, parent));
        var siteGO = site.GameObject;
        siteGO.Layer = GameLayers.Of(NestSiteLayer);
        var own = siteGO.AddComponent<BoxCollider>();
        own.isTrigger = true;
        own.size = size;
        own.center = new Vector3(0, size.Y / 2f, 0);
        var repair = siteGO.AddComponent<RepairSite>();
        repair.type = type;
        repair.repairBeh = nest;
        var marker = Art.ToggledModel("Repair Marker", Art.RepairMarkerMesh(), at + new Vector3(0, 3.2f, 0), 90f, siteGO.Transform, Art.Marker);
        marker.Layer = GameLayers.Of(NestSiteLayer);
        var markerCol = marker.AddComponent<SphereCollider>();
        markerCol.isTrigger = true;
        markerCol.radius = 0.5f;
        repair.myMeshObj = marker;
        return nest;
    }

    /// <summary>The localisation key of a site's name; the storages' sites have none.</summary>
    public static string? SiteNameKey(ConstructionType type) => type switch
    {
        ConstructionType.Forest_HoleEntrance1 or ConstructionType.Forest_HoleEntrance2 or ConstructionType.Forest_HoleEntrance3
            or ConstructionType.Forest_HoleEntrance4 => "tunnelConstructionName",
        ConstructionType.House_HoleEntrance1 or ConstructionType.House_HoleEntrance2 => "wallHoleConstructionName",
        ConstructionType.Forest_WaterStorage_Statue => "waterStorageConstructionName",
        ConstructionType.Forest_Squirel_Statue => "squirrelConstructionName",
        ConstructionType.Forest_Tree_Statue => "treeConstructionName",
        ConstructionType.Forest_Heart_Statue => "heartConstructionName",
        ConstructionType.House_SpoungeDuck_Statue => "duckOnSpongeConstructionName",
        ConstructionType.House_Moneybag_Statue => "moneyBagConstructionName",
        ConstructionType.House_Mousetrap_Statue => "mousetrapConstructionName",
        ConstructionType.Forest_Bedroom_Nest => "forestNest1ConstructionName",
        ConstructionType.House_Bedroom_Nest => "houseNest1ConstructionName",
        _ => null,
    };

    /// <summary>A construction site: the marker, a hidden see-through preview and a trigger child that reports the scanning volume.</summary>
    private static ConstructionSite Site(ConstructionType type, Component building, Vector3 at, float yaw, Transform root,
        string triggerLayer, Vector3 size, Func<Transform, GameObject> preview)
    {
        var go = new GameObject(type + " Site", root);
        go.Transform.Position = at;
        var site = go.AddComponent<ConstructionSite>();
        site.type = type;
        site.upgradeBeh = building;
        if (SiteNameKey(type) is { } key) go.AddComponent<NameBehaviour>().name = new Brindle.LocaleString(key);
        // The sign stands where the player should step; beside the nest, so it does not stick out of it.
        var side = triggerLayer == NestSiteLayer
            ? Vector3.Transform(new Vector3(size.X / 2f - 0.3f, 0, size.Z / 2f - 0.3f), MathX.Euler(0, yaw, 0))
            : Vector3.Zero;
        site.myMeshObj = Art.ToggledModel("Marker", Art.SiteMarkerMesh(), at + side, yaw, go.Transform, Art.Marker);
        var shown = preview(go.Transform);
        var renderer = shown.GetComponent<MeshRenderer>()!;
        renderer.Static = false;
        renderer.SharedMaterial = Art.Preview;
        shown.Name = "Preview";
        shown.SetActive(false);
        site.buildingMeshObj = shown;

        var triggerGO = new GameObject("Trigger", go.Transform) { Layer = GameLayers.Of(triggerLayer) };
        triggerGO.Transform.Position = at;
        var box = triggerGO.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        box.center = new Vector3(0, size.Y / 2f, 0);
        var trigger = triggerGO.AddComponent<Trigger>();
        trigger.layerMask = Layers.GetMask(GameLayers.Scaner);
        site.myTrigger = trigger;
        return site;
    }

    /// <summary>Two arrows on the forest lobby's floor: east to the storage room, west to the bedroom.</summary>
    private static void HelpArrows(BurrowRooms.Rooms rooms, Transform root)
    {
        var go = new GameObject("Hole Help Arrows", root);
        go.Transform.Position = rooms.Lobby;
        go.AddComponent<HoleHelpArrows>();
        Art.ToggledModel("To Storage", Art.ArrowMesh(), rooms.Lobby + new Vector3(3.5f, 0.05f, 0), 90f, go.Transform, Art.Marker);
        Art.ToggledModel("To Bedroom", Art.ArrowMesh(), rooms.Lobby + new Vector3(-3.5f, 0.05f, 0), -90f, go.Transform, Art.Marker);
    }

    /// <summary>The nearest open ground to <paramref name="wanted"/> with no tree, rock or bush within a few units.</summary>
    private static Vector3 FreeForestSpot(Vector3 wanted)
    {
        for (int ring = 0; ring < 12; ring++)
            for (int k = 0; k < Math.Max(1, ring * 6); k++)
            {
                float a = k * MathF.Tau / Math.Max(1, ring * 6);
                var p = wanted + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * (ring * 4f);
                if (ForestGeography.IsOpenGround(p.X, p.Z, 4f) && IsClearOfScenery(p)) return p;
            }
        return wanted;
    }

    private static bool IsClearOfScenery(Vector3 p)
    {
        var flat = new Vector2(p.X, p.Z);
        foreach (var s in ForestGeography.Scenery)
        {
            if (s.Kind is ForestGeography.SceneryKind.Grass or ForestGeography.SceneryKind.Mushroom) continue;
            if (Vector2.Distance(flat, new Vector2(s.Position.X, s.Position.Z)) < 7f + 2f * s.Scale) return false;
        }
        return true;
    }
}
