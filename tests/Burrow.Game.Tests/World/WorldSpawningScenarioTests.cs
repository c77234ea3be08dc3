/*
 * Plays three long scenarios through the real menu, keys and movement: a summer forest, a winter
 * forest and the cottage. PlayDriver walks the mouse, presses keys and passes named doorways,
 * while world.Step lets game time run at 50 steps a second. Each scenario is one continuous story,
 * so later checks depend on the position, experience and counts left by earlier steps. Values are
 * therefore captured just before the action they measure. The random generator is seeded before
 * play starts, to keep placement repeatable.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Burrow.Game.Tests.Player;
using Xunit;

namespace Burrow.Game.Tests.World;

/// <summary>
/// The spawners, warmth, digging, wrecking and the one-time finds played like a player: through the
/// hub's axes and the keys, from the menu, across scene changes and restarts.
/// </summary>
public class WorldSpawningScenarioTests
{
    private static GameObject Player => PlayDriver.Player;
    private static float Exp => Managers.player.levelingData.curExp;

    /// <summary>
    /// Objects inactive in the hierarchy are skipped, which leaves out pooled ones not in the world
    /// now. With no candidate First throws, and the scenario ends there.
    /// </summary>
    private static T Nearest<T>(IEnumerable<T> all) where T : Component
        => all.Where(c => c.GameObject.ActiveInHierarchy).OrderBy(c => Vector3.Distance(c.Transform.Position, Player.Transform.Position)).First();

    /// <summary>
    /// Plays a quit and a new launch: the host closes, the world restarts, the application state is
    /// reset, and only then is the menu played again. References to scene objects taken before this
    /// call are stale and must be looked up anew.
    /// </summary>
    private static void Restart(GameTestWorld world, Action? atMenu = null)
    {
        HeadlessHost.Close();
        world.Restart();
        App.ResetForRun();
        PlayDriver.PlayFromMenu(world.Runtime, world.Host, atMenu: atMenu);
    }

    [Fact]
    public void Summer_items_lie_about_refill_after_a_deposit_and_a_taken_golden_cheese_stays_taken()
    {
        using var world = new GameTestWorld();
        Rng.Seed(16);
        world.PlayFromMenu();
        Assert.Equal(ForestScene.Summer, Scenes.ActiveName);
        // Newly placed items scale in for half a second before they can be touched.
        world.Step(50);
        var spawner = GameObject.FindObjectOfType<ItemSpawner>()!;
        // Copied to a list, because busyObjs changes as items are taken and placed during the
        // scenario.
        var lying = spawner.busyObjs.Keys.Select(i => i.GetComponent<Item>()!).ToList();
        Assert.True(lying.Count(i => Vector3.Distance(i.Transform.Position, Player.Transform.Position) < 30f) >= 4,
            "items lie around the player at the start");
        int placedAtStart = spawner.busyObjs.Count;

        // Carry the nearest item home.
        var item = Nearest(lying);
        Assert.True(PlayDriver.WalkTo(world.Host, item.Transform.Position, within: 0.8f), "the mouse reaches an item");
        // A few steps after arriving let the world register what the mouse now touches before the
        // key is pressed.
        world.Step(3);
        PlayDriver.Press(world.Host, Key.E);
        var picker = Player.GetComponent<PlayerPicker>()!;
        Assert.Same(item, picker.pickedItem);
        PlayDriver.Pass(world.Host, "HoleEnter");
        PlayDriver.Pass(world.Host, "To Storage");
        world.Step(3);
        PlayDriver.Press(world.Host, Key.E);
        Assert.False(picker.IsItemPicked);
        Assert.False(item.GameObject.ActiveSelf);
        Assert.Equal(placedAtStart - 1, spawner.busyObjs.Count);
        // Nothing new while the mouse is underground.
        world.Step(300);
        Assert.Equal(placedAtStart - 1, spawner.busyObjs.Count);
        PlayDriver.Pass(world.Host, "To Lobby (storage)");
        PlayDriver.Pass(world.Host, "HoleExit");
        world.Step(250);
        Assert.True(spawner.busyObjs.Count >= placedAtStart, "more items came once the mouse was outside");

        // The golden cheese by the meadow north of the burrow.
        var cheeseSpawner = GameObject.FindObjectOfType<SpecialCheeseSpawner>()!;
        var cheese = cheeseSpawner.cheeseObjs[0]!;
        // Read after the deposit, so that only the cheese can account for the gain checked below.
        float exp = Exp;
        Assert.True(PlayDriver.WalkTo(world.Host, cheese.Transform.Position, within: 0.6f, maxFrames: 2000), "the mouse reaches the golden cheese");
        world.Step(3);
        // No key was pressed: touching the golden cheese is enough to take it.
        Assert.False(cheese.ActiveSelf);
        Assert.Equal(exp + GoldCheeseTemplate.ExpForPick, Exp);
        // False marks a cheese as taken. The index is the same as in cheeseObjs, and this flag has
        // to survive the restart below.
        Assert.False(Managers.items.goldCheeseState[0]);

        Restart(world);
        cheeseSpawner = GameObject.FindObjectOfType<SpecialCheeseSpawner>()!;
        Assert.Null(cheeseSpawner.cheeseObjs[0]);
        // Only the taken cheese is missing; the other spots are filled again.
        Assert.Equal(ForestGeography.GoldCheeseSpots.Count - 1, GameObject.FindObjectsOfType<SpecialCheese>().Length);
        Assert.DoesNotContain(world.LogLines, l => l.Level == LogLevel.Exception);
    }

    [Fact]
    public void In_winter_heat_falls_outside_a_dig_costs_heat_for_experience_and_the_burrow_warms()
    {
        using var world = new GameTestWorld();
        Rng.Seed(16);
        // The season is set while the menu is open, before play picks the scene, so the winter
        // forest is the one that loads.
        PlayDriver.PlayFromMenu(world.Runtime, world.Host, atMenu: () => Managers.season.curSeason = SeasonType.Winter);
        Assert.Equal(ForestScene.Winter, Scenes.ActiveName);
        var warm = Player.GetComponent<PlayerWarmBody>()!;
        float start = warm.CurHeat;
        world.Step(250);
        Assert.True(warm.CurHeat < start, "heat falls out in the winter forest");

        var nearest = Nearest(GameObject.FindObjectsOfType<SnowHeap>());
        // The mound is solid: the mouse stops at its foot, where the reach volume still touches the heap.
        float beside = SnowHeapTemplate.MoundFootRadius + PlayerTemplate.MoverRadius + 0.3f;
        Assert.True(PlayDriver.WalkTo(world.Host, nearest.Transform.Position, within: beside), "the mouse reaches a snow heap");
        world.Step(3);
        var digger = Player.GetComponent<PlayerDigger>()!;
        Assert.True(digger.CanDigg());
        // The digger chooses its own heap, which need not be the one walked to, so the checks
        // follow its choice.
        var heap = digger.nearHeap!;
        float heat = warm.CurHeat, exp = Exp;
        PlayDriver.Press(world.Host, Key.C);
        Assert.True(digger.isDigging);
        // The heap object is reused, so its position is kept to tell a heap raised elsewhere from
        // one that never sank.
        var dugAt = heap.Transform.Position;
        world.Step(110);
        // Sunk and handed back; the spawner may already have raised it again elsewhere.
        Assert.True(!heap.GameObject.ActiveSelf || heap.Transform.Position != dugAt);
        Assert.Equal(exp + 10f, Exp);
        // A range, not an exact cost, because the winter air also takes heat during these 110
        // steps.
        Assert.InRange(heat - warm.CurHeat, 5f, 7f);

        PlayDriver.Pass(world.Host, "HoleEnter");
        // Taken once inside, so the heat lost on the way to the hole does not count.
        float inside = warm.CurHeat;
        world.Step(50);
        Assert.True(warm.CurHeat > inside, "the burrow warms the mouse");
        Assert.DoesNotContain(world.LogLines, l => l.Level == LogLevel.Exception);
    }

    [Fact]
    public void In_the_cottage_a_wreck_pays_and_clears_a_carried_home_find_never_returns_and_the_first_scene_change_rewards_once()
    {
        using var world = new GameTestWorld();
        Rng.Seed(16);
        PlayDriver.PlayFromMenu(world.Runtime, world.Host, atMenu: () => Managers.player.curLocation = LocationType.House);
        Assert.Equal(HouseScene.Name, Scenes.ActiveName);
        // Play may begin down in the burrow. The ruin items are in the cottage, so the mouse goes
        // out first.
        if (Managers.player.curLocation != LocationType.House) PlayDriver.Pass(world.Host, "HoleExit");

        // Gnaw the nearest ruin item apart.
        var ruin = Nearest(GameObject.FindObjectsOfType<RuinItem>());
        Assert.True(PlayDriver.WalkTo(world.Host, ruin.Transform.Position, within: 1.2f), "the mouse reaches a ruin item");
        world.Step(3);
        float exp = Exp;
        PlayDriver.Press(world.Host, Key.X);
        world.Step(110);
        Assert.True(ruin.isRuined);
        Assert.Equal(exp + ruin.ExpPerRuin, Exp);
        // Wrecked now; fifteen seconds later it has gone back to its spawner, which soon places it again whole.
        world.Step(14 * 50);
        Assert.True(ruin.isRuined && ruin.RuinedObj!.ActiveSelf);
        world.Step(2 * 50);
        Assert.False(ruin.isRuined);

        // A coin from the floor, carried into the house burrow's storage room.
        var specials = GameObject.FindObjectOfType<SpecialItemSpawner>()!;
        // The height limit keeps to coins the mouse can walk up to, leaving out those lying
        // higher.
        var coin = Nearest(GameObject.FindObjectsOfType<SpecialItem>().Where(s => s.Type == ItemType.Coin && s.Transform.Position.Y < 1f));
        // The spawn point is read before the coin is picked up. Its index in the first spawn group
        // is also its index in the saved state, which is how the deposit is checked below.
        var coinPoint = ((ItemSpawnArgs)coin.mySpawnInfo!.args!).mySpawnPoint!;
        int coinIndex = specials.spawnItems[0].spawnPointsMeta.IndexOf(coinPoint);
        Assert.True(PlayDriver.WalkTo(world.Host, coin.Transform.Position, within: 0.8f, maxFrames: 4000), "the mouse reaches a coin");
        world.Step(3);
        PlayDriver.Press(world.Host, Key.E);
        Assert.Same(coin, Player.GetComponent<PlayerPicker>()!.pickedItem);
        PlayDriver.Pass(world.Host, "HoleEnter");
        PlayDriver.Pass(world.Host, "To Storage");
        world.Step(3);
        PlayDriver.Press(world.Host, Key.E);
        // Set by the deposit, and the reason the coin is not placed again when the cottage is
        // loaded later.
        Assert.True(Managers.items.specialItemsUsingState[0][coinIndex]);

        // Through the long tunnel to the forest: the first scene change fills the heaps once.
        var kinds = new[] { ItemType.Bread, ItemType.Cheese, ItemType.CatFood, ItemType.Paper, ItemType.Thread };
        // Reads the live count on each call, whereas before is turned into an array at once and
        // stays the count from ahead of the reward.
        int Count(ItemType t) => Managers.holes.GetStorageRes(t)!.curCount;
        var before = kinds.Select(Count).ToArray();
        PlayDriver.Pass(world.Host, "To Lobby (storage)");
        ChangeSceneAt(world, "Forest Tunnel", ForestScene.Summer);
        Assert.Equal(new[] { 6, 6, 6, 3, 3 }, kinds.Select((k, i) => Count(k) - before[i]));

        ChangeSceneAt(world, "Cottage Mouse Hole", HouseScene.Name);
        // Still measured from the same starting counts: a second reward would show as 12, 12, 12,
        // 6, 6.
        Assert.Equal(new[] { 6, 6, 6, 3, 3 }, kinds.Select((k, i) => Count(k) - before[i]));
        // Back in the cottage: the coin that was carried home is not placed again.
        var coinsNow = GameObject.FindObjectsOfType<SpecialItem>().Where(s => s.Type == ItemType.Coin).ToList();
        Assert.Equal(ItemTemplates.SpecialTypes.First(t => t.type == ItemType.Coin).count - 1, coinsNow.Count);
        // The total alone could hide a swap, so this also checks that the carried coin's own spot
        // is empty.
        Assert.DoesNotContain(coinsNow, c => Vector3.Distance(c.Transform.Position, coinPoint.pos) < 0.1f);
        Assert.DoesNotContain(world.LogLines, l => l.Level == LogLevel.Exception);
    }

    /// <summary>
    /// Walks to the named trigger, presses the key and waits until the target scene is active with
    /// a ready player, for at most 300 frames. The loading screen is closed last, so the caller can
    /// go on walking at once.
    /// </summary>
    private static void ChangeSceneAt(GameTestWorld world, string trigger, string to)
    {
        var at = GameObject.Find(trigger)!.Transform.Position;
        Assert.True(PlayDriver.WalkTo(world.Host, at, within: 1.0f, maxFrames: 3000), $"the mouse reaches {trigger} at {at} from {Player.Transform.Position} in {Managers.player.curLocation}");
        world.Step(3);
        Assert.True(Player.GetComponent<PlayerTeleporter>()!.CanChangeScene());
        PlayDriver.Press(world.Host, Key.G);
        // During the change there may be no player, so playerGO is tested before Player is used.
        Assert.True(world.Host.StepUntil(() => Scenes.ActiveName == to && Managers.player.playerGO != null
            && Player.GetComponent<PlayerBrain>()!.IsReady, 300), "the scene changes to " + to);
        PlayDriver.CloseLoading(world.Host);
    }
}
