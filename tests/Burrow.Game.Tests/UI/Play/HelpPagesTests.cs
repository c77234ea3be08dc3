/*
 * Tests the paged help panel at two levels. The first two tests build a HudWorld, hand pages
 * straight to the panel and read which of its buttons and pictures are active. The later three
 * start a GameTestWorld from the menu, then set manager state, raise events or hold a movement
 * axis and check which hint opens. Those three find the window and panels through the live canvas,
 * so their lookups work only after PlayFromMenu has run.
 */
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Burrow.Game.Tests.Player;
using Burrow.Game.Tests.UI.GameScreen;
using Xunit;

namespace Burrow.Game.Tests.UI;

public class HelpPagesTests
{
    /// <summary>
    /// The pages share one key and so show the same text; tests tell them apart by reference, which
    /// works because each index gets its own object.
    /// </summary>
    private static List<InfoUnitChain> Pages(int n) => Enumerable.Range(1, n).Select(i => new InfoUnitChain("introduceIU1Info", null)).ToList();

    /// <summary>
    /// Encodes the active buttons in the fixed order back, next, close, with a dash for a hidden
    /// one: "BN-" is a middle page, "B-C" the last of several.
    /// </summary>
    private static string Buttons(IUCPanel p)
        => string.Concat((p.backButtonObj!.ActiveSelf ? "B" : "-"), (p.nextButtonObj!.ActiveSelf ? "N" : "-"), (p.closeButtonObj!.ActiveSelf ? "C" : "-"));

    [Theory]
    [InlineData(1, "--C")]
    [InlineData(2, "-N- B-C")]
    [InlineData(3, "-N- BN- B-C")]
    public void Paging_shows_back_unless_first_next_unless_last_and_close_only_on_the_last(int count, string perPage)
    {
        using var h = new HudWorld();
        var pages = h.Control<IUCPanel>();
        var list = Pages(count);
        pages.OpenPanel(list);
        var help = h.Window(InterfaceCanvas.HelpWindow);
        Assert.True(help.IsOpened);
        Assert.False(h.Game.IsOpened);
        var seen = new List<string>();
        // NextIU runs count times, one more than there are moves to make. With 3 pages the calls
        // go 1 to 2, 2 to 3, and the third is made on the last page, which the check after the
        // loop relies on.
        for (int i = 0; i < count; i++)
        {
            Assert.Same(list[i], pages.curIUC);
            seen.Add(Buttons(pages));
            pages.NextIU();
        }
        Assert.Equal(perPage, string.Join(" ", seen));
        Assert.Same(list[^1], pages.curIUC); // next on the last page changes nothing

        pages.CloseWindowUIC();
        Assert.False(help.IsOpened);
        Assert.True(h.Game.IsOpened);
    }

    [Fact]
    public void A_single_page_shows_close_alone_and_one_or_two_pictures_as_it_has_them()
    {
        using var h = new HudWorld();
        var pages = h.Control<IUCPanel>();
        pages.OpenPanel(new InfoUnitChain("holeIU1Info", GamePictures.Icon("marker.hole"), GamePictures.Icon("action.sleep")));
        Assert.Equal("--C", Buttons(pages));
        Assert.True(pages.doubleImgObj!.ActiveSelf);
        Assert.False(pages.singleImgObj!.ActiveSelf);
        Assert.Equal(new Brindle.LocaleString("holeIU1Info").Value, pages.infoText!.Value);

        // An empty list keeps the page shown and says so.
        pages.OpenPanel(new List<InfoUnitChain>());
        Assert.Contains(h.W.M.LogLines, l => l.Message == IUCPanel.NullRefError);
        Assert.Equal(new Brindle.LocaleString("holeIU1Info").Value, pages.infoText.Value);
    }

    /// <summary>
    /// Passing true includes inactive objects, so a closed window is found too. Single throws if
    /// the name is missing or used twice.
    /// </summary>
    private static Window Help => GameObject.Find(InterfaceCanvas.CanvasName)!.GetComponentsInChildren<Window>(true).Single(w => w.Name == InterfaceCanvas.HelpWindow);
    private static IUCPanel Pages() => GameObject.Find(InterfaceCanvas.CanvasName)!.GetComponentInChildren<IUCPanel>(true)!;
    private static AuxiliaryIUCPanel Hints() => GameObject.Find(InterfaceCanvas.CanvasName)!.GetComponentInChildren<AuxiliaryIUCPanel>(true)!;
    /// <summary>
    /// Reads the first page of the current list, not the page shown, so NextIU does not change it.
    /// A list must have been opened first.
    /// </summary>
    private static string FirstKey => Pages().curIUCList![0].info.key;

    [Fact]
    public void A_new_game_opens_the_introduction_at_the_first_step_and_closing_it_returns_to_play()
    {
        using var world = new GameTestWorld { KeepHints = true };
        world.PlayFromMenu();
        Assert.False(Help.IsOpened);
        // Holding the axis at 1 makes the player move, which triggers the introduction. It is
        // released afterwards so the movement does not go on into the later checks.
        Brindle.Input.vertAxis = 1f;
        Assert.True(world.Host.StepUntil(() => Help.IsOpened, 200));
        Brindle.Input.vertAxis = 0f;
        Assert.Equal("introduceIU1Info", FirstKey);
        Assert.Equal(2, Pages().curIUCList!.Count);
        Assert.Equal(0f, Time.TimeScale);
        Pages().NextIU();
        Pages().CloseWindowUIC();
        Assert.True(GameObject.Find(InterfaceCanvas.CanvasName)!.GetComponentsInChildren<Window>(true).Single(w => w.Name == InterfaceCanvas.GameWindow).IsOpened);
        Assert.True(Hints().IsFirstMove);
    }

    [Fact]
    public void Level_five_without_a_house_visit_opens_the_cottage_hint_and_the_house_hint_opens_on_three_entries_only()
    {
        using var world = new GameTestWorld { KeepHints = true };
        world.PlayFromMenu();
        // Puts the hints in the state the previous test ends in, with the first move already made,
        // so the introduction is out of the way.
        Hints().IsFirstMove = true;
        Managers.family.levelForWife = 10;
        // The level is written before the event is raised because the event carries no arguments;
        // a listener can only read the level from the manager.
        Managers.player.levelingData.curLevel = 5;
        Raise.Event(Managers.player.levelingData, nameof(LevelingData.LvlUpEvent));
        Assert.True(Help.IsOpened);
        Assert.Equal("cottageIU1Info", FirstKey);
        Pages().CloseWindowUIC();

        var teleporter = PlayDriver.Player.GetComponent<PlayerTeleporter>()!;
        int opened = 0;
        // Subscribed after the cottage hint has closed, so that opening is not counted.
        Help.ChangeStateEvent += open => { if (open) opened++; };
        // Four entries, each with a return to the forest. Help is closed in between so that each
        // opening is a fresh change of state; the fourth entry must open nothing, leaving both
        // counts at 3.
        for (int entry = 0; entry < 4; entry++)
        {
            Raise.Event(teleporter, nameof(PlayerTeleporter.ChangeLocationEvent), LocationType.Forest, LocationType.House);
            if (Help.IsOpened) Pages().CloseWindowUIC();
            Raise.Event(teleporter, nameof(PlayerTeleporter.ChangeLocationEvent), LocationType.House, LocationType.Forest);
        }
        Assert.Equal(3, opened);
        Assert.Equal(3, Managers.service.curhouseEnterIUCCount);
    }

    [Fact]
    public void A_stage_hint_opens_once_per_stage_up_after_several_scene_loads()
    {
        using var world = new GameTestWorld();
        world.PlayFromMenu();
        Hints().auxiliaryEvents = PlayScreens.HintRecords();
        Hints().IsFirstMove = true;
        // Two loads give stale subscriptions a chance to pile up. If handlers from an earlier load
        // still answered, one stage-up could open the window more than once and break the count of
        // 1.
        for (int load = 0; load < 2; load++)
        {
            world.Runtime.Scenes.LoadNow(ForestScene.Summer);
            Assert.True(PlayDriver.WaitForPlayer(world.Host, 300));
        }
        Managers.family.childLevelingData.curStage = 2;
        int opened = 0;
        Help.ChangeStateEvent += open => { if (open) opened++; };
        Raise.Event(Managers.family.childLevelingData, nameof(ChildLevelingData.StageUpEvent));
        Assert.Equal(1, opened);
        Assert.Equal("teachChildIU1Inf", FirstKey);
    }
}
