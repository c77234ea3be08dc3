using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// Base of the context buttons: the button's own object stays active (it keeps hearing its events) and
/// its first child, the visible part, shows while the action is possible. A button that appears moves
/// to the end of its row, so the newest is drawn last.
/// </summary>
public abstract class SpecialButton : Component, IInitializableUI
{
    private bool bound;

    /// <summary>The text logged when the player lacks a component the button needs.</summary>
    protected abstract string MissingSourceError { get; }

    /// <summary>The visible part: the first child.</summary>
    public GameObject? Visible => Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;

    /// <summary>The clickable control of the visible part.</summary>
    public Button? Control => GetComponentInChildren<Button>(includeInactive: true);

    public bool IsShown => Visible is { } v && v.ActiveSelf;

    public void ActivateSpecialButton() => Transform.SetAsLastSibling();

    public virtual void OnInitializeUI()
    {
        if (Visible is { } v) v.SetActive(false);
        UiBinding.BindPlayer(OnPlayerSpawned);
    }

    private void OnPlayerSpawned(GameObject player)
    {
        bound = false;
        if (!TryBind(player))
        {
            Log.Error(MissingSourceError);
            if (Visible is { } v) v.SetActive(false);
            return;
        }
        bound = true;
        Refresh();
    }

    /// <summary>Takes the player's components and subscribes <see cref="Refresh"/> to their events; false when one is missing.</summary>
    protected abstract bool TryBind(GameObject player);

    /// <summary>Whether the action is possible now (only asked while bound).</summary>
    protected abstract bool CanShow();

    /// <summary>Shows or hides the visible part by the predicate.</summary>
    public virtual void Refresh()
    {
        bool show = bound && CanShow();
        if (show) ActivateSpecialButton();
        if (Visible is { } v) v.SetActive(show);
    }
}
