using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>
/// The cottage ("Building2"): one big room whose floor lies at height 0 on the "Floor" layer, furniture
/// to climb by jumping (crates make the steps), the house burrow's three rooms behind a mouse hole, and
/// the tunnel back to the forest in the burrow's lobby.
/// </summary>
public static class HouseScene
{
    public const string Name = "Building2";
    public const float RoomWidth = 160f, RoomDepth = 110f, WallHeight = 45f;
    public static readonly Vector3 BurrowOrigin = new(0f, -120f, 0f);

    public static void Build()
    {
        GameLayers.Define();
        Art.HouseLook();
        // The environment switch turns fog on outside the burrow; indoors it is a faint warm haze.
        RenderSettings.FogColor = Color.FromHex("#D8C8B0");
        RenderSettings.FogDensity = 0.0025f;
        var world = SceneKit.Group("House").Transform;
        Art.Sun(world, 0.8f);
        SceneMusic.House();

        float hw = RoomWidth / 2f, hd = RoomDepth / 2f;
        Art.CottageFloor(Vector3.Zero, RoomWidth, RoomDepth, world);
        SceneKit.Solid("Floor", new Vector3(0, -1f, 0), new Vector3(RoomWidth + 4f, 2f, RoomDepth + 4f), GameLayers.Floor, world);
        // Clockwise seen from above, so each wall's room side (on its right) faces in.
        var corners = new[] { new Vector3(-hw, 0, -hd), new Vector3(-hw, 0, hd), new Vector3(hw, 0, hd), new Vector3(hw, 0, -hd) };
        for (int i = 0; i < 4; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % 4];
            Art.CottageWall(a, b, WallHeight, window: i % 2 == 0, world);
            float yaw = MathF.Atan2(b.X - a.X, b.Z - a.Z) * MathX.Rad2Deg;
            SceneKit.Solid("Wall", (a + b) / 2f + new Vector3(0, WallHeight / 2f, 0), new Vector3(2f, WallHeight, Vector3.Distance(a, b)),
                GameLayers.Wall, world, yaw);
        }

        BuildFurniture(world);
        BuildExploreAreas(world);
        SceneKit.CreatureSpawner(BuildHabitats(world), CreatureTuning.HouseBands());
        HouseSpawners.Build(world);

        var rooms = BurrowRooms.Build("House Burrow", BurrowOrigin, LocationType.House_Lobby,
            LocationType.House_Storage, LocationType.House_Bedroom, world, seed: 9);
        FamilyScenery.House(world);
        // The mouse hole in the north wall leads down into the lobby; the lobby's north opening leads back up.
        var holeAt = new Vector3(0, 1.2f, hd - 2.5f);
        var inHouse = new Vector3(0, 0.1f, hd - 9f);
        var hole = new GameObject("Hole", world) { Tag = GameTags.Hole };
        SceneKit.TunnelMouth(new Vector3(0, 0, hd - 1.1f), 180f, hole.Transform, 1.2f);
        SceneKit.TunnelMouth(rooms.Lobby + new Vector3(0, 0.9f, -(BurrowRooms.RoomRadius - 1.3f)), 0f, world, BurrowRooms.MouthSize);
        SceneKit.Teleport("HoleEnter", holeAt, rooms.LobbySpawn.Position, 0f, LocationType.House_Lobby, hole.Transform, tag: GameTags.HoleEnter);
        BurrowBuildings.House(rooms, hole.Transform);
        SceneKit.Teleport("HoleExit", rooms.Lobby + new Vector3(0, 1.2f, BurrowRooms.RoomRadius - 2f), inHouse, 180f,
            LocationType.House, world);
        // The long tunnel to the forest opens in the lobby's south side.
        SceneKit.SceneChange("Forest Tunnel", rooms.Lobby + new Vector3(0, 1.5f, -(BurrowRooms.RoomRadius - 2.5f)), world, "sceneForestNameTxt");

        SceneKit.Spawner((rooms.Lobby + new Vector3(0, 0.1f, -5f), 0f, LocationType.House_Lobby), (inHouse, 180f, LocationType.House),
            rooms.LobbySpawn, LocationType.House_Lobby);
        SceneKit.Environment();
    }

    // Every top is reachable from the floor by jumps of about the mouse's height (crates of 0.9 units).
    private static void BuildFurniture(Transform world)
    {
        Piece(FurnitureKind.Table, new Vector3(-30f, 0, 5f), 0f, 1f, new Vector3(36f, 18f, 22f), world);
        Piece(FurnitureKind.Chair, new Vector3(-30f, 0, -15f), 180f, 1f, new Vector3(14f, 9f, 14f), world);
        // Creatures leap onto the chair from the floor in front of it.
        OffMeshLink.Create("Chair Leap", new Vector3(-30f, 0f, -25f), new Vector3(-30f, 9f, -19f), world);
        Piece(FurnitureKind.Cupboard, new Vector3(55f, 0, 40f), 180f, 1f, new Vector3(30f, 32f, 14f), world);
        Piece(FurnitureKind.Bed, new Vector3(45f, 0, -25f), 90f, 1f, new Vector3(30f, 10f, 46f), world);
        Stairs(new Vector3(-22f, 0, -26f), 10, 0.9f, world);
        // The upper crates of the bed's run stand under the bed's top, too low for a companion to pass:
        // from the eighth it hops straight onto the bed.
        Stairs(new Vector3(28f, 0, -50f), 11, 0.9f, world, linked: 8, onTo: new Vector3(28f, 10f, -30f));
    }

    // The cat roams the middle of the room; spiders and mice keep to three corners.
    private static Transform BuildHabitats(Transform world)
    {
        var g = SceneKit.Group("Habitats", world).Transform;
        Vector3 At(float x, float z) => new(x, 0.5f, z);
        SceneKit.Habitat("Room Habitat", [AIType.Cat], 16f, [At(-5f, -30f), At(8f, -12f), At(10f, 8f), At(-8f, 24f)], g);
        float cx = RoomWidth / 2f - 9f, cz = RoomDepth / 2f - 9f;
        SceneKit.Habitat("South West Corner Habitat", [AIType.Spider, AIType.Mouse], 8f, [At(-cx, -cz), At(-cx + 11f, -cz), At(-cx, -cz + 11f)], g);
        SceneKit.Habitat("South East Corner Habitat", [AIType.Spider, AIType.Mouse], 8f, [At(cx, -cz), At(cx - 11f, -cz), At(cx, -cz + 11f)], g);
        SceneKit.Habitat("North West Corner Habitat", [AIType.Spider, AIType.Mouse], 8f, [At(-cx, cz), At(-cx + 11f, cz), At(-cx, cz - 11f)], g);
        return g;
    }

    // The four furniture tops and the floor's far corner.
    private static void BuildExploreAreas(Transform world)
    {
        var g = SceneKit.Group("Explore Areas", world).Transform;
        SceneKit.ExploreVolume(ExploreAreaId.HouseArea1, new Vector3(-30f, 20f, 5f), new Vector3(34f, 6f, 20f), g);
        SceneKit.ExploreVolume(ExploreAreaId.HouseArea2, new Vector3(-30f, 11f, -15f), new Vector3(12f, 6f, 12f), g);
        SceneKit.ExploreVolume(ExploreAreaId.HouseArea3, new Vector3(55f, 34f, 40f), new Vector3(28f, 6f, 12f), g);
        SceneKit.ExploreVolume(ExploreAreaId.HouseArea4, new Vector3(45f, 12f, -25f), new Vector3(44f, 6f, 28f), g);
        SceneKit.ExploreVolume(ExploreAreaId.HouseArea5, new Vector3(-60f, 3f, -40f), new Vector3(30f, 6f, 24f), g);
    }

    private static void Piece(FurnitureKind kind, Vector3 at, float yaw, float scale, Vector3 top, Transform world)
    {
        Art.Furniture(kind, at, yaw, scale, world);
        SceneKit.Solid(kind + " Top", at + new Vector3(0, top.Y - 0.5f, 0), new Vector3(top.X, 1f, top.Z), GameLayers.Floor, world, yaw);
    }

    // A run of crates, each one step higher than the last. A step is higher than the navigation mesh
    // climbs, so a link joins each top to the next for the companions, who hop.
    private const float CrateLid = 0.2f;

    private static void Stairs(Vector3 start, int steps, float rise, Transform world, int linked = int.MaxValue, Vector3? onTo = null)
    {
        var below = start + new Vector3(0, 0, -2.4f);
        for (int i = 0; i < steps; i++)
        {
            float h = rise * (i + 1);
            var c = start + new Vector3(0, h / 2f, i * 2.2f);
            // A crate taller than wide is an obstacle to the mesh: its top is a thin slab of its own.
            var top = c + new Vector3(0, h / 2f, 0);
            SceneKit.Solid($"Crate {i}", c - new Vector3(0, CrateLid / 2f, 0), new Vector3(2.4f, h - CrateLid, 2.4f), GameLayers.Floor, world);
            SceneKit.Solid($"Crate {i} Lid", top - new Vector3(0, CrateLid / 2f, 0), new Vector3(2.4f, CrateLid, 2.4f), GameLayers.Floor, world);
            Art.Crate(c - new Vector3(0, h / 2f, 0), new Vector3(2.4f, h, 2.4f), world);
            if (i >= linked) continue;
            OffMeshLink.Create($"Crate Hop {i}", below, top, world);
            below = top;
        }
        if (onTo is { } end) OffMeshLink.Create("Crate Hop Off", below, end, world);
    }
}
