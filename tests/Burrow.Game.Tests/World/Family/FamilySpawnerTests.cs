/*
 * Covers two spawners that depend on whether the player can win a wife: one lays flowers as gifts,
 * the other shows wild wives. Each test builds a FamilyWorld, which spawns the player at a chosen
 * level, then adds a spawner through Gifts or Wives and steps two frames so it can bind. From
 * there the tests drive level-ups, picks and the winning itself, and read the spawner's lists and
 * flags. In these tests the wife comes within reach at level 10, so levels 3, 8 and 9 start below
 * it and 12 above.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>The gift spawner and the wild-wife spawner, on the game's player object.</summary>
public class FamilySpawnerTests
{
    /// <summary>A gift spawner over five points near the mouse, keeping 2 to 3 flowers, woken as a scene wakes it.</summary>
    private static GiftSpawner Gifts()
    {
        // Waking is held back until the block ends, so the spawner first runs with its prefab,
        // pool, points and counts already set.
        using (Runtime.Current.SuspendLifecycle())
        {
            var spawner = new GameObject("Gift Spawner").AddComponent<GiftSpawner>();
            spawner.itemPrefab = () => ItemTemplates.Build(ItemType.Flower, Vector3.Zero);
            spawner.objectPool = new GameObject("Pool", spawner.Transform);
            // The five points stand at x = -8, -4, 0, 4 and 8 with z = -12, near the player, who
            // spawns at z = -20.
            spawner.spawnPointsParent = SpawnKit.Points<SpawnPoint>("Points",
                Enumerable.Range(0, 5).Select(i => new Vector3(-8f + 4f * i, 0, -12f)), spawner.Transform);
            spawner.minItemsCount = 2;
            spawner.maxItemsCount = 3;
            spawner.nextSpawnInterval = 5f;
            return spawner;
        }
    }

    [Fact]
    public void Gifts_are_laid_at_binding_whatever_the_family_and_none_after_while_no_wife_can_be_won()
    {
        using var w = new FamilyWorld(level: 3);
        var gifts = Gifts();
        w.Step(2);
        Assert.Equal(2, gifts.busyObjs.Count);
        Assert.True(gifts.isFirstSpawnEnded);
        // Thirty seconds is six times the 5 s spawn interval, so a timed spawn would have shown up
        // by now.
        w.Seconds(30f);
        Assert.Equal(2, gifts.busyObjs.Count);
        Assert.False(gifts.IsSpawnPermitted);
    }

    [Fact]
    public void While_a_wife_can_be_won_every_point_holds_a_gift_and_winning_her_keeps_the_first_placed()
    {
        using var w = new FamilyWorld(level: 12);
        var gifts = Gifts();
        w.Step(2);
        Assert.Equal(5, gifts.busyObjs.Count);
        Assert.Equal(5, gifts.curItemsCount);
        // The list keeps the order of placement, so its first three entries are the ones expected
        // to survive a cut to maxItemsCount.
        var first = gifts.busyObjs.Take(3).ToList();
        gifts.UnspawnExcessGifts();
        Assert.Equal(first, gifts.busyObjs);
        Assert.Equal(3, gifts.curItemsCount);
        // The two gifts taken back are switched off and kept in freeObjs, and their points become
        // free again: 5 - 3 = 2.
        Assert.All(gifts.freeObjs, f => Assert.False(f.GameObject.ActiveSelf));
        Assert.Equal(2, gifts.spawnPointsMeta.Count(p => !p.IsBusy));
    }

    [Fact]
    public void A_level_up_short_of_the_wifes_level_changes_nothing_and_the_one_that_reaches_it_fills_every_point()
    {
        using var w = new FamilyWorld(level: 8);
        var gifts = Gifts();
        w.Step(2);
        var levels = w.M.Player.levelingData;
        // Level 8 becomes 9, still one short, so the two gifts of the first spawn remain alone.
        // The next level-up makes 10.
        levels.LevelUp();
        Assert.Equal(2, gifts.busyObjs.Count);
        levels.LevelUp();
        Assert.Equal(5, gifts.busyObjs.Count);
        // It stopped listening: a later level-up after gifts were taken back lays no more at once.
        gifts.UnspawnExcessGifts();
        levels.LevelUp();
        Assert.Equal(3, gifts.busyObjs.Count);
    }

    [Fact]
    public void A_picked_gifts_point_waits_before_it_takes_another()
    {
        using var w = new FamilyWorld(level: 3);
        var gifts = Gifts();
        w.Step(2);
        var flower = gifts.busyObjs[0].GetComponent<Item>()!;
        // The point is read from the spawn record before the pick, while the gift is still in the
        // list.
        var point = ((ItemSpawnArgs)gifts.busyObjs[0].args!).mySpawnPoint!;
        flower.Pick(w.Player.Transform);
        Assert.False(point.IsValid());
        // Destroying the gift ends the point's busy state, but IsValid stays false, so being free
        // is not enough to take a new gift.
        flower.SelfDestroy();
        Assert.False(point.IsBusy);
        Assert.False(point.IsValid(), "the picked point still waits");
    }

    private static WifeSpawner Wives(int count)
    {
        // The wives are parented to the spawner before anything wakes, so it finds them as
        // children when it starts.
        using (Runtime.Current.SuspendLifecycle())
        {
            var spawner = new GameObject("Wild Wives").AddComponent<WifeSpawner>();
            for (int i = 0; i < count; i++)
                FamilyTemplates.WildWife($"Wild Wife {i}", new Vector3(10f * i, 0, 10f), 0f, Vector3.Zero, LocationType.ForestHole_Bedroom, i, false,
                    spawner.Transform);
            return spawner;
        }
    }

    [Fact]
    public void The_wild_wives_leave_when_the_wife_is_won_and_every_check_is_announced()
    {
        using var w = new FamilyWorld(level: 12);
        var spawner = Wives(2);
        int checks = 0;
        // The subscription comes before the first step so that the check made at binding is
        // counted as number one.
        spawner.ChangeWifeStateEvent += () => checks++;
        w.Step(2);
        Assert.True(spawner.isWifesActive);
        Assert.All(spawner.WildWifes, x => Assert.True(x.GameObject.ActiveSelf));
        Assert.Equal(1, checks);
        // Going from 12 to 13 changes nothing for the wives, yet the check is still announced.
        w.M.Player.levelingData.LevelUp();
        Assert.Equal(2, checks);
        Assert.True(spawner.isWifesActive);

        w.Carry(ItemType.Flower);
        // The trigger is called by hand in place of a physics contact. The flower must already be
        // carried, and the wife touched, before TryGetWife can succeed.
        w.WifeKeeper.OnTriggerEnter(spawner.WildWifes[0].Col!);
        Assert.True(w.WifeKeeper.TryGetWife());
        Assert.Equal(3, checks);
        Assert.False(spawner.isWifesActive);
        Assert.All(spawner.WildWifes, x => Assert.False(x.GameObject.ActiveSelf));
    }

    [Fact]
    public void Below_the_wifes_level_the_wild_wives_stay_away_until_a_level_up_reaches_it()
    {
        using var w = new FamilyWorld(level: 9);
        var spawner = Wives(3);
        w.Step(2);
        Assert.False(spawner.isWifesActive);
        Assert.All(spawner.WildWifes, x => Assert.False(x.GameObject.ActiveSelf));
        // This takes the player from 9 to 10, and the wives appear within the call, with no frame
        // stepped in between.
        w.M.Player.levelingData.LevelUp();
        Assert.True(spawner.isWifesActive);
        Assert.All(spawner.WildWifes, x => Assert.True(x.GameObject.ActiveSelf));
    }
}
