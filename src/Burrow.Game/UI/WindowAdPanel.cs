using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Covers the menu with the advertisement window while an advertisement shows.</summary>
public class WindowAdPanel : Component
{
    public Window? adWindow;
    public Window? menuWindow;

    public void BlockMenuScreen()
    {
        adWindow!.Open(menuWindow);
        menuWindow!.BackClose(false);
    }

    public void UnblockScreen()
    {
        if (adWindow!.IsOpened) adWindow.BackClose(true);
    }
}
