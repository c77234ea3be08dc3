using System.Collections;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The quest director: keeps one current quest, chooses it (the Important sequence first, then a chain that
/// can go on, then a drawn category), hands it the hub's quest events, grants its experience on completion
/// and drops it on a cancel or on a move to a side it is not meant for. Between two quests it waits a few
/// seconds of game time.
/// </summary>
/// <remarks>
/// Each start gets its own callbacks, and only those of the latest start are heeded, and only once: a
/// cancelled quest keeps its callbacks, so without this an idle chain element completing later would reward
/// whatever quest runs then.
/// </remarks>
public class QuestSpawner : Component
{
    /// <summary>The wait after a completion (a fixed value, unlike <see cref="pauseBetweenQuest"/>).</summary>
    public const float CompletePause = 3f;
    public const string NotFoundMessage = "QuestSpawner: Quest not finded";

    public GameObject? questsParent;
    public PlayerTeleporter? playerTP;
    public List<IQuest> questList = new();
    public List<IQuest> importantQuests = new();
    public IQuest? m_curQuest;
    public IQuest? prevQuest;
    public IQuest? curImportantQuest;

    public event Action<IQuest>? QuestStartEvent;
    public event Action<IQuest>? QuestCompleteEvent;
    public event Action<IQuest>? QuestCancelEvent;
    /// <summary>After each hub event: the current quest, empty when the event completed a single quest.</summary>
    public event Action<IQuest?>? QuestEvent;

    public float pauseBetweenQuest = 3f;
    public int checkCancelCount = 5;
    public float chainProgressCancel = 0.7f;
    public int curQuestCount;
    public bool isInited;
    public List<QuestCategoryChance> categoriesChances = new();

    private bool enabledOnce;
    private bool setUp;
    private int startCount;
    private int liveStart;
    private QuestManager? waitingManager;
    private PlayerManager? spawnSource;

    public IQuest? CurQuest => m_curQuest;

    public int CurSceneQuestCounter
    {
        get => Managers.quest != null ? Managers.quest.curSceneQuestCounter : 0;
        set { if (Managers.quest != null) Managers.quest.curSceneQuestCounter = value; }
    }

    private static bool PlayerInForest => Managers.player is { } pm && (pm.curLocation & pm.forestMask) != 0;

    // ---------- set-up ----------

    protected override void OnEnable()
    {
        if (enabledOnce) return;
        enabledOnce = true;
        var qm = Managers.quest;
        if (qm == null)
        {
            Log.Error("Null ref: QuestSpawner");
            return;
        }
        if (qm.isLoadingEnd) Init();
        else
        {
            waitingManager = qm;
            qm.DataLoadEvent += Init;
        }
    }

    public void Init()
    {
        if (waitingManager != null)
        {
            waitingManager.DataLoadEvent -= Init;
            waitingManager = null;
        }
        if (setUp) return;
        setUp = true;
        Brindle.Input.QuestEvent += OnQuestEvent;
        questList.Clear();
        importantQuests.Clear();
        if (questsParent != null) questList.AddRange(questsParent.GetComponentsInChildren<IQuest>());
        foreach (var q in questList)
            if (q.Category == QuestCategory.Important) importantQuests.Add(q);

        var pm = Managers.player;
        if (pm == null) return;
        // Subscribed even when a player exists already: every later spawn must rebind the teleporter.
        spawnSource = pm;
        pm.PlayerSpawnEvent += OnPlayerSpawned;
        if (pm.playerGO != null) OnPlayerSpawned(pm.playerGO);
    }

    protected override void OnDestroy()
    {
        if (waitingManager != null) waitingManager.DataLoadEvent -= Init;
        if (setUp) Brindle.Input.QuestEvent -= OnQuestEvent;
        if (spawnSource != null) spawnSource.PlayerSpawnEvent -= OnPlayerSpawned;
        BindTeleporter(null);
    }

    public void OnPlayerSpawned(GameObject player)
    {
        if (!isInited)
        {
            curImportantQuest = importantQuests.Count > 0 ? importantQuests[0] : null;
            StartTimer(pauseBetweenQuest, ChoiceQuest);
            isInited = true;
        }
        BindTeleporter(player.GetComponent<PlayerTeleporter>());
    }

    private void BindTeleporter(PlayerTeleporter? tp)
    {
        if (playerTP != null) playerTP.ChangeSceneEvent -= OnPlayerChangeScene;
        playerTP = tp;
        if (playerTP != null) playerTP.ChangeSceneEvent += OnPlayerChangeScene;
    }

    // ---------- each frame and each event ----------

    protected override void OnUpdate()
    {
        if (!Brindle.Input.IsQuestCancelPressed) return;
        Brindle.Input.IsQuestCancelPressed = false;
        CancelQuest();
    }

    public void CancelQuest() => m_curQuest?.Cancel();

    private void OnQuestEvent(QuestEventType type, QuestEventArgs? args)
    {
        if (m_curQuest == null) return;
        m_curQuest.OnEvent(type, args);
        QuestEvent?.Invoke(m_curQuest);
    }

    public void OnPlayerChangeScene(LocationType prevLoc, LocationType nextLoc)
    {
        var quest = m_curQuest;
        if (quest != null && quest.Category != QuestCategory.Important)
        {
            var pm = Managers.player;
            var forestMask = pm != null ? pm.forestMask : EnumMasks.ForestSide;
            bool allowed = (nextLoc & forestMask) != 0 ? quest.IsForestQuest : quest.IsHouseQuest;
            if (!allowed) CancelQuest();
        }
        CurSceneQuestCounter = 0;
    }

    // ---------- the choice ----------

    public void ChoiceQuest()
    {
        if (IsHaveImportantQuest())
        {
            prevQuest = m_curQuest;
            m_curQuest = curImportantQuest;
        }
        else
        {
            if (m_curQuest == null || !m_curQuest.CanStart(-1) || m_curQuest.Category == QuestCategory.Important)
            {
                m_curQuest = null;
                m_curQuest = NextValidQuest();
            }
            if (m_curQuest == null)
            {
                Log.Error(NotFoundMessage);
                StartTimer(CompletePause, ChoiceQuest);
                return;
            }
        }
        StartQuest(m_curQuest!);
    }

    private void StartQuest(IQuest quest)
    {
        int start = ++startCount;
        liveStart = start;
        quest.StartQuest(() => OnQuestComplete(start), () => OnQuestCancel(start), -1);
        // A chain that passed its test yet found no element would otherwise stay current with nothing running.
        if (quest is QuestChainBehaviour { startedElement: false })
        {
            if (liveStart == start) liveStart = 0;
            if (ReferenceEquals(m_curQuest, quest)) m_curQuest = null;
            StartTimer(CompletePause, ChoiceQuest);
            return;
        }
        QuestStartEvent?.Invoke(quest);
    }

    public bool IsHaveImportantQuest()
    {
        if (curImportantQuest == null) return false;
        int from = importantQuests.IndexOf(curImportantQuest);
        for (int i = Math.Max(from, 0); i < importantQuests.Count; i++)
        {
            if (!importantQuests[i].CanStart(-1)) continue;
            curImportantQuest = importantQuests[i];
            return true;
        }
        ResetImportantQuest();
        return false;
    }

    public void NextImportantQuest()
    {
        if (curImportantQuest == null)
        {
            ResetImportantQuest();
            return;
        }
        int i = importantQuests.IndexOf(curImportantQuest) + 1;
        curImportantQuest = i > 0 && i < importantQuests.Count ? importantQuests[i] : null;
    }

    public void ResetImportantQuest() => curImportantQuest = importantQuests.Count > 0 ? importantQuests[0] : null;

    public IQuest? NextValidQuest()
    {
        bool inForest = PlayerInForest;
        var rows = new List<QuestCategoryChance>(categoriesChances);
        var candidates = new List<IQuest>();
        while (rows.Count > 0)
        {
            var category = ChooseCategory(rows);
            candidates.Clear();
            foreach (var q in questList)
            {
                if (q.Category != category) continue;
                bool passes = inForest ? q.IsForestQuest || !q.IsHouseQuest : !q.IsForestQuest || q.IsHouseQuest;
                if (passes) candidates.Add(q);
            }
            while (candidates.Count > 0)
            {
                int i = Rng.Range(0, candidates.Count);
                if (candidates[i].CanStart(-1)) return candidates[i];
                candidates.RemoveAt(i);
            }
            int row = rows.FindIndex(r => r.category == category);
            // The fallback category may have no row left; removing nothing would draw it forever.
            if (row < 0) return null;
            rows.RemoveAt(row);
        }
        return null;
    }

    /// <summary>The weighted draw over the rows; a value on a shared bound goes to the earlier row.</summary>
    public static QuestCategory ChooseCategory(List<QuestCategoryChance> rows)
    {
        float sum = 0f;
        foreach (var r in rows) sum += r.chance;
        return ChooseCategory(rows, Rng.Range(0f, sum));
    }

    internal static QuestCategory ChooseCategory(List<QuestCategoryChance> rows, float r)
    {
        float a = 0f;
        foreach (var row in rows)
        {
            float b = a + row.chance;
            if (a <= r && r <= b) return row.category;
            a = b;
        }
        return QuestCategory.Building;
    }

    // ---------- the callbacks ----------

    private void OnQuestComplete(int start)
    {
        if (start != liveStart || m_curQuest == null) return;
        liveStart = 0;
        var quest = m_curQuest;
        QuestCompleteEvent?.Invoke(quest);
        if (Managers.player != null) Managers.player.levelingData.ExpGain(quest.ExpForQuest);
        if (quest is not QuestChainBehaviour) m_curQuest = null;
        CheckQuestChainCancel();
        CurSceneQuestCounter++;
        StartTimer(CompletePause, ChoiceQuest);
    }

    public void CheckQuestChainCancel()
    {
        if (curQuestCount >= checkCancelCount && m_curQuest is QuestChainBehaviour chain
            && chain.CurChainProgress / chain.NeedChainProgress <= chainProgressCancel)
        {
            curQuestCount = 0;
            var category = chain.Category;
            m_curQuest = null;
            MovePointerAfterDrop(category);
        }
        if (prevQuest != null && ReferenceEquals(prevQuest, m_curQuest)) curQuestCount++;
        else curQuestCount = 0;
    }

    private void OnQuestCancel(int start)
    {
        if (start != liveStart || m_curQuest == null) return;
        liveStart = 0;
        var quest = m_curQuest;
        QuestCancelEvent?.Invoke(quest);
        if (quest.Id is QuestId.VisitTheForest or QuestId.HouseEnter) CurSceneQuestCounter = 0;
        var category = quest.Category;
        m_curQuest = null;
        MovePointerAfterDrop(category);
        curQuestCount = 0;
        StartTimer(pauseBetweenQuest, ChoiceQuest);
    }

    /// <summary>A dropped Important quest moves the pointer past it; any other drop resets it.</summary>
    private void MovePointerAfterDrop(QuestCategory category)
    {
        if (category == QuestCategory.Important) NextImportantQuest();
        else ResetImportantQuest();
    }

    // ---------- waits ----------

    private void StartTimer(float duration, Action endAction)
    {
        if (GameObject.ActiveInHierarchy) StartRoutine(Timer(duration, endAction));
    }

    /// <summary>Waits <paramref name="duration"/> seconds of game time (still at time scale 0), then acts.</summary>
    private static IEnumerator Timer(float duration, Action endAction)
    {
        yield return new WaitSeconds(duration);
        endAction();
    }
}
