using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Shows the cancel button when a timed action other than an attack starts, and hides it again when the
/// brain ends or undoes that action.
/// </summary>
public class CancelButton : Component, IInitializableUI
{
    public GameObject? button;

    public void OnInitializeUI()
    {
        if (button != null) button.SetActive(false);
        UiBinding.BindPlayer(OnPlayerSpawned);
    }

    private void OnPlayerSpawned(GameObject player)
    {
        var brain = player.GetComponent<PlayerBrain>();
        if (brain == null)
        {
            Log.Error("Null ref: CancelButton pb");
            return;
        }
        if (button != null) button.SetActive(false);
        brain.commandExecuteEvent += OnCommandExecute;
        brain.commandInterruptEvent += _ => { if (button != null) button.SetActive(false); };
    }

    private void OnCommandExecute(PlayerCommand command)
    {
        if (command.IsExecuting && command is not PlayerAttackCommand && button != null) button.SetActive(true);
    }
}
