using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The rewarded advertisement's tuning and the device-clock second of the last rewarded show, which is
/// saved so the waiting interval holds across runs.
/// </summary>
public class AdManager : Component
{
    /// <summary>The saved fields, in the order the save file lists them.</summary>
    public static readonly IReadOnlyList<string> SaveKeys = new[] { nameof(rewardedAdShowedTime) };

    public bool enableLoadSave = true;
    public bool isLoadingEnd;
    public bool isDataLoaded;
    public event Action? DataLoadEvent;

    public int rewardedAdFrequencyMin = 15;
    /// <summary>Device-clock seconds (since the start of year 1) of the last show that ended with success; 0 in a new game.</summary>
    public long rewardedAdShowedTime;
    public float lvlPercForRewarded = 0.5f;
    public int foodForRewarded = 30;

    public int RewardedAdFrequencySec => rewardedAdFrequencyMin * 60;

    public void Init()
    {
        if (!enableLoadSave) OnDataLoad(false);
        else LoadSaveComponent.LoadSaveSubscribe(nameof(AdManager), this, OnDataLoad, SaveKeys);
    }

    public void OnDataLoad(bool success)
    {
        isDataLoaded = success;
        DataLoadEvent?.Invoke();
        isLoadingEnd = true;
    }
}
