namespace Burrow.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced,
    /// <summary>Only the part given by <see cref="Image.FillAmount"/> is drawn.</summary>
    Filled,
}

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>Where a linear fill starts: left or bottom (<see cref="Start"/>), right or top (<see cref="End"/>).</summary>
public enum FillOrigin { Start, End }

/// <summary>Where a radial fill starts.</summary>
public enum RadialOrigin { Bottom, Right, Top, Left }

/// <summary>A sprite (or a plain colour without one) drawn over the element's rectangle.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Start;
    public RadialOrigin RadialOrigin { get; set; } = RadialOrigin.Top;
    public bool FillClockwise { get; set; } = true;
    /// <summary>Sliced images: whether the centre part is drawn.</summary>
    public bool FillCenter { get; set; } = true;
    /// <summary>Keeps the sprite's proportions inside the rectangle (simple images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The drawn part of a filled image, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
