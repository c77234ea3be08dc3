using System.Numerics;

namespace Burrow.Engine;

public enum NavPathStatus
{
    /// <summary>The path reaches the target (taken onto the mesh).</summary>
    Complete,
    /// <summary>The target cannot be reached; the path ends at the reachable point nearest to it.</summary>
    Partial,
    /// <summary>No path: the start is not on the mesh, or there is no mesh.</summary>
    Invalid,
}

/// <summary>
/// A calculated path: its status and its corners from start to end. Made once and reused for every
/// request; an agent copies what it is given, so the object may be refilled at once.
/// </summary>
public sealed class NavPath
{
    internal readonly List<Vector3> corners = new();
    /// <summary>Corner indices from which the next leg is an off-mesh link, with the link and its direction.</summary>
    internal readonly List<(int Corner, int Link, bool Reversed)> links = new();
    internal NavMeshData? mesh;

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    /// <summary>The corners, the start first and the end last.</summary>
    public IReadOnlyList<Vector3> Corners => corners;
    public int CornerCount => corners.Count;

    /// <summary>Length along the corners.</summary>
    public float Length
    {
        get
        {
            float len = 0;
            for (int i = 1; i < corners.Count; i++) len += Vector3.Distance(corners[i - 1], corners[i]);
            return len;
        }
    }

    /// <summary>Empties the path; its status becomes <see cref="NavPathStatus.Invalid"/>.</summary>
    public void Clear()
    {
        corners.Clear();
        links.Clear();
        mesh = null;
        Status = NavPathStatus.Invalid;
    }

    internal void CopyFrom(NavPath other)
    {
        corners.Clear();
        corners.AddRange(other.corners);
        links.Clear();
        links.AddRange(other.links);
        mesh = other.mesh;
        Status = other.Status;
    }
}

/// <summary>Result of a nearest-point search on the mesh.</summary>
public readonly record struct NavHit(bool Hit, Vector3 Position, float Distance);

/// <summary>The off-mesh link an agent stands on: where it was entered and where it leads.</summary>
public readonly record struct OffMeshLinkData(bool Valid, Vector3 StartPos, Vector3 EndPos);
