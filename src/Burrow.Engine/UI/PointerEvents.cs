using System.Numerics;

namespace Burrow.Engine.UI;

/// <summary>What the event system tells an element about one pointer.</summary>
public sealed class PointerEventData
{
    /// <summary>0 for the mouse, 1 and up for touches.</summary>
    public int PointerId { get; internal set; }
    /// <summary>Screen pixels, origin bottom-left, y up.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the pointer's last event.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The object that received the pointer-down.</summary>
    public GameObject? PressTarget { get; internal set; }
}

/// <summary>Receives the press of a pointer that went down over the element (or a child of it).</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }

/// <summary>Receives the release of a pointer that was pressed on this element, wherever it is released.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

/// <summary>Receives a release over the same element that took the press.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

/// <summary>Receives every movement of a pointer pressed on this element, even outside its rectangle.</summary>
public interface IDragHandler { void OnDrag(PointerEventData e); }
