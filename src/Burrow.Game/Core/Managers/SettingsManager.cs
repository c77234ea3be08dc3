using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The player's saved preferences. The setting components turn them into engine settings or events; the
/// settings window changes a value only through those components.
/// </summary>
public class SettingsManager : Component, IDataLoadState
{
    /// <summary>The saved fields, in the order the save file lists them.</summary>
    public static readonly IReadOnlyList<string> SaveKeys = new[]
    {
        nameof(isLanguageDetected), nameof(curLanguage), nameof(curUISize), nameof(curVolume), nameof(curGrass),
        nameof(curJoystickType), nameof(curMaxFps), nameof(curMusic),
    };

    public bool enableLoadSave = true;
    public bool isLoadingEnd;
    public bool isDataLoaded;
    public event Action? DataLoadEvent;

    public LanguageSetting? languageSetting;
    public MusicSetting? musicSetting;

    public bool isLanguageDetected;
    /// <summary>The interface language as the device's language code; only English and Russian are chosen.</summary>
    public SystemLanguage curLanguage = SystemLanguage.English;
    public float curUISize = 1f;
    public float curVolume = 1f;
    public float curGrass = 0.2f;
    public JoystickType curJoystickType = JoystickType.Mobile;
    public float curMaxFps = 1f;
    /// <summary>1 with music on, 0 with it off.</summary>
    public float curMusic = 1f;

    public void Init()
    {
        if (!enableLoadSave) OnDataLoad(false);
        else LoadSaveComponent.LoadSaveSubscribe(nameof(SettingsManager), this, OnDataLoad, SaveKeys);
    }

    /// <summary>Load callback; values that were not stored keep their defaults.</summary>
    public void OnDataLoad(bool success)
    {
        isDataLoaded = success;
        DataLoadEvent?.Invoke();
        isLoadingEnd = true;
    }

    public bool IsLoadingEnd => isLoadingEnd;
    public bool IsDataLoaded => isDataLoaded;
}
