using Burrow.Engine;

namespace Burrow.Game.Tests.Quests;

/// <summary>A quest whose test, target and completion the test sets by hand.</summary>
public class FakeQuest : QuestBehaviour
{
    public bool canStart = true;
    /// <summary>How many more start tests answer <see cref="canStart"/>; later ones answer false.</summary>
    public int testsLeft = int.MaxValue;
    public int starts;
    public int events;
    /// <summary>Completes inside the class start when set.</summary>
    public bool completeAtStart;

    protected override QuestId OwnId => id;

    public override bool CanStart(int needProgress) => canStart && testsLeft-- > 0;

    protected override void StartQuest()
    {
        starts++;
        if (completeAtStart) Finish();
    }

    public override void EventProcessing(QuestEventType type, QuestEventArgs? args)
    {
        events++;
        if (type == QuestEventType.GoldCheese) Finish();
        else if (type == QuestEventType.AddItem)
        {
            CurLocalProgress += 1f;
            UpdateProgress();
        }
    }

    public override void CancelProcessing() { }

    public void Finish()
    {
        CurLocalProgress = NeedLocalProgress;
        UpdateProgress();
    }
}

/// <summary>The game's managers of a new game, with helpers to build quests and run them outside the director.</summary>
internal sealed class QuestWorld : IDisposable
{
    public ManagersWorld M { get; } = new();
    public int Completes { get; private set; }
    public int Cancels { get; private set; }

    public QuestWorld()
    {
        M.Host.FrameTime = 0.1f;
        Rng.Seed(18);
    }

    public PlayerManager Player => M.Player;
    public HolesManager Holes => M.Holes;
    public FamilyManager Family => M.Family;
    public IEnumerable<string> Errors => M.LogLines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message);

    public T Add<T>(string name = "Quest", float target = 1f, Action<T>? set = null) where T : QuestBehaviour, new()
    {
        var q = new GameObject(name).AddComponent<T>();
        q._needProgress = target;
        set?.Invoke(q);
        return q;
    }

    /// <summary>Starts the quest as the director does, counting its callbacks here.</summary>
    public void Start(IQuest quest, int target = -1) => quest.StartQuest(() => Completes++, () => Cancels++, target);

    public void Level(int level) => Player.levelingData.curLevel = level;

    public void Building(ConstructionType type, int level) => M.Building(type).curUpgrade = level;

    public void Dispose() => M.Dispose();
}
