namespace Burrow.Engine;

/// <summary>How a shown advertisement ended.</summary>
public enum AdShowCompletionState
{
    Completed = 0,
    Skipped = 1,
    Unknown = 2,
}

/// <summary>What a video-advertising service reports back; every call arrives on the main thread.</summary>
public interface IAdListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(string error, string message);
    void OnAdLoaded(string placementId);
    void OnAdFailedToLoad(string placementId, string error, string message);
    void OnShowFailure(string placementId, string error, string message);
    void OnShowStart(string placementId);
    void OnShowClick(string placementId);
    void OnShowComplete(string placementId, AdShowCompletionState state);
}

/// <summary>A video-advertising service: initialised once with a game id, then loads and shows placements by name.</summary>
public interface IAdService
{
    bool IsInitialized { get; }
    /// <summary>True while an advertisement is on screen.</summary>
    bool IsShowing { get; }
    void Initialize(string gameId, bool testMode, IAdListener listener);
    void Load(string placementId);
    void Show(string placementId);
}
