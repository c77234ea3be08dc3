using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Tests.Core;
using Xunit;
using static Burrow.Game.Tests.Player.PlayerDriver;

namespace Burrow.Game.Tests.UI;

/// <summary>
/// The play windows driven with the mouse, as a player clicks where the buttons are drawn: build the
/// bedroom nest from its panel and see the Build notice give way to the game; sleep beside a wife and take
/// the resources she brought; page through the current quest's help.
/// </summary>
public class PlayWindowsScenarioTests
{
    private static GameObject Canvas => GameObject.Find(InterfaceCanvas.CanvasName)!;
    private static Window Win(string name) => Canvas.GetComponentsInChildren<Window>(true).Single(w => w.Name == name);
    private static T On<T>() where T : Component => Canvas.GetComponentInChildren<T>(true)!;

    private static void Click(GameTestWorld world, Component control)
    {
        var button = control is Button b ? b : control.GetComponentInChildren<Button>(true)!;
        Assert.True(button.IsInteractable(), $"{button.Name} can be clicked");
        world.Step();
        var c = button.GetComponent<RectTransform>()!.GetScreenCorners();
        var at = (c[0] + c[2]) / 2f;
        world.Tap(at);
    }

    [Fact]
    public void Build_the_nest_by_clicks_sleep_beside_a_wife_collect_her_resources_and_read_a_quests_help()
    {
        using var world = new GameTestWorld();
        Burrow.Engine.Input.ScreenWidth = 1280;
        Burrow.Engine.Input.ScreenHeight = 720;
        StartGame(world);
        Managers.holes.GetStorageRes(ItemType.Branch)!.curCount = 8;
        Managers.holes.GetStorageRes(ItemType.Hay)!.curCount = 6;
        Managers.player.levelingData.curLevel = 3;
        Managers.family.haveWife = true;
        Managers.family.curWifeLove = Managers.family.maxWifeLove * 0.6f;
        Restart(world);

        // Into the bedroom, to the nest: its panel offers the build.
        GoThrough(world, GameObject.FindWithTag("HoleEnter")!);
        GoThrough(world, GameObject.Find("To Bedroom")!);
        var nestAt = GameObject.Find(nameof(ConstructionType.Forest_Bedroom_Nest))!.Transform.Position;
        Assert.True(WalkTo(world, nestAt + new Vector3(1.5f, 0, 0), within: 0.8f), "the mouse reaches the nest");
        world.Step(3);
        var nest = On<NestPanel>();
        Assert.True(nest.nestNotExistUI!.ActiveInHierarchy);

        Click(world, nest.buildButton!);
        Assert.True(Win(InterfaceCanvas.BuildWindow).IsOpened);
        var build = On<BuildingPanel>();
        Assert.Equal(new Brindle.LocaleString("forestNest1ConstructionName").Value, build.actionNameText!.Value);
        Assert.Equal("8/3", build.conditionsUI[1].value!.Value);
        Click(world, build.upgradeButton!);
        world.Step(); // the brain takes the flag in its next frame
        Assert.Equal(0, Managers.holes.GetBuildingState(ConstructionType.Forest_Bedroom_Nest)!.curUpgrade);
        Assert.True(Win(InterfaceCanvas.NoticeWindow).IsOpened);
        Assert.Equal(new Brindle.LocaleString("buildEvent").Value, On<ImportantEventsPanel>().infoText!.Value);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(world.Host.StepUntil(() => Win(InterfaceCanvas.GameWindow).IsOpened, 400));
        Assert.True(nest.nestExistUI!.ActiveInHierarchy, "the panel now shows the built nest");

        // Tired, the mouse sleeps with the sleep button; the wife's love turns into resources.
        // (The new nest's bed is noticed when the mouse comes to it again.)
        Managers.player.curCheerfulPercent = 0.2f;
        Assert.True(WalkTo(world, nestAt + new Vector3(4f, 0, 0), within: 0.8f));
        Assert.True(WalkTo(world, nestAt + new Vector3(1.2f, 0, 0), within: 0.6f));
        var sleep = On<SleepButton>().GetComponentInChildren<Button>(true)!;
        Assert.True(world.Host.StepUntil(() => sleep.IsInteractable(), 100), "the sleep button shows at the nest");
        Click(world, sleep);
        Assert.True(world.Host.StepUntil(() => Win(InterfaceCanvas.FamilyResourcesWindow).IsOpened, 600), "the family's resources follow the sleep notice");
        var family = On<FamilyResourcesPanel>();
        Assert.Equal(0.6f, family.wifeLovePerc, 3);
        int branches = family.res1Amount;
        Assert.True(branches > 0, "she brought branches");
        Click(world, family.getResourcesButton!.GetComponent<Button>()!);
        Assert.True(world.Host.StepUntil(() => family.buttonNext!.ActiveSelf, 200));
        Assert.Equal("x" + branches, family.resource1Text!.Value);
        Click(world, family.buttonNext!.GetComponent<Button>()!);
        Assert.True(Win(InterfaceCanvas.GameWindow).IsOpened);
        Assert.False(Win(InterfaceCanvas.FamilyResourcesWindow).IsOpened);

        // The quest panel's tab, then the help button pages through the quest's description.
        var open = On<QuestPanelOpenButton>();
        Assert.True(world.Host.StepUntil(() => open.myButton!.Interactable, 600));
        Click(world, open.myButton!);
        world.Host.StepSeconds(0.5f);
        Click(world, On<QuestHelpButton>());
        var help = Win(InterfaceCanvas.HelpWindow);
        Assert.True(help.IsOpened);
        var pages = On<IUCPanel>();
        Assert.Equal(On<QuestPanel>().curQuestUI!.IUCList[0].info.Value, pages.infoText!.Value);
        Click(world, pages.closeButtonObj!.GetComponent<Button>()!);
        Assert.False(help.IsOpened);
        Assert.True(Win(InterfaceCanvas.GameWindow).IsOpened);
        Assert.DoesNotContain(world.LogLines, l => l.Level == LogLevel.Exception);
    }
}
