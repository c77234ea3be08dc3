namespace Burrow.Engine;

/// <summary>An RGBA image in memory; the backend uploads it on first use and again after <see cref="Apply"/>.</summary>
public sealed class Texture2D
{
    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Row by row from the bottom row up (texture coordinate v = 0 is the first row).</summary>
    public Color32[] Pixels { get; }
    /// <summary>Nearest-pixel sampling, for crisp pixel art; smooth sampling otherwise.</summary>
    public bool PointFilter { get; set; }
    public bool Repeat { get; set; } = true;
    public int Version { get; private set; }

    public Texture2D(int width, int height, Color32 fill, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size");
        Name = name;
        Width = width;
        Height = height;
        Pixels = new Color32[width * height];
        Array.Fill(Pixels, fill);
    }

    public Color32 GetPixel(int x, int y) => Pixels[Index(x, y)];
    public void SetPixel(int x, int y, Color32 c) => Pixels[Index(x, y)] = c;

    /// <summary>Marks the pixels changed, so that the drawing side uploads them again.</summary>
    public void Apply() => Version++;

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside {Width}x{Height}");
        return y * Width + x;
    }
}
