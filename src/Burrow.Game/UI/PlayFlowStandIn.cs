using System.Collections;
using Burrow.Engine;
using Burrow.Game.Content;

namespace Burrow.Game;

/// <summary>
/// Until the menu's play button exists, the run goes straight into play: after the interface has opened
/// its menu, the start scene loads the play scene that the saved location and season choose, and the
/// game window replaces the menu (which would otherwise keep game time paused).
/// </summary>
public class PlayFlowStandIn : Component
{
    protected override void OnStart() => StartRoutine(Play());

    private IEnumerator Play()
    {
        yield return null; // the interface opens the menu when it first runs
        if (Scenes.ActiveName == GameContent.StartScene) Scenes.LoadAsync(PlayScenes.Choose());
        var menu = WindowNamed(InterfaceCanvas.MenuWindow);
        var game = WindowNamed(InterfaceCanvas.GameWindow);
        if (menu != null && menu.IsOpened) menu.BackClose(false);
        if (game != null && !game.IsOpened) game.Open(null);
    }

    // Closed windows are inactive, so look through the whole interface below the root.
    private Window? WindowNamed(string name)
        => GetComponentsInChildren<Window>(includeInactive: true).FirstOrDefault(w => w.GameObject.Name == name);
}
