using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// A chain of quests offered as one: each start runs one element (a random startable element with local
/// progress first, else the first startable one) with the director's callbacks, so each element reports
/// straight to the director while the chain stays current. Every unfinished element hears the events.
/// </summary>
public class QuestChainBehaviour : Component, IQuest
{
    /// <summary>One step of a chain: the quest and the target the chain gives it.</summary>
    public class QuestChainElem
    {
        public QuestBehaviour quest = null!;
        public int needProgress = 1;

        public QuestChainElem() { }

        public QuestChainElem(QuestBehaviour quest, int needProgress)
        {
            this.quest = quest;
            this.needProgress = needProgress;
        }
    }

    public bool isForestQC = true;
    public bool isHouseQC = true;
    public QuestCategory _category;
    public List<QuestChainElem> questChain = new();
    public QuestChainElem? curQuestElem;
    /// <summary>Kept for the interface; the chain never raises it.</summary>
    public Action? _progressChangeEvent;
    public List<QuestChainElem> localQuests = new();

    /// <summary>Whether the last <see cref="StartQuest"/> found an element to start.</summary>
    internal bool startedElement;

    public virtual bool IsForestQuest => isForestQC;
    public virtual bool IsHouseQuest => isHouseQC;
    public virtual QuestCategory Category => _category;

    /// <summary>The element quest started last, or the first element's before any start (an empty chain has none).</summary>
    public virtual QuestId Id
    {
        get
        {
            if (curQuestElem != null) return curQuestElem.quest.Id;
            // No quest uses FrostCheese, so an empty chain never passes for one of the director's crossings.
            return questChain.Count > 0 ? questChain[0].quest.Id : QuestId.FrostCheese;
        }
    }

    public virtual float CurProgress
    {
        get
        {
            if (curQuestElem == null) return 0f;
            float sum = 0f;
            foreach (var e in questChain) sum += Math.Clamp(e.quest.CurProgress, 0f, e.needProgress);
            return sum;
        }
    }

    public virtual float NeedProgress => curQuestElem == null ? 1f : SumNeed();
    public virtual float CurLocalProgress => curQuestElem == null ? 0f : curQuestElem.quest.CurLocalProgress;
    public virtual float NeedLocalProgress => curQuestElem == null ? 1f : curQuestElem.quest.NeedLocalProgress;

    public virtual Action? ProgressChangeEvent
    {
        get => _progressChangeEvent;
        set => _progressChangeEvent = value;
    }

    /// <summary>The reward of the element started last; 0 before the first start.</summary>
    public virtual float ExpForQuest => curQuestElem == null ? 0f : curQuestElem.quest._expForQuest;

    public QuestBehaviour? CurQuest => curQuestElem?.quest;
    public int CurQuestInd => curQuestElem == null ? 0 : Math.Max(0, questChain.IndexOf(curQuestElem));

    public float CurChainProgress
    {
        get
        {
            if (curQuestElem == null) return 0f;
            float sum = 0f;
            foreach (var e in questChain) sum += e.quest.CurProgress;
            return sum;
        }
    }

    public float NeedChainProgress => curQuestElem == null ? 1f : SumNeed();

    private float SumNeed()
    {
        float sum = 0f;
        foreach (var e in questChain) sum += e.needProgress;
        return sum;
    }

    /// <summary>The argument is ignored: the chain can start when an element can and the chain's own test holds.</summary>
    public virtual bool CanStart(int needProgress) => IsChainValid();

    public bool IsChainValid()
    {
        foreach (var e in questChain)
            if (e.quest.CanStart(e.needProgress)) return ChainValidTest();
        return false;
    }

    /// <summary>The last element's quest can start on its own target.</summary>
    public virtual bool ChainValidTest() => questChain.Count > 0 && questChain[^1].quest.CanStart(-1);

    /// <summary>Starts one element with the director's callbacks; the director's target is ignored.</summary>
    public virtual void StartQuest(Action questCompleteCallback, Action questCancelCallback, int curNeedProgress)
    {
        startedElement = false;
        localQuests.Clear();
        foreach (var e in questChain)
            if (e.quest.CanStart(e.needProgress) && e.quest.UseLocalProgress) localQuests.Add(e);

        QuestChainElem? pick = null;
        if (localQuests.Count > 0) pick = localQuests[Rng.Range(0, localQuests.Count)];
        else
        {
            foreach (var e in questChain)
            {
                if (!e.quest.CanStart(e.needProgress)) continue;
                pick = e;
                break;
            }
        }
        if (pick == null) return;
        curQuestElem = pick;
        startedElement = true;
        pick.quest.StartQuest(questCompleteCallback, questCancelCallback, pick.needProgress);
    }

    /// <summary>Every element that has not completed hears the event, the running one among them.</summary>
    public virtual void OnEvent(QuestEventType type, QuestEventArgs? args)
    {
        for (int i = 0; i < questChain.Count; i++)
        {
            var quest = questChain[i].quest;
            if (!quest.isCompleted) quest.EventProcessing(type, args);
        }
    }

    public virtual void Cancel()
    {
        if (curQuestElem == null) return;
        var quest = curQuestElem.quest;
        quest.CancelProcessing();
        quest.QuestCancelCallback?.Invoke();
    }
}
