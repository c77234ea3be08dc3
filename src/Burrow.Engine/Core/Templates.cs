using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// Object templates: code that builds a fresh object tree with its designer values. Instantiation builds
/// the tree with the lifecycle suspended, places it, and then wakes it inside the call, so an active
/// template's components get creation and enable hooks before <see cref="Instantiate"/> returns (with
/// every designer value already set) and their start hook at the next frame.
/// </summary>
public sealed class Templates
{
    private readonly Dictionary<string, Func<GameObject>> builders = new();

    public void Register(string name, Func<GameObject> build) => builders[name] = build;
    public bool Contains(string name) => builders.ContainsKey(name);

    public GameObject Instantiate(string name, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (!builders.TryGetValue(name, out var build))
            throw new KeyNotFoundException($"No template named '{name}'");
        return Instantiate(build, position, rotation, parent);
    }

    /// <summary>Builds <paramref name="build"/>'s tree at a world pose under <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(Func<GameObject> build, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var rt = Runtime.Current;
        GameObject root;
        using (rt.SuspendLifecycle())
        {
            root = build();
            if (parent is not null) root.Transform.SetParent(parent, false);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
        }
        return root;
    }

    public static GameObject Instantiate(Func<GameObject> build, Transform? parent = null)
        => Instantiate(build, parent is null ? Vector3.Zero : parent.Position, parent is null ? Quaternion.Identity : parent.Rotation, parent);
}

