namespace Burrow.Game;

/// <summary>
/// A bar of the summoned child at one growth stage. The child record outlives scenes, so its events are
/// taken once, when the family has loaded, and given back when the bar is destroyed.
/// </summary>
public abstract class ChildBar : FollowerBar, IWindowChild
{
    private ChildLevelingData? record;

    protected abstract int Stage { get; }

    protected override bool IsShown => famContr != null && famContr.isChildSummoned && Family != null && Family.childStageLvl == Stage;

    public override void OnInitializeUI()
    {
        base.OnInitializeUI();
        if (Family != null) UiBinding.WhenLoaded(Family, TakeRecord);
    }

    private void TakeRecord()
    {
        if (Family == null) return;
        record = Family.childLevelingData;
        Subscribe(record, true);
    }

    /// <summary>Adds (or removes) the bar's handlers on the child record.</summary>
    protected virtual void Subscribe(ChildLevelingData data, bool add)
    {
        if (add) data.StageUpEvent += UpdateBar;
        else data.StageUpEvent -= UpdateBar;
    }

    public void WindowChangeState(bool enabled)
    {
        if (enabled) bar.SetValueInstant(Fraction);
    }

    protected override void OnDestroy()
    {
        if (record is not null) Subscribe(record, false);
        record = null;
    }
}
