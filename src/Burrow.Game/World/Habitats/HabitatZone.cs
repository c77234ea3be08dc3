using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// One spherical part of a <see cref="Habitat"/>. A zone must reach the navigation mesh within its radius,
/// because spawn and patrol positions are sampled there: one that does not removes itself when created,
/// before any habitat collects it.
/// </summary>
public class HabitatZone : Component
{
    public const string NotGroundedError = "Habitat zone: \"{0}\" not grounded. It will be destroyed ";

    public float radius;
    public List<HabitatZone>? adjacentZones;

    /// <summary>
    /// The zones of the same parent (on it and its active descendants) whose spheres overlap this one, in
    /// hierarchy order; a creature patrols between them. Gathered once.
    /// </summary>
    public List<HabitatZone> AdjacentZones => adjacentZones ??= FindAdjacent();

    protected override void OnCreate()
    {
        if (NavMesh.SamplePosition(Transform.Position, radius, out _)) return;
        var parent = Transform.Parent;
        string where = (parent != null ? parent.GameObject.Name : "") + "->" + GameObject.Name;
        Log.Error(string.Format(NotGroundedError, where));
        DestroyImmediate(GameObject);
    }

    protected override void OnStart() => _ = AdjacentZones;

    private List<HabitatZone> FindAdjacent()
    {
        var result = new List<HabitatZone>();
        var parent = Transform.Parent;
        if (parent == null) return result;
        var here = Transform.Position;
        foreach (var zone in parent.GameObject.GetComponentsInChildren<HabitatZone>())
        {
            if (zone == this) continue;
            if (System.Numerics.Vector3.Distance(here, zone.Transform.Position) < radius + zone.radius) result.Add(zone);
        }
        return result;
    }
}
