using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The dig button: shown at a snow heap the mouse can dig.</summary>
public class DiggButton : SpecialButton
{
    public PlayerDigger? digger;
    protected override string MissingSourceError => "Null ref: DiggButton";

    protected override bool TryBind(GameObject player)
    {
        digger = player.GetComponent<PlayerDigger>();
        if (digger == null) return false;
        digger.NearHeapEvent += Refresh;
        return true;
    }

    protected override bool CanShow() => digger != null && digger.CanDigg();

    public void OnClick() => Brindle.Input.isDiggPressed = true;
}

/// <summary>The drink button: shown at water while the mouse can drink.</summary>
public class DrinkButton : SpecialButton
{
    public PlayerEater? eater;
    protected override string MissingSourceError => "Null ref: DrinkButton";

    protected override bool TryBind(GameObject player)
    {
        eater = player.GetComponent<PlayerEater>();
        if (eater == null) return false;
        eater.NearWaterEvent += Refresh;
        return true;
    }

    protected override bool CanShow() => eater != null && eater.CanDrink();

    public void OnClick() => Brindle.Input.isDrinkPressed = true;
}

/// <summary>The wreck button: shown at a thing the mouse can gnaw apart.</summary>
public class RuinButton : SpecialButton
{
    public PlayerRuiner? ruiner;
    protected override string MissingSourceError => "Null ref: RuinButton";

    protected override bool TryBind(GameObject player)
    {
        ruiner = player.GetComponent<PlayerRuiner>();
        if (ruiner == null) return false;
        ruiner.NearRuinItemEvent += Refresh;
        return true;
    }

    protected override bool CanShow() => ruiner != null && ruiner.CanRuin();

    public void OnClick() => Brindle.Input.isRuinPressed = true;
}

/// <summary>
/// The sleep button: shown at a nest, clickable only while the mouse is tired enough to sleep there.
/// It keeps its place in the row.
/// </summary>
public class SleepButton : SpecialButton
{
    public PlayerSleeper? sleeper;
    public Burrow.Engine.UI.Button? button;
    protected override string MissingSourceError => "Null ref: SleepButton";

    protected override bool TryBind(GameObject player)
    {
        sleeper = player.GetComponent<PlayerSleeper>();
        if (sleeper == null) return false;
        if (button == null) button = Control;
        sleeper.NearNestEvent += Refresh;
        sleeper.SleepEvent += Refresh;
        sleeper.CheerfulChangeEvent += Refresh;
        return true;
    }

    protected override bool CanShow() => sleeper != null && sleeper.HaveNearNest;

    public override void Refresh()
    {
        bool show = sleeper != null && CanShow();
        if (Visible is { } v) v.SetActive(show);
        if (button != null) button.Interactable = sleeper != null && sleeper.CanSleepInNest;
    }

    public void OnClick() => Brindle.Input.isSleepPressed = true;
}
