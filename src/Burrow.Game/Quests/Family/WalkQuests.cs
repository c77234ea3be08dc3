namespace Burrow.Game;

/// <summary>
/// A walk with a companion, shown as a percentage: the start keeps the designer's (or chain's) target as the
/// inner target and shows 100. The target is restored on completion and on a cancel alike, so the next
/// walk does not take 100 as its inner target.
/// </summary>
public abstract class WalkQuest : QuestBehaviour
{
    public const float ShownTarget = 100f;

    public float loveToStart = 0.7f;
    public float innerCurProgress;
    public float innerNeedProgress;
    private bool walking;


    protected override void StartQuest()
    {
        id = OwnId;
        CurProgress = 0f;
        innerCurProgress = 0f;
        innerNeedProgress = NeedProgress;
        NeedProgress = ShownTarget;
        walking = true;
        UpdateProgress();
    }

    protected override void CompleteProcessing() => RestoreTarget();

    public override void CancelProcessing() => RestoreTarget();

    private void RestoreTarget()
    {
        if (!walking) return;
        walking = false;
        NeedProgress = innerNeedProgress;
    }
}

/// <summary>Completes when the wife's love gained since the start reaches the inner target.</summary>
public class WalkWithWifeQuest : WalkQuest
{
    protected override QuestId OwnId => QuestId.WalkWithWife;

    public override bool CanStart(int needProgress)
        => Managers.family is { haveWife: true } f && f.maxWifeLove > 0f && f.curWifeLove / f.maxWifeLove < loveToStart;

    public override void EventProcessing(QuestEventType type, QuestEventArgs? args)
    {
        if (type != QuestEventType.AddWifeLove || args is not FloatQEA love) return;
        innerCurProgress += love.val;
        CurProgress = innerNeedProgress > 0f ? innerCurProgress / innerNeedProgress * ShownTarget : ShownTarget;
        UpdateProgress();
    }
}

/// <summary>
/// The child's love points count directly against 100; the child leaving home completes the walk whatever
/// its progress.
/// </summary>
public class WalkWithChildQuest : WalkQuest
{
    protected override QuestId OwnId => QuestId.WalkWithChild;

    public override bool CanStart(int needProgress)
        => Managers.family is { haveChild: true, haveWife: true } f && f.childStageLvl == 3
           && f.maxChildLove > 0f && f.curChildLove / f.maxChildLove < loveToStart;

    public override void EventProcessing(QuestEventType type, QuestEventArgs? args)
    {
        if (type == QuestEventType.AddChildLove && args is FloatQEA love)
        {
            CurProgress += love.val;
            UpdateProgress();
        }
        else if (type == QuestEventType.ReleaseChild) Complete();
    }
}
