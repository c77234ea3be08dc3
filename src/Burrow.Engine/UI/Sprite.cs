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

    /// <summary>
    /// The picture as RGBA bytes (row by row from the top, <see cref="Width"/> × <see cref="Height"/> × 4),
    /// when the program supplies it; null for the built-in sprites the renderer paints itself.
    /// </summary>
    public byte[]? Pixels { get; init; }

    /// <summary>A sprite whose pixels the program supplies.</summary>
    public static Sprite FromPixels(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a sprite needs a size");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"sprite '{name}' needs {width * height * 4} bytes, not {rgba.Length}", nameof(rgba));
        return new Sprite(name, width, height) { Pixels = rgba };
    }

    public override string ToString() => Name;
}
