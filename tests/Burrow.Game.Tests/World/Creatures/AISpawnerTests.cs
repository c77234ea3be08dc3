/*
 * Runs the creature spawner over small hand-made bands, habitats and templates, and reads its
 * counts, pools and timer. The Spawner helper wires everything and steps one frame, so a test
 * receives a spawner that has started and chosen its band. A player level that matters must be set
 * through Level before that. Tests then call SpawnAttempt for an immediate attempt, or step the
 * world to watch the timer. A habitat is banned for a while after use, so tests that place more
 * than one creature supply several dens.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>The creature spawner: bands, cadence, type and habitat choice, pooling and the counts.</summary>
public sealed class AISpawnerTests : IDisposable
{
    private readonly CreatureWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The mix pairs a type with its own cap, apart from the band's least and most. Without a mix
    /// the band has no allocations, which is enough where only the choice of band is checked.
    /// </summary>
    private static AIBalance Band(int min, int max, int least, int most, params (AIType type, int max)[] mix)
    {
        var band = new AIBalance { minPlayerLvl = min, maxPlayerLvl = max, minAICount = least, maxAICount = most };
        foreach (var (t, m) in mix) band.aiList.Add(new AIAllocation(t, m));
        return band;
    }

    /// <summary>A plain creature with the brain's defaults, as a template.</summary>
    private static Func<GameObject> Template(AIType type) => () =>
    {
        // Runs at each call of the returned delegate, so each call builds a separate object.
        var go = new GameObject(type.ToString());
        go.AddComponent<AIBrain>().type = type;
        go.AddComponent<AISpawnInfo>();
        go.AddComponent<DamageTaker>();
        go.AddComponent<NavAgent>();
        return go;
    };

    private AISpawner Spawner(List<AIBalance> bands, params Habitat[] habitats)
    {
        var group = new GameObject("Habitats").Transform;
        // The spawner is given only the parent, so the habitats must be its children before the
        // first frame.
        foreach (var h in habitats) h.Transform.SetParent(group);
        var go = new GameObject("AISpawner");
        var spawner = go.AddComponent<AISpawner>();
        spawner.habitatsParent = group;
        spawner.objectPool = new GameObject("Pool", go.Transform).Transform;
        spawner.nextSpawnInterval = 20f;
        spawner.aiBalance = bands;
        // Cat has no template here, and the test for a missing template relies on that.
        foreach (var t in new[] { AIType.Spider, AIType.Mouse, AIType.Badger })
            spawner.aiPrefabs.Add(new AIPrefab { type = t, gameObjects = { Template(t) } });
        // The spawner starts in this frame, so its fields must all be set by now.
        world.Step();
        return spawner;
    }

    /// <summary>
    /// The third zone lies at z 16, the other two at z 10. For a player far off on the negative z
    /// side the third is the farthest, which the reuse test counts on.
    /// </summary>
    private static Habitat Den(string name, float x, params AIType[] types) =>
        CreatureWorld.Habitat(name, types, 4f, new Vector3(x, 0.5f, 10f), new Vector3(x + 5f, 0.5f, 10f), new Vector3(x, 0.5f, 16f));

    private void Level(int level) => world.W.M.Player.levelingData.curLevel = level;

    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 1)]
    [InlineData(99, 2)] // above every band: the last
    public void The_band_is_the_first_holding_the_level_and_the_last_above_them_all(int level, int expected)
    {
        Level(level);
        var bands = new List<AIBalance> { Band(1, 3, 0, 1), Band(4, 8, 0, 1), Band(9, 20, 0, 1) };
        var spawner = Spawner(bands, Den("Den", 0f, AIType.Spider));
        Assert.Same(bands[expected], spawner.curAIBalance);
    }

    [Fact]
    public void A_band_is_never_left_for_a_lower_one_and_its_counts_already_hold_the_living()
    {
        Level(5);
        var bands = new List<AIBalance> { Band(1, 3, 0, 4, (AIType.Spider, 3)), Band(4, 8, 0, 4, (AIType.Spider, 1)) };
        var spawner = Spawner(bands, Den("A", -30f, AIType.Spider), Den("B", 0f, AIType.Spider), Den("C", 30f, AIType.Spider));
        Assert.Same(bands[1], spawner.curAIBalance);
        // The spawner started on the second band for level 5. The lower one is put in by hand
        // because its cap of 3 lets two spiders in, where the second allows one.
        spawner.curAIBalance = bands[0];
        spawner.SpawnAttempt();
        spawner.SpawnAttempt();
        Assert.Equal(2, bands[0].aiList[0].curCount);
        // Both bands count each placement, not just the current one. That is how the second can
        // stand at 2 over a cap of 1.
        Assert.Equal(2, bands[1].aiList[0].curCount);

        // Level 5 is above the first band: the second is taken, and it is already over its one spider.
        spawner.BalanceCheck();
        Assert.Same(bands[1], spawner.curAIBalance);
        // Level 2 fits the first band again, yet the check keeps the second. With its only type
        // over the cap, no type is left to choose.
        Level(2);
        spawner.BalanceCheck();
        Assert.Same(bands[1], spawner.curAIBalance);
        Assert.Equal(AIType.None, spawner.ChooseType());
    }

    [Fact]
    public void With_every_allocation_full_nothing_is_placed_until_a_take_back_frees_a_slot_for_the_next_frame()
    {
        // There are two dens so that a ban on the first can't be what holds the second creature
        // back; only the cap of 1 can.
        var spawner = Spawner([Band(1, 100, 0, 1, (AIType.Spider, 1))], Den("A", -30f, AIType.Spider), Den("B", 30f, AIType.Spider));
        spawner.SpawnAttempt();
        Assert.Equal(1, spawner.BusyCount);
        world.Seconds(25f);
        Assert.Equal(1, spawner.BusyCount);
        // After 25 seconds, longer than the 20-second interval, the timer rests at its full value
        // instead of starting over. That is why a freed slot is filled in the very next frame.
        Assert.Equal(spawner.nextSpawnInterval, spawner.nextSpawnCooldown, 3);

        var creature = spawner.busyObjs.Keys.Single();
        creature.Unspawn();
        Assert.Equal(0, spawner.BusyCount);
        world.Step();
        Assert.Equal(1, spawner.BusyCount);
    }

    [Fact]
    public void Below_the_least_count_attempts_come_every_0_8_seconds()
    {
        var spawner = Spawner([Band(1, 100, 3, 5, (AIType.Spider, 5))],
            Den("A", -40f, AIType.Spider), Den("B", -10f, AIType.Spider), Den("C", 20f, AIType.Spider));
        var times = new List<float>();
        int seen = 0;
        Assert.True(world.StepUntil(() =>
        {
            // Notes the time whenever the count grows, so the gaps between placements can be
            // compared.
            if (spawner.BusyCount > seen) { seen = spawner.BusyCount; times.Add(Time.TimeSinceStart); }
            return seen >= 3;
        }, 500));
        Assert.Equal(0.8f, times[1] - times[0], 1);
        Assert.Equal(0.8f, times[2] - times[1], 1);
        // At the least count the timer runs to the full interval again.
        world.Seconds(5f);
        // Five seconds would hold several 0.8-second attempts, but they fall short of the
        // 20-second interval, so the count must stay at 3.
        Assert.Equal(3, spawner.BusyCount);
    }

    [Fact]
    public void A_type_without_a_usable_habitat_is_ruled_out_and_the_draw_repeated()
    {
        var spawner = Spawner([Band(1, 100, 0, 5, (AIType.Badger, 5), (AIType.Spider, 1))], Den("A", 0f, AIType.Spider));
        for (int i = 0; i < 20; i++)
        {
            // The cooldown is put back to 0 before each try, so time or earlier tries can't decide
            // the outcome. The loop ends at the first placement, which leaves one creature to
            // check.
            foreach (var h in spawner.habitats) { h.FreeCooldown = 0f; }
            spawner.SpawnAttempt();
            if (spawner.BusyCount > 0) break;
        }
        Assert.Equal(AIType.Spider, spawner.busyObjs.Values.Single());
        // The mask of ruled-out types is empty again after the attempt, so a type without a
        // habitat now can be drawn in a later one.
        Assert.Equal(AIType.None, spawner.chooseMask);
        // The habitat is banned now, so the next attempt finds none for either type and places nothing.
        spawner.SpawnAttempt();
        Assert.Equal(1, spawner.BusyCount);
    }

    [Fact]
    public void A_banded_type_without_a_template_is_reported_once_and_left_out()
    {
        var spawner = Spawner([Band(1, 100, 0, 5, (AIType.Cat, 5), (AIType.Spider, 1))], Den("A", 0f, AIType.Spider, AIType.Cat));
        spawner.SpawnAttempt();
        spawner.SpawnAttempt();
        Assert.Equal(AIType.Spider, spawner.busyObjs.Values.Single());
        // Two attempts were made and the full list is compared, so a second report would fail.
        Assert.Equal(new[] { "AISpawner: no prefab for Cat" }, world.W.Errors.Where(e => e.StartsWith("AISpawner")));
    }

    [Fact]
    public void Three_habitats_free_equally_long_are_each_chosen_about_a_third_of_the_time()
    {
        var spawner = Spawner([Band(1, 100, 0, 5, (AIType.Spider, 5))],
            Den("A", -40f, AIType.Spider), Den("B", -10f, AIType.Spider), Den("C", 20f, AIType.Spider));
        // The fixed seed makes the 3000 draws repeatable. An even split is 1000 each, and a tenth
        // either way is allowed.
        Rng.Seed(3);
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 3000; i++)
        {
            var h = spawner.ChooseHabitat(AIType.Spider)!;
            counts[h.Name] = counts.GetValueOrDefault(h.Name) + 1;
        }
        Assert.Equal(3, counts.Count);
        Assert.All(counts.Values, c => Assert.InRange(c, 900, 1100));

        // Longer freedom outweighs chance: with 4 against the others' lower values, this den is
        // taken outright.
        spawner.habitats[1].FreeCooldown = 4f;
        Assert.Same(spawner.habitats[1], spawner.ChooseHabitat(AIType.Spider));
    }

    [Fact]
    public void A_creature_taken_back_is_placed_again_as_the_same_object_with_a_new_record_told_before_it_wakes()
    {
        var spawner = Spawner([Band(1, 100, 0, 5, (AIType.Spider, 1))], Den("A", -30f, AIType.Spider), Den("B", 30f, AIType.Spider));
        spawner.SpawnAttempt();
        var info = spawner.busyObjs.Keys.Single();
        // The first record is kept so the test can see that it is emptied on the take-back and not
        // used again for the next placement.
        var firstArgs = (AISpawnArgs)info.args!;
        var brain = info.GetComponent<AIBrain>()!;
        world.Step(3);
        Assert.Equal(AIBrain.AI_State.PATROL, brain.cur_state);
        // The zone farthest from the player (at z -30): the third one.
        Assert.Same(firstArgs.habitat!.Zones[2], firstArgs.spawnZone);

        info.Unspawn();
        Assert.False(info.GameObject.ActiveSelf);
        Assert.Same(spawner.objectPool, info.Transform.Parent);
        Assert.Null(firstArgs.habitat);
        Assert.True(spawner.freeObjs.ContainsKey(info));

        // Starts as true so that the check below also fails if the probe is never told.
        bool wasActiveWhenTold = true;
        var probe = info.GameObject.AddComponent<RespawnProbe>();
        probe.Told = () => wasActiveWhenTold = info.GameObject.ActiveSelf;
        spawner.SpawnAttempt();
        Assert.Same(info, spawner.busyObjs.Keys.Single());
        Assert.NotSame(firstArgs, info.args);
        Assert.False(wasActiveWhenTold);
        Assert.True(info.GameObject.ActiveSelf);
        // The count is 1 and not 2, so the take-back must have lowered it before the second
        // placement raised it.
        Assert.Equal(1, spawner.curAIBalance!.aiList[0].curCount);
    }

    /// <summary>
    /// Listens for the respawn notice on the creature's own object, which lets the test see whether
    /// the object was active at that moment.
    /// </summary>
    private sealed class RespawnProbe : Component, IRespawnable
    {
        public Action? Told;
        public void OnRespawn() => Told?.Invoke();
    }
}
