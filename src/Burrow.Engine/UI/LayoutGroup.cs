using System.Numerics;

namespace Burrow.Engine.UI;

/// <summary>
/// Places the children of its element in a row (horizontal: first child on the left; vertical: first
/// child on top), in sibling order, each keeping its own size, separated by <see cref="Spacing"/> and
/// aligned inside the padded rectangle by <see cref="ChildAlignment"/>.
/// </summary>
/// <remarks>
/// An entry takes part while it is active and shows something: a graphic of its own or at least one active
/// child. So a button whose visible part (a child) is hidden takes no space, and the row closes up.
/// </remarks>
public abstract class LayoutGroup : Component
{
    public float PaddingLeft { get; set; }
    public float PaddingRight { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }
    public float Spacing { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    protected abstract bool Horizontal { get; }

    /// <summary>Whether the child counts as an entry of the row (see remarks).</summary>
    public static bool TakesSpace(GameObject child)
    {
        if (!child.ActiveSelf) return false;
        foreach (var g in child.components)
            if (g is Graphic gr && !gr.IsDestroyed && gr.Enabled && !gr.DrawsNothing) return true;
        foreach (var t in child.Transform.children)
            if (t.GameObject.ActiveSelf) return true;
        return false;
    }

    /// <summary>Positions the entries now.</summary>
    public void SetLayout()
    {
        var rt = GetComponent<RectTransform>();
        if (rt is null) return;
        var r = rt.Rect;
        // Laid out twice a frame: the entries go in one list kept for every group (a layout never nests).
        var entries = scratchEntries;
        entries.Clear();
        foreach (var t in Transform.children)
        {
            var c = t.GameObject.GetComponent<RectTransform>();
            if (c is null || !TakesSpace(t.GameObject)) continue;
            entries.Add((c, c.Size * Abs(c.LocalScale)));
        }
        if (entries.Count == 0) return;

        float along = 0, across = 0;
        foreach (var (_, s) in entries)
        {
            along += Horizontal ? s.X : s.Y;
            across = Math.Max(across, Horizontal ? s.Y : s.X);
        }
        along += Spacing * (entries.Count - 1);

        int col = (int)ChildAlignment % 3;  // 0 left, 1 centre, 2 right
        int row = (int)ChildAlignment / 3;  // 0 upper, 1 middle, 2 lower
        float innerW = r.Width - PaddingLeft - PaddingRight;
        float innerH = r.Height - PaddingTop - PaddingBottom;
        float left = r.XMin + PaddingLeft;
        float top = r.YMax - PaddingTop;

        float blockW = Horizontal ? along : across;
        float blockH = Horizontal ? across : along;
        float x0 = left + (innerW - blockW) * col * 0.5f;
        float y0 = top - (innerH - blockH) * row * 0.5f; // top edge of the block

        float cursor = 0;
        foreach (var (c, s) in entries)
        {
            float cx, cyTop;
            if (Horizontal)
            {
                cx = x0 + cursor;
                cyTop = y0 - (blockH - s.Y) * row * 0.5f;
                cursor += s.X + Spacing;
            }
            else
            {
                cx = x0 + (blockW - s.X) * col * 0.5f;
                cyTop = y0 - cursor;
                cursor += s.Y + Spacing;
            }
            // Bottom-left corner of the entry's box in the group's local space.
            var corner = new Vector2(cx, cyTop - s.Y);
            var size = c.Size;
            c.AnchorMin = new Vector2(0.5f, 0.5f);
            c.AnchorMax = new Vector2(0.5f, 0.5f);
            c.SizeDelta = size;
            c.LocalPosition = corner + s * c.Pivot;
        }
    }

    private static readonly List<(RectTransform rt, Vector2 size)> scratchEntries = new();

    private static Vector2 Abs(Vector2 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y));

    /// <summary>Lays out every active group below <paramref name="root"/>, outer groups first.</summary>
    internal static void LayoutTree(GameObject root)
    {
        if (!root.ActiveInHierarchy) return;
        foreach (var c in root.components)
            if (c is LayoutGroup g && !g.IsDestroyed && g.Enabled) g.SetLayout();
        foreach (var t in root.Transform.children)
            LayoutTree(t.GameObject);
    }
}

/// <summary>A row, first child on the left.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    protected override bool Horizontal => true;
}

/// <summary>A column, first child on top.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    protected override bool Horizontal => false;
}
