namespace Burrow.Game;

/// <summary>
/// The child's growth: experience within the current stage and the stage index. Only the first three
/// fields are saved; the stage table is the designer's and is attached again at every load.
/// </summary>
[SaveRecord]
public class ChildLevelingData
{
    public bool isInited;
    public float curExp;
    public int curStage;

    [NonSerialized] public List<ChildStage> childStages = new();

    public event Action? ExpGainEvent;
    public event Action? StageUpEvent;
    public event Action? ReleaseEvent;

    private static readonly ChildStage NoStage = new();

    public float CurExp => curExp;

    /// <summary>The row of the current stage (the last row if the index ever lies beyond the table).</summary>
    public ChildStage CurStage
    {
        get
        {
            if (childStages == null || childStages.Count == 0) return NoStage;
            return childStages[Math.Clamp(curStage, 0, childStages.Count - 1)];
        }
    }

    /// <summary>
    /// Adds experience (a negative amount counts as positive) within the current stage; completing a stage
    /// starts the next one at 0, and the surplus is lost. The child never grows past the table's last row.
    /// </summary>
    public void ExpGain(float amount)
    {
        if (!isInited)
        {
            Burrow.Engine.Log.Error("ChildLevelingData not inited");
            return;
        }
        float gain = MathF.Abs(amount);
        float old = curExp;
        float max = CurStage.maxExp;
        curExp = Math.Clamp(old + gain, 0f, MathF.Max(max, 0f));
        int rows = childStages == null ? 0 : childStages.Count;
        if (curExp >= max && curStage < rows - 1)
        {
            curExp = 0f;
            curStage++;
            StageUpEvent?.Invoke();
        }
        if (curExp != old) ExpGainEvent?.Invoke();
        if (curStage == 2) Brindle.Input.FireQuestEvent(QuestEventType.TeachChild, new FloatQEA(gain));
    }

    /// <summary>The grown child leaves home: growth and the child's love are reset and a new child can be made.</summary>
    public void Release()
    {
        curExp = 0f;
        curStage = 0;
        var family = Managers.family;
        if (family != null)
        {
            family.curChildLove = 0f;
            family.haveChild = false;
        }
        else Burrow.Engine.Log.Error("Nullref: ChildLevelingData");
        ReleaseEvent?.Invoke();
        Brindle.Input.FireQuestEvent(QuestEventType.ReleaseChild);
    }
}
