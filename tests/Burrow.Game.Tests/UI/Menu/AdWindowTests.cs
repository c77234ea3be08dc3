/*
 * Drives the rewarded advertisement through the running game, checking when the menu's offer is
 * visible, how the advertisement window covers and returns to the menu, and what a finished show
 * leaves behind. The tests share static state: the managers hold the food and the time of the last
 * rewarded show, and Time.TimeScale decides whether game time runs. A MenuWorld normally loads the
 * start scene, after which the title card is closed and a few frames pass before the offer is
 * read. One test begins in a play scene instead and finds its windows through the canvas.
 */
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;
using static Burrow.Game.AdsCreator;

namespace Burrow.Game.Tests.UI;

public class AdWindowTests
{
    private static RewardedAdPanel Offer(MenuWorld m) => m.Find<RewardedAdPanel>();

    [Fact]
    public void The_offer_shows_only_on_frames_where_the_video_is_loaded_and_the_reward_is_available()
    {
        var world = new Burrow.Game.Tests.Core.GameTestWorld();
        // Set before MenuWorld loads the start scene, so that the first load attempt already
        // fails; set later, the video could be ready and the offer visible.
        world.Runtime.System<LocalAdService>().FailLoad = true;
        using var m = new MenuWorld(world);
        m.Find<PreviewScript>().Close();
        var offer = Offer(m);
        m.Step(3);
        Assert.Equal(0f, offer.canvasGroup!.Alpha);
        Assert.False(offer.viewAdButton!.Interactable);

        // The service delivers at the next attempt, 30 s of game time after the failure.
        world.Runtime.System<LocalAdService>().FailLoad = false;
        // The retry waits in game time, so the scale has to be 1 here; at scale 0 the 30 seconds
        // would never pass.
        Time.TimeScale = 1f;
        var creator = AdsCreator.Instance!;
        Assert.True(m.World.Host.StepUntil(() => creator.IsLoaded(AdPlacement.rewardedVideo), 2000));
        m.Step();
        Assert.Equal(1f, offer.canvasGroup.Alpha);
        Assert.True(offer.viewAdButton.Interactable);

        // A rewarded show starts the waiting interval: the offer hides until it has passed.
        RewardedAdTimer.Instance!.OnAdShowEnd(AdPlacement.rewardedVideo, true);
        m.Step();
        Assert.Equal(0f, offer.canvasGroup.Alpha);
        // Ages the last show by one second more than the interval, so the offer returns on the
        // next frame without stepping through the wait.
        Managers.ad.rewardedAdShowedTime -= Managers.ad.RewardedAdFrequencySec + 1;
        m.Step();
        Assert.Equal(1f, offer.canvasGroup.Alpha);
    }

    [Fact]
    public void One_show_opens_the_advertisement_window_over_the_menu_fills_its_bar_and_closes_it_back_to_the_menu()
    {
        using var m = new MenuWorld();
        m.Find<PreviewScript>().Close();
        m.Step(3);
        var ad = m.Window(InterfaceCanvas.AdWindow);
        var cover = ad.GetComponent<WindowAdPanel>()!;
        var offer = Offer(m);
        Assert.Equal(1f, offer.canvasGroup!.Alpha);
        int food = Managers.holes.CurFood;

        m.Click(offer.viewAdButton!);
        Assert.True(ad.IsOpened);
        Assert.False(m.Menu.IsOpened);
        // Inactive children are searched too, so a hidden close button would also fail this: the
        // player cannot leave the show early.
        Assert.DoesNotContain(ad.GetComponentsInChildren<CloseWindowButton>(true), _ => true);
        m.World.Host.StepSeconds(1f);
        // After one second the bar must be partly filled. The wide range tolerates frame rounding
        // but still rejects a bar that stays empty or jumps to full.
        Assert.InRange(cover.showBar!.FillAmount, 0.3f, 0.7f);

        Assert.True(m.World.Host.StepUntil(() => !ad.IsOpened, 300));
        Assert.True(m.Menu.IsOpened);
        Assert.Null(ad.returnWindow);
        Assert.Equal(food + 30, Managers.holes.CurFood);
        // The finished show has started the waiting interval, so the offer is hidden although the
        // menu is back.
        Assert.Equal(0f, offer.canvasGroup.Alpha);
    }

    [Fact]
    public void A_show_that_a_scene_load_interrupts_still_ends_and_play_then_runs_time()
    {
        var world = new Burrow.Game.Tests.Core.GameTestWorld();
        world.LoadPlayScene(ForestScene.Summer);
        // With start: false the play scene stays loaded, but MenuWorld.Canvas is never assigned,
        // so the windows are looked up by hand below.
        using var m = new MenuWorld(world, start: false);
        var canvas = GameObject.Find(InterfaceCanvas.CanvasName)!;
        var windows = canvas.GetComponentsInChildren<Window>(true).ToDictionary(w => w.Name);
        var game = windows[InterfaceCanvas.GameWindow];
        var menu = windows[InterfaceCanvas.MenuWindow];
        var ad = windows[InterfaceCanvas.AdWindow];
        world.Step(3);
        game.GetComponentsInChildren<ChangeWindowButton>().Single(b => b.windowToOpen == menu).ChangeWindow();
        canvas.GetComponentInChildren<RewardedAdPanel>()!.ShowRewardedAd();
        Assert.True(ad.IsOpened);

        // The house loads mid-show: the launcher and the service wrapper live on the root and see it through.
        world.Runtime.Scenes.LoadNow(HouseScene.Name);
        Assert.True(world.Host.StepUntil(() => !ad.IsOpened, 300));
        Assert.True(menu.IsOpened);
        Assert.Same(game, menu.returnWindow);
        canvas.GetComponentInChildren<PlayButton>()!.Play();
        Assert.True(game.IsOpened);
        world.Step();
        Assert.Equal(1f, Time.TimeScale);
        // The launcher must become able to launch again, which shows that the interrupted show did
        // not leave it stuck as busy.
        Assert.True(world.Host.StepUntil(() => AdsLauncher.Instance!.CanLaunchAd(AdPlacement.rewardedVideo), 10));
    }

    [Fact]
    public void The_plain_ad_button_shows_the_video_without_freezing_time_rewarding_or_starting_the_interval()
    {
        using var m = new MenuWorld();
        m.Find<PreviewScript>().Close();
        m.Step(3);
        var ad = m.Window(InterfaceCanvas.AdWindow);
        // Running time is the starting point, so that a freeze caused by the button would show in
        // the next assertion.
        Time.TimeScale = 1f;
        int food = Managers.holes.CurFood;
        new GameObject("Ad Button").AddComponent<RewardedAdButton>().ShowAd();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(ad.IsOpened);
        m.World.Host.StepSeconds(3f);
        Assert.Contains(m.World.LogLines, l => l.Message.StartsWith("Ad show complete. State = Completed"));
        Assert.Equal(food, Managers.holes.CurFood);
        // Zero is the untouched value in a new game, so this show was not recorded as a rewarded
        // one.
        Assert.Equal(0L, Managers.ad.rewardedAdShowedTime);
        Assert.True(RewardedAdTimer.Instance!.Elapsed);
    }
}
