using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Shows its own object exactly while cheats are active (allowed by the remote setting and the debug mode
/// is Development). Until the mode or the remote settings change it keeps the state it has in the scene.
/// </summary>
public class CheatsPanel : Component, IInitializableUI
{
    private bool subscribed;

    public void OnInitializeUI()
    {
        if (subscribed) return;
        subscribed = true;
        DebugManager.DebugModeChanged += OnDebugModeChanged;
        RemoteSettingsLoader.Loaded += OnRemoteSettingsLoaded;
    }

    private void OnDebugModeChanged(object? sender, EventArgs e) => UpdateActiveState();

    private void OnRemoteSettingsLoaded(object? sender, RemoteSettingsLoader.LoadedArgs e) => UpdateActiveState();

    public void UpdateActiveState()
    {
        var debug = Managers.debug;
        GameObject.SetActive(debug != null && debug.AreCheatsActive);
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (!subscribed) return;
        subscribed = false;
        DebugManager.DebugModeChanged -= OnDebugModeChanged;
        RemoteSettingsLoader.Loaded -= OnRemoteSettingsLoaded;
    }
}
