using System.Numerics;

namespace Burrow.Engine;

/// <summary>What a ray or sphere cast touched first (or, in the all-hits queries, each thing it touched).</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }

    /// <summary>The collider that was hit.</summary>
    public Collider collider { get; }
    /// <summary>The world point of contact on the collider's surface.</summary>
    public Vector3 point { get; }
    /// <summary>The surface's outward unit normal at the contact.</summary>
    public Vector3 normal { get; }
    /// <summary>How far the ray's origin (a sphere cast: the sphere's centre) travelled to the contact.</summary>
    public float distance { get; }

    public GameObject gameObject => collider.GameObject;
    public Transform transform => collider.Transform;

    public override string ToString() => $"{collider} at {point} (distance {distance})";
}

/// <summary>Whether a query counts trigger volumes.</summary>
public enum QueryTriggers
{
    /// <summary>Trigger volumes are looked through.</summary>
    Ignore,
    /// <summary>Trigger volumes count like solid colliders.</summary>
    Collide,
}
