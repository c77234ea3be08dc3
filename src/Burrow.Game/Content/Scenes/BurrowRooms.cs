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

    public readonly record struct Rooms(Transform Root, Vector3 Lobby, Vector3 Storage, Vector3 Bedroom, Transform LobbySpawn);

    public static Rooms Build(string name, Vector3 origin, LocationType lobby, LocationType storage, LocationType bedroom,
        Transform? parent, int seed)
    {
        var root = SceneKit.Group(name, parent).Transform;
        var lobbyAt = origin;
        var storageAt = origin + new Vector3(45f, 0, 0);
        var bedroomAt = origin + new Vector3(-45f, 0, 0);
        Room("Lobby", lobbyAt, lobby, root, seed);
        Room("Storage", storageAt, storage, root, seed + 1);
        Room("Bedroom", bedroomAt, bedroom, root, seed + 2);
        var storageRoom = storage == LocationType.ForestHole_Storage ? ConstructionType.Forest_Storage : ConstructionType.House_Storage;
        StorageRoom.Build(storageRoom, storageAt, root);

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
        Art.TunnelMouth(lobbyAt + new Vector3(w, 0, 0) + lift, -90f, root, 1.3f);
        Art.TunnelMouth(storageAt + new Vector3(-w, 0, 0) + lift, 90f, root, 1.3f);
        Art.TunnelMouth(lobbyAt + new Vector3(-w, 0, 0) + lift, 90f, root, 1.3f);
        Art.TunnelMouth(bedroomAt + new Vector3(w, 0, 0) + lift, -90f, root, 1.3f);
        Art.TunnelMouth(lobbyAt + new Vector3(0, 0, w) + lift, 180f, root, 1.3f);

        var spawn = SceneKit.Marker("Lobby Spawn", lobbyAt + new Vector3(0, 0.1f, -3f), 0f, root);
        return new Rooms(root, lobbyAt, storageAt, bedroomAt, spawn);
    }

    private static void Room(string name, Vector3 center, LocationType location, Transform parent, int seed)
    {
        var room = SceneKit.Group(name, parent).Transform;
        Art.BurrowRoom(center, RoomRadius, RoomHeight, seed, room);
        // Floor, ceiling and a ring of walls: closed on every side, thick enough never to be passed.
        SceneKit.Solid("Floor", center + new Vector3(0, -1f, 0), new Vector3(RoomRadius * 2.6f, 2f, RoomRadius * 2.6f), GameLayers.Terrain, room);
        SceneKit.Solid("Ceiling", center + new Vector3(0, RoomHeight + 1f, 0), new Vector3(RoomRadius * 2.6f, 2f, RoomRadius * 2.6f), GameLayers.Terrain, room);
        const int sides = 12;
        float wallLen = 2f * RoomRadius * MathF.Tan(MathF.PI / sides) + 1f;
        for (int i = 0; i < sides; i++)
        {
            float a = i * 360f / sides;
            var dir = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0, a, 0));
            SceneKit.Solid($"Wall {i}", center + dir * (RoomRadius + 1f) + new Vector3(0, RoomHeight / 2f, 0),
                new Vector3(wallLen, RoomHeight + 2f, 2f), GameLayers.Terrain, room, a);
        }
        SceneKit.Zone(name + " Zone", center + new Vector3(0, RoomHeight / 2f, 0), new Vector3(RoomRadius * 1.6f, RoomHeight, RoomRadius * 1.6f), location, room);
    }
}
