using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The base of every single quest. The director (or a chain) starts it with two callbacks; the quest hears
/// the hub's events through <see cref="OnEvent"/>, reads the managers for its test and progress, and
/// completes only in <see cref="UpdateProgress"/>. With local progress on it completes on a drawn sub-goal
/// instead of its overall target. Nothing here is saved: every run begins from the designer's values.
/// </summary>
public abstract class QuestBehaviour : Component, IQuest
{
    public bool isForestQuest = true;
    public bool isHouseQuest = true;
    public QuestCategory category;
    /// <summary>The designer's value until the first start, which writes the class's own identifier.</summary>
    public QuestId id;
    public float _curProgress;
    public float _needProgress = 1f;
    public Action? _progressChangeEvent;
    public float _expForQuest = 100f;
    public bool _useLocalProgress;
    public float localProgressStartVal;
    public float localProgressEndVal;
    public float _curLocalProgress;
    public float _needLocalProgress;
    public Action? QuestCompleteCallback;
    public Action? QuestCancelCallback;
    public bool isCompleted;

    private bool missingReported;

    // ---------- IQuest ----------

    public bool IsForestQuest => isForestQuest;
    public bool IsHouseQuest => isHouseQuest;
    public QuestId Id => id;
    public QuestCategory Category => category;

    public float NeedProgress
    {
        get => _needProgress;
        set => _needProgress = value;
    }

    public Action? ProgressChangeEvent
    {
        get => _progressChangeEvent;
        set => _progressChangeEvent = value;
    }

    public float ExpForQuest => _expForQuest;
    public bool UseLocalProgress => _useLocalProgress;

    public virtual float CurProgress
    {
        get => MathF.Min(_curProgress, _needProgress);
        set => _curProgress = value;
    }

    /// <summary>The sub-goal's progress; with local progress off it is the overall progress.</summary>
    public virtual float CurLocalProgress
    {
        get
        {
            if (_useLocalProgress) return _curLocalProgress;
            _curLocalProgress = CurProgress;
            return _curLocalProgress;
        }
        set
        {
            if (!_useLocalProgress) CurProgress = value;
            _curLocalProgress = value;
        }
    }

    public float NeedLocalProgress
    {
        get
        {
            if (_useLocalProgress) return _needLocalProgress;
            _needLocalProgress = _needProgress;
            return _needLocalProgress;
        }
        set => _needLocalProgress = value;
    }

    public abstract bool CanStart(int needProgress);

    public void StartQuest(Action questCompleteCallback, Action questCancelCallback, int curNeedProgress)
    {
        if (curNeedProgress != -1) _needProgress = curNeedProgress;
        if (_useLocalProgress)
        {
            int r = Rng.Range((int)localProgressStartVal, (int)(localProgressEndVal + 1f));
            float remaining = _needProgress - CurProgress;
            _needLocalProgress = r <= 0 ? 1f : MathF.Min(remaining, r);
        }
        QuestCompleteCallback = questCompleteCallback;
        QuestCancelCallback = questCancelCallback;
        isCompleted = false;
        CurLocalProgress = 0f;
        StartQuest();
    }

    public void OnEvent(QuestEventType type, QuestEventArgs? args)
    {
        if (!isCompleted) EventProcessing(type, args);
    }

    /// <summary>Abandons the quest; its callbacks stay stored and its completed mark keeps its value.</summary>
    public void Cancel()
    {
        CancelProcessing();
        QuestCancelCallback?.Invoke();
    }

    // ---------- the class's own part ----------

    public abstract void CancelProcessing();

    /// <summary>The quest's reaction to one event (chains call it directly, bypassing the completed mark).</summary>
    public abstract void EventProcessing(QuestEventType type, QuestEventArgs? args);

    /// <summary>The class's own identifier, which its start writes into <see cref="id"/>.</summary>
    protected abstract QuestId OwnId { get; }

    /// <summary>The class's own identifier (the catalogue writes it as the placed object's value).</summary>
    internal QuestId ClassId => OwnId;

    /// <summary>The class's own start: writes its identifier and may set progress and target.</summary>
    protected abstract void StartQuest();

    /// <summary>Runs after completion.</summary>
    protected virtual void CompleteProcessing() { }

    /// <summary>The one place where a quest completes.</summary>
    protected void UpdateProgress()
    {
        _progressChangeEvent?.Invoke();
        float cur = CurLocalProgress;
        float need = NeedLocalProgress;
        if (cur < need) return;
        isCompleted = true;
        QuestCompleteCallback?.Invoke();
        QuestCompleteCallback = null;
        QuestCancelCallback = null;
        CompleteProcessing();
    }

    /// <summary>Sets the progress to the target and completes.</summary>
    protected void Complete()
    {
        CurProgress = NeedProgress;
        UpdateProgress();
    }

    /// <summary>The target a start test compares: the argument, or the quest's own when it is -1.</summary>
    protected float TargetOf(int needProgress) => needProgress == -1 ? _needProgress : needProgress;

    /// <summary>
    /// A record the quest needs and keeps. When the managers lack it the quest stays unstartable and says so
    /// once ("Null ref: " and the class name); it looks again at each use, so a record loaded later is found.
    /// </summary>
    protected T? Keep<T>(ref T? kept, Func<HolesManager, T?> find) where T : class
    {
        if (kept != null) return kept;
        var holes = Managers.holes;
        if (holes != null) kept = find(holes);
        if (kept == null) ReportMissing();
        return kept;
    }

    protected BuildingUpgradeState? KeepBuilding(ref BuildingUpgradeState? kept, ConstructionType type)
        => Keep(ref kept, h => h.GetBuildingState(type));

    protected StorageRes? KeepStock(ref StorageRes? kept, ItemType type) => Keep(ref kept, h => h.GetStorageRes(type));

    protected void ReportMissing()
    {
        if (missingReported) return;
        missingReported = true;
        Log.Error("Null ref: " + GetType().Name);
    }

    // ---------- what the catalogue's check asks of a class ----------

    /// <summary>The building records the quest reads.</summary>
    internal virtual IEnumerable<ConstructionType> NeededBuildings => [];

    /// <summary>The stock records the quest reads.</summary>
    internal virtual IEnumerable<ItemType> NeededStock => [];

    /// <summary>The heaps whose capacity bounds the target, and whether the target must stay below it.</summary>
    internal virtual (ItemType kinds, bool below)? TargetHeap => null;

    /// <summary>The largest target a start can set (a class that draws its own target answers its bound).</summary>
    internal virtual float LargestTarget(float target) => target;

    /// <summary>Whether the class's events move the sub-goal's progress.</summary>
    internal virtual bool AdvancesLocalProgress => false;

    /// <summary>A start test or a start that draws at random: unfit as a chain element.</summary>
    internal virtual bool IsRandom => false;
}
