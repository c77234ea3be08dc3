/*
 * Holds the saved season state and passes the season changer's event on to this manager's own
 * listeners. Init first hooks up the SeasonChanger, then registers the SaveKeys fields; the
 * registry writes stored values into them before calling OnLoad, so DataLoadEvent handlers read
 * restored values.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The current season, how long it has lasted, and the names of the three play scenes.</summary>
public class SeasonManager : Component
{
    /// <summary>The saved fields, in the order the save file lists them.</summary>
    public static readonly IReadOnlyList<string> SaveKeys = new[] { nameof(curSeason), nameof(curSeasonCoolodwn), nameof(isTimeChangeSeason) };

    public bool enableLoadSave = true;
    public bool isLoadingEnd;
    public bool isDataLoaded;
    public event Action? DataLoadEvent;

    public string summerForestScene = "Test";
    public string winterForestScene = "Test Winter";
    public string houseScene = "Building2";

    public SeasonChanger? seasonChanger;
    public SeasonType curSeason = SeasonType.Summer;
    public float curSeasonCoolodwn;
    public bool isTimeChangeSeason;

    public event Action? ChangeSeasonEvent;

    /// <summary>
    /// The changer already subscribed to; a second Init that finds the same one skips the block, so
    /// one change is not relayed twice.
    /// </summary>
    private SeasonChanger? relayed;

    public void Init()
    {
        seasonChanger = GetComponent<SeasonChanger>();
        if (seasonChanger != null && !ReferenceEquals(seasonChanger, relayed))
        {
            seasonChanger.ChangeSeasonEvent += OnChangerSeasonChange;
            relayed = seasonChanger;
            seasonChanger.BindToPlayerManager();
        }
        // With saving off, loading still ends, with defaults kept; otherwise OnLoad runs inside
        // the subscribe call, unless registration is refused or no save manager exists.
        if (!enableLoadSave) OnLoad(false);
        else LoadSaveComponent.LoadSaveSubscribe(nameof(SeasonManager), this, OnLoad, SaveKeys);
    }

    public void OnLoad(bool success)
    {
        isDataLoaded = success;
        DataLoadEvent?.Invoke();
        // Set last, so during the first load DataLoadEvent handlers still see IsLoadingEnd as
        // false.
        isLoadingEnd = true;
    }

    private void OnChangerSeasonChange() => ChangeSeasonEvent?.Invoke();

    public string SummerForestScene => summerForestScene;
    public string WinterForestScene => winterForestScene;
    public string HouseScene => houseScene;
    public bool IsLoadingEnd => isLoadingEnd;
    public bool IsDataLoaded => isDataLoaded;
}
