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
    private float savedTimeScale = 1f;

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
        if (!CanLaunchAd(placement))
        {
            endCallback?.Invoke();
            return;
        }
        isLaunching = true;
        StartRoutine(Show(placement, endCallback));
    }

    private IEnumerator Show(AdsCreator.AdPlacement placement, Action? endCallback)
    {
        adShowStartEvent?.Invoke(placement);
        bool success = false, ended = false;
        void OnEnd(bool watched)
        {
            if (ended) return;
            if (watched && placement == AdsCreator.AdPlacement.rewardedVideo) GrantReward();
            success = watched;
            ended = true;
        }
        // Time is frozen before the show is asked for, so a refusal in the same call restores it at once.
        savedTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        var creator = AdsCreator.Instance;
        if (creator != null) creator.ShowAd(OnEnd, placement);
        else OnEnd(false);
        while (!ended) yield return null;

        Time.TimeScale = savedTimeScale;
        isLaunching = false;
        adShowEndEvent?.Invoke(placement, success);
        endCallback?.Invoke();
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

    // A launcher that goes away mid-show must not leave the game frozen.
    protected override void OnDestroy()
    {
        if (isLaunching) Time.TimeScale = savedTimeScale;
    }
}
