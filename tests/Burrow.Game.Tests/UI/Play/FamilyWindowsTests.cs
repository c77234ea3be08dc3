/*
 * Tests the family side of the screen: the window that counts up resources brought by wife and
 * child, and the bedroom panels for the child's stages. Resources are handed to
 * FamilyResourcesPanel per person, OnSleepEnd opens the window, GetResources starts the count and
 * NextButton leaves it. The stage panels are built over a wife and a child object and read the
 * stage from Managers.family. Time is stepped through the host in seconds, and each stay is
 * checked on both sides of its expected end.
 */
using Burrow.Engine;
using Burrow.Game.Tests.UI.GameScreen;
using Xunit;

namespace Burrow.Game.Tests.UI;

public class FamilyWindowsTests
{
    /// <summary>
    /// Turns short pairs of type and count into the list of storage records and amounts that the
    /// panel takes.
    /// </summary>
    private static List<(StorageRes, int)> Brought(params (ItemType type, int count)[] rows)
        => rows.Select(r => (new StorageRes { type = r.type }, r.count)).ToList();

    [Fact]
    public void The_count_up_drains_the_wife_then_the_child_over_one_real_second_while_the_game_is_paused()
    {
        using var h = new HudWorld();
        Managers.family.haveChild = true;
        Managers.family.childLevelingData.curStage = 3;
        var panel = h.Control<FamilyResourcesPanel>();
        // The first argument is false for the wife and true for the child; the last is the
        // fraction of the love bar that drains during the count.
        panel.OnFamilyAddResource(false, Brought((ItemType.Branch, 6), (ItemType.Corn, 10), (ItemType.Paper, 9)), 0.6f);
        panel.OnFamilyAddResource(true, Brought((ItemType.Hay, 4), (ItemType.Branch, 2)), 0.4f);
        panel.OnSleepEnd();
        var window = h.Window(InterfaceCanvas.FamilyResourcesWindow);
        Assert.True(window.IsOpened);
        Assert.False(h.Game.IsOpened);
        // Amounts of both are summed by kind: branches 6 + 2 = 8, hay 4, and corn 10 as food.
        Assert.Equal((8, 4, 10), (panel.res1Amount, panel.res2Amount, panel.foodAmount)); // paper is not a forest kind
        Assert.Equal("x0", panel.resource1Text!.Value);
        Assert.True(panel.childLoveBar!.MainBarObject!.ActiveSelf);
        Assert.False(panel.childNotExistObj!.ActiveSelf);

        // Game time is stopped here, so the count can advance only if it runs on real time.
        Time.TimeScale = 0f;
        panel.GetResources();
        Assert.False(panel.getResourcesButton!.ActiveSelf);
        h.W.Host.StepSeconds(0.3f);
        // The bars drain one after the other at a full bar per second. After 0.3 s the wife is
        // near 0.3 and the child still at 0.4; after 0.8 s the wife is at 0 and the child near
        // 0.2; after 1.1 s both are done.
        Assert.InRange(panel.wifeLoveBar!.CurValue, 0.2f, 0.4f);
        Assert.Equal(0.4f, panel.childLoveBar.CurValue, 3);
        h.W.Host.StepSeconds(0.5f);
        Assert.Equal(0f, panel.wifeLoveBar.CurValue);
        Assert.InRange(panel.childLoveBar.CurValue, 0.05f, 0.35f);
        Assert.False(panel.buttonNext!.ActiveSelf);
        h.W.Host.StepSeconds(0.3f);
        Assert.True(panel.buttonNext.ActiveSelf);
        Assert.Equal(("x8", "x4", "x10"), (panel.resource1Text.Value, panel.resource2Text!.Value, panel.foodCountText!.Value));

        panel.NextButton();
        Assert.True(h.Game.IsOpened);
        Assert.False(window.IsOpened);
        // Leaving the window drops the wife's resources, so they are not counted again after the
        // next sleep.
        Assert.Null(panel.wifeResources);
    }

    [Fact]
    public void Only_the_wife_in_the_house_counts_paper_and_thread_with_no_child_bar_and_a_sleep_without_resources_opens_nothing()
    {
        using var h = new HudWorld();
        // The location decides which kinds count: in the house paper and thread take the two
        // places and branches are ignored.
        Managers.player.curLocation = LocationType.House_Bedroom;
        var panel = h.Control<FamilyResourcesPanel>();
        int closed = 0;
        panel.ClosePanelEvent += () => closed++;
        panel.OnSleepEnd();
        // With nothing brought, the close event still fires, so whoever waits for the panel to
        // close is not left waiting.
        Assert.Equal(1, closed);
        Assert.False(h.Window(InterfaceCanvas.FamilyResourcesWindow).IsOpened);

        panel.OnFamilyAddResource(false, Brought((ItemType.Branch, 6), (ItemType.Paper, 3), (ItemType.Thread, 2)), 0.5f);
        panel.OnSleepEnd();
        Assert.Equal((3, 2), (panel.res1Amount, panel.res2Amount));
        Assert.Equal(panel.itemSprites.Single(s => s.type == ItemType.Paper).sprite, panel.resource1Img!.Sprite);
        Assert.False(panel.childLoveBar!.MainBarObject!.ActiveSelf);
        Assert.True(panel.childNotExistObj!.ActiveSelf);
        panel.GetResources();
        // A fraction of 0.5 drains in half a second, so 0.6 s is enough to finish.
        h.W.Host.StepSeconds(0.6f);
        Assert.True(panel.buttonNext!.ActiveSelf);

        // Both fractions 0: the counts are full at once.
        panel.CloseWindow();
        panel.OnFamilyAddResource(false, Brought((ItemType.Paper, 1)), 0f);
        panel.OnSleepEnd();
        panel.GetResources();
        Assert.True(panel.buttonNext.ActiveSelf);
        Assert.Equal("x1", panel.resource1Text!.Value);
    }

    /// <summary>
    /// Columns are the stage, then whether the wish picture, the growth parts and the love parts
    /// should show.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(2, false, true, false)]
    [InlineData(3, false, false, true)]
    public void Each_stage_panel_shows_only_in_its_stage(int stage, bool wish, bool growth, bool love)
    {
        using var h = new HudWorld();
        var root = new GameObject("Bedroom");
        var wifeGo = new GameObject("Wife", root.Transform);
        var wife = wifeGo.AddComponent<BedroomWife>();
        var babyGo = new GameObject("Baby", root.Transform);
        var baby = babyGo.AddComponent<BedroomChild>();
        // The spawner is assigned before the panels are built over the child.
        baby.needsSpawner = new GameObject("Needs", babyGo.Transform).AddComponent<ChildNeedsSpawner>();
        Burrow.Game.Content.FamilyPanels.Bedroom(wife, baby);
        Managers.family.childLevelingData.curStage = stage;
        h.W.Step(2);
        var s1 = babyGo.GetComponentInChildren<ChildStage1Panel>(true)!;
        var s2 = babyGo.GetComponentInChildren<ChildStage2Panel>(true)!;
        var s3 = babyGo.GetComponentInChildren<ChildStage3Panel>(true)!;
        // The stage was assigned directly, so the event that tells of a new stage is raised by
        // hand.
        Raise.Event(Managers.family.childLevelingData, nameof(ChildLevelingData.StageUpEvent));
        Assert.Equal(wish, s1.needsImg!.Enabled);
        // Hidden even in stage 1, where the growth bar appears only after a meal.
        Assert.False(s1.growBar!.MainBarObject!.ActiveSelf);
        Assert.Equal(growth, s2.growBar!.MainBarObject!.ActiveSelf);
        Assert.Equal(growth, s2.nippleImg!.Enabled);
        Assert.Equal(love, s3.loveBar!.MainBarObject!.ActiveSelf);
        Assert.Equal(love, s3.img!.Enabled);
    }

    [Fact]
    public void After_a_meal_in_the_first_stage_the_growth_bar_shows_for_two_seconds_in_the_wishs_place()
    {
        using var h = new HudWorld();
        var player = h.Spawn(typeof(PlayerChildKeeper), typeof(PlayerWifeKeeper));
        var babyGo = new GameObject("Baby");
        var baby = babyGo.AddComponent<BedroomChild>();
        baby.needsSpawner = new GameObject("Needs", babyGo.Transform).AddComponent<ChildNeedsSpawner>();
        Burrow.Game.Content.FamilyPanels.Bedroom(new GameObject("Wife").AddComponent<BedroomWife>(), baby);
        Managers.family.childLevelingData.curStage = 1;
        h.W.Step(2);
        var panel = babyGo.GetComponentInChildren<ChildStage1Panel>(true)!;
        panel.CheckChildStage();
        Assert.True(panel.needsImg!.Enabled);

        // The end of the meal swaps the wish for the growth bar at once, before any frame passes.
        Raise.Event(player.GetComponent<PlayerChildKeeper>()!, nameof(PlayerChildKeeper.ChildEndEatEvent));
        Assert.False(panel.needsImg.Enabled);
        Assert.True(panel.growBar!.MainBarObject!.ActiveSelf);
        // 1.8 s lies just inside the two seconds, and the 0.4 s that follow bring the total to 2.2
        // s, just past them.
        h.W.Host.StepSeconds(1.8f);
        Assert.True(panel.growBar.MainBarObject.ActiveSelf);
        h.W.Host.StepSeconds(0.4f);
        Assert.False(panel.growBar.MainBarObject.ActiveSelf);
        Assert.True(panel.needsImg.Enabled);
    }
}
