/*
 * Keeps the achievements record, a score and several counters in fields that the save registry
 * reads and writes by name. Init registers them, or ends loading at once when saving is off;
 * OnLoad then makes sure a record exists, raises DataLoadEvent and marks loading finished.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The achievements' record, the resources-brought score and how often each hint has been shown.</summary>
public class ServiceManager : Component
{
    /// <summary>The saved fields, in the order the save file lists them.</summary>
    public static readonly IReadOnlyList<string> SaveKeys = new[]
    {
        nameof(achievementsData), nameof(storageResBrought), nameof(curTPArrowCount), nameof(isHouseRewarded),
        nameof(curhouseEnterIUCCount), nameof(curForestHoleArrowsCount), nameof(curHouseEnterArrowCount),
    };

    public bool enableLoadSave = true;
    public bool isLoadingEnd;
    public bool isDataLoaded;
    public event Action? DataLoadEvent;

    public AchievementsData achievementsData = new();
    /// <summary>
    /// The stored value must be a long too: a stored int 5 is rejected with an error and the field
    /// keeps its 0.
    /// </summary>
    public long storageResBrought;
    /// <summary>
    /// The max limits are not in SaveKeys, so a load restores only the counts.
    /// </summary>
    public int maxTPArrowCount = 4;
    public int curTPArrowCount;
    public bool isHouseRewarded;
    public int curhouseEnterIUCCount;
    public int maxHouseEnterIUCCount = 3;
    public int curForestHoleArrowsCount;
    public int maxForestHoleArrowsCount = 1;
    public int curHouseEnterArrowCount;
    public int maxHouseEnterArrowCount = 1;

    public void Init()
    {
        if (!enableLoadSave) OnLoad(false);
        else LoadSaveComponent.LoadSaveSubscribe(nameof(ServiceManager), this, OnLoad, SaveKeys);
    }

    public void OnLoad(bool success)
    {
        // Runs before the event, so handlers find a record even if the field was null.
        achievementsData ??= new AchievementsData();
        isDataLoaded = success;
        DataLoadEvent?.Invoke();
        isLoadingEnd = true;
    }

    public bool IsLoadingEnd => isLoadingEnd;
    public bool IsDataLoaded => isDataLoaded;
}
