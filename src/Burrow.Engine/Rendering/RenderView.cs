using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// One thing to draw: <see cref="TriangleCount"/> triangles of a mesh from <see cref="FirstTriangle"/> on,
/// with a material at a pose.
/// </summary>
public readonly record struct DrawItem(Mesh Mesh, Material Material, Matrix4x4 World, float SqrDistance, int TriangleCount, int FirstTriangle = 0);

/// <summary>
/// What one camera sees this frame, culled and sorted, ready for a backend to draw in order: the sky,
/// the opaque items, the transparent items farthest first, then the particles.
/// </summary>
public sealed class RenderView
{
    public List<DrawItem> Opaque { get; } = new();
    /// <summary>Sorted farthest first.</summary>
    public List<DrawItem> Transparent { get; } = new();
    /// <summary>All particles of the frame as camera-facing quads (one mesh), or none.</summary>
    public DrawItem? Particles { get; internal set; }

    public Camera? Camera { get; internal set; }
    public Matrix4x4 View { get; internal set; }
    public Matrix4x4 Projection { get; internal set; }
    public Vector3 CameraPosition { get; internal set; }
    public Material? Sky { get; internal set; }
    public Color Background { get; internal set; }

    /// <summary>The direction sunlight travels, and its colour times intensity (black without a light).</summary>
    public Vector3 LightDirection { get; internal set; }
    public Color LightColor { get; internal set; }

    /// <summary>Renderers and batches looked at, and how many of them culling dropped.</summary>
    public int Considered { get; internal set; }
    public int Culled { get; internal set; }

    public int DrawCount => Opaque.Count + Transparent.Count + (Particles is null ? 0 : 1);

    internal void Clear()
    {
        Opaque.Clear();
        Transparent.Clear();
        Particles = null;
        Considered = 0;
        Culled = 0;
        Camera = null;
    }
}
