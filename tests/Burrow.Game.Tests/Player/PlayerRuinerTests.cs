/*
 * Exercises wrecking from two sides: through PlayerRuiner, which lists near items and starts or
 * undoes a wreck, and through the item's own Ruining routine. Ruiner and Item build the two
 * parties, and Seconds moves the world forward so that a test can look just before and just after
 * a deadline. Results are read from the item's flag, models and collider, from the player's
 * experience and from the recorded quest events. Collider checks recur because a wreck switches
 * the collider off and must give it back however it ends.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>Wrecking ruin items: the wreck's time, its undo, its reward and the wrecked item's removal.</summary>
public class PlayerRuinerTests
{
    /// <summary>
    /// Must match the 0.02 s frame set by PlayerWorld: 1 / 0.02 = 50. With another frame time the
    /// waits below would cover a different span.
    /// </summary>
    private const int FramesPerSecond = 50;

    /// <summary>
    /// Rounds before the cast, since a float product may fall just under a whole number and lose a
    /// frame. For example, 2.1 s becomes 105 frames.
    /// </summary>
    private static void Seconds(PlayerWorld w, float s) => w.Step((int)MathF.Round(s * FramesPerSecond));

    private static PlayerRuiner Ruiner(PlayerWorld w)
    {
        var player = w.M.SpawnPlayer();
        var ruiner = player.AddComponent<PlayerRuiner>();
        ruiner.Init();
        return ruiner;
    }

    /// <summary>A ruin item as the spawner places it, its take-backs counted.</summary>
    private static RuinItem Item(RuinItemType type, List<SpawnInfo> takenBack)
    {
        var go = RuinItemTemplates.Build(type);
        // The callback is the list's own Add, so the length of the list tells how often the item
        // was taken back. It is in place before OnRespawn runs.
        go.GetComponent<ItemSpawnInfo>()!.InitSpawn(new ItemSpawnArgs { unspawnCallback = takenBack.Add });
        var item = go.GetComponent<RuinItem>()!;
        item.OnRespawn();
        return item;
    }

    /// <summary>
    /// Tests compare this with a value read earlier, so the experience the player starts with does
    /// not matter.
    /// </summary>
    private float Exp(PlayerWorld w) => w.Player.levelingData.curExp;

    [Fact]
    public void A_completed_wreck_pays_once_shows_the_wrecked_model_and_the_item_leaves_fifteen_seconds_later()
    {
        using var w = new PlayerWorld();
        var ruiner = Ruiner(w);
        var taken = new List<SpawnInfo>();
        var item = Item(RuinItemType.RuinItem1, taken);
        ruiner.AddNearItem(item);
        float before = Exp(w);

        Assert.True(ruiner.TryRuin());
        // The running wreck itself blocks another, and the item's collider stays off until the
        // wreck ends.
        Assert.False(ruiner.CanRuin());
        Assert.False(item.Col!.Enabled);
        // 105 frames, just past the two seconds a wreck takes.
        Seconds(w, 2.1f);

        Assert.True(item.isRuined);
        Assert.Equal(before + item.ExpPerRuin, Exp(w));
        Assert.Single(w.M.QuestEvents, e => e.type == QuestEventType.Ruining);
        Assert.False(item.GoodObj!.ActiveSelf);
        Assert.True(item.RuinedObj!.ActiveSelf);
        Assert.True(item.Col.Enabled);
        Assert.False(ruiner.isRuining);
        // A wrecked item is not offered again.
        ruiner.AddNearItem(item);
        Assert.False(ruiner.CanRuin());

        // Wrecked at two seconds: still there just before seventeen, gone just after.
        Seconds(w, 14.8f);
        Assert.Empty(taken);
        // The total goes from 2.1 + 14.8 = 16.9 s to 17.2 s, so the removal at 2 + 15 = 17 s falls
        // inside this step.
        Seconds(w, 0.3f);
        Assert.Single(taken);
        Assert.False(item.GameObject.ActiveSelf);
        // Experience is checked again after the removal, which must not pay a second time.
        Assert.Equal(before + item.ExpPerRuin, Exp(w));
    }

    [Fact]
    public void Wrecking_an_already_wrecked_item_does_nothing()
    {
        using var w = new PlayerWorld();
        // The ruiner only hosts the routines here. Its own CanRuin check is bypassed, so the
        // refusal has to come from Ruining itself.
        var host = Ruiner(w);
        var item = Item(RuinItemType.RuinItem4, new());
        int successes = 0;
        host.StartRoutine(item.Ruining(0.2f, _ => successes++));
        Seconds(w, 0.5f);
        host.StartRoutine(item.Ruining(0.2f, _ => successes++));
        Seconds(w, 0.5f);
        Assert.Equal(1, successes);
        // A second run that switched the collider off before noticing the wreck would leave it
        // off, and this line would catch it.
        Assert.True(item.Col!.Enabled);
    }

    [Fact]
    public void An_undone_wreck_pays_nothing_and_puts_the_item_back_at_the_end_of_the_list()
    {
        using var w = new PlayerWorld();
        var ruiner = Ruiner(w);
        var first = Item(RuinItemType.RuinItem2, new());
        var second = Item(RuinItemType.RuinItem3, new());
        ruiner.AddNearItem(first);
        ruiner.AddNearItem(second);
        int changes = 0;
        // Subscribed after both items were added, so those two additions are not counted.
        ruiner.NearRuinItemEvent += () => changes++;
        float before = Exp(w);

        Assert.True(ruiner.TryRuin());
        Seconds(w, 1f);
        Assert.True(ruiner.TryUndoRuin());
        Assert.False(ruiner.TryUndoRuin());
        // Longer than a whole wreck of two seconds: a routine that survived the undo would finish
        // in this time, pay and mark the item.
        Seconds(w, 3f);

        // Starting the wreck takes the first item off the list and the undo appends it: [first,
        // second], then [second], then [second, first].
        Assert.Equal([second, first], ruiner.nearItems);
        Assert.False(first.isRuined);
        Assert.True(first.Col!.Enabled);
        Assert.True(first.GoodObj!.ActiveSelf);
        Assert.Equal(before, Exp(w));
        Assert.DoesNotContain(w.M.QuestEvents, e => e.type == QuestEventType.Ruining);
        // A lower bound, so further notifications do not break the test.
        Assert.True(changes >= 3);
        Assert.True(ruiner.CanRuin());
    }

    [Fact]
    public void Without_near_items_or_during_a_wreck_no_wreck_starts()
    {
        using var w = new PlayerWorld();
        var ruiner = Ruiner(w);
        Assert.False(ruiner.TryRuin());
        ruiner.AddNearItem(Item(RuinItemType.RuinItem5, new()));
        ruiner.AddNearItem(Item(RuinItemType.RuinItem6, new()));
        Assert.True(ruiner.TryRuin());
        Assert.False(ruiner.TryRuin());
        // The item being wrecked has left the list, and the refused second call did not take the
        // other one.
        Assert.Single(ruiner.nearItems);
    }

    [Fact]
    public void A_wreck_cut_off_by_the_wrecker_going_away_leaves_the_item_intact_and_touchable()
    {
        using var w = new PlayerWorld();
        var ruiner = Ruiner(w);
        var item = Item(RuinItemType.RuinItem1, new());
        ruiner.AddNearItem(item);
        Assert.True(ruiner.TryRuin());
        Seconds(w, 0.5f);
        // Deactivating the player half a second into the wreck stops the work before its normal
        // end, so the collider has to be restored on another path than completion.
        ruiner.GameObject.SetActive(false);
        Seconds(w, 3f);

        Assert.False(item.isRuined);
        Assert.True(item.Col!.Enabled);
        Assert.True(item.GoodObj!.ActiveSelf);
        ruiner.GameObject.SetActive(true);
        ruiner.AddNearItem(item);
        // Also shows that the interrupted wreck no longer counts as running, since a running one
        // would make this false.
        Assert.True(ruiner.CanRuin());
    }

    [Fact]
    public void Ruin_items_entering_and_leaving_the_reach_volume_are_listed_and_forgotten()
    {
        using var w = new PlayerWorld();
        var ruiner = Ruiner(w);
        // A trigger sphere on the player stands for its reach. The item at 1.5 lies within the
        // radius of 1.6, and at 10 far outside it.
        var reach = ruiner.GameObject.AddComponent<SphereCollider>();
        reach.isTrigger = true;
        reach.radius = 1.6f;
        var item = Item(RuinItemType.RuinItem6, new());
        item.Transform.Position = new Vector3(1.5f, 0, 0);
        // Listing is left to the physics callbacks, which need stepped frames; nothing here calls
        // AddNearItem.
        w.Step(2);
        Assert.Equal([item], ruiner.nearItems);
        item.Transform.Position = new Vector3(10f, 0, 0);
        w.Step(2);
        Assert.Empty(ruiner.nearItems);
    }
}
