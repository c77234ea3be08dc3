namespace Burrow.Game;

/// <summary>One saveable module: its owner, the names of the owner's fields it stores, and its load callback.</summary>
public sealed class LoadSaveUnit
{
    public IReadOnlyList<string> vars;
    public string saveName;
    public object classInst;
    public Action<bool> loadEvent;

    public LoadSaveUnit(IReadOnlyList<string> vars, string saveName, object classInst, Action<bool> loadEvent)
    {
        this.vars = vars;
        this.saveName = saveName;
        this.classInst = classInst;
        this.loadEvent = loadEvent;
    }
}
