using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// An interface screen: shown exactly while its object is active. It remembers one return window, sets
/// the game time scale when it opens, and tells its children (every <see cref="IWindowChild"/> on its
/// object and below, nested windows' included) when it opens and back-closes. Keep windows as siblings:
/// a child below nested windows is told by each of them.
/// </summary>
public class Window : Component
{
    /// <summary>Opening sets the time scale to 0 when true, else to 1.</summary>
    public bool PauseTimeWhileOpen;
    public List<IWindowChild> children = new();
    public Window? returnWindow;
    private bool collected;

    public event Action<bool>? ChangeStateEvent;

    public bool IsOpened { get; private set; }

    /// <summary>The window opened most recently (never cleared on close).</summary>
    public static Window? OpenedWindow { get; private set; }

    protected override void OnCreate() => CollectChildren();

    private void CollectChildren()
    {
        if (collected) return;
        collected = true;
        children = GetComponentsInChildren<IWindowChild>(includeInactive: true).ToList();
    }

    public void Open(Window? returnWindow)
    {
        if (returnWindow != null) this.returnWindow = returnWindow;
        GameObject.SetActive(true);
        Notify(true);
        IsOpened = true;
        Time.TimeScale = PauseTimeWhileOpen ? 0f : 1f;
        OpenedWindow = this;
        ChangeStateEvent?.Invoke(true);
    }

    public void BackClose(bool openCallbackWindow)
    {
        Notify(false);
        GameObject.SetActive(false);
        IsOpened = false;
        if (openCallbackWindow)
        {
            if (returnWindow != null)
            {
                var back = returnWindow;
                back.Open(null);
                returnWindow = null;
            }
            else
            {
                Log.Error($"Null ref: Window({GameObject.Name}): callbackWindow ");
            }
        }
        ChangeStateEvent?.Invoke(false);
    }

    private void Notify(bool enabled)
    {
        foreach (var child in children.ToArray())
            if (UiBinding.IsSet(child)) child.WindowChangeState(enabled);
    }
}
