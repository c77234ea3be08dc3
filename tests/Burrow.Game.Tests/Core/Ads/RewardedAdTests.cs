/*
 * Runs the rewarded video from launch to reward against the offline LocalAdService. Each test
 * builds a Rig, which sets up the service and the managers, adds creator, launcher and timer on
 * one object, and steps until the first load has been tried. A launch then freezes time, the end
 * of the show restores it, and a completed show pays out and stamps the device time from which the
 * timer counts. End results are gathered in Ends through a static event, so a Rig must be disposed
 * to stop listening. The last test leaves the Rig out, because it needs real saving.
 */
using Burrow.Engine;
using Xunit;
using static Burrow.Game.AdsCreator;

namespace Burrow.Game.Tests.Core.Ads;

public class RewardedAdTests
{
    private const long Now = 63_900_000_000L;

    /// <summary>The three ad components on one object over the offline service, with the managers they reward through.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly GameTestWorld World = new();
        public readonly LocalAdService Service;
        public readonly AdManager Ad;
        public readonly HolesManager Holes;
        public readonly PlayerManager Player;
        public readonly AdsCreator Creator;
        public readonly AdsLauncher Launcher;
        public readonly RewardedAdTimer Timer;
        /// <summary>
        /// The timer reads this field through a delegate, so a test moves the device clock simply
        /// by assigning it.
        /// </summary>
        public long DeviceNow = Now;
        public readonly List<bool> Ends = new();
        /// <summary>
        /// Kept in a field because Dispose must remove the very delegate that was added.
        /// </summary>
        private readonly Action<AdPlacement, bool> onEnd;

        public Rig(Action<LocalAdService>? configure = null)
        {
            World.Host.FrameTime = 0.25f;
            Service = World.Runtime.System<LocalAdService>();
            // Failure switches are set before any ad component exists, so they already apply to
            // the first initialization and the first load.
            configure?.Invoke(Service);
            var managers = new GameObject("Managers");
            Ad = managers.AddComponent<AdManager>();
            // The rig starts no save manager, so the ad manager must not try to load from one.
            Ad.enableLoadSave = false;
            Ad.Init();
            Holes = managers.AddComponent<HolesManager>();
            Player = managers.AddComponent<PlayerManager>();
            Player.levelingData = LevelTuning.NewRecord();
            Player.OnLoad(false);
            Managers.ad = Ad;
            Managers.holes = Holes;
            Managers.player = Player;

            // With the lifecycle held back, the three components are all in place and the timer
            // has its test clock before their start-up code runs.
            using (World.Runtime.SuspendLifecycle())
            {
                var go = new GameObject("Ads");
                Creator = go.AddComponent<AdsCreator>();
                Launcher = go.AddComponent<AdsLauncher>();
                Timer = go.AddComponent<RewardedAdTimer>();
                Timer.deviceSeconds = () => DeviceNow;
            }
            onEnd = (p, ok) => Ends.Add(ok);
            AdsLauncher.adShowEndEvent += onEnd;
            // Two frames are enough for initialization and the first load to finish or fail; tests
            // check the result straight after construction.
            World.Step(2);
        }

        /// <summary>Launches the rewarded video and runs frames until its end callback.</summary>
        public void Watch()
        {
            bool done = false;
            Launcher.LaunchAd(AdPlacement.rewardedVideo, () => done = true);
            Assert.True(World.Host.StepUntil(() => done, 200));
        }

        public void Dispose()
        {
            // The event is static and outlives the world; a handler left behind would go on
            // recording the shows of later tests.
            AdsLauncher.adShowEndEvent -= onEnd;
            World.Dispose();
        }
    }

    [Fact]
    public void A_new_game_offers_the_reward_as_soon_as_the_video_is_loaded()
    {
        using var rig = new Rig();
        Assert.True(rig.Creator.IsLoaded(AdPlacement.rewardedVideo));
        // No show is recorded yet, so the last time is zero and the interval since then is long
        // over.
        Assert.True(rig.Timer.Elapsed);
        Assert.True(rig.Launcher.CanLaunchAd(AdPlacement.rewardedVideo));
        Assert.True(rig.Launcher.IsTimeToLaunchAd(AdPlacement.rewardedVideo));
        Assert.Contains("Ads initialize SUCCESS", rig.World.Messages(LogLevel.Info));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_watched_video_rewards_once_freezes_time_while_it_shows_and_restores_the_scale(float scale)
    {
        using var rig = new Rig();
        Time.TimeScale = scale;
        // Read before the show, so the expected reward rests on the level record as it was at
        // launch.
        float maxExp = rig.Player.levelingData.maxExp;
        bool done = false;
        rig.Launcher.LaunchAd(AdPlacement.rewardedVideo, () => done = true);
        // Time stops inside LaunchAd itself, before a frame has run. The show must still reach its
        // end at scale zero, so it can't depend on scaled time.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(rig.World.Host.StepUntil(() => done, 200));

        Assert.Equal(scale, Time.TimeScale);
        Assert.Equal(30, rig.Holes.extraFoodPoints);
        Assert.Equal(maxExp * 0.5f, rig.Player.levelingData.curExp);
        Assert.Equal(new[] { true }, rig.Ends);
        Assert.Equal(Now, rig.Ad.rewardedAdShowedTime);
        Assert.False(rig.Timer.Elapsed);

        // Further frames would reveal a second grant as a changed total, and they give the next
        // video time to load.
        rig.World.Step(20);
        Assert.Equal(30, rig.Holes.extraFoodPoints);
        // Reloaded for the next time, but the interval has not passed.
        Assert.True(rig.Launcher.CanLaunchAd(AdPlacement.rewardedVideo));
        Assert.False(rig.Launcher.IsTimeToLaunchAd(AdPlacement.rewardedVideo));
    }

    /// <summary>
    /// The last case reports a completed outcome but fails to show, so the failure has to win over
    /// the outcome.
    /// </summary>
    [Theory]
    [InlineData(AdShowCompletionState.Skipped, false)]
    [InlineData(AdShowCompletionState.Unknown, false)]
    [InlineData(AdShowCompletionState.Completed, true)]
    public void A_skipped_undetermined_or_failed_show_grants_nothing_and_leaves_the_reward_available(AdShowCompletionState outcome, bool failShow)
    {
        using var rig = new Rig(s =>
        {
            s.ShowOutcome = outcome;
            s.FailShow = failShow;
        });
        rig.Watch();

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, rig.Holes.extraFoodPoints);
        Assert.Equal(0f, rig.Player.levelingData.curExp);
        Assert.Equal(new[] { false }, rig.Ends);
        // The stamp stays at zero, which is why the timer still counts as elapsed and the player
        // can try again.
        Assert.Equal(0L, rig.Ad.rewardedAdShowedTime);
        Assert.True(rig.Timer.Elapsed);
    }

    /// <summary>
    /// The interval must be exceeded, not just reached: 900 seconds is too early and 901 is enough.
    /// A device clock set back an hour gives no reward either.
    /// </summary>
    [Theory]
    [InlineData(900, false)]
    [InlineData(901, true)]
    [InlineData(-3600, false)]
    [InlineData(100_000, true)]
    public void The_reward_returns_once_the_interval_has_passed_on_the_device_clock(long secondsLater, bool available)
    {
        using var rig = new Rig();
        rig.Watch();
        Assert.False(rig.Timer.Elapsed);
        bool ready = false;
        Action onReady = () => ready = true;
        RewardedAdTimer.rewardedAdReadyEvent += onReady;
        try
        {
            rig.DeviceNow = Now + secondsLater;
            // The ready event is raised as the timer runs, so a frame must pass after the clock
            // has moved.
            rig.World.Step();
            Assert.Equal(available, rig.Timer.Elapsed);
            Assert.Equal(available, ready);
        }
        finally { RewardedAdTimer.rewardedAdReadyEvent -= onReady; }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_launch_that_cannot_start_ends_at_once_without_touching_time(bool anotherRunning)
    {
        // One flag picks the obstacle: either the video loads and a first show is already running,
        // or the load fails and there is nothing to show.
        using var rig = new Rig(s => s.FailLoad = !anotherRunning);
        if (anotherRunning) rig.Launcher.LaunchAd(AdPlacement.rewardedVideo, null);
        // Taken after the first launch, so it is 0 when another show runs and 1 otherwise; the
        // refused launch must leave either as it is.
        float scale = Time.TimeScale;
        int refused = 0;
        rig.Launcher.LaunchAd(AdPlacement.rewardedVideo, () => refused++);
        Assert.Equal(1, refused);
        Assert.Equal(scale, Time.TimeScale);
        // A refusal calls the caller back but raises no end event, since no show took place.
        Assert.Empty(rig.Ends);
    }

    [Theory]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    public void A_launcher_gone_mid_show_restores_time_and_calls_back_once_and_the_next_show_can_start(string how)
    {
        using var rig = new Rig();
        Time.TimeScale = 0.5f;
        int calls = 0;
        rig.Launcher.LaunchAd(AdPlacement.rewardedVideo, () => calls++);
        rig.World.Step();
        Assert.Equal(0f, Time.TimeScale);

        if (how == "deactivated") rig.Launcher.GameObject.SetActive(false);
        else EngineObject.Destroy(rig.Launcher.GameObject);
        rig.World.Step(40); // the service's own end comes later and is no longer heard

        Assert.Equal(0.5f, Time.TimeScale);
        Assert.Equal(1, calls);
        // A show cut short is reported as ended without success, and so pays nothing.
        Assert.Equal(new[] { false }, rig.Ends);
        Assert.Equal(0, rig.Holes.extraFoodPoints);
        // Only a deactivated launcher can be switched on again; the destroyed one ends here.
        if (how == "destroyed") return;

        rig.Launcher.GameObject.SetActive(true);
        rig.Ends.Clear();
        rig.Watch();
        // A leftover running state would refuse this launch. Watch would still finish, as refusals
        // call back too, so it is the entry in Ends that proves a real show.
        Assert.Equal(new[] { true }, rig.Ends);
        Assert.Equal(30, rig.Holes.extraFoodPoints);
    }

    [Fact]
    public void An_inactive_launcher_refuses_at_once_and_stays_free_for_later_shows()
    {
        using var rig = new Rig();
        rig.Launcher.GameObject.SetActive(false);
        int refused = 0;
        rig.Launcher.LaunchAd(AdPlacement.rewardedVideo, () => refused++);
        Assert.Equal(1, refused);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(rig.Ends);

        rig.Launcher.GameObject.SetActive(true);
        Assert.True(rig.Launcher.CanLaunchAd(AdPlacement.rewardedVideo));
        rig.Watch();
        Assert.Equal(new[] { true }, rig.Ends);
    }

    [Fact]
    public void A_failed_load_is_retried_after_thirty_seconds_of_game_time()
    {
        using var rig = new Rig(s => s.FailLoad = true);
        Assert.False(rig.Creator.IsLoaded(AdPlacement.rewardedVideo));
        Assert.Contains(rig.World.Messages(LogLevel.Info), m => m.StartsWith("Ad load FAILURE: Error = "));

        // The service works from here on, yet nothing loads until the retry is due: 29 seconds is
        // too early, and 31 is past it.
        rig.Service.FailLoad = false;
        rig.World.Host.StepSeconds(29f);
        Assert.False(rig.Creator.IsLoaded(AdPlacement.rewardedVideo));
        rig.World.Host.StepSeconds(2f);
        Assert.True(rig.Creator.IsLoaded(AdPlacement.rewardedVideo));
    }

    [Fact]
    public void A_service_that_fails_to_start_never_offers_a_show()
    {
        using var rig = new Rig(s => s.FailInitialization = true);
        // Forty seconds is longer than the retry delay for loads, so a retry doesn't bring a
        // failed service back.
        rig.World.Host.StepSeconds(40f);
        Assert.Contains("Ads initialize FAILURE", rig.World.Messages(LogLevel.Info));
        Assert.False(rig.Launcher.CanLaunchAd(AdPlacement.rewardedVideo));
    }

    [Fact]
    public void The_time_of_the_last_rewarded_show_survives_a_restart()
    {
        using var world = new GameTestWorld();
        var lsm = world.StartSaveManager();
        var ad = new GameObject("Managers").AddComponent<AdManager>();
        ad.Init();
        // Without a save, loading still ends, but no data is reported as loaded.
        Assert.True(ad.isLoadingEnd);
        Assert.False(ad.isDataLoaded);
        ad.rewardedAdShowedTime = Now;
        lsm.SaveMain();

        world.Restart();
        // After the restart the save manager must be running before the new ad manager's Init,
        // which reads the stored time.
        world.StartSaveManager();
        var again = new GameObject("Managers").AddComponent<AdManager>();
        again.Init();
        Assert.True(again.isDataLoaded);
        Assert.Equal(Now, again.rewardedAdShowedTime);
    }
}
