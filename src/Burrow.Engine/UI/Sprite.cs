using System.Numerics;

namespace Burrow.Engine.UI;

/// <summary>
/// A named picture of the interface atlas. The model knows its name, pixel size and nine-slice borders;
/// the renderer paints it into its atlas at start-up and records where (<see cref="AtlasRect"/>).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, Vector4 border = default)
    {
        Name = name;
        Width = width;
        Height = height;
        Border = border;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Nine-slice borders in sprite pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }
    /// <summary>Canvas units the borders take on screen per sprite pixel (sliced images).</summary>
    public float BorderScale { get; set; } = 0.5f;

    /// <summary>Pixel rectangle in the renderer's atlas (top-left origin), set by the renderer.</summary>
    public Rect AtlasRect { get; set; }

    public override string ToString() => Name;
}
