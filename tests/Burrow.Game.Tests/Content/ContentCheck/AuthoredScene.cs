using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;

namespace Burrow.Game.Tests.Content.ContentCheck;

/// <summary>
/// One authored scene built headless as the game starts it (the start scene with the managers first,
/// then the scene itself, then one frame, so the player is spawned and every component set up), with
/// the queries the content rules share.
/// </summary>
public sealed class AuthoredScene : IDisposable
{
    private readonly GameTestWorld world;

    public string Name { get; }
    public bool IsPlayScene => Name != GameContent.StartScene;

    private AuthoredScene(string name, GameTestWorld world)
    {
        Name = name;
        this.world = world;
    }

    /// <summary>Builds a registered scene of the game.</summary>
    public static AuthoredScene Load(string name)
    {
        var world = new GameTestWorld();
        world.LoadPlayScene(name);
        return new AuthoredScene(name, world);
    }

    /// <summary>Builds a small scene of the test's own after the start scene: for showing what a rule finds.</summary>
    public static AuthoredScene LoadCustom(string name, Action build)
    {
        var world = new GameTestWorld();
        world.Runtime.Scenes.Register(name, _ =>
        {
            GameLayers.Define();
            build();
        });
        world.LoadPlayScene(name);
        return new AuthoredScene(name, world);
    }

    public IEnumerable<string> Errors => world.Errors;

    /// <summary>Every component of the kind in the loaded scenes, inactive objects included.</summary>
    public T[] All<T>() where T : class => GameObject.FindObjectsOfType<T>(includeInactive: true);

    /// <summary>Every object of the loaded scenes (the persistent root included), inactive ones too.</summary>
    public List<GameObject> Objects()
    {
        var list = new List<GameObject>();
        var rt = Runtime.Current;
        foreach (var root in rt.Roots.ToArray()) rt.Visit(root, includeInactive: true, list.Add);
        return list;
    }

    /// <summary>A readable path of an object for a finding: its parents' names joined by '/'.</summary>
    public static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>Whether the navigation mesh has a point within <paramref name="reach"/> of the position.</summary>
    public static bool OnNavMesh(Vector3 position, float reach = 1.5f) => NavMesh.SamplePosition(position, reach, out _);

    /// <summary>Whether walkable ground (the "Terrain" or "Floor" layer) lies at most <paramref name="below"/> under the point.</summary>
    public static bool OnGround(Vector3 position, float below = 1.5f)
        => Physics.Raycast(position + new Vector3(0, 0.5f, 0), -Vector3.UnitY, below + 0.5f,
            Layers.GetMask(GameLayers.Terrain, GameLayers.Floor), QueryTriggers.Ignore);

    /// <summary>Whether a point lies inside the collider (the collider's nearest point is the point itself).</summary>
    public static bool Inside(Collider col, Vector3 point) => Vector3.DistanceSquared(col.ClosestPoint(point), point) < 1e-6f;

    public void Dispose() => world.Dispose();
}
