using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// Sets the hub's pick-or-drop flag. Shows the drop picture while something is carried, else the pick
/// picture; interactable while not busy and something can be picked or dropped.
/// </summary>
public class PickDropButton : BusyLockedButton
{
    public PlayerPicker? picker;
    public PlayerMove? move;
    public Image? buttonImage;
    public string pickSprite = "action.pick";
    public string dropSprite = "action.drop";

    protected override string MissingSourceError => "Null ref: PickDropButton picker";

    public void PickDrop() => Brindle.Input.isPickDropPressed = true;

    protected override bool TryBind(GameObject player)
    {
        var p = player.GetComponent<PlayerPicker>();
        var m = player.GetComponent<PlayerMove>();
        if (p == null || m == null) return false;
        picker = p;
        move = m;
        p.NearItemsUpdateEvent += Refresh;
        p.InclineChangeStateEvent += Refresh;
        return true;
    }

    public override void Refresh()
    {
        if (picker == null) return;
        if (buttonImage != null) buttonImage.Sprite = Sprites.Get(picker.IsItemPicked ? dropSprite : pickSprite);
        if (button != null) button.Interactable = !isCommandExecuting && (picker.CanDrop || picker.CanPick);
    }
}
