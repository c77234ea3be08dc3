using Burrow.Engine;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>
/// Decides when the rewarded video may be watched again: once the waiting interval has passed on the
/// device clock since the last show watched to the end, which holds across runs of the game.
/// </summary>
public class RewardedAdTimer : Singleton<RewardedAdTimer>
{
    /// <summary>True while the reward is available.</summary>
    public bool Elapsed;
    public static event Action? rewardedAdReadyEvent;

    /// <summary>The device clock in whole seconds since the start of year 1 (replaced in tests).</summary>
    internal Func<long> deviceSeconds = () => TimeUtils.GetDeviceTime(TimeUtils.TimeType.System);
    private bool subscribed;

    protected override void OnSingletonInit()
    {
        UpdateRewardedAdState();
        if (subscribed) return;
        subscribed = true;
        AdsLauncher.adShowEndEvent += OnAdShowEnd;
    }

    protected override void OnUpdate() => UpdateRewardedAdState();

    protected override void OnDestroy()
    {
        if (subscribed) AdsLauncher.adShowEndEvent -= OnAdShowEnd;
        subscribed = false;
    }

    public void UpdateRewardedAdState()
    {
        var ad = Managers.ad;
        if (Elapsed || ad == null) return;
        if (ad.rewardedAdShowedTime + ad.rewardedAdFrequencyMin * 60L < deviceSeconds())
        {
            Elapsed = true;
            rewardedAdReadyEvent?.Invoke();
        }
    }

    public void OnAdShowEnd(AdsCreator.AdPlacement placement, bool success)
    {
        if (placement != AdsCreator.AdPlacement.rewardedVideo || !success) return;
        if (Managers.ad != null) Managers.ad.rewardedAdShowedTime = deviceSeconds();
        Elapsed = false;
    }
}
