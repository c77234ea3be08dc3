using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// Scene queries against the current runtime's <see cref="PhysicsWorld"/>. They see every enabled collider
/// on an active object where its transform stands at the moment of the call (no step needed after a move).
/// </summary>
/// <remarks>
/// A layer mask has one bit per layer (1 shifted left by the layer number, see <see cref="Layers"/>); a
/// collider counts when its object's layer bit is set. Trigger volumes count unless the call passes
/// <see cref="QueryTriggers.Ignore"/>. A ray that starts inside a collider, or a sphere cast that starts
/// touching one, passes through that collider (for the terrain: through the part it starts in or touches).
/// A zero or non-finite direction, a negative or NaN distance or radius finds nothing.
/// </remarks>
public static class Physics
{
    /// <summary>Every layer except layer 2, "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    private static PhysicsWorld World => PhysicsWorld.Current;

    /// <summary>Whether a ray meets any collider within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers queryTriggers = QueryTriggers.Collide)
        => World.Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggers);

    /// <summary>The nearest collider a ray meets within <paramref name="maxDistance"/>: point, normal, distance and collider.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers queryTriggers = QueryTriggers.Collide)
        => World.Raycast(origin, direction, out hitInfo, maxDistance, layerMask, queryTriggers);

    /// <summary>Every collider a ray meets within <paramref name="maxDistance"/>, nearest first (a new array).</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers queryTriggers = QueryTriggers.Collide)
        => World.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggers);

    /// <summary>As <see cref="RaycastAll"/>, filling <paramref name="results"/> with the nearest hits that fit; returns their count.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers queryTriggers = QueryTriggers.Collide)
        => World.RaycastNonAlloc(origin, direction, results, maxDistance, layerMask, queryTriggers);

    /// <summary>
    /// Sweeps a ball of <paramref name="radius"/> from <paramref name="origin"/> along
    /// <paramref name="direction"/> and returns the first collider it meets. The hit's distance is how far
    /// the ball's centre travelled; its point is the contact on the collider's surface.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggers queryTriggers = QueryTriggers.Collide)
        => World.SphereCast(origin, radius, direction, out hitInfo, maxDistance, layerMask, queryTriggers);

    /// <summary>Every collider touching a ball, in a stable order: the order in which the colliders joined the world.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.All,
        QueryTriggers queryTriggers = QueryTriggers.Collide)
        => World.OverlapSphere(center, radius, layerMask, queryTriggers);

    /// <summary>As <see cref="OverlapSphere"/>, filling <paramref name="results"/> with the first that fit; returns their count.</summary>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = Layers.All,
        QueryTriggers queryTriggers = QueryTriggers.Collide)
        => World.OverlapSphereNonAlloc(center, radius, results, layerMask, queryTriggers);

    /// <summary>See <see cref="PhysicsWorld.IgnoreLayerCollision"/>.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);
}
