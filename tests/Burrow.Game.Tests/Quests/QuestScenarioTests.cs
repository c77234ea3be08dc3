using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Burrow.Game.Tests.Player;
using Xunit;

namespace Burrow.Game.Tests.Quests;

/// <summary>
/// A new game in the summer forest played through the hub: the burrow tour, the forest nest offered and
/// cancelled, a collecting quest done by depositing food, hunger satisfied by eating, and the move to the
/// house cancelling a forest-only quest.
/// </summary>
public class QuestScenarioTests
{
    private const int Seed = 2;

    private sealed class Watch
    {
        public readonly List<string> Events = new();
        public readonly List<(string quest, float gained)> Rewards = new();
        public float SpawnTime = -1f, FirstStartTime = -1f;
        private float expBefore;

        public Watch(QuestSpawner d)
        {
            d.QuestStartEvent += q =>
            {
                Events.Add("start " + Name(q));
                if (FirstStartTime < 0f) FirstStartTime = Time.TimeSinceStart;
            };
            d.QuestCompleteEvent += q =>
            {
                Events.Add("complete " + Name(q));
                expBefore = TotalExp();
                var name = Name(q);
                // The reward follows the event inside the same call; read it on the next event of the hub.
                Managers.player.levelingData.ExpGainEvent += Once;
                void Once()
                {
                    Managers.player.levelingData.ExpGainEvent -= Once;
                    Rewards.Add((name, TotalExp() - expBefore));
                }
            };
            d.QuestCancelEvent += q => Events.Add("cancel " + Name(q));
        }

        /// <summary>A chain reads as its running element.</summary>
        public static string Name(IQuest q) => q is QuestChainBehaviour c && c.CurQuest != null
            ? c.GetType().Name + "/" + c.CurQuest.GetType().Name
            : q.GetType().Name;
    }

    private static float TotalExp()
    {
        var l = Managers.player.levelingData;
        float sum = l.curExp;
        for (int level = 1; level < l.curLevel; level++) sum += l.FindRange(level)!.exp;
        return sum;
    }

    private static QuestSpawner Director => Managers.quest.questSpawner!;

    private static bool WaitForStart(GameTestWorld world, Watch watch, int startsBefore)
        => world.Host.StepUntil(() => Starts(watch) > startsBefore, 400);

    private static int Starts(Watch w) => w.Events.Count(e => e.StartsWith("start"));

    /// <summary>Cancels each quest offered (as the player may) until one the player wants comes.</summary>
    private static IQuest CancelUntil(GameTestWorld world, Watch watch, Func<IQuest, bool> wanted)
    {
        for (int i = 0; i < 20; i++)
        {
            Assert.True(WaitForStart(world, watch, Starts(watch)));
            var q = Director.CurQuest!;
            if (wanted(q)) return q;
            Brindle.Input.IsQuestCancelPressed = true;
            world.Step();
        }
        throw new Xunit.Sdk.XunitException("the wanted quest never came");
    }

    /// <summary>Puts a food piece at the mouse's mouth, picks it (E) and deposits it (E) in the storage room.</summary>
    private static void Deposit(GameTestWorld world, ItemType type)
    {
        var t = PlayDriver.Player.Transform;
        ItemTemplates.Build(type, t.Position + t.Forward * 0.9f);
        world.Step(2);
        var picker = PlayDriver.Player.GetComponent<PlayerPicker>()!;
        PlayDriver.Press(world.Host, Key.E);
        Assert.True(picker.IsItemPicked, "the mouse picks the " + type);
        PlayDriver.Press(world.Host, Key.E);
        Assert.False(picker.IsItemPicked, "the mouse deposits the " + type);
        world.Step(20); // the brain's busy interval
    }

    [Fact]
    public void Quests_follow_a_new_game_from_the_burrow_tour_to_the_move_into_the_house()
    {
        using var world = new GameTestWorld();
        Rng.Seed(Seed);
        Watch watch = null!;
        PlayDriver.PlayFromMenu(world.Runtime, world.Host, atMenu: () =>
        {
            watch = new Watch(Director);
            Managers.player.PlayerSpawnEvent += _ => { if (watch.SpawnTime < 0f) watch.SpawnTime = Time.TimeSinceStart; };
        });
        Assert.Equal(ForestScene.Summer, Scenes.ActiveName);

        // The tour of the burrow starts 3 s after the spawn.
        Assert.True(WaitForStart(world, watch, 0));
        Assert.InRange(watch.FirstStartTime - watch.SpawnTime, 3f, 3.1f);
        var tour = Assert.IsType<ForestHoleExploreQC>(Director.CurQuest);
        Assert.IsType<ForestHoleEnterQuest>(tour.CurQuest);

        var entrance = GameObject.FindWithTag("HoleEnter")!.Transform.Position;
        Assert.True(PlayDriver.WalkTo(world.Host, entrance), "the mouse reaches the burrow entrance");
        world.Step(3);
        PlayDriver.Press(world.Host, Key.T);
        Assert.Equal(LocationType.ForestHole_Lobby, Managers.player.curLocation);
        Assert.Equal("complete ForestHoleExploreQC/ForestHoleEnterQuest", watch.Events[^1]);

        Assert.True(WaitForStart(world, watch, 1));
        Assert.IsType<ForestHoleStorageQuest>(tour.CurQuest);
        PlayDriver.Pass(world.Host, "To Storage");
        Assert.Equal(LocationType.ForestHole_Storage, Managers.player.curLocation);
        Assert.Equal("complete ForestHoleExploreQC/ForestHoleStorageQuest", watch.Events[^1]);

        Assert.True(WaitForStart(world, watch, 2));
        Assert.IsType<ForestHoleNestQuest>(tour.CurQuest);
        PlayDriver.Pass(world.Host, "To Lobby (storage)");
        PlayDriver.Pass(world.Host, "To Bedroom");
        Assert.Equal(LocationType.ForestHole_Bedroom, Managers.player.curLocation);
        Assert.Equal("complete ForestHoleExploreQC/ForestHoleNestQuest", watch.Events[^1]);
        world.Step();
        Assert.Equal(3, watch.Rewards.Count);
        Assert.All(watch.Rewards, r => Assert.True(r.gained > 0f, r.quest));

        // The forest nest comes next; the cancel button's flag drops it.
        Assert.True(WaitForStart(world, watch, 3));
        Assert.IsType<BuildForestNestQuest>(Director.CurQuest);
        Brindle.Input.IsQuestCancelPressed = true;
        world.Step();
        Assert.Equal("cancel BuildForestNestQuest", watch.Events[^1]);
        Assert.Null(Director.CurQuest);

        // The seeded draw offers a collecting quest (what else it offers first, the player cancels, the
        // forest nest included); food deposited in the storage room completes it.
        var collect = CancelUntil(world, watch, q => q is CollectCornQuest or CollectBerriesQuest or CollectMushroomQuest or CollectFoodQuest);
        Assert.Equal(QuestCategory.Collecting, collect.Category);
        var food = collect switch
        {
            CollectBerriesQuest => ItemType.Berry,
            CollectMushroomQuest => ItemType.MushroomGood,
            _ => ItemType.Corn,
        };
        PlayDriver.Pass(world.Host, "To Lobby (bedroom)");
        PlayDriver.Pass(world.Host, "To Storage");
        int completes = watch.Events.Count(e => e.StartsWith("complete"));
        for (int i = 0; i < 12 && watch.Events.Count(e => e.StartsWith("complete")) == completes; i++) Deposit(world, food);
        Assert.Equal("complete " + collect.GetType().Name, watch.Events[^1]);

        // Hunger, and some corn to eat: SatisfyHunger comes next and eating from the heap (R) completes it.
        int startsBefore = Starts(watch);
        var eater = PlayDriver.Player.GetComponent<PlayerEater>()!;
        eater.SatietyChange(0.18f * eater._maxSatiety - eater.CurSatiety);
        for (int i = 0; i < 4; i++) Deposit(world, ItemType.Corn);
        Assert.True(WaitForStart(world, watch, startsBefore));
        Assert.IsType<SatisfyHungerQuest>(Director.CurQuest);
        var heap = GameObject.Find("Heap " + ItemType.Corn)!.Transform.Position;
        Assert.True(PlayDriver.WalkTo(world.Host, heap, within: 1.5f), "the mouse reaches the corn heap");
        world.Step(3);
        Assert.True(eater.CanEatFromHeap(), "the mouse stands at a food heap");
        for (int i = 0; i < 8 && Director.CurQuest is SatisfyHungerQuest; i++)
        {
            PlayDriver.Press(world.Host, Key.R);
            world.Step(60);
        }
        Assert.Equal("complete SatisfyHungerQuest", watch.Events.Last(e => e.StartsWith("complete")));
        Assert.True(Managers.player.curSatietyPercent >= 0.8f);

        // The player cancels what it does not want until a forest-only quest of the draw comes (the forest
        // nest is offered again first); the move to the house cancels that one and resets the scene counter.
        var forestOnly = CancelUntil(world, watch, q => q.Category != QuestCategory.Important && q.IsForestQuest && !q.IsHouseQuest);
        Assert.True(Managers.quest.curSceneQuestCounter >= 5);
        PlayDriver.Pass(world.Host, "To Lobby (storage)");
        PlayDriver.Pass(world.Host, "HoleExit");
        var spot = ForestGeography.OnGround(ForestGeography.CottageDoorSpot);
        Assert.True(PlayDriver.WalkTo(world.Host, spot, within: 1.0f, maxFrames: 6000), "the mouse reaches the cottage's mouse hole");
        world.Step(3);
        PlayDriver.Press(world.Host, Key.G);
        Assert.Equal("cancel " + Watch.Name(forestOnly), watch.Events[^1]);
        Assert.Equal(0, Managers.quest.curSceneQuestCounter);
        Assert.True(PlayDriver.WaitForPlayer(world.Host, 200));
        Assert.Equal(HouseScene.Name, Scenes.ActiveName);
        Assert.Same(PlayDriver.Player.GetComponent<PlayerTeleporter>(), Director.playerTP);

        Assert.DoesNotContain(world.LogLines, l => l.Level == LogLevel.Exception);
        // Only the new game's missing save and the player components still to come are reported.
        Assert.All(world.Errors, e => Assert.True(e == "save not found" || StillToCome.IsExpected(e), e));
    }
}
