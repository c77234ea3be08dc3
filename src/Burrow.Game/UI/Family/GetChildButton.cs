/*
 * Keeps the confirm button in step with the player's family state: the spawn callback looks up the
 * two keepers and subscribes Refresh to their events, and enabling the component refreshes too. A
 * click makes no child itself; it raises an input flag and leaves the window.
 */
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>The make-child window's confirm button: interactive while a child can be made; returns to the game.</summary>
public class GetChildButton : Component, IInitializableUI
{
    public const string NullRefError = "Null ref: GetChildButton";

    public IUiClickSound? UISound;
    public Button? myButton;
    public WindowChangeButton? cancelButton;
    public PlayerWifeKeeper? wifeKeeper;
    public PlayerChildKeeper? childKeeper;

    public void OnInitializeUI() => UiBinding.BindPlayer(OnPlayerSpawned);

    private void OnPlayerSpawned(GameObject player)
    {
        wifeKeeper = player.GetComponent<PlayerWifeKeeper>();
        childKeeper = player.GetComponent<PlayerChildKeeper>();
        // Both keepers are required; with either one missing, nothing is subscribed.
        if (wifeKeeper == null || childKeeper == null)
        {
            Log.Error(NullRefError);
            return;
        }
        wifeKeeper.HaveNearWifeEvent += Refresh;
        wifeKeeper.GetWifeEvent += Refresh;
        wifeKeeper.FamilySummonEvent += Refresh;
        childKeeper.MakeChildEvent += Refresh;
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        // Until a player with a child keeper is bound, a refresh leaves the button
        // non-interactive.
        if (myButton != null) myButton.Interactable = childKeeper != null && childKeeper.CanMakeChild();
    }

    public void MakeChild()
    {
        if (UiBinding.IsSet(UISound)) UISound!.PlayUIClick();
        Brindle.Input.isMakeChildPressed = true;
        if (cancelButton != null) cancelButton.ChangeWindow();
    }
}
