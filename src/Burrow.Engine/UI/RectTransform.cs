using System.Numerics;

namespace Burrow.Engine.UI;

/// <summary>
/// The 2D placement of an interface element inside its parent element's rectangle.
/// </summary>
/// <remarks>
/// Canvas units, y up. The element's size is the parent's size times (<see cref="AnchorMax"/> −
/// <see cref="AnchorMin"/>) plus <see cref="SizeDelta"/>; its pivot sits at the anchor reference point
/// (the anchors' box, interpolated by the pivot) plus <see cref="AnchoredPosition"/>. Each element's local
/// space has its origin at its own pivot, so <see cref="Rect"/> runs from −pivot × size. Rotation (degrees,
/// counter-clockwise on screen) and <see cref="LocalScale"/> turn and scale the element and its children
/// about the pivot. The root of a screen canvas covers the screen divided by the canvas's scale factor; the
/// root of a world canvas has the size of its <see cref="SizeDelta"/> and is placed in 3D by its object's
/// transform. Hierarchy, activation and sibling order are those of the object's <see cref="Transform"/>.
/// </remarks>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);
    /// <summary>Degrees about the screen axis, counter-clockwise.</summary>
    public float Rotation { get; set; }
    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>The parent element, or null at a canvas root or outside any canvas.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            if (GetComponent<Canvas>() is { } own && own.IsRootCanvas) return null;
            var p = Transform.Parent;
            return p is null ? null : p.GameObject.GetComponent<RectTransform>();
        }
    }

    /// <summary>The root canvas this element belongs to (the outermost canvas up the hierarchy).</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c is not null) found = c;
                if (t.GameObject.GetComponent<RectTransform>() is null) break;
            }
            return found;
        }
    }

    // ---------- derived geometry ----------

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size
    {
        get => ComputeRect().Size;
        set
        {
            var parent = ParentSize();
            SizeDelta = value - parent * (AnchorMax - AnchorMin);
        }
    }

    /// <summary>The element's rectangle in its own local space (origin at the pivot).</summary>
    public Rect Rect => ComputeRect();

    /// <summary>Distance of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    /// <summary>Distance of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + SizeDelta * Pivot;
        }
    }

    /// <summary>The pivot's position in the parent element's local space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorReference() + AnchoredPosition;
        set => AnchoredPosition = value - AnchorReference();
    }

    /// <summary>
    /// The pivot in screen pixels (origin bottom-left, y up) for screen canvases; in canvas units for world
    /// canvases. Setting it moves the element so its pivot lands there.
    /// </summary>
    public Vector2 Position
    {
        get => Vector2.Transform(Vector2.Zero, ScreenMatrix);
        set
        {
            var parent = ParentRect;
            if (parent is null) { AnchoredPosition += value - Position; return; }
            Matrix3x2.Invert(parent.ScreenMatrix, out var inv);
            LocalPosition = Vector2.Transform(value, inv);
        }
    }

    /// <summary>From this element's local space to its parent's local space.</summary>
    public Matrix3x2 LocalMatrix => MakeLocal(LocalPosition);

    /// <summary>From this element's local space to the root canvas's local space.</summary>
    public Matrix3x2 CanvasMatrix
    {
        get
        {
            var parent = ParentRect;
            return parent is null ? RootLocalMatrix() : LocalMatrix * parent.CanvasMatrix;
        }
    }

    /// <summary>From local space to screen pixels (screen canvases); to canvas units for world canvases.</summary>
    public Matrix3x2 ScreenMatrix
    {
        get
        {
            var canvas = Canvas;
            var m = CanvasMatrix;
            return canvas is not null && canvas.RenderMode == CanvasRenderMode.ScreenOverlay ? m * canvas.CanvasToScreen : m;
        }
    }

    /// <summary>True when the screen point lies inside the element's (turned and scaled) rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        if (!Matrix3x2.Invert(ScreenMatrix, out var inv)) return false;
        return Rect.Contains(Vector2.Transform(screen, inv));
    }

    /// <summary>A screen point in this element's local space.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        Matrix3x2.Invert(ScreenMatrix, out var inv);
        return Vector2.Transform(screen, inv);
    }

    /// <summary>The four corners (lower-left, upper-left, upper-right, lower-right) in screen pixels.</summary>
    public Vector2[] GetScreenCorners()
    {
        var r = Rect;
        var m = ScreenMatrix;
        return new[]
        {
            Vector2.Transform(new Vector2(r.XMin, r.YMin), m), Vector2.Transform(new Vector2(r.XMin, r.YMax), m),
            Vector2.Transform(new Vector2(r.XMax, r.YMax), m), Vector2.Transform(new Vector2(r.XMax, r.YMin), m),
        };
    }

    /// <summary>Anchors, pivot, position and size in one call.</summary>
    public RectTransform Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        AnchorMin = anchorMin; AnchorMax = anchorMax; Pivot = pivot;
        AnchoredPosition = anchoredPosition; SizeDelta = sizeDelta;
        return this;
    }

    /// <summary>Stretches over the parent with the given insets (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero; AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2(left - (left + right) * Pivot.X, bottom - (bottom + top) * Pivot.Y);
        return this;
    }

    // ---------- internals ----------

    /// <summary>Rectangle and local matrix given the parent's rectangle (one step of a top-down walk).</summary>
    internal void Compute(in Rect parentRect, bool isRoot, out Rect rect, out Matrix3x2 local)
    {
        if (isRoot)
        {
            rect = ComputeRect();
            local = RootLocalMatrix();
            return;
        }
        var size = parentRect.Size * (AnchorMax - AnchorMin) + SizeDelta;
        rect = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        var anchorRef = parentRect.Min + parentRect.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        local = MakeLocal(anchorRef + AnchoredPosition);
    }

    internal Vector2 ParentSize()
    {
        var parent = ParentRect;
        if (parent is not null) return parent.Size;
        return Vector2.Zero;
    }

    private Rect ComputeRect()
    {
        Vector2 size;
        var canvas = GetComponent<Canvas>();
        if (canvas is not null && canvas.IsRootCanvas) size = canvas.RootSize(this);
        else size = ParentSize() * (AnchorMax - AnchorMin) + SizeDelta;
        return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
    }

    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        if (parent is null) return Vector2.Zero;
        var pr = parent.Rect;
        var a = AnchorMin + (AnchorMax - AnchorMin) * Pivot;
        return pr.Min + pr.Size * a;
    }

    private Matrix3x2 MakeLocal(Vector2 pivotPosition)
        => Matrix3x2.CreateScale(LocalScale) * Matrix3x2.CreateRotation(Rotation * MathX.Deg2Rad) * Matrix3x2.CreateTranslation(pivotPosition);

    private Matrix3x2 RootLocalMatrix()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not null && canvas.IsRootCanvas && canvas.RenderMode == CanvasRenderMode.ScreenOverlay)
        {
            // The screen canvas's pivot sits at the same fraction of the screen.
            var size = Rect.Size;
            return Matrix3x2.CreateTranslation(size * Pivot);
        }
        return Matrix3x2.CreateScale(LocalScale) * Matrix3x2.CreateRotation(Rotation * MathX.Deg2Rad);
    }
}
