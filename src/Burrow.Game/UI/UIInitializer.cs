using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The interface root. In its first frame it runs <see cref="IInitializableUI.OnInitializeUI"/> once on
/// every component below it, inactive ones included, in the order of the canvas's objects (depth first, a
/// parent before its children, components in their order on each object), then opens the menu window.
/// </summary>
public class UIInitializer : Component
{
    public Window? previewWindow;
    public Window? menuWindow;
    public Window? gameWindow;
    private bool initialized;

    protected override void OnStart() => InitializeUI();

    /// <summary>The initialisation pass; runs once per run.</summary>
    public void InitializeUI()
    {
        if (initialized) return;
        initialized = true;
        foreach (var ui in GetComponentsInChildren<IInitializableUI>(includeInactive: true))
            ui.OnInitializeUI();
        menuWindow!.Open(null);
    }

    public void ClosePreview()
    {
        if (Scenes.ActiveName == "Menu") menuWindow!.Open(null);
        else gameWindow!.Open(null);
        previewWindow!.BackClose(false);
    }
}
