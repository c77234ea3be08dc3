using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// An on-screen stick: the pointer's offset from the stick's centre, bounded to its radius, moves the
/// knob and writes the hub's two axes. The vertical axis is boosted, so full forward comes before the
/// rim; drags that move less than <see cref="precious"/> leave the axes alone.
/// </summary>
public class JoystickScript : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public RectTransform? PointerTransform;
    public float precious = 0.2f;
    public float multiplier = 1.15f;
    public bool isReadyToDrag;
    public RectTransform? rect;
    public Vector2 prevDirection;

    private RectTransform Rect
    {
        get
        {
            if (rect == null) rect = GetComponent<RectTransform>()!;
            return rect;
        }
    }

    /// <summary>Distance from the pivot to the right edge.</summary>
    private float R => Rect.Rect.Width + Rect.Rect.XMin;

    /// <summary>Distance from the pivot to the top edge.</summary>
    private float H => Rect.Rect.Height + Rect.Rect.YMin;

    public void OnPointerDown(PointerEventData e)
    {
        var offset = PlaceKnob(e.Position);
        WriteAxes(offset);
        isReadyToDrag = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!isReadyToDrag) return;
        var offset = PlaceKnob(e.Position);
        if (MathF.Abs(offset.X - prevDirection.X) <= precious && MathF.Abs(offset.Y - prevDirection.Y) <= precious) return;
        prevDirection = offset;
        WriteAxes(offset);
    }

    public void OnPointerUp(PointerEventData e) => Release();

    private void Release()
    {
        if (PointerTransform != null) PointerTransform.LocalPosition = Vector2.Zero;
        Brindle.Input.horAxis = 0f;
        Brindle.Input.vertAxis = 0f;
        isReadyToDrag = false;
    }

    // A stick hidden mid-drag never hears the release, so it lets go itself.
    protected override void OnDisable()
    {
        if (isReadyToDrag) Release();
    }

    private Vector2 PlaceKnob(Vector2 screen)
    {
        var offset = Rect.ScreenToLocal(screen);
        float r = R;
        if (offset.Length() > r && r > 0f) offset = Vector2.Normalize(offset) * r;
        if (PointerTransform != null) PointerTransform.LocalPosition = offset;
        return offset;
    }

    private void WriteAxes(Vector2 offset)
    {
        float r = R, h = H;
        Brindle.Input.horAxis = r > 0f ? offset.X / r : 0f;
        Brindle.Input.vertAxis = h > 0f ? Math.Clamp(offset.Y * multiplier, -r, r) / h : 0f;
    }
}
