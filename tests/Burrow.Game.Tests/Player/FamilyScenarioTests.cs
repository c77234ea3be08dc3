using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;
using Xunit.Abstractions;
using static Burrow.Game.Tests.Player.PlayerDriver;

namespace Burrow.Game.Tests.Player;

/// <summary>
/// The family played as a player plays it, with the keys, in the summer forest at level 12 with food
/// stored: a flower for a wild wife, the bedroom, a child fed to its learning stage, the child along
/// outside and sent to eat, the burrow's lobby sending it home and the way out bringing it back, and a
/// restart that keeps the family.
/// </summary>
public class FamilyScenarioTests(ITestOutputHelper output)
{
    private static FamilyManager Family => Managers.family;
    private static GameObject Named(string name) => GameObject.Find(name)!;

    private static void StartFromSave(GameTestWorld world)
    {
        StartGame(world);
        Managers.player.levelingData.curLevel = 12;
        var corn = Managers.holes.GetStorageRes(ItemType.Corn)!;
        corn.maxCount = Math.Max(corn.maxCount, 80);
        corn.curCount = 60;
        Restart(world);
        Assert.Equal(ForestScene.Summer, Scenes.ActiveName);
        Assert.Equal(12, Managers.player.levelingData.curLevel);
    }

    /// <summary>The active item of the kinds nearest to <paramref name="around"/>.</summary>
    private static Item Nearest(Vector3 around, Func<Item, bool> which) =>
        GameObject.FindObjectsOfType<Item>().Where(i => i.GameObject.ActiveInHierarchy && i.col != null && i.col.Enabled && which(i))
            .OrderBy(i => Vector3.Distance(i.Transform.Position, around)).First();

    /// <summary>Walks onto an item lying on the ground until the reach volume notices it.</summary>
    private static void WalkOnto(GameTestWorld world, Item item)
    {
        Assert.True(WalkTo(world, item.Transform.Position, within: 0.6f), $"the mouse reaches the {item.Type}");
        world.Step(3);
    }

    private static bool Carries(ItemType type) => Part<PlayerPicker>() is { IsItemPicked: true, pickedItem: { } i } && i.Type == type;

    [Fact]
    public void Court_a_wild_wife_raise_a_child_take_it_out_to_eat_and_keep_the_family_across_a_restart()
    {
        using var world = new GameTestWorld();
        Rng.Seed(17);
        StartFromSave(world);
        var wifeKeeper = Part<PlayerWifeKeeper>();
        var spawner = GameObject.FindObjectOfType<WifeSpawner>()!;
        Assert.True(spawner.isWifesActive, "wild wives wait at level 12");
        world.Host.StepSeconds(1.5f);
        Assert.True(GameObject.FindObjectOfType<GiftSpawner>()!.curItemsCount > 4, "flowers lie at every point while a wife can be won");

        // A flower from beside the nearest wild wife's home, given to her with 1.
        var wild = spawner.WildWifes.OrderBy(x => Vector3.Distance(x.Transform.Position, PlayDriver.Player.Transform.Position)).First();
        var flower = Nearest(wild.Transform.Position, i => i is Gift);
        WalkOnto(world, flower);
        Press(world, Key.E);
        Assert.True(Carries(ItemType.Flower), "the mouse carries a flower");
        Assert.True(WalkTo(world, wild.Transform.Position, within: 1f), "the mouse reaches the wild wife");
        world.Step(3);
        Assert.True(wifeKeeper.IsCanGetWife());
        Press(world, Key.Alpha1);
        Assert.True(Family.haveWife);
        Assert.Equal(10f, Family.curWifeLove);
        Assert.Equal(LocationType.ForestHole_Bedroom, Managers.player.curLocation);
        var bedroomWife = GameObject.FindObjectOfType<BedroomWife>()!;
        Assert.True(bedroomWife.meshObj!.ActiveSelf, "the wife is at home");
        Assert.True(Vector3.Distance(bedroomWife.Transform.Position, PlayDriver.Player.Transform.Position) < 4f, "the mouse lands beside her");
        Assert.False(spawner.isWifesActive);

        // A child, made beside her for 40 of the stored food: 3 opens the make-child window, 3 again confirms.
        Assert.True(WalkTo(world, bedroomWife.Transform.Position, within: 1.2f));
        world.Step(3);
        int food = Managers.holes.CurFood;
        Press(world, Key.Alpha3);
        Assert.True(GameObject.FindObjectOfType<MakeChildPanel>(true)!.GameObject.ActiveInHierarchy, "the make-child window is open");
        Press(world, Key.Alpha3);
        Assert.True(Family.haveChild);
        Assert.Equal(1, Family.childStageLvl);
        Assert.Equal(food - 40, Managers.holes.CurFood);

        // Food carried in from the forest, fed to the baby with 4; it has had all but its last meal.
        GoThrough(world, Named("To Lobby (bedroom)"));
        GoThrough(world, Named("HoleExit"));
        world.Host.StepSeconds(1f);
        var corn = Nearest(PlayDriver.Player.Transform.Position, i => i is Food && i.Type != ItemType.MushroomBad);
        WalkOnto(world, corn);
        Press(world, Key.E);
        Assert.True(Part<PlayerEater>().IsFoodPicked, "the mouse carries food");
        GoThrough(world, GameObject.FindWithTag(GameTags.HoleEnter)!);
        GoThrough(world, Named("To Bedroom"));
        var baby = GameObject.FindObjectOfType<BedroomChild>()!;
        Assert.True(WalkTo(world, baby.Transform.Position, within: 1.2f));
        world.Step(3);
        Family.childLevelingData.curExp = Family.CurStage.maxExp - 1f;
        Press(world, Key.Alpha4);
        Assert.True(baby.IsEating);
        Assert.True(world.Host.StepUntil(() => Family.childStageLvl == 2, 300), "the last meal makes it a learner");

        // Outside in summer it comes along with 6 and, with 7, goes for the food by the mouse and eats it.
        GoThrough(world, Named("To Lobby (bedroom)"));
        GoThrough(world, Named("HoleExit"));
        world.Host.StepSeconds(1f);
        var family = Part<PlayerFamilyController>();
        Press(world, Key.Alpha6);
        Assert.True(family.isChildSummoned, "the child comes along");
        var child = family.childFollower!;
        var meal = Nearest(PlayDriver.Player.Transform.Position, i => i is Food && i.Type != ItemType.MushroomBad);
        WalkOnto(world, meal);
        Assert.True(family.CanMakeEat());
        Press(world, Key.Alpha7);
        Assert.Equal(FamilyFollower.FollowerState.EATING, child.cur_state);
        Assert.True(world.Host.StepUntil(() => child.IsItemPicked, 600), "it walks to the food and takes it");
        Assert.True(world.Host.StepUntil(() => child.cur_state != FamilyFollower.FollowerState.EATING, 600));
        Assert.True(Family.childLevelingData.curExp > 0f, "the meal taught it");
        output.WriteLine($"child experience after the meal: {Family.childLevelingData.curExp}");

        // The lobby sends it home; the way out brings it back.
        GoThrough(world, GameObject.FindWithTag(GameTags.HoleEnter)!);
        Assert.False(family.isSummoned);
        GoThrough(world, Named("HoleExit"));
        Assert.True(family.isChildSummoned, "it comes out again with the mouse");

        // A restart keeps the wife, the child and its growth.
        float exp = Family.childLevelingData.curExp;
        Restart(world);
        Assert.True(Family.haveWife && Family.haveChild);
        Assert.Equal(2, Family.childStageLvl);
        Assert.Equal(exp, Family.childLevelingData.curExp, 3);
        Assert.False(Part<PlayerFamilyController>().isSummoned);
        Assert.DoesNotContain(world.LogLines, l => l.Level == LogLevel.Exception);
    }
}
