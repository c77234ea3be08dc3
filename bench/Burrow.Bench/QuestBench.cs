using BenchmarkDotNet.Attributes;
using Burrow.Engine;
using Burrow.Game;
using Burrow.Game.Content;

namespace Burrow.Bench;

/// <summary>
/// The shipped quest catalogue under its director: one hub event handed to the current chain (the storage
/// upgrade's, whose four elements all hear it; a spend, which re-tests progress without completing), and one
/// category draw over the whole catalogue.
/// </summary>
[MemoryDiagnoser]
public class QuestBench
{
    private QuestSpawner director = null!;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        var managers = new GameObject(Managers.ObjectName);
        Managers.player = managers.AddComponent<PlayerManager>();
        Managers.items = managers.AddComponent<ItemsManager>();
        Managers.holes = managers.AddComponent<HolesManager>();
        Managers.family = managers.AddComponent<FamilyManager>();
        Managers.quest = managers.AddComponent<QuestManager>();
        StartSceneTuning.Apply(managers);
        Managers.player.enableLoadSave = Managers.items.enableLoadSave = Managers.holes.enableLoadSave = false;
        Managers.family.enableLoadSave = Managers.quest.enableLoadSave = false;
        Managers.player.Init();
        Managers.items.Init();
        Managers.holes.Init();
        Managers.family.Init();
        Managers.quest.Init();

        director = QuestCatalogue.Place(new GameObject(GameContent.RootObjectName), Managers.holes, Managers.quest);
        var chain = director.questList.OfType<RemasterBuildQC>().Single();
        director.m_curQuest = chain;
        chain.StartQuest(() => { }, () => { }, -1);
    }

    [Benchmark]
    public void HubEventToCurrentChain() => Burrow.Game.Brindle.Input.FireQuestEvent(QuestEventType.SpendItem);

    [Benchmark]
    public IQuest? NextValidQuest() => director.NextValidQuest();
}
