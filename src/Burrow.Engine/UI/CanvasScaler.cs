using System.Numerics;

namespace Burrow.Engine.UI;

/// <summary>
/// Scales a screen canvas with the screen: the canvas is laid out as if the screen were
/// <see cref="ReferenceResolution"/>, matching its width (<see cref="MatchWidthOrHeight"/> 0), its height (1)
/// or a blend in between (taken in log space, so 0.5 halves a doubling of either side).
/// </summary>
public sealed class CanvasScaler : Component
{
    private Vector2 referenceResolution = new(1280, 720);

    /// <summary>May change at run time (the interface-size setting); the next layout uses it.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => referenceResolution = new Vector2(Math.Max(1f, value.X), Math.Max(1f, value.Y));
    }

    public float MatchWidthOrHeight { get; set; }

    /// <summary>Screen pixels per canvas unit for a screen of <paramref name="screen"/> pixels.</summary>
    public float ScaleFor(Vector2 screen)
    {
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        float logW = MathF.Log2(screen.X / referenceResolution.X);
        float logH = MathF.Log2(screen.Y / referenceResolution.Y);
        return MathF.Pow(2f, logW + (logH - logW) * match);
    }
}
