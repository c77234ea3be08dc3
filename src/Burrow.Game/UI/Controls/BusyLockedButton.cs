using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// An action button that follows the brain's busy rule: while a command with an undoable interval runs
/// (eating, drinking, wrecking) it is not interactable; an attack or a dig does not lock it.
/// </summary>
public abstract class BusyLockedButton : Component, IInitializableUI
{
    public Button? button;
    public bool isCommandExecuting;

    /// <summary>The text logged when the player lacks what the button needs.</summary>
    protected abstract string MissingSourceError { get; }

    public virtual void OnInitializeUI()
    {
        if (button == null) button = GetComponentInChildren<Button>(includeInactive: true);
        UiBinding.BindPlayer(OnPlayerSpawned);
    }

    private void OnPlayerSpawned(GameObject player)
    {
        var brain = player.GetComponent<PlayerBrain>();
        if (brain == null || !TryBind(player))
        {
            Log.Error(MissingSourceError);
            return;
        }
        isCommandExecuting = false;
        brain.commandExecuteEvent += OnCommandExecute;
        brain.commandInterruptEvent += OnCommandInterrupt;
        Refresh();
    }

    /// <summary>Takes and subscribes to the player's other components; false when one is missing.</summary>
    protected virtual bool TryBind(GameObject player) => true;

    private void OnCommandExecute(PlayerCommand command)
    {
        if (!command.IsExecuting || !command.IsUndoable) return;
        isCommandExecuting = true;
        Refresh();
    }

    private void OnCommandInterrupt(PlayerCommand _)
    {
        isCommandExecuting = false;
        Refresh();
    }

    /// <summary>Sets the button's interactable state (and look) from the player's state.</summary>
    public abstract void Refresh();
}
