using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>
/// The forest, in summer ("Test") or under snow ("Test Winter"): the terrain with its pond and scenery,
/// the burrow and its three rooms, the cottage's outside with the scene-change spot at its foot, the
/// player spawner and the outside/burrow environment switch, and the spawners of food and material (and
/// of snow heaps in winter) and the golden cheeses; in summer, flowers lie around the burrow and along the
/// ways.
/// </summary>
public static class ForestScene
{
    public const string Summer = "Test";
    public const string Winter = "Test Winter";

    /// <summary>The burrow rooms lie this far below the forest floor.</summary>
    public static readonly Vector3 BurrowOrigin = new(0f, -120f, 0f);

    public static void Build(bool winter)
    {
        GameLayers.Define();
        if (winter) Art.WinterLook(); else Art.SummerLook();
        var world = SceneKit.Group("World").Transform;
        Art.Sun(world);

        BuildTerrain(world, winter);
        BuildScenery(world, winter);
        BuildPond(world, winter);
        BuildCottageOutside(world);
        BuildExploreAreas(world);
        var habitats = BuildHabitats(world);
        BuildFallenLog(world);
        SceneKit.CreatureSpawner(habitats, winter ? CreatureTuning.WinterBands() : CreatureTuning.SummerBands());
        ForestSpawners.Build(world, winter);
        SceneMusic.Forest();

        var rooms = BurrowRooms.Build("Forest Burrow", BurrowOrigin, LocationType.ForestHole_Lobby,
            LocationType.ForestHole_Storage, LocationType.ForestHole_Bedroom, world, seed: 3);
        var entrance = ForestGeography.OnGround(ForestGeography.BurrowEntrance);
        BuildBurrowMound(world, entrance, winter);
        // The burrow's entrances are teleports tagged "HoleEnter" below the object tagged "Hole".
        var hole = new GameObject("Hole", world) { Tag = GameTags.Hole };
        SceneKit.TunnelMouth(entrance + new Vector3(0, -0.1f, -0.6f), 0f, hole.Transform, 1.1f);
        SceneKit.Teleport("HoleEnter", entrance + new Vector3(0, 1.2f, 0), rooms.LobbySpawn.Position, 0f,
            LocationType.ForestHole_Lobby, hole.Transform, tag: GameTags.HoleEnter);
        BurrowBuildings.Forest(rooms, hole.Transform);
        FamilyScenery.Forest(world, rooms, winter);
        // The lobby's way out is the opening in its north wall.
        var outside = ForestGeography.OnGround(ForestGeography.OutsideSpawn, 0.1f);
        SceneKit.Teleport("HoleExit", rooms.Lobby + new Vector3(0, 1.2f, BurrowRooms.RoomRadius - 2f), outside, 0f, LocationType.Forest, world);

        var door = ForestGeography.OnGround(ForestGeography.CottageDoorSpot + new Vector3(0, 0, 5f), 0.1f);
        SceneKit.Spawner((door, 180f, LocationType.Forest), (outside, 180f, LocationType.Forest), rooms.LobbySpawn, LocationType.ForestHole_Lobby);
        SceneKit.Environment();
    }

    private static void BuildTerrain(Transform world, bool winter)
    {
        float half = ForestGeography.HalfSize;
        var terrain = Art.Terrain(ForestGeography.Height, new Vector2(-half, -half),
            new Vector2(ForestGeography.TerrainSize, ForestGeography.TerrainSize), 2.5f, winter, world);
        terrain.GameObject.Layer = GameLayers.Of(GameLayers.Terrain);
        // The collider's field has its origin at the south-west corner; it samples the same heights on the
        // same 2.5-unit grid as the drawn terrain, so what is seen is what is walked on.
        var ground = new GameObject("Ground", world) { Layer = GameLayers.Of(GameLayers.Terrain) };
        ground.Transform.Position = new Vector3(-half, 0, -half);
        var field = new HeightField(ForestGeography.Resolution, ForestGeography.TerrainSize);
        field.SetHeights((x, z) => ForestGeography.Height(x - half, z - half));
        ground.AddComponent<TerrainCollider>().heightField = field;
        Art.Grass(terrain, new Vector2(-half + 40, -half + 40), new Vector2(half - 40, half - 40), winter ? 1500 : 6000, seed: 11, winter,
            (x, z) => !ForestGeography.IsOpenGround(x, z));
    }

    private static void BuildScenery(Transform world, bool winter)
    {
        var group = SceneKit.Group("Scenery", world).Transform;
        int seed = 0;
        foreach (var s in ForestGeography.Scenery)
        {
            seed++;
            switch (s.Kind)
            {
                case ForestGeography.SceneryKind.TreeBroad:
                case ForestGeography.SceneryKind.TreePine:
                case ForestGeography.SceneryKind.TreeBirch:
                {
                    var kind = s.Kind switch
                    {
                        ForestGeography.SceneryKind.TreePine => TreeKind.Pine,
                        ForestGeography.SceneryKind.TreeBirch => TreeKind.Birch,
                        _ => TreeKind.Oak,
                    };
                    var tree = Art.Tree(kind, s.Position, 32f * s.Scale, seed, winter, group);
                    tree.Transform.Rotation = MathX.Euler(0, s.Yaw, 0);
                    var trunk = tree.AddComponent<CapsuleCollider>();
                    trunk.radius = 1.4f * s.Scale;
                    trunk.height = 30f * s.Scale;
                    trunk.center = new Vector3(0, 15f * s.Scale, 0);
                    tree.Layer = GameLayers.Of("Obstacle");
                    break;
                }
                case ForestGeography.SceneryKind.Rock:
                {
                    var rock = Art.Rock(s.Position, 4f * s.Scale, seed, winter, group);
                    var col = rock.AddComponent<SphereCollider>();
                    col.radius = 1.8f * s.Scale;
                    col.center = new Vector3(0, 0.6f * s.Scale, 0);
                    rock.Layer = GameLayers.Of(GameLayers.Terrain);
                    break;
                }
                case ForestGeography.SceneryKind.Bush:
                    Art.Bush(s.Position, 5f * s.Scale, seed, winter, group);
                    break;
                case ForestGeography.SceneryKind.Mushroom:
                    if (!winter) Art.Mushroom(seed % 3 == 0 ? MushroomKind.Red : seed % 3 == 1 ? MushroomKind.Brown : MushroomKind.Cluster, s.Position, 2f * s.Scale, seed, group);
                    break;
                case ForestGeography.SceneryKind.Grass:
                    break;
            }
        }
    }

    /// <summary>
    /// The pond: a round surface that ends under the bank, inside its basin. In summer the mouse wades to
    /// a shallow depth all round and drinks; in winter the pond is frozen over but for an open hole on
    /// the burrow's side, where it drinks. Either way a ring of invisible wall stands where the bed would
    /// take the mouse deeper, so it never goes below the surface.
    /// </summary>
    private static void BuildPond(Transform world, bool winter)
    {
        var c = ForestGeography.PondCentre;
        float level = ForestGeography.WaterLevel;
        var surface = new Vector3(c.X, level, c.Z);
        float shore = ForestGeography.ShoreRadius;
        float edge = shore + PondSurfaceUnderBank;
        GameObject water;
        Vector3 drinkAt;
        float drinkRadius;
        if (winter)
        {
            var toBurrow = Vector2.Normalize(new Vector2(ForestGeography.BurrowEntrance.X - c.X, ForestGeography.BurrowEntrance.Z - c.Z));
            var hole = toBurrow * (shore - IceHoleRadius * 0.7f);
            var ice = Art.IceSheet(surface + new Vector3(0, IceAboveWater, 0), edge, hole, IceHoleRadius, world);
            ice.Name = "Pond Ice";
            drinkAt = surface + new Vector3(hole.X, 0, hole.Y);
            drinkRadius = IceHoleRadius;
            water = Art.WaterDisc(drinkAt, IceHoleRadius + 0.3f, world);
        }
        else
        {
            water = Art.WaterDisc(surface, edge, world);
            drinkAt = surface;
            drinkRadius = shore + 0.5f;
        }
        water.Layer = Layers.NameToLayer("Water");

        // What the mouse drinks from: a sphere sunk below the surface, so its cap meets the water plane
        // just past the open water's edge and the mouse reaches it from the shallows, not from the dry bank.
        var volume = new GameObject("Water Volume", water.Transform) { Layer = Layers.NameToLayer("Water") };
        volume.Transform.Position = drinkAt - new Vector3(0, PondVolumeDepth, 0);
        var sphere = volume.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = MathF.Sqrt(PondVolumeDepth * PondVolumeDepth + drinkRadius * drinkRadius);
        var drink = volume.AddComponent<Water>();
        drink.satietyPerDrink = PondSatietyPerDrink;
        drink.expPerDrink = PondExpPerDrink;

        PondBank(world, c, PondWallRadius(winter));
    }

    /// <summary>How far from the centre the bank stops the mouse's middle: at wading depth in summer, at the ice's edge in winter.</summary>
    public static float PondWallRadius(bool winter) => ForestGeography.PondRadiusAtDepth(winter ? 0.02f : ForestGeography.WadeDepth);

    // A ring of invisible wall whose outer face stands one mover radius inside the stopping radius, tall
    // enough that no jump clears it. On the obstacle layer: the camera looks over it, creatures keep out.
    private static void PondBank(Transform world, Vector3 centre, float stopRadius)
    {
        var g = SceneKit.Group("Pond Bank", world).Transform;
        const int sides = 32;
        const float thickness = 1f, height = 6f;
        float face = stopRadius - PlayerTemplate.MoverRadius;
        float mid = face - thickness / 2f;
        // Long enough for the segments to overlap at their outer corners.
        float len = 2f * face * MathF.Tan(MathF.PI / sides) + 0.2f;
        for (int i = 0; i < sides; i++)
        {
            float a = i * 360f / sides;
            var dir = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0, a, 0));
            var at = centre + dir * mid;
            at.Y = ForestGeography.WaterLevel + height / 2f - 1f;
            SceneKit.Solid($"Bank {i}", at, new Vector3(len, height, thickness), "Obstacle", g, a);
        }
    }

    /// <summary>The water surface reaches this far past the shoreline, under the bank, so its edge never shows.</summary>
    private const float PondSurfaceUnderBank = 1.5f;
    private const float IceHoleRadius = 3f;
    private const float IceAboveWater = 0.03f;
    private const float PondVolumeDepth = 20f;
    public const float PondSatietyPerDrink = 5f;
    public const float PondExpPerDrink = 1f;

    // The pond, the cottage yard and three far corners of the woods.
    private static void BuildExploreAreas(Transform world)
    {
        var g = SceneKit.Group("Explore Areas", world).Transform;
        var c = ForestGeography.PondCentre;
        SceneKit.ExploreVolume(ExploreAreaId.ForestArea1, ForestGeography.OnGround(c, 4f), new Vector3(80f, 24f, 80f), g);
        SceneKit.ExploreVolume(ExploreAreaId.ForestArea2, ForestGeography.OnGround(ForestGeography.CottageDoorSpot + new Vector3(0, 0, 14f), 4f),
            new Vector3(90f, 24f, 26f), g);
        SceneKit.ExploreVolume(ExploreAreaId.ForestArea3, ForestGeography.OnGround(new Vector3(-160f, 0, 150f), 4f), new Vector3(60f, 30f, 60f), g);
        SceneKit.ExploreVolume(ExploreAreaId.ForestArea4, ForestGeography.OnGround(new Vector3(170f, 0, 160f), 4f), new Vector3(60f, 30f, 60f), g);
        SceneKit.ExploreVolume(ExploreAreaId.ForestArea5, ForestGeography.OnGround(new Vector3(-170f, 0, -160f), 4f), new Vector3(60f, 30f, 60f), g);
    }

    // Small prey in the meadow west of the burrow and in the bushes south of it, predators in the woods north
    // of the pond, squirrels among the trees, snakes on the pond's rocky shore and badgers far out; each a
    // chain of overlapping zones, so a creature can patrol along it.
    private static Transform BuildHabitats(Transform world)
    {
        var g = SceneKit.Group("Habitats", world).Transform;
        Vector3 At(float x, float z) => ForestGeography.OnGround(new Vector3(x, 0, z), 0.5f);
        SceneKit.Habitat("Meadow Habitat", [AIType.Spider, AIType.Mouse, AIType.Rat], 15f,
            [At(-80f, 40f), At(-100f, 55f), At(-120f, 40f)], g);
        SceneKit.Habitat("Pond Woods Habitat", [AIType.Squirrel, AIType.Badger, AIType.Snake], 18f,
            [At(40f, 120f), At(65f, 140f), At(90f, 120f)], g);
        SceneKit.Habitat("Bush Thicket Habitat", [AIType.Spider, AIType.Mouse], 9f,
            Chain(NearestScenery(new Vector3(20f, 0, -30f), ForestGeography.SceneryKind.Bush), new Vector3(1f, 0, 0.4f), 12f, 4), g);
        SceneKit.Habitat("Oak Grove Habitat", [AIType.Squirrel], 11f,
            Chain(NearestScenery(new Vector3(-70f, 0, -60f), ForestGeography.SceneryKind.TreeBroad), new Vector3(-0.5f, 0, -1f), 15f, 4), g);
        SceneKit.Habitat("Birch Copse Habitat", [AIType.Squirrel, AIType.Mouse], 11f,
            Chain(NearestScenery(new Vector3(-40f, 0, 90f), ForestGeography.SceneryKind.TreeBirch), new Vector3(1f, 0, 0.3f), 15f, 3), g);
        // Along the pond's east and south shore, just above the water.
        var c = ForestGeography.PondCentre;
        float ring = ForestGeography.PondRadius + 8f;
        var shore = new List<Vector3>();
        for (int i = 0; i < 5; i++)
        {
            float a = (-20f + 28f * i) * MathX.Deg2Rad;
            shore.Add(At(c.X + MathF.Cos(a) * ring, c.Z - MathF.Sin(a) * ring));
        }
        SceneKit.Habitat("Pond Shore Habitat", [AIType.Snake], 10f, shore.ToArray(), g);
        SceneKit.Habitat("Rock Field Habitat", [AIType.Snake, AIType.Spider], 12f,
            Chain(NearestScenery(new Vector3(120f, 0, -20f), ForestGeography.SceneryKind.Rock), new Vector3(0.3f, 0, 1f), 16f, 4), g);
        SceneKit.Habitat("Far Woods Habitat", [AIType.Badger], 18f,
            Chain(At(-175f, -150f), new Vector3(1f, 0, 0.6f), 24f, 5), g);
        return g;
    }

    /// <summary>The position of the scenery item of that kind nearest to <paramref name="around"/>.</summary>
    private static Vector3 NearestScenery(Vector3 around, ForestGeography.SceneryKind kind)
    {
        var best = around;
        float bestD = float.MaxValue;
        foreach (var s in ForestGeography.Scenery)
        {
            if (s.Kind != kind) continue;
            float d = Vector2.DistanceSquared(new Vector2(s.Position.X, s.Position.Z), new Vector2(around.X, around.Z));
            if (d < bestD)
            {
                bestD = d;
                best = s.Position;
            }
        }
        return best;
    }

    /// <summary>Zone centres beside <paramref name="anchor"/> and on along <paramref name="dir"/>, one every <paramref name="step"/> units.</summary>
    private static Vector3[] Chain(Vector3 anchor, Vector3 dir, float step, int count)
    {
        dir = Vector3.Normalize(dir);
        var side = Vector3.Cross(Vector3.UnitY, dir);
        var zones = new Vector3[count];
        for (int i = 0; i < count; i++)
            zones[i] = ForestGeography.OnGround(anchor + side * 4f + dir * (step * i), 0.5f);
        return zones;
    }

    /// <summary>A fallen log across the thicket's way, which creatures hop onto and off.</summary>
    private static void BuildFallenLog(Transform world)
    {
        var at = ForestGeography.OnGround(new Vector3(5f, 0, -45f));
        float top = 1.2f;
        var log = SceneKit.Solid("Fallen Log", at + new Vector3(0, top / 2f, 0), new Vector3(10f, top, 1.4f), GameLayers.Terrain, world);
        Art.FallenLog(at, 10f, 1.4f, log.Transform);
        foreach (float side in new[] { -1f, 1f })
        {
            var ground = ForestGeography.OnGround(at + new Vector3(-2.5f, 0, side * 2.6f));
            OffMeshLink.Create("Log Hop", ground, at + new Vector3(-2.5f, top, 0), log.Transform);
        }
    }

    private static void BuildCottageOutside(Transform world)
    {
        var g = SceneKit.Group("Cottage", world).Transform;
        var c = ForestGeography.CottageCentre;
        var half = ForestGeography.CottageSize / 2f;
        float y = ForestGeography.Height(c.X, c.Z);
        var sw = new Vector3(c.X - half.X, y, c.Z - half.Y);
        var se = new Vector3(c.X + half.X, y, c.Z - half.Y);
        var ne = new Vector3(c.X + half.X, y, c.Z + half.Y);
        var nw = new Vector3(c.X - half.X, y, c.Z + half.Y);
        foreach (var (a, b, window) in new[] { (sw, se, true), (se, ne, false), (ne, nw, true), (nw, sw, false) })
        {
            Art.CottageWall(a, b, 45f, window, g);
            var mid = (a + b) / 2f + new Vector3(0, 22.5f, 0);
            var len = Vector3.Distance(a, b);
            float yaw = MathF.Atan2(b.X - a.X, b.Z - a.Z) * MathX.Rad2Deg;
            SceneKit.Solid("Cottage Wall", mid, new Vector3(2f, 45f, len), GameLayers.Wall, g, yaw);
        }
        SceneKit.SceneChange("Cottage Mouse Hole", ForestGeography.OnGround(ForestGeography.CottageDoorSpot, 1.5f), g, "sceneCottageNameTxt");
        var wallFoot = new Vector3(ForestGeography.CottageDoorSpot.X, y, c.Z + half.Y + 1.1f);
        SceneKit.TunnelMouth(wallFoot, 0f, g, 1.2f);
    }

    private static void BuildBurrowMound(Transform world, Vector3 entrance, bool winter)
    {
        var rock = Art.Rock(entrance + new Vector3(0, -0.5f, -3f), 7f, 77, winter, world);
        rock.Name = "Burrow Mound";
        var col = rock.AddComponent<SphereCollider>();
        col.radius = 2.6f;
        col.center = new Vector3(0, 0.8f, 0);
        rock.Layer = GameLayers.Of(GameLayers.Terrain);
    }
}
