namespace Burrow.Engine.UI;

public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// A text label. The renderer breaks it into lines at '\n' and, with <see cref="Wrap"/>, at word (or,
/// for CJK, character) boundaries to fit the rectangle's width, then aligns the block. Every character it
/// meets is added to <see cref="TextGlyphs"/>.
/// </summary>
public sealed class Text : Graphic
{
    private string value = "";

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => value;
        set
        {
            this.value = value ?? "";
            TextGlyphs.Add(this.value);
        }
    }

    /// <summary>Letter size (the em height) in canvas units; lines are a little taller.</summary>
    public float FontSize { get; set; } = 24f;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Wrap { get; set; } = true;
    public float LineSpacing { get; set; } = 1f;
    /// <summary>A dark rim around the letters (readable over busy pictures); clear for none.</summary>
    public Color Outline { get; set; } = Color.Clear;
}
