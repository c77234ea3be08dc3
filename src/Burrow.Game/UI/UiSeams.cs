using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

// Links from the interface to services that live elsewhere (sound, log hook, localisation, managers,
// camera). The owners implement these interfaces; the start-up code sets the static links.

/// <summary>Plays the interface click.</summary>
public interface IUiClickSound
{
    void PlayUIClick();
}

/// <summary>Reports the run's first exception with a provider of its text.</summary>
public interface IExceptionReporter
{
    event Action<Func<string>>? exceptionEvent;
}

/// <summary>A localised text: its value in the current language, and the language-change notification.</summary>
public interface ILocaleText
{
    string Value { get; }
    void SubscribeForChangeLanguage(Action refresh);
}

/// <summary>A manager whose saved state loads at start-up.</summary>
public interface IDataLoadState
{
    bool IsLoadingEnd { get; }
    event Action? DataLoadEvent;
}

/// <summary>Who the current player object is, and the notice of every new one.</summary>
public interface IPlayerSource
{
    GameObject? PlayerObject { get; }
    event Action<GameObject>? PlayerSpawnEvent;
}

/// <summary>The services the interface reaches; set once at start-up.</summary>
public static class UiLinks
{
    /// <summary>The settings manager's loading state (window texts wait for it).</summary>
    public static IDataLoadState? Settings { get; set; }

    /// <summary>The player manager (player-spawn binding).</summary>
    public static IPlayerSource? Player { get; set; }

    /// <summary>The main camera's world position, or null while there is no camera.</summary>
    public static Func<Vector3?>? MainCameraPosition { get; set; }
}

/// <summary>The two binding patterns of interface components.</summary>
public static class UiBinding
{
    /// <summary>
    /// Player-spawn binding: calls <paramref name="onPlayerSpawned"/> at once when a player exists, and
    /// subscribes it to every later spawn (call once per run, from <c>OnInitializeUI</c>).
    /// </summary>
    public static void BindPlayer(Action<GameObject> onPlayerSpawned)
    {
        var source = UiLinks.Player;
        if (source is null) return;
        var current = source.PlayerObject;
        if (current != null) onPlayerSpawned(current);
        source.PlayerSpawnEvent += onPlayerSpawned;
    }

    /// <summary>Data-load wait: runs <paramref name="setup"/> at once when loading has ended, else once at its end.</summary>
    public static void WhenLoaded(IDataLoadState? manager, Action setup)
    {
        if (manager is null || manager.IsLoadingEnd)
        {
            setup();
            return;
        }
        void Once()
        {
            manager.DataLoadEvent -= Once;
            setup();
        }
        manager.DataLoadEvent += Once;
    }

    /// <summary>True when an interface reference (often to a component) is set and not destroyed.</summary>
    public static bool IsSet(object? reference) => reference is EngineObject e ? (bool)e : reference is not null;
}

/// <summary>
/// The help-page window's panel as the loading view uses it: opens one page over the game window, or else
/// over the menu window, which it then returns to.
/// </summary>
public interface IHelpPages
{
    /// <summary>The help-page window.</summary>
    Window? HelpWindow { get; }
    void OpenPanel(InfoUnitChain page);
}

/// <summary>The building window's panel, filled for a site before the window opens.</summary>
public interface IBuildingPanel
{
    void SetupBuildingPanel(ConstructionSite? site);
}

/// <summary>The repair window's panel, filled for a site before the window opens.</summary>
public interface IRepairPanel
{
    void SetupRepairPanel(RepairSite? site);
}
