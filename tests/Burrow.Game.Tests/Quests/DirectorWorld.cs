using Burrow.Engine;

namespace Burrow.Game.Tests.Quests;

/// <summary>The quest director over hand-made quests below its quest parent, with a log of its four events.</summary>
internal sealed class DirectorWorld : IDisposable
{
    public QuestWorld W { get; } = new();
    public GameObject Parent { get; } = new("Quests");
    public QuestSpawner D { get; private set; } = null!;
    public List<string> Events { get; } = new();

    public ManagersWorld M => W.M;

    public FakeQuest Quest(string name, QuestCategory category, bool forest = true, bool house = true)
    {
        var q = new GameObject(name, Parent.Transform).AddComponent<FakeQuest>();
        q.category = category;
        q.isForestQuest = forest;
        q.isHouseQuest = house;
        return q;
    }

    public QuestChainBehaviour Chain(string name, QuestCategory category, params FakeQuest[] elements)
    {
        var chain = new GameObject(name, Parent.Transform).AddComponent<QuestChainBehaviour>();
        chain._category = category;
        foreach (var e in elements)
        {
            e.Transform.SetParent(null, false); // elements live outside the quest parent
            chain.questChain.Add(new(e, 1));
        }
        return chain;
    }

    /// <summary>A free-standing element quest (not offered by itself).</summary>
    public FakeQuest Element(string name) => new GameObject(name).AddComponent<FakeQuest>();

    /// <summary>Creates the director over the quests made so far, with the given category weights.</summary>
    public QuestSpawner Begin(params (QuestCategory category, float chance)[] weights)
    {
        using (M.Runtime.SuspendLifecycle())
        {
            D = new GameObject("Director").AddComponent<QuestSpawner>();
            D.questsParent = Parent;
            foreach (var (c, ch) in weights) D.categoriesChances.Add(new QuestCategoryChance(c, ch));
        }
        D.QuestStartEvent += q => Events.Add("start " + NameOf(q));
        D.QuestCompleteEvent += q => Events.Add("complete " + NameOf(q));
        D.QuestCancelEvent += q => Events.Add("cancel " + NameOf(q));
        return D;
    }

    public static string NameOf(IQuest? q) => q is Component c ? c.GameObject.Name : "none";

    public string Current => NameOf(D.CurQuest);

    /// <summary>Spawns a player (with a teleporter) the way the player's brain announces it.</summary>
    public GameObject Spawn()
    {
        var go = new GameObject("Player");
        go.AddComponent<PlayerTeleporter>();
        Messenger.Broadcast(Brindle.GameEvent.PLAYER_SPAWNED, go);
        return go;
    }

    /// <summary>Runs the given seconds of game time, and one frame more.</summary>
    public void Wait(float seconds) => M.Host.Step((int)MathF.Ceiling(seconds / M.Host.FrameTime) + 1);

    public string? LastEvent => Events.Count == 0 ? null : Events[^1];

    public void Dispose() => W.Dispose();
}
