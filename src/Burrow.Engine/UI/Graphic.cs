namespace Burrow.Engine.UI;

/// <summary>
/// Base of everything an interface element draws. It is drawn (and catches pointers) while the component is
/// enabled and its object active; <see cref="RaycastTarget"/> decides whether it catches pointers at all.
/// </summary>
public abstract class Graphic : Component
{
    internal Selectable? tintSource;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointers over this graphic reach the event system.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>True for graphics that draw nothing but still catch pointers.</summary>
    public virtual bool DrawsNothing => false;

    /// <summary>The colour multiplier the owning button or slider applies for its state (white otherwise).</summary>
    public Color StateTint
    {
        get
        {
            var s = tintSource;
            return s is not null && !s.IsDestroyed ? s.CurrentTint : Color.White;
        }
    }

    /// <summary>Product of the alphas of every canvas group above (and on) this object.</summary>
    public float GroupAlpha => CanvasGroup.AlphaAt(GameObject);

    /// <summary>The colour as drawn: own colour, state tint and group alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * StateTint;
            return c with { A = c.A * GroupAlpha };
        }
    }

    protected internal override void OnCreate()
    {
        if (GetComponent<RectTransform>() is null) GameObject.AddComponent<RectTransform>();
    }
}
