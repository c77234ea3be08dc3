using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// Everything the navigation mesh is built from, independent of where it came from (scene colliders,
/// authored data, a test fixture). Walkable surfaces are height fields and floor boxes; obstacles are
/// boxes and upright cylinders, widened by <see cref="AgentRadius"/>; off-mesh links join points the
/// ground does not join.
/// </summary>
/// <remarks>
/// All surfaces share one grid of <see cref="CellSize"/> square cells aligned on the first height field
/// (or on the first floor when there is none). A surface covers the cells of another surface that lie
/// under it within <see cref="AgentHeight"/>; neighbouring cells of different surfaces join when their
/// heights differ by at most <see cref="StepHeight"/>.
/// </remarks>
public sealed class NavMeshBuildInput
{
    /// <summary>Radius by which obstacles are widened, so an agent's centre keeps clear of them.</summary>
    public float AgentRadius { get; set; } = 0.5f;

    /// <summary>Head room an agent needs: anything lower above a cell blocks it.</summary>
    public float AgentHeight { get; set; } = 2f;

    /// <summary>Steepest walkable ground, in degrees.</summary>
    public float MaxSlope { get; set; } = 45f;

    /// <summary>Highest ledge an agent walks up or down, and the height of obstacles it walks over.</summary>
    public float StepHeight { get; set; } = 0.4f;

    /// <summary>Side of one grid cell in world units.</summary>
    public float CellSize { get; set; } = 0.5f;

    /// <summary>
    /// How far a path's end points, a link's ends and an enabled agent may lie from the mesh and still
    /// be taken onto it.
    /// </summary>
    public float SnapDistance { get; set; } = 2f;

    public List<NavHeightField> HeightFields { get; } = new();
    public List<NavFloorBox> Floors { get; } = new();
    public List<NavBoxObstacle> Boxes { get; } = new();
    public List<NavCylinderObstacle> Cylinders { get; } = new();
    public List<NavLinkInput> Links { get; } = new();

    /// <summary>Throws <see cref="ArgumentException"/> naming the first value that cannot be built.</summary>
    public void Validate()
    {
        Positive(CellSize, nameof(CellSize));
        Positive(AgentHeight, nameof(AgentHeight));
        NonNegative(AgentRadius, nameof(AgentRadius));
        NonNegative(StepHeight, nameof(StepHeight));
        NonNegative(SnapDistance, nameof(SnapDistance));
        if (!(MaxSlope >= 0 && MaxSlope < 90)) throw new ArgumentException($"MaxSlope must be in 0..90 degrees (got {MaxSlope})");
        for (int i = 0; i < HeightFields.Count; i++)
        {
            var h = HeightFields[i];
            if (h is null) throw new ArgumentException($"HeightFields[{i}] is null");
            if (h.Sample is null) throw new ArgumentException($"HeightFields[{i}] has no sampler");
            if (!(h.SizeX > 0 && h.SizeZ > 0) || !float.IsFinite(h.MinX) || !float.IsFinite(h.MinZ) || !float.IsFinite(h.SizeX) || !float.IsFinite(h.SizeZ))
                throw new ArgumentException($"HeightFields[{i}] needs a finite area of positive size (got {h.SizeX} x {h.SizeZ})");
        }
        for (int i = 0; i < Floors.Count; i++) BoxOk(Floors[i].Center, Floors[i].HalfExtents, Floors[i].Rotation, $"Floors[{i}]");
        for (int i = 0; i < Boxes.Count; i++) BoxOk(Boxes[i].Center, Boxes[i].HalfExtents, Boxes[i].Rotation, $"Boxes[{i}]");
        for (int i = 0; i < Cylinders.Count; i++)
        {
            var c = Cylinders[i];
            if (!Finite(c.BaseCenter) || !(c.Radius >= 0) || !(c.Height >= 0) || !float.IsFinite(c.Radius) || !float.IsFinite(c.Height))
                throw new ArgumentException($"Cylinders[{i}] needs a finite base, radius and height (got {c})");
        }
        for (int i = 0; i < Links.Count; i++)
            if (!Finite(Links[i].Start) || !Finite(Links[i].End))
                throw new ArgumentException($"Links[{i}] needs finite end points (got {Links[i]})");
    }

    private static void BoxOk(Vector3 c, Vector3 half, Quaternion r, string what)
    {
        if (!Finite(c) || !Finite(half) || half.X < 0 || half.Y < 0 || half.Z < 0)
            throw new ArgumentException($"{what} needs a finite centre and non-negative half extents (got {c}, {half})");
        if (!float.IsFinite(r.X) || !float.IsFinite(r.Y) || !float.IsFinite(r.Z) || !float.IsFinite(r.W) || r.LengthSquared() < 1e-6f)
            throw new ArgumentException($"{what} has no valid rotation (got {r})");
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static void Positive(float v, string name)
    {
        if (!(v > 0) || !float.IsFinite(v)) throw new ArgumentException($"{name} must be positive (got {v})");
    }

    private static void NonNegative(float v, string name)
    {
        if (!(v >= 0) || !float.IsFinite(v)) throw new ArgumentException($"{name} must not be negative (got {v})");
    }
}

/// <summary>
/// Walkable ground given by a height sampler over an area (a terrain). The sampler answers the ground
/// height at world (x, z), or null for a hole.
/// </summary>
public sealed record NavHeightField(float MinX, float MinZ, float SizeX, float SizeZ, Func<float, float, float?> Sample);

/// <summary>
/// A solid box whose top face is walkable (room and house floors, a table top). It also blocks the
/// surfaces under it like an obstacle does. A tilted box gives a ramp.
/// </summary>
public readonly record struct NavFloorBox(Vector3 Center, Vector3 HalfExtents, Quaternion Rotation)
{
    public NavFloorBox(Vector3 center, Vector3 halfExtents) : this(center, halfExtents, Quaternion.Identity) { }
}

/// <summary>A solid box agents walk around (walls, furniture, rocks).</summary>
public readonly record struct NavBoxObstacle(Vector3 Center, Vector3 HalfExtents, Quaternion Rotation)
{
    public NavBoxObstacle(Vector3 center, Vector3 halfExtents) : this(center, halfExtents, Quaternion.Identity) { }
}

/// <summary>An upright solid cylinder standing on <see cref="BaseCenter"/> (tree trunks, posts).</summary>
public readonly record struct NavCylinderObstacle(Vector3 BaseCenter, float Radius, float Height);

/// <summary>A designer's connection between two points of the mesh (a jump, a burrow entrance).</summary>
public readonly record struct NavLinkInput(Vector3 Start, Vector3 End, bool Bidirectional = true);
