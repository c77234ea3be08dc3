/*
 * Repair only raises an input flag; the outcome comes back through the hole builder's or the nest
 * builder's repair event, and both refill the repair panel with the new state. The handlers are
 * attached for a spawned player once both builders are found.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The repair window's confirm button: asks for one repair step; the window stays open and refreshes.</summary>
public class RepairButton : Component, IInitializableUI
{
    public const string NullRefError = "Null ref: RepairButton";

    public IUiClickSound? UISound;
    public PlayerHoleBuilder? builder;
    public RepairPanel? repPanel;
    public RepairSite? nearRS;

    public void OnInitializeUI() => UiBinding.BindPlayer(OnPlayerSpawned);

    private void OnPlayerSpawned(GameObject player)
    {
        builder = player.GetComponent<PlayerHoleBuilder>();
        var nest = player.GetComponent<PlayerNestBuilder>();
        if (builder == null || nest == null)
        {
            Log.Error(NullRefError);
            return;
        }
        builder.NearRSEvent += site => nearRS = site;
        builder.RepairEvent += _ => Refill();
        nest.RepairNestEvent += Refill;
    }

    private void Refill()
    {
        // The panel refills from the site it was last set up with, not from nearRS.
        if (repPanel != null) repPanel.UpdatePanel();
    }

    public void Repair()
    {
        if (UiBinding.IsSet(UISound)) UISound!.PlayUIClick();
        Brindle.Input.isNestRepairPressed = true;
    }
}
