using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Arrows in the forest burrow's lobby pointing the way to the storage room and the bedroom, shown on the
/// first entries into the burrow (as many as the service manager allows) and hidden on leaving it.
/// The arrows are this object's children; the object itself stays active to hear the player.
/// </summary>
public class HoleHelpArrows : Component
{
    public PlayerTeleporter? teleporter;
    public LocationType forestHoleMask = EnumMasks.ForestHole;

    private bool isFirstEnabled;
    private bool isShown;
    private PlayerManager? waitingOn;

    public bool IsShown => isShown;

    protected override void OnEnable()
    {
        if (isFirstEnabled) return;
        isFirstEnabled = true;
        Show(false);
        var pm = Managers.player;
        if (pm == null) return;
        if (pm.playerGO != null) Bind(pm.playerGO);
        else
        {
            waitingOn = pm;
            pm.PlayerSpawnEvent += OnPlayerSpawned;
        }
    }

    protected override void OnDestroy()
    {
        StopWaiting();
        if (teleporter != null) teleporter.ChangeLocationEvent -= OnChangeLocation;
    }

    private void OnPlayerSpawned(GameObject player)
    {
        StopWaiting();
        Bind(player);
    }

    private void StopWaiting()
    {
        if (waitingOn != null) waitingOn.PlayerSpawnEvent -= OnPlayerSpawned;
        waitingOn = null;
    }

    private void Bind(GameObject player)
    {
        teleporter = player.GetComponent<PlayerTeleporter>();
        if (teleporter != null) teleporter.ChangeLocationEvent += OnChangeLocation;
    }

    private void OnChangeLocation(LocationType prev, LocationType next)
    {
        bool inNext = (next & forestHoleMask) != 0;
        var service = Managers.service;
        if (inNext && (prev & forestHoleMask) == 0 && service != null
            && service.curForestHoleArrowsCount < service.maxForestHoleArrowsCount)
        {
            Show(true);
            service.curForestHoleArrowsCount++;
        }
        if (!inNext && isShown) Show(false);
    }

    private void Show(bool show)
    {
        isShown = show;
        foreach (var child in Transform.Children.ToArray()) child.GameObject.SetActive(show);
    }
}
