using System.Numerics;

namespace Burrow.Engine;

/// <summary>A rectangle of walkable cells of one layer: the node of the path search.</summary>
internal struct NavRegion
{
    public int Layer;
    /// <summary>First cell and size in cells, in the layer's window.</summary>
    public int X0, Z0, W, D;
    public float MinX, MinZ, MaxX, MaxZ;
    /// <summary>Ground height at the centre, used to rank regions by distance.</summary>
    public float Height;
    public int Island;
    public int EdgeStart, EdgeCount;
}

/// <summary>
/// A directed opening from one region into a neighbour: the shared stretch of border, with its end
/// points named as seen when walking through it.
/// </summary>
internal struct NavPortal
{
    public int From, To;
    public Vector2 Left, Right;
}

/// <summary>A step of the search graph: through a portal, or along an off-mesh link (possibly backwards).</summary>
internal struct NavEdge
{
    public int To;
    public int Portal;   // -1 for a link
    public int Link;     // -1 for a portal
    public bool Reversed;
}

/// <summary>An off-mesh link with its ends taken onto the mesh.</summary>
internal struct NavLink
{
    public Vector3 Start, End;
    public int StartRegion, EndRegion;
    public bool Bidirectional;
}

/// <summary>A point on the mesh with the layer cell under it.</summary>
internal struct NavSpot
{
    public int Layer, LX, LZ, Region;
    public Vector3 Point;
}
