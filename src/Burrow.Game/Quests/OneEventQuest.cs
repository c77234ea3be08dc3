namespace Burrow.Game;

/// <summary>A quest that completes on one kind of event (whose record, where it matters, must fit).</summary>
public abstract class OneEventQuest : QuestBehaviour
{
    protected abstract QuestEventType CompletesOn { get; }

    /// <summary>Whether the event's record (possibly empty) completes the quest.</summary>
    protected virtual bool Accepts(QuestEventArgs? args) => true;

    protected override void StartQuest() => id = OwnId;

    public override void EventProcessing(QuestEventType type, QuestEventArgs? args)
    {
        if (type == CompletesOn && Accepts(args)) Complete();
    }

    public override void CancelProcessing() { }
}

/// <summary>A quest that adds one for each event of a kind.</summary>
public abstract class CountingQuest : QuestBehaviour
{
    protected abstract QuestEventType Counts { get; }

    protected override void StartQuest() => id = OwnId;

    public override void EventProcessing(QuestEventType type, QuestEventArgs? args)
    {
        if (type != Counts) return;
        CurProgress += 1f;
        UpdateProgress();
    }

    public override void CancelProcessing() { }
}
