/*
 * Drives four spawners through simulated frames and checks which points they fill and what they
 * remember. The ruin and snow tests look at the choice of points and at the refill. The cheese and
 * special-item tests imitate a scene reload: they destroy the spawner, build another over the same
 * managers and step a frame. What was taken is kept in w.M.Items, which outlives the spawner, so
 * both spawners of such a test must share one PlayerWorld. The spawners do their first placing in
 * a step, so counts are read only after one.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>The ruin-item, snow-heap, golden-cheese and special-item spawners.</summary>
public class WorldSpawnerTests
{
    private const int FramesPerSecond = 50;

    private static void Seconds(PlayerWorld w, float s) => w.Step((int)MathF.Round(s * FramesPerSecond));

    [Fact]
    public void Of_three_free_ruin_points_the_last_is_chosen_half_the_time_and_a_missing_item_comes_back_next_frame()
    {
        using var w = new PlayerWorld();
        var go = new GameObject("Ruin Spawner");
        var spawner = go.AddComponent<RuinItemSpawner>();
        spawner.objectPool = new GameObject("Pool", go.Transform);
        spawner.spawnItems.Add(new RuinItemSpawner.RuinSpawnItem
        {
            type = RuinItemType.RuinItem1,
            itemPrefab = RuinItemTemplates.Template(RuinItemType.RuinItem1),
            spawnPointsParent = SpawnKit.Points<SpawnPoint>("Points", [new(-5, 0, 0), new(0, 0, 0), new(5, 0, 0)], go.Transform),
            minItemsCount = 1,
            maxItemsCount = 1,
            nextSpawnInterval = 1000f,
        });
        // A fixed seed makes the 4000 draws repeatable, so the shares checked below cannot vary
        // between runs.
        Rng.Seed(77);
        var counts = new int[3];
        const int trials = 4000;
        for (int i = 0; i < trials; i++)
        {
            // Each round lets one frame place the single item, reads its point from the spawn
            // arguments and unspawns it. Since the interval is 1000 s, the next round depends on
            // the refill to the minimum of 1 and not on the timer.
            w.Step();
            var (info, _) = Assert.Single(spawner.busyObjs);
            var point = ((ItemSpawnArgs)info.args!).mySpawnPoint!;
            counts[spawner.spawnItems[0].spawnPointsMeta.IndexOf(point)]++;
            info.Unspawn();
        }
        // The bands lie around a quarter, a quarter and a half: 880 to 1120 hits for each of the
        // first two points and 1880 to 2120 for the last, which is not an even split.
        Assert.InRange(counts[0] / (double)trials, 0.22, 0.28);
        Assert.InRange(counts[1] / (double)trials, 0.22, 0.28);
        Assert.InRange(counts[2] / (double)trials, 0.47, 0.53);
        // One pooled object served every placement; the markers stay in the scene.
        Assert.Single(spawner.freeObjs);
        Assert.Equal(3, GameObject.FindObjectsOfType<SpawnPoint>().Length);
    }

    [Fact]
    public void A_snow_point_within_seven_units_of_the_player_receives_no_heap()
    {
        using var w = new PlayerWorld();
        var player = w.M.SpawnPlayer();
        player.Transform.Position = Vector3.Zero;
        var go = new GameObject("Snow Spawner");
        var spawner = go.AddComponent<SnowHeapSpawner>();
        spawner.itemPrefab = SnowHeapTemplate.Build;
        spawner.objectPool = new GameObject("Pool", go.Transform);
        // The points lie 20 and 6.5 units from the player, one on each side of the limit of seven,
        // so only the first may be filled although two heaps are wanted.
        spawner.spawnPointsParent = SpawnKit.Points<SnowHeapSpawnPoint>("Points", [new(20, 0, 0), new(6.5f, 0, 0)], go.Transform);
        spawner.minItemsCount = 2;
        spawner.maxItemsCount = 2;
        spawner.nextSpawnInterval = 1000f;
        Seconds(w, 2f);

        var heap = Assert.Single(spawner.busyObjs);
        Assert.Equal(new Vector3(20, 0, 0), heap.Transform.Position);
        Assert.True(spawner.SpawnPoints[0].IsBusy);
        Assert.False(spawner.SpawnPoints[1].m_isBusy);
        // It rose out of the ground in its first second and stands.
        var snow = heap.GetComponent<SnowHeap>()!;
        Assert.False(snow.isSpawning);
        Assert.Equal(0f, snow.myCol!.Transform.LocalPosition.Y, 3);

        // From x = -10 the points are 30 and 16.5 units away, so both are allowed. The second heap
        // arrives within five frames despite the interval of 1000 s, because the count is still
        // below the minimum.
        player.Transform.Position = new Vector3(-10, 0, 0);
        Seconds(w, 0.1f);
        Assert.Equal(2, spawner.busyObjs.Count);
    }

    /// <summary>
    /// Builds a cheese spawner with points 10 units apart. The points are only parented under the
    /// spawner and not assigned to a field, so they must stay its children. The pool is a root
    /// object, which is why a test that imitates a reload destroys it separately.
    /// </summary>
    private static SpecialCheeseSpawner CheeseSpawner(int points)
    {
        var go = new GameObject("Gold Cheese Spawner");
        var spawner = go.AddComponent<SpecialCheeseSpawner>();
        spawner.cheesePrefab = GoldCheeseTemplate.Template(null);
        spawner.objectPool = new GameObject("Pool");
        SpawnKit.Points<SpawnPoint>("Points", Enumerable.Range(0, points).Select(i => new Vector3(i * 10f, 0, 0)), go.Transform);
        return spawner;
    }

    /// <summary>
    /// Counts by searching the scene and not through a spawner's list, so a cheese left over from
    /// an earlier spawner would show up as well.
    /// </summary>
    private static int CheesesInWorld => GameObject.FindObjectsOfType<SpecialCheese>().Length;

    [Fact]
    public void A_taken_golden_cheese_stays_gone_after_a_reload_and_a_changed_set_of_points_brings_all_back()
    {
        using var w = new PlayerWorld();
        var first = CheeseSpawner(5);
        w.Step();
        Assert.Equal(5, CheesesInWorld);
        Assert.Empty(GameObject.FindObjectsOfType<SpawnPoint>());

        first.cheeseObjs[2]!.GetComponent<SpecialCheese>()!.PickCheese();
        // In goldCheeseState true means still there, and the index is that of the point: picking
        // cheese 2 clears the third flag.
        Assert.Equal([true, true, false, true, true], w.M.Items.goldCheeseState);
        Assert.Equal(1, w.M.Items.CurGoldCheese);

        // The next scene load: the same five points.
        EngineObject.DestroyImmediate(first.GameObject);
        EngineObject.DestroyImmediate(first.objectPool!);
        var second = CheeseSpawner(5);
        w.Step();
        Assert.Equal(4, CheesesInWorld);
        // A taken cheese leaves an empty slot instead of shortening the list, so the indexes in
        // cheeseObjs keep matching goldCheeseState.
        Assert.Null(second.cheeseObjs[2]);

        EngineObject.DestroyImmediate(second.GameObject);
        EngineObject.DestroyImmediate(second.objectPool!);
        // Six points no longer match the five stored flags, so the old state is dropped and the
        // cheese taken earlier returns too.
        CheeseSpawner(6);
        w.Step();
        Assert.Equal(6, CheesesInWorld);
        Assert.All(w.M.Items.goldCheeseState, Assert.True);
    }

    [Theory]
    [InlineData(59f, true)]
    [InlineData(61f, false)]
    public void A_golden_cheese_in_the_house_shows_only_within_sixty_units(float distance, bool shown)
    {
        using var w = new PlayerWorld();
        var player = w.M.SpawnPlayer();
        w.Player.curLocation = LocationType.House;
        var cheese = GoldCheeseTemplate.Build(null).GetComponent<SpecialCheese>()!;
        player.Transform.Position = new Vector3(distance, 0, 0);
        Seconds(w, 1.1f);
        Assert.Equal(shown, cheese.MeshObj!.ActiveSelf);
        // Crosses the limit the other way, so each case sees both a change and its reverse: 59
        // then 61 hides the cheese, 61 then 59 shows it.
        player.Transform.Position = new Vector3(shown ? 61f : 59f, 0, 0);
        Seconds(w, 1.1f);
        Assert.Equal(!shown, cheese.MeshObj.ActiveSelf);
    }

    /// <summary>
    /// Builds a coin spawner with points 4 units apart. The number of uses that switches the type
    /// off, disableCount, is separate from the number of points, so coins can be left over when it
    /// is reached.
    /// </summary>
    private static SpecialItemSpawner SpecialSpawner(int points, int disableCount)
    {
        var go = new GameObject("Special Item Spawner");
        var spawner = go.AddComponent<SpecialItemSpawner>();
        spawner.objectPool = new GameObject("Pool");
        spawner.spawnItems.Add(new SpecialItemSpawner.SpawnItem
        {
            type = ItemType.Coin,
            disableCount = disableCount,
            prefabGO = () => ItemTemplates.Build(ItemType.Coin, Vector3.Zero),
            spawnPointsParent = SpawnKit.Points<SpawnPoint>("Coin Points", Enumerable.Range(0, points).Select(i => new Vector3(i * 4f, 0, 0)), go.Transform),
        });
        return spawner;
    }

    [Fact]
    public void The_third_use_of_a_type_that_allows_three_switches_it_off_removes_the_rest_and_none_comes_back()
    {
        using var w = new PlayerWorld();
        w.M.SpawnPlayer();
        var spawner = SpecialSpawner(5, disableCount: 3);
        w.Step();
        var coins = GameObject.FindObjectsOfType<SpecialItem>();
        Assert.Equal(5, coins.Length);
        Assert.True(w.M.Items.IsSpecialItemActive(ItemType.Coin));

        coins[0].SelfDestroy();
        coins[1].SelfDestroy();
        Assert.True(w.M.Items.IsSpecialItemActive(ItemType.Coin));
        // Here true means used, the opposite sense to goldCheeseState. The check also relies on
        // the search returning the coins in the order of their points.
        Assert.Equal([true, true, false, false, false], w.M.Items.specialItemsUsingState[0]);

        // The third use reaches disableCount. The two unused coins are removed with it and their
        // flags are set as well, so all five read as used.
        coins[2].SelfDestroy();
        w.Step();
        Assert.False(w.M.Items.IsSpecialItemActive(ItemType.Coin));
        Assert.Empty(GameObject.FindObjectsOfType<SpecialItem>());
        Assert.All(w.M.Items.specialItemsUsingState[0], Assert.True);

        EngineObject.DestroyImmediate(spawner.GameObject);
        // The new spawner finds the type already off in the managers' state and places nothing,
        // although its own entry is fresh.
        SpecialSpawner(5, disableCount: 3);
        w.Step();
        Assert.Empty(GameObject.FindObjectsOfType<SpecialItem>());
    }
}
