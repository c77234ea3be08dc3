/*
 * Shows context buttons for the wife, the child and the companion's orders. Each TryBind fetches
 * the player's components, gives up before subscribing if one is missing, and otherwise attaches
 * Refresh to events that can change the answer of CanShow. The condition itself is decided by the
 * player's components, which CanShow asks. OnClick does no work of its own: it sets a flag in
 * Brindle.Input. The order buttons share FamilyOrderButton, which binds the common events and
 * leaves the rest to BindMore.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The get-wife button: shown beside a wild wife the mouse can win with the gift it carries.</summary>
public class GetWifeButton : SpecialButton
{
    public PlayerWifeKeeper? wifeKeeper;
    protected override string MissingSourceError => "Null ref: GetWifeButton";

    protected override bool TryBind(GameObject player)
    {
        wifeKeeper = player.GetComponent<PlayerWifeKeeper>();
        var picker = player.GetComponent<PlayerPicker>();
        // Checked before the first subscription, so a player lacking either component does not end
        // up with half the handlers attached.
        if (wifeKeeper == null || picker == null) return false;
        wifeKeeper.HaveNearWifeEvent += Refresh;
        wifeKeeper.GetWifeEvent += Refresh;
        // Picking up or dropping changes what is carried, and with it the possible gift, so both
        // events re-evaluate the button.
        picker.PickEvent += Refresh;
        // The lambda discards the event's argument, which Refresh does not take.
        picker.DropEvent += _ => Refresh();
        return true;
    }

    protected override bool CanShow() => wifeKeeper != null && wifeKeeper.IsCanGetWife();

    public void OnClick() => Brindle.Input.isGetWifePressed = true;
}

/// <summary>The gift button: shown while the mouse carries a gift for its wife, near her or with her following.</summary>
public class GiveGiftButton : SpecialButton
{
    public PlayerWifeKeeper? wifeKeeper;
    protected override string MissingSourceError => "Null ref: GiveGiftButton";

    protected override bool TryBind(GameObject player)
    {
        wifeKeeper = player.GetComponent<PlayerWifeKeeper>();
        var picker = player.GetComponent<PlayerPicker>();
        // Needed only as a source of events, so it is not kept in a field; the condition is asked
        // of wifeKeeper.
        var family = player.GetComponent<PlayerFamilyController>();
        if (wifeKeeper == null || picker == null || family == null) return false;
        wifeKeeper.HaveNearWifeEvent += Refresh;
        wifeKeeper.GiveGiftEvent += Refresh;
        wifeKeeper.FamilySummonEvent += Refresh;
        picker.PickEvent += Refresh;
        picker.DropEvent += _ => Refresh();
        // A summon or dismissal changes whether she is following, so the button must be
        // re-evaluated even if nothing nearby or carried has changed.
        family.SummonEvent += Refresh;
        family.UnsummonEvent += Refresh;
        return true;
    }

    protected override bool CanShow() => wifeKeeper != null && wifeKeeper.CanGiveGift();

    public void OnClick() => Brindle.Input.isGiveGiftPressed = true;
}

/// <summary>The feed-the-child button: shown beside a hungry child while the mouse holds food.</summary>
public class MakeChildEatButton : SpecialButton
{
    public PlayerWifeKeeper? wifeKeeper;
    public PlayerChildKeeper? childKeeper;
    protected override string MissingSourceError => "Null ref: MakeChildEatButton";

    protected override bool TryBind(GameObject player)
    {
        wifeKeeper = player.GetComponent<PlayerWifeKeeper>();
        childKeeper = player.GetComponent<PlayerChildKeeper>();
        var eater = player.GetComponent<PlayerEater>();
        var picker = player.GetComponent<PlayerPicker>();
        // The eater and picker serve only as event sources and childKeeper alone answers CanShow,
        // yet all four must exist for the bind to succeed.
        if (wifeKeeper == null || childKeeper == null || eater == null || picker == null) return false;
        wifeKeeper.GetWifeEvent += Refresh;
        wifeKeeper.FamilySummonEvent += Refresh;
        childKeeper.MakeChildEvent += Refresh;
        childKeeper.NearChildEvent += Refresh;
        childKeeper.ChildStartEatEvent += Refresh;
        // Eating, dropping and picking up can change the food in hand, on which the button
        // depends.
        eater.EatEvent += Refresh;
        picker.DropEvent += _ => Refresh();
        picker.PickEvent += Refresh;
        return true;
    }

    protected override bool CanShow() => childKeeper != null && childKeeper.CanGiveFood();

    public void OnClick() => Brindle.Input.isGiveFoodPressed = true;
}

/// <summary>Base of the companion's order buttons: refreshed by its state, summons and dismissals.</summary>
public abstract class FamilyOrderButton : SpecialButton
{
    public PlayerFamilyController? familyContr;

    protected override bool TryBind(GameObject player)
    {
        familyContr = player.GetComponent<PlayerFamilyController>();
        var eater = player.GetComponent<PlayerEater>();
        var ruiner = player.GetComponent<PlayerRuiner>();
        // Both eater and ruiner are required, although a single order button uses only one of
        // them, so that BindMore can rely on arguments that are not null.
        if (familyContr == null || eater == null || ruiner == null) return false;
        familyContr.FollowerChangeStateEvent += Refresh;
        familyContr.SummonEvent += Refresh;
        familyContr.UnsummonEvent += Refresh;
        BindMore(familyContr, eater, ruiner);
        return true;
    }

    /// <summary>
    /// Called once per successful bind, after the common subscriptions. An override adds only its
    /// own events; repeating a common one would refresh the button twice.
    /// </summary>
    protected abstract void BindMore(PlayerFamilyController family, PlayerEater eater, PlayerRuiner ruiner);
}

/// <summary>The companion's drink order: shown at water while the companion can drink.</summary>
public class FamilyDrinkButton : FamilyOrderButton
{
    protected override string MissingSourceError => "Null ref: FamilyDrinkButton";

    protected override void BindMore(PlayerFamilyController family, PlayerEater eater, PlayerRuiner ruiner)
    {
        // The answer can change from two sides: the water nearby and the companion's own ability
        // to drink.
        eater.NearWaterEvent += Refresh;
        family.DrinkAbilityEvent += Refresh;
    }

    protected override bool CanShow() => familyContr != null && familyContr.CanMakeDrink();

    public void OnClick() => Brindle.Input.isMakeDrinkPressed = true;
}

/// <summary>The companion's eat order: shown beside food the companion can eat.</summary>
public class FamilyEatButton : FamilyOrderButton
{
    protected override string MissingSourceError => "Null ref: FamilyEatButton";

    /// <summary>
    /// The player's eater reports the food nearby, while familyContr decides whether the companion
    /// can eat it.
    /// </summary>
    protected override void BindMore(PlayerFamilyController family, PlayerEater eater, PlayerRuiner ruiner) => eater.NearFoodUpdateEvent += Refresh;

    protected override bool CanShow() => familyContr != null && familyContr.CanMakeEat();

    public void OnClick() => Brindle.Input.isMakeEatPressed = true;
}

/// <summary>The companion's wreck order: shown beside a thing the companion can gnaw apart.</summary>
public class FamilyRuinButton : FamilyOrderButton
{
    protected override string MissingSourceError => "Null ref: FamilyRuinButton";

    /// <summary>
    /// The player's ruiner reports the thing nearby; whether the companion can wreck it is asked of
    /// familyContr.
    /// </summary>
    protected override void BindMore(PlayerFamilyController family, PlayerEater eater, PlayerRuiner ruiner) => ruiner.NearRuinItemEvent += Refresh;

    protected override bool CanShow() => familyContr != null && familyContr.CanMakeRuin();

    public void OnClick() => Brindle.Input.isMakeRuinPressed = true;
}
