namespace Burrow.Engine.UI;

/// <summary>
/// A push button: <see cref="Pressed"/> when a pointer goes down on it, <see cref="Released"/> when that
/// pointer is lifted (anywhere), <see cref="Clicked"/> when it is lifted over the button. A press or click
/// is not taken while the button is not interactable; a press it took always ends with
/// <see cref="Released"/>, even if the button was locked meanwhile, so a held flag cannot stick.
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public event Action? Clicked;
    public event Action? Pressed;
    public event Action? Released;

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        pressed = true;
        Pressed?.Invoke();
    }

    public void OnPointerUp(PointerEventData e)
    {
        bool was = pressed;
        pressed = false;
        if (was) Released?.Invoke();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        Clicked?.Invoke();
    }

    /// <summary>Clicks from code (as a pointer would, when interactable).</summary>
    public void Click()
    {
        if (IsInteractable()) Clicked?.Invoke();
    }
}
