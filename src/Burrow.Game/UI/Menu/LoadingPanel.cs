using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The loading view: while a scene loads, the help-page window shows one loading-advice page (the next
/// one at each load, across runs) with a loading indicator; once the scene is loaded the indicator gives
/// way to the close button, which leads into the game.
/// </summary>
public class LoadingPanel : Component, IInitializableUI
{
    public PlayButton? playButton;
    public Window? gameWindow;
    public IHelpPages? iucPanel;
    /// <summary>The help-page window's own close button, hidden during loading.</summary>
    public GameObject? closeIUCButton;
    public GameObject? backButton;
    public GameObject? nextButton;
    public GameObject? closeLoadingButton;
    public GameObject? loadingObj;
    public List<InfoUnitChain> IUCs = new();
    public IUiClickSound? UISound;

    private SceneManager? scenes;
    private PlayerManager? player;
    // Set while a load runs that no loading view covers (no advice pages).
    private bool loadWithoutView;

    public void OnInitializeUI()
    {
        player = Managers.player;
        if (player != null) player.SceneChangeStartEvent += OnSceneLoadStart;
        if (playButton != null) playButton.PlayPressedEvent += OnSceneLoadStart;
        scenes = Runtime.Current.Scenes;
        scenes.SceneLoaded += OnAnySceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (player != null) player.SceneChangeStartEvent -= OnSceneLoadStart;
        if (playButton != null) playButton.PlayPressedEvent -= OnSceneLoadStart;
        if (scenes != null) scenes.SceneLoaded -= OnAnySceneLoaded;
        player = null;
        scenes = null;
    }

    public void OnSceneLoadStart()
    {
        Show(backButton, false);
        Show(nextButton, false);
        Show(closeLoadingButton, false);
        var pm = Managers.player;
        int count = IUCs.Count;
        if (count == 0 || iucPanel is null || pm == null)
        {
            // Nothing to show: the load runs under the current window, and the game window opens at its end.
            loadWithoutView = true;
            return;
        }
        // A stored index beyond the list (a list that shrank) is taken modulo its length.
        int index = ((pm.curLoadingAdvice % count) + count) % count;
        iucPanel.OpenPanel(IUCs[index]);
        pm.curLoadingAdvice = index + 1 == count ? 0 : index + 1;
        Show(closeIUCButton, false);
        Show(loadingObj, true);
        if (gameWindow != null && gameWindow.IsOpened) gameWindow.BackClose(false);
    }

    public void OnSceneLoaded()
    {
        Show(loadingObj, false);
        Show(closeLoadingButton, true);
        if (!loadWithoutView) return;
        loadWithoutView = false;
        if (playButton != null && playButton.isPlaySceneLoaded && gameWindow != null && !gameWindow.IsOpened) gameWindow.Open(null);
    }

    /// <summary>
    /// The loading close button: into the game window. The help-page window forgets the window it came
    /// from, so a later page cannot lead back to the menu during play.
    /// </summary>
    public void CloseLoading()
    {
        if (UiBinding.IsSet(UISound)) UISound!.PlayUIClick();
        gameWindow!.Open(null);
        var help = iucPanel?.HelpWindow;
        if (help == null) return;
        help.BackClose(false);
        help.returnWindow = null;
    }

    private void OnAnySceneLoaded(string _) => OnSceneLoaded();

    private static void Show(GameObject? go, bool on)
    {
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }
}
