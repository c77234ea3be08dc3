using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The title card at start-up, in Russian on devices set to Russian, Ukrainian or Belarusian and in
/// English on every other. It stays for <see cref="showSeconds"/> of real time or until a click, and gives
/// way at once to a scene started directly (the --scene option).
/// </summary>
public class PreviewScript : Component, IWindowChild, IInitializableUI
{
    public GameObject? rusObj;
    public GameObject? engObj;
    /// <summary>Leaves the splash (its <see cref="UIInitializer.ClosePreview"/>).</summary>
    public UIInitializer? uiInitializer;
    public float showSeconds = 2f;

    private bool showing;
    private float shownFor;
    private SceneManager? scenes;

    public void OnInitializeUI()
    {
        scenes = Runtime.Current.Scenes;
        scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (scenes != null) scenes.SceneLoaded -= OnSceneLoaded;
        scenes = null;
    }

    private void OnSceneLoaded(string scene)
    {
        if (scene != PlayButton.StartSceneName) Close();
    }

    public SystemLanguage DetectLanguage() => LanguageSetting.Choose(App.SystemLanguage);

    public void WindowChangeState(bool enabled)
    {
        showing = enabled;
        shownFor = 0f;
        if (!enabled) return;
        bool russian = DetectLanguage() == SystemLanguage.Russian;
        if (rusObj != null) rusObj.SetActive(russian);
        if (engObj != null) engObj.SetActive(!russian);
    }

    protected override void OnUpdate()
    {
        if (!showing) return;
        // Real time: the splash pauses the game.
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor >= showSeconds) Close();
    }

    /// <summary>The splash's click: leave it at once.</summary>
    public void Close()
    {
        if (!showing) return;
        showing = false;
        if (uiInitializer != null) uiInitializer.ClosePreview();
    }
}
