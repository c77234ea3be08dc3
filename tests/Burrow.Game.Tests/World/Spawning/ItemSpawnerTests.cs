/*
 * Runs an item spawner frame by frame in a simulated world and checks how many items lie out, at
 * which points, and after how long. Spawner() builds a one-entry corn spawner and steps one frame,
 * so the first fill has already happened when a test gets it back. From there a test moves the
 * clock with Seconds() or changes the player's location, then reads the spawner's busyObjs and the
 * entry's spawnPointsMeta. The first frame must come last in the setup, because the entry and pool
 * have to be in place by then.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>The item spawner: where and when it places items, how a picked point recovers, and its counts.</summary>
public class ItemSpawnerTests
{
    private const int FramesPerSecond = 50;

    /// <summary>
    /// Turns seconds into whole frames at 50 per second, so 3.5 s is 175 steps; rounding keeps
    /// float error from dropping a frame.
    /// </summary>
    private static void Seconds(PlayerWorld w, float s) => w.Step((int)MathF.Round(s * FramesPerSecond));

    /// <summary>A spawner of corn at the given points; it binds to the player (at the origin) in its first frame.</summary>
    private static ItemSpawner Spawner(PlayerWorld w, Vector3[] points, int min, int max, float interval = 1000f)
    {
        var player = w.M.SpawnPlayer();
        player.Transform.Position = Vector3.Zero;
        var go = new GameObject("Item Spawner");
        var spawner = go.AddComponent<ItemSpawner>();
        spawner.objectPool = new GameObject("Pool", go.Transform);
        spawner.spawnItems.Add(SpawnKit.Entry(ItemType.Corn, points, min, max, interval, go.Transform));
        w.Step();
        return spawner;
    }

    private static int Placed(ItemSpawner s) => s.busyObjs.Count;

    [Fact]
    public void The_first_fill_ignores_the_location_but_no_timed_spawn_happens_in_a_burrow_room()
    {
        using var w = new PlayerWorld();
        w.Player.curLocation = LocationType.ForestHole_Lobby;
        var spawner = Spawner(w, [new(5, 0, 0), new(-5, 0, 0), new(0, 0, 5), new(0, 0, -5)], min: 1, max: 4, interval: 1f);
        Assert.Equal(1, Placed(spawner));

        // Ten seconds would allow about ten attempts at an interval of 1, so the unchanged count
        // comes from the location and not from a lack of time.
        Seconds(w, 10f);
        Assert.Equal(1, Placed(spawner));

        w.Player.curLocation = LocationType.Forest;
        // Three more one-second attempts fit into 3.5 s, which takes the count from 1 to the
        // maximum of 4.
        Seconds(w, 3.5f);
        Assert.Equal(4, Placed(spawner));
    }

    [Fact]
    public void A_point_a_hundred_units_away_never_receives_an_item()
    {
        using var w = new PlayerWorld();
        var spawner = Spawner(w, [new(100, 0, 0), new(0, 0, 50)], min: 2, max: 2, interval: 0.5f);
        Seconds(w, 10f);
        var far = spawner.spawnItems[0].spawnPointsMeta[0];
        Assert.False(far.IsBusy);
        Assert.Equal(1, Placed(spawner));
        Assert.True(spawner.spawnItems[0].spawnPointsMeta[1].IsBusy);
    }

    [Fact]
    public void A_picked_point_takes_no_item_until_its_item_left_play_and_the_reset_time_passed()
    {
        using var w = new PlayerWorld();
        // The interval of 1000 s outlasts the roughly 157 s played here, so the item that returns
        // is not owed to a timed attempt.
        var spawner = Spawner(w, [new(3, 0, 0)], min: 1, max: 1);
        var info = Assert.Single(spawner.busyObjs.Keys);
        var item = info.GetComponent<Item>()!;
        var point = spawner.spawnItems[0].spawnPointsMeta[0];
        Seconds(w, 1f);

        item.Pick(new GameObject("Mouth").Transform);
        Assert.False(point.IsValid());
        // While the item is still carried, the point waits however long it takes.
        Seconds(w, 90f);
        Assert.Equal(0, point.resetPriorityCooldown);

        item.SelfDestroy();
        Assert.Equal(0, Placed(spawner));
        // The point is still closed 57 s after the item went and open again by 66 s, so the reset
        // time is only pinned to that window.
        Seconds(w, 57f);
        Assert.Equal(0, Placed(spawner));
        Seconds(w, 9f);
        Assert.Equal(1, Placed(spawner));
        Assert.Same(info, Assert.Single(spawner.busyObjs.Keys)); // the pooled item, placed again
        Assert.Empty(spawner.zeroPriorityPoints);
    }

    [Fact]
    public void Three_equal_points_are_each_chosen_a_third_of_the_time()
    {
        using var w = new PlayerWorld();
        // With a maximum of 0 nothing is placed, so the three points stay free for the draws.
        var spawner = Spawner(w, [new(10, 0, 0), new(-10, 0, 0), new(0, 0, 10)], min: 0, max: 0);
        var metas = spawner.spawnItems[0].spawnPointsMeta;
        Rng.Seed(1234);
        var counts = new int[3];
        const int draws = 6000;
        for (int i = 0; i < draws; i++) counts[metas.IndexOf(spawner.ChoosePoint(metas)!)]++;
        // The band around one third admits 1800 to 2202 hits out of 6000; the fixed seed makes the
        // result repeatable.
        Assert.All(counts, c => Assert.InRange(c / (double)draws, 0.30, 0.367));
    }

    [Fact]
    public void Neither_the_refill_nor_timed_attempts_go_above_the_most_items()
    {
        using var w = new PlayerWorld();
        var points = Enumerable.Range(0, 10).Select(i => new Vector3(i * 3f, 0, 2f)).ToArray();
        // The minimum of 6 is deliberately above the maximum of 2, and 10 s at 0.1 s gives about
        // 100 attempts; the maximum has to win against both.
        var spawner = Spawner(w, points, min: 6, max: 2, interval: 0.1f);
        Seconds(w, 10f);
        Assert.Equal(2, Placed(spawner));
        Assert.Equal(2, spawner.spawnItems[0].curItemsCount);
        Assert.Equal(2, spawner.spawnItems[0].spawnPointsMeta.Count(p => p.IsBusy));
        // The markers became records.
        Assert.Empty(GameObject.FindObjectsOfType<SpawnPoint>());
    }
}
