namespace Burrow.Game;

/// <summary>
/// A player action run through the brain's single command slot. A command with an execute interval
/// holds the slot (the brain is busy) until the interval has run out or the command is undone.
/// </summary>
public class PlayerCommand
{
    public float executeCooldown;
    public float executeInterval;
    public bool isExecute;
    protected bool isUndoable;

    public event Action? executeEvent;
    public event Action? undoEvent;

    public float ExecuteInterval => executeInterval;
    public bool IsExecuting => isExecute;
    public bool IsUndoable => isUndoable;

    /// <summary>Writing also restarts the interval count.</summary>
    public bool isExecuting
    {
        get => isExecute;
        set { isExecute = value; executeCooldown = 0f; }
    }

    public virtual bool TryExecute() => false;
    public virtual bool TryUndo() => false;

    protected void OnExecute()
    {
        if (executeInterval > 0f)
        {
            isExecute = true;
            executeCooldown = 0f;
        }
        executeEvent?.Invoke();
    }

    protected void OnUndo()
    {
        if (isExecute)
        {
            isExecute = false;
            executeCooldown = 0f;
        }
        undoEvent?.Invoke();
    }

    /// <summary>The undo shape: only while executing, and only when the undo action succeeds.</summary>
    protected bool Undo(Func<bool> action)
    {
        if (!isExecute || !action()) return false;
        OnUndo();
        return true;
    }

    /// <summary>The usual shape: when the guard holds and the action succeeds, execute.</summary>
    protected bool Run(bool guard, Func<bool> action)
    {
        if (!guard || !action()) return false;
        OnExecute();
        return true;
    }
}
