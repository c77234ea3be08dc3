using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// A designer's jump between two points the ground does not join (onto a fallen log, up a chair); the
/// play scene's navigation mesh is built with every link of the scene.
/// </summary>
public class OffMeshLink : Component
{
    public Transform? start;
    public Transform? end;
    public bool bidirectional = true;

    /// <summary>The link as the mesh builder takes it; none while an end is missing.</summary>
    public NavLinkInput? ToInput()
    {
        if (start == null || end == null) return null;
        return new NavLinkInput(start.Position, end.Position, bidirectional);
    }

    /// <summary>Adds every active link of the runtime's scene to <paramref name="input"/>.</summary>
    public static NavMeshBuildInput AddAll(NavMeshBuildInput input)
    {
        foreach (var link in GameObject.FindObjectsOfType<OffMeshLink>())
            if (link.ToInput() is { } l) input.Links.Add(l);
        return input;
    }

    public static OffMeshLink Create(string name, Vector3 from, Vector3 to, Transform? parent)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = (from + to) / 2f;
        var a = new GameObject("Start", go.Transform);
        a.Transform.Position = from;
        var b = new GameObject("End", go.Transform);
        b.Transform.Position = to;
        var link = go.AddComponent<OffMeshLink>();
        link.start = a.Transform;
        link.end = b.Transform;
        return link;
    }
}
