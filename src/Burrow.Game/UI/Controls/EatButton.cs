using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Sets the hub's eat flag. Interactable while not busy and either food is in the mouth or nothing is
/// carried and food or a food heap is in reach.
/// </summary>
public class EatButton : BusyLockedButton
{
    public PlayerEater? eater;
    public PlayerPicker? picker;

    protected override string MissingSourceError => "Null ref: EatButton";

    public void Eat() => Brindle.Input.isEatPressed = true;

    protected override bool TryBind(GameObject player)
    {
        var e = player.GetComponent<PlayerEater>();
        var p = player.GetComponent<PlayerPicker>();
        if (e == null || p == null) return false;
        eater = e;
        picker = p;
        e.NearFoodUpdateEvent += Refresh;
        p.NearItemsUpdateEvent += Refresh;
        return true;
    }

    public bool CanEat => eater != null && picker != null
        && (eater.IsFoodPicked || (!picker.IsItemPicked && (eater.HaveNearFood || eater.HaveNearHeaps)));

    public override void Refresh()
    {
        if (button != null) button.Interactable = !isCommandExecuting && CanEat;
    }
}
