using System.Collections;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Runs one advertisement at a time: game time stands still while it shows, and a rewarded video watched
/// to the end grants extra food points and part of the current level's experience requirement.
/// </summary>
public class AdsLauncher : Singleton<AdsLauncher>
{
    public static event Action<AdsCreator.AdPlacement>? adShowStartEvent;
    public static event Action<AdsCreator.AdPlacement, bool>? adShowEndEvent;

    private bool isLaunching;
    private Show? current;

    /// <summary>One show in progress: what it ends with, and whether its end has been handled.</summary>
    private sealed class Show
    {
        public AdsCreator.AdPlacement placement;
        public Action? endCallback;
        public float savedTimeScale;
        public bool success, ended, finished;
        public Routine? routine;
    }

    protected override void OnSingletonInit() { }

    public bool CanLaunchAd(AdsCreator.AdPlacement placement)
    {
        var creator = AdsCreator.Instance;
        return creator != null && !creator.IsServiceShowing && !isLaunching && creator.IsLoaded(placement);
    }

    public bool IsTimeToLaunchAd(AdsCreator.AdPlacement placement)
    {
        if (placement != AdsCreator.AdPlacement.rewardedVideo) return false;
        var timer = RewardedAdTimer.Instance;
        return timer != null && timer.Elapsed;
    }

    /// <summary>Starts a show when one can start; otherwise the callback runs at once and nothing else happens.</summary>
    public void LaunchAd(AdsCreator.AdPlacement placement, Action? endCallback)
    {
        // An inactive launcher cannot run its show routine, so it refuses like a busy one.
        if (!CanLaunchAd(placement) || !GameObject.ActiveInHierarchy)
        {
            endCallback?.Invoke();
            return;
        }
        isLaunching = true;
        var show = new Show { placement = placement, endCallback = endCallback };
        current = show;
        var routine = StartRoutine(Run(show));
        if (!show.finished) show.routine = routine;
    }

    private IEnumerator Run(Show show)
    {
        adShowStartEvent?.Invoke(show.placement);
        void OnEnd(bool watched)
        {
            if (show.ended || show.finished) return;
            if (watched && show.placement == AdsCreator.AdPlacement.rewardedVideo) GrantReward();
            show.success = watched;
            show.ended = true;
        }
        // Time is frozen before the show is asked for, so a refusal in the same call restores it at once.
        show.savedTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        var creator = AdsCreator.Instance;
        if (creator != null) creator.ShowAd(OnEnd, show.placement);
        else OnEnd(false);
        while (!show.ended) yield return null;
        Finish(show);
    }

    /// <summary>The one end of a show, however it came: time restored, launching cleared, callers told once.</summary>
    private void Finish(Show show)
    {
        if (show.finished) return;
        show.finished = true;
        if (ReferenceEquals(current, show)) current = null;
        Time.TimeScale = show.savedTimeScale;
        isLaunching = false;
        adShowEndEvent?.Invoke(show.placement, show.success);
        show.endCallback?.Invoke();
    }

    /// <summary>A show cut short by its launcher going away counts as not watched.</summary>
    private void Interrupt()
    {
        var show = current;
        if (show == null) return;
        if (show.routine != null) StopRoutine(show.routine);
        Finish(show);
    }

    private static void GrantReward()
    {
        var ad = Managers.ad;
        if (ad == null) return;
        if (Managers.holes != null) Managers.holes.AddExtraFoodPoints(ad.foodForRewarded);
        if (Managers.player != null)
        {
            var leveling = Managers.player.levelingData;
            leveling.ExpGain(leveling.maxExp * ad.lvlPercForRewarded);
        }
    }

    // A launcher that goes away mid-show must not leave the game frozen or refuse every later show.
    protected override void OnDisable()
    {
        if (!GameObject.ActiveInHierarchy) Interrupt(); // deactivation stops the show routine; a disable alone does not
    }

    protected override void OnDestroy() => Interrupt();
}
