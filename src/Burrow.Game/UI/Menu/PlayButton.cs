using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The menu's play button. In the start scene it loads the play scene the save leads to (the loading view
/// covers the load); in a play scene it goes back to the game. A play scene that comes up while the menu is
/// open (started directly, as tests and the --scene option do) leaves the menu for the game window.
/// </summary>
public class PlayButton : Component, IInitializableUI
{
    public const string StartSceneName = "Menu";

    public Window? menuWindow;
    public Window? gameWindow;
    public IUiClickSound? UISound;

    /// <summary>Raised when play starts from the start scene, before the load is asked for.</summary>
    public event Action? PlayPressedEvent;
    public event Action? StartSceneChangeEvent;

    private SceneManager? scenes;

    /// <summary>True when the active scene is not the start scene.</summary>
    public bool isPlaySceneLoaded => Scenes.ActiveName != StartSceneName;

    public void OnInitializeUI()
    {
        scenes = Runtime.Current.Scenes;
        scenes.SceneLoaded += OnSceneLoaded;
        if (menuWindow != null) menuWindow.ChangeStateEvent += OnFirstMenuOpen;
    }

    protected override void OnDestroy()
    {
        if (scenes != null) scenes.SceneLoaded -= OnSceneLoaded;
        scenes = null;
        if (menuWindow != null) menuWindow.ChangeStateEvent -= OnFirstMenuOpen;
    }

    public void Play()
    {
        if (UiBinding.IsSet(UISound)) UISound!.PlayUIClick();
        if (!isPlaySceneLoaded)
        {
            PlayPressedEvent?.Invoke();
            StartSceneChangeEvent?.Invoke();
            Scenes.LoadAsync(ChoosePlayScene());
            menuWindow!.BackClose(false);
            return;
        }
        // The menu was opened over the game: go back the way it came.
        if (menuWindow!.returnWindow != null) menuWindow.BackClose(true);
        else LeaveMenuForGame();
    }

    /// <summary>The saved location picks forest or house; the season picks the summer or the winter forest.</summary>
    public string ChoosePlayScene()
    {
        var pm = Managers.player;
        var season = Managers.season;
        bool forest = pm == null || (pm.curLocation & pm.forestMask) != 0;
        if (!forest) return season != null ? season.HouseScene : "Building2";
        bool summer = season == null || season.curSeason == SeasonType.Summer;
        if (summer) return season != null ? season.SummerForestScene : "Test";
        return season != null ? season.WinterForestScene : "Test Winter";
    }

    private void LeaveMenuForGame()
    {
        gameWindow!.Open(null);
        menuWindow!.BackClose(false);
    }

    private void OnSceneLoaded(string scene)
    {
        if (scene != StartSceneName && menuWindow != null && menuWindow.IsOpened) LeaveMenuForGame();
    }

    // The interface's first opening of the menu may already happen in a play scene.
    private void OnFirstMenuOpen(bool opened)
    {
        if (!opened) return;
        menuWindow!.ChangeStateEvent -= OnFirstMenuOpen;
        // Before any scene (an interface built on its own) there is no game to go to.
        if (isPlaySceneLoaded && Scenes.ActiveName != "") LeaveMenuForGame();
    }
}
