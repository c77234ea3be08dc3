namespace Burrow.Game;

/// <summary>
/// Holds the hub's attack flag while pressed. A release never reaches a hidden button, so the flag is
/// also let go when the button is disabled mid-press (the game window closing, say).
/// </summary>
public class AttackButton : BusyLockedButton
{
    protected override string MissingSourceError => "Null ref: AttackButton pb";

    public void Attack(bool state) => Brindle.Input.isAttackPressed = state;

    public override void Refresh()
    {
        if (button != null) button.Interactable = !isCommandExecuting;
    }

    protected override void OnDisable()
    {
        if (Brindle.Input.isAttackPressed) Attack(false);
    }
}
