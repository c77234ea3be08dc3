using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Moves from one window to another (optionally remembering the way back), or only goes back.</summary>
public class ChangeWindowButton : Component
{
    public IUiClickSound? UISound;
    public Window? windowToOpen;
    public Window? windowToClose;
    public bool saveCallbackWindow;
    public bool openCallbackWindow;

    public void ChangeWindow()
    {
        if (UiBinding.IsSet(UISound)) UISound!.PlayUIClick();
        if (!openCallbackWindow) windowToOpen!.Open(saveCallbackWindow ? windowToClose : null);
        windowToClose!.BackClose(openCallbackWindow);
    }
}

/// <summary>Opens one window and closes another, remembering nothing.</summary>
public class WindowChangeButton : Component
{
    public IUiClickSound? UISound;
    public Window? windowToOpen;
    public Window? windowToClose;

    public void ChangeWindow()
    {
        if (UiBinding.IsSet(UISound)) UISound!.PlayUIClick();
        windowToOpen!.Open(null);
        windowToClose!.BackClose(false);
    }
}

/// <summary>Closes a window, optionally reopening the one it returns to.</summary>
public class CloseWindowButton : Component
{
    public Window? windowToClose;
    public bool openCallback;

    public void CloseWindow() => windowToClose!.BackClose(openCallback);
}

/// <summary>Toggles game time: exactly 0 becomes 1, anything else becomes 0.</summary>
public class PauseButton : Component
{
    public void Pause() => Time.TimeScale = Time.TimeScale == 0f ? 1f : 0f;
}
