/*
 * Turns game events into tutorial pages: handlers subscribed at initialisation and at player spawn
 * choose a situation, look up its entry in auxiliaryEvents and hand the pages to the help window.
 * Spawn-time subscriptions are made only while the managers' state says the situation is still
 * ahead. The move, burrow and house handlers unsubscribe themselves once they are done. Both
 * iucPanel and a matching entry must be present, otherwise the request is dropped without a
 * message.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The situations that open a tutorial hint.</summary>
public enum AuxiliaryEventType
{
    PotentialWife = 0,
    GetWife = 1,
    Child1Stage = 2,
    Child2Stage = 3,
    Child3Stage = 4,
    ChildLeave = 5,
    Into = 6,
    FirstHoleEnter = 7,
    FirstBuildEnter = 8,
    MakeChild = 9,
    CottageFind = 10,
}

/// <summary>The pages of one tutorial hint.</summary>
[Serializable]
public class AuxiliaryEvent
{
    public AuxiliaryEventType type;
    public List<InfoUnitChain> IUCList = new();

    public AuxiliaryEvent() { }

    public AuxiliaryEvent(AuxiliaryEventType type, List<InfoUnitChain> pages)
    {
        this.type = type;
        IUCList = pages;
    }
}

/// <summary>
/// Opens the tutorial hints in the help-page window the first time the player reaches their situations:
/// the first move of a run, the first burrow visit, the first house entries, a new wife, each growth
/// stage of the child, its leaving and certain levels.
/// </summary>
public class AuxiliaryIUCPanel : Component, IInitializableUI
{
    public const string NullRefError = "Null ref: AuxiliaryPanel";

    public PlayerMove? move;
    public PlayerTeleporter? teleporter;
    public IUCPanel? iucPanel;
    public List<AuxiliaryEvent> auxiliaryEvents = new();
    public int lvlCottageFind = 5;
    public int lvlMakeChild = 15;
    /// <summary>True once the player has moved in this run (not saved).</summary>
    public bool IsFirstMove;

    private PlayerWifeKeeper? wifeKeeper;

    public void OnInitializeUI()
    {
        UiBinding.BindPlayer(OnPlayerSpawned);
        var family = Managers.family;
        // Subscribing inside the load callback attaches the handlers to the childLevelingData that
        // is in place once loading is done.
        if (family != null)
            FamilyData.WhenLoaded(family, () =>
            {
                family.childLevelingData.StageUpEvent += OnStageUp;
                family.childLevelingData.ReleaseEvent += OnChildLeave;
            });
        var player = Managers.player;
        if (player != null) UiBinding.WhenLoaded(player, () => player.levelingData.LvlUpEvent += OnLevelUp);
    }

    private void OnPlayerSpawned(GameObject player)
    {
        move = player.GetComponent<PlayerMove>();
        teleporter = player.GetComponent<PlayerTeleporter>();
        wifeKeeper = player.GetComponent<PlayerWifeKeeper>();
        // Four of these components are only checked for presence. If one is missing, the move,
        // burrow, house and wife hints are not subscribed for this player; a missing move or
        // teleporter component only drops its own hints.
        if (wifeKeeper == null || player.GetComponent<PlayerDamageTaker>() == null || player.GetComponent<PlayerSleeper>() == null
            || player.GetComponent<PlayerHoleBuilder>() == null || player.GetComponent<PlayerChildKeeper>() == null)
        {
            Log.Error(NullRefError);
            return;
        }
        // The flag turns true after the first move, so a player spawned later in the same run gets
        // no second opening hint.
        if (!IsFirstMove && move != null) move.MoveEvent += OnFirstMove;
        var service = Managers.service;
        if (teleporter != null)
        {
            // House entries are counted, not one-off: with a count of 2 and a maximum of 3, one
            // more hint is still due.
            if (service != null && service.curhouseEnterIUCCount < service.maxHouseEnterIUCCount) teleporter.ChangeLocationEvent += OnHouseEntry;
            if (Managers.player != null && !Managers.player.IsForestHoleVisited) teleporter.ChangeLocationEvent += OnFirstBurrow;
        }
        if (Managers.family != null && !Managers.family.haveWife) wifeKeeper.GetWifeEvent += OnGetWife;
    }

    /// <summary>Opens a hint's pages; none opens nothing.</summary>
    public void OpenUIC(AuxiliaryEvent? e)
    {
        if (e == null || iucPanel == null) return;
        iucPanel.InitPanel(e.IUCList);
        iucPanel.OpenPanel();
    }

    /// <summary>
    /// The first entry of the type wins; a type without an entry gives null, which OpenUIC ignores.
    /// </summary>
    private void Open(AuxiliaryEventType type) => OpenUIC(auxiliaryEvents.FirstOrDefault(e => e.type == type));

    private static int Level => Managers.player != null ? Managers.player.levelingData.curLevel : 0;
    private static bool HouseHoleVisited => Managers.player != null && Managers.player.IsHouseHoleVisited;
    private static bool ForestHoleVisited => Managers.player != null && Managers.player.IsForestHoleVisited;
    private static bool CanHaveWife => Managers.family != null && Managers.family.CanHaveWife;
    private static bool HaveChild => Managers.family != null && Managers.family.haveChild;

    private void OnFirstMove()
    {
        IsFirstMove = true;
        if (move != null) move.MoveEvent -= OnFirstMove;
        // At most one hint opens, and the order is the priority. With the default thresholds, a
        // level 15 player who has seen the forest hole but not the house one, and cannot have a
        // wife, gets the cottage hint, not the child hint.
        if (!ForestHoleVisited && !HouseHoleVisited) Open(AuxiliaryEventType.Into);
        else if (CanHaveWife) Open(AuxiliaryEventType.PotentialWife);
        else if (!HouseHoleVisited && Level >= lvlCottageFind) Open(AuxiliaryEventType.CottageFind);
        else if (!HaveChild && Level >= lvlMakeChild) Open(AuxiliaryEventType.MakeChild);
    }

    private void OnLevelUp()
    {
        int level = Level;
        var family = Managers.family;
        // Equality ties each hint to the level-up that lands on its threshold, while OnFirstMove
        // uses >= to reach a player already past it.
        if (family != null && level == family.levelForWife && family.CanHaveWife) Open(AuxiliaryEventType.PotentialWife);
        else if (level == lvlCottageFind && !HouseHoleVisited) Open(AuxiliaryEventType.CottageFind);
        else if (level == lvlMakeChild && !HaveChild) Open(AuxiliaryEventType.MakeChild);
    }

    private void OnFirstBurrow(LocationType prev, LocationType next)
    {
        // Other location changes arrive here too, so the handler stays subscribed until the
        // visited flag is set.
        if (!ForestHoleVisited) return;
        Open(AuxiliaryEventType.FirstHoleEnter);
        if (teleporter != null) teleporter.ChangeLocationEvent -= OnFirstBurrow;
    }

    private void OnHouseEntry(LocationType prev, LocationType next)
    {
        var service = Managers.service;
        if (service == null) return;
        // The location is a bit mask, so the test looks for a House bit. With a maximum of 2,
        // hints open at counts 0 and 1, and the second entry also removes the handler below.
        if ((next & LocationType.House) != 0 && service.curhouseEnterIUCCount < service.maxHouseEnterIUCCount)
        {
            Open(AuxiliaryEventType.FirstBuildEnter);
            service.curhouseEnterIUCCount++;
        }
        if (service.curhouseEnterIUCCount >= service.maxHouseEnterIUCCount && teleporter != null)
            teleporter.ChangeLocationEvent -= OnHouseEntry;
    }

    private void OnGetWife()
    {
        if (Managers.family != null && Managers.family.haveWife) Open(AuxiliaryEventType.GetWife);
    }

    private void OnStageUp()
    {
        // A missing family counts as stage 0, which opens nothing, like a stage above 3.
        switch (Managers.family != null ? Managers.family.childStageLvl : 0)
        {
            case 1: Open(AuxiliaryEventType.Child1Stage); break;
            case 2: Open(AuxiliaryEventType.Child2Stage); break;
            case 3: Open(AuxiliaryEventType.Child3Stage); break;
        }
    }

    private void OnChildLeave() => Open(AuxiliaryEventType.ChildLeave);
}
