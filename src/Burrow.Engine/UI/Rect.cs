using System.Numerics;

namespace Burrow.Engine.UI;

/// <summary>An axis-aligned rectangle; y grows upward, so (XMin, YMin) is the bottom-left corner.</summary>
public readonly record struct Rect(float XMin, float YMin, float Width, float Height)
{
    public float XMax => XMin + Width;
    public float YMax => YMin + Height;
    public Vector2 Min => new(XMin, YMin);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(XMin + Width * 0.5f, YMin + Height * 0.5f);

    /// <summary>Inclusive of the edges.</summary>
    public bool Contains(Vector2 p) => p.X >= XMin && p.X <= XMax && p.Y >= YMin && p.Y <= YMax;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
