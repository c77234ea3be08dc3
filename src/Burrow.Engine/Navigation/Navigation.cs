using System.Diagnostics;

namespace Burrow.Engine;

/// <summary>
/// Holds the navigation mesh of the loaded scene. A scene builder hands over its walkable description
/// with <see cref="SetSceneInput"/>; the mesh is built once the scene's objects exist and before they
/// are woken, so components can query it when they are created. A scene that gives none has no mesh.
/// </summary>
public sealed class Navigation : RuntimeSystem
{
    private Func<NavMeshBuildInput?>? pending;

    /// <summary>After the other systems, so their scene set-up is done when the input is read.</summary>
    public override int Order => 100;

    /// <summary>The current mesh, or null when the scene has none.</summary>
    public NavMeshData? Mesh { get; private set; }

    /// <summary>
    /// Called by a scene builder: the provider runs when the scene has been built. Only the scene being
    /// built uses it; the next scene needs its own.
    /// </summary>
    public void SetSceneInput(Func<NavMeshBuildInput?> provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        pending = provider;
    }

    /// <summary>Builds and installs a mesh at once (tools and tests; scenes use <see cref="SetSceneInput"/>).</summary>
    public NavMeshData Build(NavMeshBuildInput input)
    {
        var mesh = NavMeshData.Build(input);
        Install(mesh);
        return mesh;
    }

    /// <summary>Replaces the current mesh (null drops it); agents move onto the new one at their next step.</summary>
    public void Install(NavMeshData? mesh) => Mesh = mesh;

    public override void OnBeforeSceneLoad(string scene)
    {
        pending = null;
        Install(null);
    }

    public override void OnSceneBuilt(string scene)
    {
        var provider = pending;
        pending = null;
        if (provider is null) return;
        var input = provider();
        if (input is null) return;
        var watch = Stopwatch.StartNew();
        var mesh = NavMeshData.Build(input);
        Install(mesh);
        Log.Info($"Navigation mesh of {scene}: {mesh.RegionCount} regions, {mesh.LinkCount} links, {watch.ElapsedMilliseconds} ms");
    }

    public override void OnShutdown()
    {
        pending = null;
        Mesh = null;
    }
}

/// <summary>Shortcuts to the current runtime's navigation mesh.</summary>
public static class NavMesh
{
    /// <summary>The loaded scene's mesh, or null.</summary>
    public static NavMeshData? Current => Runtime.Current.GetSystem<Navigation>()?.Mesh;

    /// <summary>The mesh point nearest to <paramref name="position"/> within <paramref name="maxDistance"/>; false without one.</summary>
    public static bool SamplePosition(System.Numerics.Vector3 position, float maxDistance, out NavHit hit)
    {
        var mesh = Current;
        if (mesh is not null) return mesh.SamplePosition(position, maxDistance, out hit);
        hit = new NavHit(false, position, float.PositiveInfinity);
        return false;
    }

    /// <summary>Calculates a path into <paramref name="path"/> (see <see cref="NavMeshData.CalculatePath"/>); false when invalid.</summary>
    public static bool CalculatePath(System.Numerics.Vector3 from, System.Numerics.Vector3 to, NavPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var mesh = Current;
        if (mesh is not null) return mesh.CalculatePath(from, to, path);
        path.Clear();
        return false;
    }
}
