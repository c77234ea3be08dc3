using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The hint arrow at the teleport button: shown until the teleports have been used a few times, and
/// after that once more on the first entries to the house.
/// </summary>
public class TPArrow : Component, IInitializableUI
{
    public PlayerTeleporter? teleporter;

    public void OnInitializeUI() => UiBinding.BindPlayer(OnPlayerSpawned);

    /// <summary>Whether the hint is still needed here.</summary>
    public static bool IsNeeded
    {
        get
        {
            var s = Managers.service;
            var pm = Managers.player;
            if (s == null) return false;
            if (s.curTPArrowCount < s.maxTPArrowCount) return true;
            return s.curHouseEnterArrowCount < s.maxHouseEnterArrowCount && pm != null && (pm.curLocation & pm.houseMask) != 0;
        }
    }

    private void OnPlayerSpawned(GameObject player)
    {
        if (!IsNeeded)
        {
            GameObject.SetActive(false);
            return;
        }
        teleporter = player.GetComponent<PlayerTeleporter>();
        if (teleporter != null) teleporter.ChangeLocationEvent += OnChangeLoc;
    }

    public void OnChangeLoc(LocationType prev, LocationType next)
    {
        var s = Managers.service;
        var pm = Managers.player;
        if (s != null && pm != null && next == LocationType.House && s.curHouseEnterArrowCount < s.maxHouseEnterArrowCount
            && (pm.visitedLocations & LocationType.House) != 0)
            s.curHouseEnterArrowCount++;
        GameObject.SetActive(IsNeeded);
    }
}
