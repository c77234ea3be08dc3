using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The quest counters that outlive a run; quests themselves keep no saved state.</summary>
public class QuestManager : Component
{
    /// <summary>The saved fields, in the order the save file lists them.</summary>
    public static readonly IReadOnlyList<string> SaveKeys = new[] { nameof(isQuestArrowShowed), nameof(curSceneQuestCounter) };

    public bool enableLoadSave = true;
    public bool isLoadingEnd;
    public bool isDataLoaded;
    public event Action? DataLoadEvent;

    /// <summary>The quest director.</summary>
    public QuestSpawner? questSpawner;
    public bool isQuestArrowShowed;
    public int curSceneQuestCounter;
    public int maxSceneQuestCounter = 15;

    public void Init()
    {
        if (!enableLoadSave) OnLoad(false);
        else LoadSaveComponent.LoadSaveSubscribe(nameof(QuestManager), this, OnLoad, SaveKeys);
    }

    public void OnLoad(bool success)
    {
        isDataLoaded = success;
        DataLoadEvent?.Invoke();
        isLoadingEnd = true;
    }

    public bool IsLoadingEnd => isLoadingEnd;
    public bool IsDataLoaded => isDataLoaded;
}
