using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The build window's confirm button: asks the player's brain for the upgrade (of the nest when a nest
/// button opened the window, else of the building site) and leaves for the game window once it is done.
/// </summary>
public class UpgradeBuildingButton : Component, IInitializableUI
{
    public const string NullRefError = "Null ref: UpgradeBuildingButton";

    public IUiClickSound? UISound;
    /// <summary>Leaves the build window for the game window.</summary>
    public WindowChangeButton? cancelButton;
    public OpenBuildingWindowButton? openBuildWindowButton;
    public NestUpgradeButton[] nestUpgradeButtons = Array.Empty<NestUpgradeButton>();
    public bool isNestUpgrading;

    public void OnInitializeUI()
    {
        if (openBuildWindowButton != null) openBuildWindowButton.OpenBuildWindowEvent += () => isNestUpgrading = false;
        foreach (var b in nestUpgradeButtons)
            if (b != null) b.OpenBuildWindowEvent += () => isNestUpgrading = true;
        UiBinding.BindPlayer(OnPlayerSpawned);
    }

    private void OnPlayerSpawned(GameObject player)
    {
        var hole = player.GetComponent<PlayerHoleBuilder>();
        var nest = player.GetComponent<PlayerNestBuilder>();
        if (hole == null || nest == null)
        {
            Log.Error(NullRefError);
            return;
        }
        hole.UpgradeEvent += _ => Leave();
        nest.UpgradeNestEvent += _ => Leave();
    }

    private void Leave()
    {
        if (cancelButton != null) cancelButton.ChangeWindow();
    }

    public void UpgradeBuilding()
    {
        if (UiBinding.IsSet(UISound)) UISound!.PlayUIClick();
        if (isNestUpgrading) Brindle.Input.isNestUpgradePressed = true;
        else Brindle.Input.isUpgradePressed = true;
    }
}
