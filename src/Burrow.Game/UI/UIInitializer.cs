using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The interface root. When it is created it runs <see cref="IInitializableUI.OnInitializeUI"/> once on
/// every component below it, inactive ones included, in the order of the canvas's objects (depth first, a
/// parent before its children, components in their order on each object), then opens the menu window and,
/// in the start scene, the title card over it.
/// </summary>
public class UIInitializer : Component
{
    public Window? previewWindow;
    public Window? menuWindow;
    public Window? gameWindow;
    private bool initialized;

    // At creation, not in the first frame: the log hook listens from its own creation on, and the exception
    // window must already be subscribed when the first exception arrives.
    protected override void OnCreate() => InitializeUI();

    /// <summary>The initialisation pass; runs once per run.</summary>
    public void InitializeUI()
    {
        if (initialized) return;
        initialized = true;
        foreach (var ui in GetComponentsInChildren<IInitializableUI>(includeInactive: true))
            ui.OnInitializeUI();
        menuWindow!.Open(null);
        if (previewWindow != null && Scenes.ActiveName == "Menu") previewWindow.Open(null);
    }

    public void ClosePreview()
    {
        if (Scenes.ActiveName == "Menu") menuWindow!.Open(null);
        else gameWindow!.Open(null);
        previewWindow!.BackClose(false);
    }
}
