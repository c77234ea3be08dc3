using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>
/// A burrow of three enclosed rooms (lobby, storage, bedroom) placed out of sight below the ground and
/// joined by teleports. The lobby also holds the way out; the storage room holds the side's heaps.
/// </summary>
internal static class BurrowRooms
{
    public const float RoomRadius = 12f;
    public const float RoomHeight = 7f;
    public const float MouthSize = 1.3f;
    /// <summary>The storage room lies this far east of the lobby, the bedroom as far west.</summary>
    public const float RoomSpacing = 45f;
    /// <summary>
    /// The solid shell stands this fraction inside the drawn dome (whose bumps reach in to 0.9 of it and
    /// whose flat faces a little further), so neither the mouse nor the camera gets behind the earth.
    /// </summary>
    public const float ShellFraction = 0.86f;
    /// <summary>Heights of the shell's bands; the last is the ceiling's underside.</summary>
    private static readonly float[] ShellBands = [0f, 1.6f, 3.2f, 4.6f, 5.4f];

    public readonly record struct Rooms(Transform Root, Vector3 Lobby, Vector3 Storage, Vector3 Bedroom, Transform LobbySpawn);

    public static Rooms Build(string name, Vector3 origin, LocationType lobby, LocationType storage, LocationType bedroom,
        Transform? parent, int seed)
    {
        var root = SceneKit.Group(name, parent).Transform;
        var lobbyAt = origin;
        var storageAt = origin + new Vector3(RoomSpacing, 0, 0);
        var bedroomAt = origin + new Vector3(-RoomSpacing, 0, 0);
        Room("Lobby", lobbyAt, lobby, root, seed);
        Room("Storage", storageAt, storage, root, seed + 1);
        Room("Bedroom", bedroomAt, bedroom, root, seed + 2);
        var storageRoom = storage == LocationType.ForestHole_Storage ? ConstructionType.Forest_Storage : ConstructionType.House_Storage;
        StorageRoom.Build(storageRoom, storageAt, root);
        FamilyTemplates.Bedroom(bedroomAt, root);

        // Lobby <-> storage (east wall) and lobby <-> bedroom (west wall). Exits stand clear of the
        // other side's opening, so arriving never lands inside a teleport.
        float d = RoomRadius - 2f;
        SceneKit.Teleport("To Storage", lobbyAt + new Vector3(d, 1.2f, 0), storageAt + new Vector3(-d + 4f, 0.1f, 0), 90f, storage, root);
        SceneKit.Teleport("To Lobby (storage)", storageAt + new Vector3(-d, 1.2f, 0), lobbyAt + new Vector3(d - 4f, 0.1f, 0), -90f, lobby, root);
        SceneKit.Teleport("To Bedroom", lobbyAt + new Vector3(-d, 1.2f, 0), bedroomAt + new Vector3(d - 4f, 0.1f, 0), -90f, bedroom, root);
        SceneKit.Teleport("To Lobby (bedroom)", bedroomAt + new Vector3(d, 1.2f, 0), lobbyAt + new Vector3(-d + 4f, 0.1f, 0), 90f, lobby, root);

        // Each opening is drawn on the wall behind its teleport, facing into the room.
        // The floor rises toward the walls, so the mouths stand a little up and in.
        var lift = new Vector3(0, 0.9f, 0);
        float w = RoomRadius - 1.3f;
        SceneKit.TunnelMouth(lobbyAt + new Vector3(w, 0, 0) + lift, -90f, root, MouthSize);
        SceneKit.TunnelMouth(storageAt + new Vector3(-w, 0, 0) + lift, 90f, root, MouthSize);
        SceneKit.TunnelMouth(lobbyAt + new Vector3(-w, 0, 0) + lift, 90f, root, MouthSize);
        SceneKit.TunnelMouth(bedroomAt + new Vector3(w, 0, 0) + lift, -90f, root, MouthSize);
        SceneKit.TunnelMouth(lobbyAt + new Vector3(0, 0, w) + lift, 180f, root, MouthSize);

        var spawn = SceneKit.Marker("Lobby Spawn", lobbyAt + new Vector3(0, 0.1f, -3f), 0f, root);
        return new Rooms(root, lobbyAt, storageAt, bedroomAt, spawn);
    }

    private static void Room(string name, Vector3 center, LocationType location, Transform parent, int seed)
    {
        var room = SceneKit.Group(name, parent).Transform;
        Art.BurrowRoom(center, RoomRadius, RoomHeight, seed, room);
        // The floor to walk on, and a closed shell of walls and ceiling that follows the drawn dome.
        SceneKit.Solid("Floor", center + new Vector3(0, -1f, 0), new Vector3(RoomRadius * 2.6f, 2f, RoomRadius * 2.6f), GameLayers.Terrain, room);
        Shell(center, room);
        SceneKit.Zone(name + " Zone", center + new Vector3(0, RoomHeight / 2f, 0), new Vector3(RoomRadius * 1.6f, RoomHeight, RoomRadius * 1.6f), location, room);
    }

    /// <summary>The inner radius of the solid shell at a height above the floor: the dome's ellipse, shrunk.</summary>
    public static float ShellRadius(float y)
    {
        float r = ShellFraction * RoomRadius, h = ShellFraction * RoomHeight;
        return r * MathF.Sqrt(MathF.Max(0f, 1f - y / h * (y / h)));
    }

    // Bands of tilted slabs, each slab's inner face the chord of the shell's profile between two heights,
    // then a ceiling over the top band. All on the "Wall" layer: solid, never ground.
    private static void Shell(Vector3 center, Transform room)
    {
        const int sides = 16;
        const float thick = 1f;
        for (int band = 0; band + 1 < ShellBands.Length; band++)
        {
            float ya = ShellBands[band], yb = ShellBands[band + 1];
            float ra = ShellRadius(ya), rb = ShellRadius(yb);
            // Along the face upward, and the face's outward normal, in (radius, height).
            var up = Vector2.Normalize(new Vector2(rb - ra, yb - ya));
            var outward = new Vector2(up.Y, -up.X);
            float length = Vector2.Distance(new Vector2(ra, ya), new Vector2(rb, yb)) + 0.4f;
            float width = 2f * MathF.Max(ra, rb) * MathF.Tan(MathF.PI / sides) + 0.6f;
            var mid = new Vector2((ra + rb) / 2f, (ya + yb) / 2f) + outward * (thick / 2f);
            for (int i = 0; i < sides; i++)
            {
                float a = i * MathF.Tau / sides;
                var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
                var faceUp = dir * up.X + Vector3.UnitY * up.Y;
                var faceOut = dir * outward.X + Vector3.UnitY * outward.Y;
                SceneKit.Solid($"Wall {band}.{i}", center + dir * mid.X + Vector3.UnitY * mid.Y, new Vector3(width, length, thick),
                    GameLayers.Wall, room, MathX.LookRotation(faceOut, faceUp));
            }
        }
        float top = ShellBands[^1];
        SceneKit.Solid("Ceiling", center + new Vector3(0, top + 1f, 0), new Vector3(RoomRadius * 2.6f, 2f, RoomRadius * 2.6f), GameLayers.Wall, room);
    }
}
