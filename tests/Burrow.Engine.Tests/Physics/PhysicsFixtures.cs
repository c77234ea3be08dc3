/*
 * Builds ready-made colliders, terrains and movers for physics tests, along with two components
 * that record the callbacks they receive. Each builder makes a fresh GameObject, places it, adds
 * the component, sets its dimensions and returns the component, through which a test reaches the
 * object and its transform. The recorders only append to lists, so a test reads the sequence of
 * events after running its scene.
 */
using System.Numerics;
using Burrow.Engine;

namespace Burrow.Engine.Tests.PhysicsLayer;

/// <summary>Small builders for physics scenes.</summary>
internal static class Make
{
    public static BoxCollider Box(Vector3 pos, Vector3 size, int layer = 0, bool trigger = false, Quaternion? rot = null, string name = "box")
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = pos;
        // With no rotation given, the transform keeps the one it was created with.
        if (rot is { } r) go.Transform.Rotation = r;
        var c = go.AddComponent<BoxCollider>();
        c.size = size;
        c.isTrigger = trigger;
        return c;
    }

    public static SphereCollider Sphere(Vector3 pos, float radius, int layer = 0, bool trigger = false, string name = "sphere")
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = pos;
        var c = go.AddComponent<SphereCollider>();
        c.radius = radius;
        c.isTrigger = trigger;
        return c;
    }

    public static CapsuleCollider Capsule(Vector3 pos, float radius, float height, int layer = 0, bool trigger = false, string name = "capsule")
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = pos;
        var c = go.AddComponent<CapsuleCollider>();
        c.radius = radius;
        c.height = height;
        c.isTrigger = trigger;
        return c;
    }

    /// <summary>A terrain with its corner at <paramref name="corner"/>, heights from a function of the field's own x and z.</summary>
    public static TerrainCollider Terrain(Vector3 corner, float size, int resolution, Func<float, float, float>? height = null, int layer = 0)
    {
        var go = new GameObject("terrain") { Layer = layer };
        go.Transform.Position = corner;
        var t = go.AddComponent<TerrainCollider>();
        var f = new HeightField(resolution, size);
        // Without a height function the field stays as its constructor left it.
        if (height is not null) f.SetHeights(height);
        t.heightField = f;
        return t;
    }

    /// <summary>A mover whose object's position is the capsule's foot (centre raised by half the height).</summary>
    public static CharacterMover Mover(Vector3 foot, float radius = 0.5f, float height = 2f, int layer = 0, string name = "mover")
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = foot;
        var m = go.AddComponent<CharacterMover>();
        m.radius = radius;
        m.height = height;
        // For a height of 2 the centre sits 1 above the position, so the capsule spans 0 to 2
        // above it.
        m.center = new Vector3(0, height / 2, 0);
        return m;
    }

    /// <summary>
    /// The three kinds all reach 1 unit from the centre along each axis, so one test can place them
    /// alike. An unknown name throws.
    /// </summary>
    public static Collider Kind(string kind, Vector3 pos, int layer = 0, bool trigger = false) => kind switch
    {
        "box" => Box(pos, new Vector3(2), layer, trigger),
        "sphere" => Sphere(pos, 1f, layer, trigger),
        "capsule" => Capsule(pos, 1f, 2f, layer, trigger),
        _ => throw new ArgumentException(kind),
    };
}

/// <summary>Writes "name:enter:other" and "name:exit:other" into a shared journal.</summary>
public sealed class TriggerLog : Component, ITriggerHandler
{
    /// <summary>
    /// The field is assignable: give several logs the same list and their events interleave in the
    /// order they arrived.
    /// </summary>
    public List<string> Journal = new();
    public string Id = "";
    /// <summary>
    /// An empty Id falls back to the object's name, read anew at each event.
    /// </summary>
    private string Me => Id.Length > 0 ? Id : GameObject.Name;
    public void OnTriggerEnter(Collider other) => Journal.Add($"{Me}:enter:{other.GameObject.Name}");
    public void OnTriggerExit(Collider other) => Journal.Add($"{Me}:exit:{other.GameObject.Name}");
}

public sealed class HitLog : Component, IControllerHitHandler
{
    public readonly List<ControllerHit> Hits = new();
    public void OnControllerHit(ControllerHit hit) => Hits.Add(hit);
}
