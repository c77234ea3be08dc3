namespace Burrow.Game;

/// <summary>Counts feedings; a feeding after the child has reached stage 2 completes it at once.</summary>
public class FeedChildQuest : QuestBehaviour
{
    protected override QuestId OwnId => QuestId.FeedChild;
    public override bool CanStart(int needProgress) => Managers.family is { haveChild: true } f && f.childStageLvl == 1;

    protected override void StartQuest()
    {
        id = OwnId;
        CurProgress = 0f;
    }

    public override void EventProcessing(QuestEventType type, QuestEventArgs? args)
    {
        if (type != QuestEventType.FeedChild) return;
        if (QuestReads.ChildStage == 2) CurProgress = NeedProgress;
        else CurProgress += 1f;
        UpdateProgress();
    }

    public override void CancelProcessing() { }
}

/// <summary>
/// Adds the experience the child gains at stage 2. The child reaching stage 3 completes it on any event,
/// since no TeachChild event is raised once the child has grown.
/// </summary>
public class TeachChildQuest : QuestBehaviour
{
    protected override QuestId OwnId => QuestId.TeachChild;
    public override bool CanStart(int needProgress) => QuestReads.ChildStage == 2;

    protected override void StartQuest() => id = OwnId;

    public override void EventProcessing(QuestEventType type, QuestEventArgs? args)
    {
        if (QuestReads.ChildStage == 3)
        {
            Complete();
            return;
        }
        if (type != QuestEventType.TeachChild || args is not FloatQEA gain) return;
        CurProgress += gain.val;
        UpdateProgress();
    }

    public override void CancelProcessing() { }
}
