/*
 * Exercises the player's trigger-driven components one at a time, then the reward given on the
 * first scene change. The first three tests build a small PlayerWorld, attach the component under
 * test to a spawned player and bring colliders to it, either by moving objects and stepping the
 * world or by calling OnTriggerEnter directly. The last test loads whole scenes in a GameTestWorld
 * and reads the storage through the Managers statics. Each world is disposed when its test ends.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>Hiding, exploring, golden cheese and the one-time house-visit reward.</summary>
public class PlayerExploringTests
{
    /// <summary>
    /// The layer name also names the object. With radius 3, a volume at x = 10 covers x from 7 to
    /// 13, and the positions walked by the hiding test depend on that.
    /// </summary>
    private static Collider Volume(string layer, Vector3 at)
    {
        var go = new GameObject(layer) { Layer = GameLayers.Of(layer) };
        go.Transform.Position = at;
        var col = go.AddComponent<SphereCollider>();
        col.isTrigger = true;
        col.radius = 3f;
        return col;
    }

    [Fact]
    public void Two_overlapping_hiding_places_hide_the_player_once_until_both_are_left()
    {
        using var w = new PlayerWorld();
        var player = w.M.SpawnPlayer();
        // This sphere adds 0.5 to the player's reach, so it overlaps a volume while the two
        // centres are less than 3.5 apart.
        var reach = player.AddComponent<SphereCollider>();
        reach.isTrigger = true;
        reach.radius = 0.5f;
        var hide = player.AddComponent<PlayerHide>();
        var events = new List<bool>();
        hide.HideEvent += events.Add;
        Volume("PlayerHideTrigger", new Vector3(10, 0, 0));
        Volume("PlayerHideTrigger", new Vector3(13, 0, 0));
        Volume("Item", new Vector3(-10, 0, 0));

        // The path touches the first place at 8, both at 11.5 (1.5 from each centre), only the
        // second at 15, both again at 11.5, then the Item volume at -10 and nothing at 30.
        foreach (float x in new[] { 8f, 11.5f, 15f, 11.5f, -10f, 30f })
        {
            player.Transform.Position = new Vector3(x, 0, 0);
            w.Step(2);
            if (x == 11.5f) Assert.Equal(2, hide.hideCols.Count);
            if (x == -10f) Assert.False(hide.IsHidden);
        }
        // Going from one place to two and back raises nothing; only the first entry and the last
        // exit do.
        Assert.Equal([true, false], events);
    }

    [Fact]
    public void Entering_an_area_explores_it_and_raises_the_explore_event_each_time()
    {
        using var w = new PlayerWorld();
        var explorer = w.M.SpawnPlayer().AddComponent<PlayerExplorer>();
        explorer.Init();
        var col = Volume("ExploreArea", Vector3.Zero);
        var area = col.GameObject.AddComponent<ExploreArea>();
        area.myId = ExploreAreaId.ForestArea3;
        area.myCol = col;

        // No exit comes between the two calls, so the second meets an area already explored and
        // must still raise its event.
        explorer.OnTriggerEnter(col);
        explorer.OnTriggerEnter(col);

        Assert.True(w.Player.exploredAreas[ExploreAreaId.ForestArea3]);
        var explored = w.M.QuestEvents.Where(e => e.type == QuestEventType.ExploreArea).Select(e => e.args).ToList();
        Assert.Equal(2, explored.Count);
        Assert.All(explored, a => Assert.Equal(ExploreAreaId.ForestArea3, Assert.IsType<ExploreQEA>(a).id));
    }

    [Fact]
    public void Touching_a_golden_cheese_gives_its_experience_before_the_quest_and_achievement_events()
    {
        using var w = new PlayerWorld();
        var player = w.M.SpawnPlayer();
        var reach = player.AddComponent<SphereCollider>();
        reach.isTrigger = true;
        reach.radius = 1f;
        var user = player.AddComponent<PlayerSpecialCheeseUser>();
        var chime = new GameObject("Chime").AddComponent<AudioSource>();
        user.audioSource = player.AddComponent<AudioSource>();
        user.goldSound = new AudioClipVolume(SoundBank.GoldChime);
        var cheese = GoldCheeseTemplate.Build(chime);
        // The cheese starts far off, so the first steps run without a pick and the handlers below
        // are in place before contact.
        cheese.Transform.Position = new Vector3(20, 0, 0);
        float exp = w.Player.levelingData.curExp;
        var order = new List<string>();
        w.Player.levelingData.ExpGainEvent += () => order.Add("exp");
        w.M.AchievementRaised += a => order.Add(a.ToString());
        // This event is reached through a type, not through the test's own world, so the handler
        // must be removed in the finally block or it would outlive the test.
        Brindle.Input.QuestEvent += OnQuest;
        void OnQuest(QuestEventType t, QuestEventArgs? _) { if (t == QuestEventType.GoldCheese) order.Add("GoldCheese"); }
        try
        {
            w.Step(2);
            cheese.Transform.Position = new Vector3(0.5f, 0, 0);
            w.Step(2);
        }
        finally { Brindle.Input.QuestEvent -= OnQuest; }

        Assert.Equal(exp + GoldCheeseTemplate.ExpForPick, w.Player.levelingData.curExp);
        Assert.Equal(["exp", "GoldCheese", nameof(AchievementType.GoldCorn)], order);
        // Either ending is accepted: the cheese destroyed, or left inactive.
        Assert.True(cheese == null || !cheese.ActiveSelf);
        Assert.True(chime.OneShotCount > 0 || chime.IsPlaying);
    }

    [Fact]
    public void The_first_scene_change_fills_the_house_heaps_once_per_save()
    {
        using var world = new GameTestWorld();
        world.LoadPlayScene(ForestScene.Summer);
        Assert.True(world.Host.StepUntil(() => Managers.player.playerGO != null, 60));
        var holes = Managers.holes;
        int Count(ItemType t) => holes.GetStorageRes(t)!.curCount;
        var kinds = new[] { ItemType.Bread, ItemType.Cheese, ItemType.CatFood, ItemType.Paper, ItemType.Thread };
        // Both checks below subtract this one baseline, so the second would show 12 instead of 6
        // if the reward were given again.
        var before = kinds.Select(Count).ToArray();

        ChangeScene(world, HouseScene.Name);
        Assert.True(Managers.service.isHouseRewarded);
        Assert.Equal(new[] { 6, 6, 6, 3, 3 }, kinds.Select((k, i) => Count(k) - before[i]));

        ChangeScene(world, ForestScene.Summer);
        Assert.Equal(new[] { 6, 6, 6, 3, 3 }, kinds.Select((k, i) => Count(k) - before[i]));
    }

    /// <summary>
    /// Needs a live player and a SceneChangeTrigger in the current scene. The trigger is assigned
    /// by hand instead of walking into it, and the wait covers the new scene's player as well as
    /// its name, because the next call reads that player.
    /// </summary>
    private static void ChangeScene(GameTestWorld world, string to)
    {
        var tp = Managers.player.playerGO!.GetComponent<PlayerTeleporter>()!;
        tp.nearSCTrigger = GameObject.FindObjectOfType<SceneChangeTrigger>();
        Assert.True(tp.TryChangeScene());
        Assert.True(world.Host.StepUntil(() => Scenes.ActiveName == to && Managers.player.playerGO != null, 300));
        world.Step(2);
    }
}
