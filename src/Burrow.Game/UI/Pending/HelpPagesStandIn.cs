using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Stand-in until the help pages are built: opens the help-page window over the game window, or else
/// over the menu window, as the pages will, but lays out no page (the loading view shows its indicator
/// and close button alone).
/// </summary>
public class HelpPagesStandIn : Component, IHelpPages
{
    public Window? windowIUC;
    public Window? windowGame;
    public Window? windowMenu;
    public GameObject? closeLoadingButton;
    private bool reported;

    public Window? HelpWindow => windowIUC;

    public void OpenPanel(InfoUnitChain page)
    {
        if (!reported)
        {
            reported = true;
            Log.Warning("Null ref: IUCPanel (help pages are not built yet; pages open without their picture and text)");
        }
        if (closeLoadingButton != null) closeLoadingButton.SetActive(false);
        Window? back = null;
        if (windowGame != null && windowGame.IsOpened)
        {
            windowGame.BackClose(false);
            back = windowGame;
        }
        else if (windowMenu != null && windowMenu.IsOpened)
        {
            windowMenu.BackClose(false);
            back = windowMenu;
        }
        windowIUC!.Open(back);
    }
}
