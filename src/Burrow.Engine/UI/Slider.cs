using System.Numerics;

namespace Burrow.Engine.UI;

/// <summary>
/// A horizontal slider with a value 0..1. <see cref="ValueChanged"/> is raised whenever the value really
/// changes, whether a pointer or code changed it; setting the value it already has raises nothing.
/// The fill stretches from the left to the value and the handle sits at the value.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private float value;

    public event Action<float>? ValueChanged;

    /// <summary>Stretched from the left edge of its parent to the value.</summary>
    public RectTransform? FillRect { get; set; }
    /// <summary>Anchored at the value along its parent's width.</summary>
    public RectTransform? HandleRect { get; set; }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private void Set(float v, bool notify)
    {
        v = float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
        if (v == value) { UpdateVisuals(); return; }
        value = v;
        UpdateVisuals();
        if (notify) ValueChanged?.Invoke(v);
    }

    private void UpdateVisuals()
    {
        if (FillRect is not null && !FillRect.IsDestroyed)
        {
            FillRect.AnchorMin = new Vector2(0, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(value, FillRect.AnchorMax.Y);
        }
        if (HandleRect is not null && !HandleRect.IsDestroyed)
        {
            HandleRect.AnchorMin = new Vector2(value, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(value, HandleRect.AnchorMax.Y);
        }
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        pressed = true;
        SetFromPointer(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!pressed || !IsInteractable()) return;
        SetFromPointer(e.Position);
    }

    public void OnPointerUp(PointerEventData e) => pressed = false;

    private void SetFromPointer(Vector2 screen)
    {
        var area = AreaRect();
        var local = area.ScreenToLocal(screen);
        var r = area.Rect;
        Value = r.Width <= 0 ? 0f : (local.X - r.XMin) / r.Width;
    }

    private RectTransform AreaRect()
    {
        var track = FillRect ?? HandleRect;
        if (track is not null && !track.IsDestroyed && track.ParentRect is { } p) return p;
        return GetComponent<RectTransform>()!;
    }
}
