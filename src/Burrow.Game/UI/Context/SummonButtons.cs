/*
 * These buttons turn player state into visibility and clicks into request flags on Brindle.Input.
 * The summon and unsummon buttons share one base: on spawn it takes the PlayerFamilyController,
 * lets the subclass bind further sources, then has events call Refresh, which asks CanShow. The
 * family button follows the same path on its own but toggles its first child instead of its own
 * object.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Base of the summon buttons, which show and hide their own object.</summary>
public abstract class SummonButtonBase : Component, IInitializableUI
{
    public PlayerFamilyController? famContr;
    private bool bound;

    protected abstract string MissingSourceError { get; }

    public bool IsShown => GameObject.ActiveSelf;

    public void OnInitializeUI()
    {
        GameObject.SetActive(false);
        UiBinding.BindPlayer(OnPlayerSpawned);
    }

    private void OnPlayerSpawned(GameObject player)
    {
        // Cleared first, so after a failed bind Refresh keeps the button hidden even if an earlier
        // player had been bound.
        bound = false;
        famContr = player.GetComponent<PlayerFamilyController>();
        // The controller is tested first, so TryBindMore runs only when famContr is set.
        if (famContr == null || !TryBindMore(player))
        {
            Log.Error(MissingSourceError);
            GameObject.SetActive(false);
            return;
        }
        famContr.SummonEvent += Refresh;
        famContr.UnsummonEvent += Refresh;
        bound = true;
        Refresh();
    }

    /// <summary>
    /// Overrides subscribe Refresh to further sources and return false when one is missing. They
    /// run while bound is still false, so an event raised meanwhile cannot show the button.
    /// </summary>
    protected virtual bool TryBindMore(GameObject player) => true;

    protected abstract bool CanShow();

    /// <summary>
    /// While bound is false, CanShow is not asked and the button hides.
    /// </summary>
    public void Refresh() => GameObject.SetActive(bound && CanShow());
}

/// <summary>Calls the wife to follow (outside, in summer).</summary>
public class SummonWifeButton : SummonButtonBase
{
    protected override string MissingSourceError => "Null ref: SummonWifeButton";

    protected override bool TryBindMore(GameObject player)
    {
        var keeper = player.GetComponent<PlayerWifeKeeper>();
        var teleporter = player.GetComponent<PlayerTeleporter>();
        if (keeper == null || teleporter == null) return false;
        keeper.GetWifeEvent += Refresh;
        // The lambda drops the event's two arguments, because Refresh takes none.
        teleporter.ChangeLocationEvent += (_, _) => Refresh();
        return true;
    }

    protected override bool CanShow() => famContr != null && famContr.CanSummonWife();

    public void OnClick() => Brindle.Input.isSummonWifePressed = true;
}

/// <summary>Calls the grown child to follow (outside, in summer).</summary>
public class SummonChildButton : SummonButtonBase
{
    private ChildLevelingData? record;

    protected override string MissingSourceError => "Null ref: SummonChildButton";

    protected override bool TryBindMore(GameObject player)
    {
        var teleporter = player.GetComponent<PlayerTeleporter>();
        if (teleporter == null) return false;
        teleporter.ChangeLocationEvent += (_, _) => Refresh();
        // The child record outlives scenes: its events are taken once.
        var data = Managers.family != null ? Managers.family.childLevelingData : null;
        // With record A at the first spawn, A is subscribed; A again at the next spawn skips this
        // block; a new record B first drops A's handlers, then subscribes. Null data leaves the
        // stored record as it is.
        if (data is not null && !ReferenceEquals(data, record))
        {
            if (record is not null) { record.StageUpEvent -= Refresh; record.ReleaseEvent -= Refresh; }
            record = data;
            data.StageUpEvent += Refresh;
            data.ReleaseEvent += Refresh;
        }
        return true;
    }

    protected override bool CanShow() => famContr != null && famContr.CanSummonChild();

    public void OnClick() => Brindle.Input.isSummonChildPressed = true;
}

/// <summary>Sends the companion home.</summary>
public class UnsummonButton : SummonButtonBase
{
    protected override string MissingSourceError => "Null ref: UnsummonButton";

    /// <summary>
    /// The component only has to exist; it is neither stored nor subscribed to.
    /// </summary>
    protected override bool TryBindMore(GameObject player) => player.GetComponent<PlayerDamageTaker>() != null;

    protected override bool CanShow() => famContr != null && famContr.CanUnsummon();

    public void OnClick() => Brindle.Input.isUnsummonPressed = true;
}

/// <summary>Brings the family to this side's burrow; shown (its first child) while the family lives on the other side.</summary>
public class SummonFamilyButton : Component, IInitializableUI
{
    public PlayerTeleporter? teleporter;
    public PlayerWifeKeeper? wifeKeeper;

    /// <summary>
    /// Null when there are no children; then IsShown is false and SetVisible does nothing.
    /// </summary>
    private GameObject? Visible => Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;

    public bool IsShown => Visible is { } v && v.ActiveSelf;

    public void OnInitializeUI()
    {
        SetVisible(false);
        UiBinding.BindPlayer(OnPlayerSpawned);
    }

    private void OnPlayerSpawned(GameObject player)
    {
        teleporter = player.GetComponent<PlayerTeleporter>();
        wifeKeeper = player.GetComponent<PlayerWifeKeeper>();
        if (teleporter == null || wifeKeeper == null)
        {
            Log.Error("Null ref: SummonFamilyButton");
            SetVisible(false);
            return;
        }
        teleporter.ChangeLocationEvent += (_, _) => Refresh();
        // Hides outright, without asking CanSummonFamilyInHole again.
        wifeKeeper.FamilySummonEvent += () => SetVisible(false);
        Refresh();
    }

    public void Refresh() => SetVisible(wifeKeeper != null && wifeKeeper.CanSummonFamilyInHole());

    private void SetVisible(bool show)
    {
        if (Visible is { } v) v.SetActive(show);
    }

    /// <summary>
    /// Leaves the button visible; FamilySummonEvent or a later Refresh hides it.
    /// </summary>
    public void OnClick() => Brindle.Input.isSummonFamilyPressed = true;
}
