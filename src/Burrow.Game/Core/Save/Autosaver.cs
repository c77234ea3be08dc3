using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Writes the main save file at natural pauses of play: when a window opens, and when the player passes
/// between the open air and a burrow. Writes are at least <see cref="autosaveInterval"/> seconds of game
/// time apart, so a paused game never autosaves twice.
/// </summary>
public class Autosaver : Component
{
    /// <summary>The interface canvas whose windows are watched.</summary>
    public GameObject? canvas;
    public float autosaveInterval = 300f;
    public List<Window> windows = new();
    public PlayerTeleporter? playerTP;
    public float CurAutosaveCooldown;
    public LocationType outsideMask = EnumMasks.Outside;

    private PlayerManager? boundManager;

    protected override void OnStart()
    {
        if (canvas != null) windows = canvas.GetComponentsInChildren<Window>(includeInactive: true).ToList();
        foreach (var w in windows) w.ChangeStateEvent += OnWindowChangeState;
        var pm = Managers.player;
        if (pm == null) return;
        if (pm.playerGO != null) BindPlayer(pm.playerGO);
        pm.PlayerSpawnEvent += BindPlayer;
        boundManager = pm;
    }

    protected override void OnDestroy()
    {
        foreach (var w in windows)
            if (w != null) w.ChangeStateEvent -= OnWindowChangeState;
        if (boundManager != null) boundManager.PlayerSpawnEvent -= BindPlayer;
    }

    // Teleporters of earlier players go away with their scene, so they are never unsubscribed.
    private void BindPlayer(GameObject player)
    {
        var tp = player.GetComponent<PlayerTeleporter>();
        if (tp == null) return;
        playerTP = tp;
        tp.ChangeLocationEvent += OnChangeLocation;
        tp.ChangeSceneEvent += OnChangeLocation;
    }

    protected override void OnUpdate()
    {
        // Scaled time: a paused game does not bring the next autosave closer.
        if (CurAutosaveCooldown < autosaveInterval) CurAutosaveCooldown += Time.DeltaTime;
    }

    private void OnWindowChangeState(bool enabled)
    {
        if (enabled) TrySave();
    }

    private void OnChangeLocation(LocationType prev, LocationType next)
    {
        bool wasOutside = (prev & outsideMask) != 0;
        bool isOutside = (next & outsideMask) != 0;
        if (wasOutside != isOutside) TrySave();
    }

    private void TrySave()
    {
        if (CurAutosaveCooldown < autosaveInterval) return;
        CurAutosaveCooldown = 0f;
        if (Managers.loadSave != null) Managers.loadSave.SaveMain();
    }
}
