using System.Numerics;

namespace Burrow.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the 3D view in screen pixels, scaled by its <see cref="CanvasScaler"/>.</summary>
    ScreenOverlay,
    /// <summary>A flat panel placed in the world at its object's pose, drawn with depth.</summary>
    WorldSpace,
}

/// <summary>
/// The root of an interface tree. Its object needs a <see cref="RectTransform"/>; every element below it is
/// laid out inside it. Screen canvases are drawn and hit-tested in <see cref="SortOrder"/> (higher on top),
/// then in the order they were enabled; elements inside a canvas are drawn in hierarchy pre-order, so later
/// siblings are on top. A canvas below another canvas's elements is a plain part of that outer canvas.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenOverlay;
    public int SortOrder { get; set; }

    /// <summary>World canvases only: when true the canvas is drawn mirrored if seen from behind, so its
    /// texts read the right way round from both sides.</summary>
    public bool ReadableFromBehind { get; set; } = true;

    internal int enableSerial;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>True when no element above this object carries a canvas.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<RectTransform>() is null) return true;
                if (t.GameObject.GetComponent<Canvas>() is not null) return false;
            }
            return true;
        }
    }

    /// <summary>Screen pixels per canvas unit (1 without a scaler; always 1 for world canvases).</summary>
    public float ScaleFactor
    {
        get
        {
            if (RenderMode != CanvasRenderMode.ScreenOverlay) return 1f;
            var scaler = GetComponent<CanvasScaler>();
            return scaler is null ? 1f : scaler.ScaleFor(ScreenSize);
        }
    }

    /// <summary>The current screen size in pixels (what the backend reported).</summary>
    public static Vector2 ScreenSize => new(Math.Max(1, Input.ScreenWidth), Math.Max(1, Input.ScreenHeight));

    internal Matrix3x2 CanvasToScreen => Matrix3x2.CreateScale(ScaleFactor);

    internal Vector2 RootSize(RectTransform rt)
        => RenderMode == CanvasRenderMode.ScreenOverlay ? ScreenSize / ScaleFactor : rt.SizeDelta;

    /// <summary>Lays out every row group below the canvas (the event system and the renderer do it each frame).</summary>
    public void UpdateLayout() => LayoutGroup.LayoutTree(GameObject);

    protected internal override void OnCreate()
    {
        if (GetComponent<RectTransform>() is null) GameObject.AddComponent<RectTransform>();
    }

    protected internal override void OnEnable() => GameObject.runtime.System<UiSystem>().AddCanvas(this);
    protected internal override void OnDisable() => GameObject.runtime.System<UiSystem>().RemoveCanvas(this);
}
