using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Wraps the video-advertising service: starts it, keeps every placement loaded (retrying 30 s of game
/// time after a failed load) and shows a loaded placement, reporting the show's end to one callback.
/// </summary>
public class AdsCreator : Component, IAdListener
{
    public enum AdPlacement
    {
        rewardedVideo = 1,
    }

    /// <summary>Our game's identifier with the advertising service.</summary>
    public const string GameId = "burrow-mouse";

    private static AdsCreator? _instance;

    public bool isInitialized;
    public List<AdPlacement> adPlacements = new();
    public Brindle.Timer adLoadPauseTimer = new(30f, Brindle.Timer.StartState.Elapsed);
    public Dictionary<AdPlacement, bool> AdLoadStates = new();
    /// <summary>The service; the offline stand-in of the runtime when none was given before start.</summary>
    public IAdService? service;
    private Action<bool>? adShowCallback;

    public static event Action? rewardedAdLoadedEvent;
    public static event Action? adShowStartEvent;
#pragma warning disable CS0067 // offered for listeners; the service reports no separate finish
    public static event Action? adShowFinishEvent;
#pragma warning restore CS0067

    /// <summary>The wrapper; when none is known, the scene's one, started on the spot.</summary>
    public static AdsCreator? Instance
    {
        get
        {
            if (!IsAlive(_instance))
            {
                var found = GameObject.FindObjectOfType<AdsCreator>();
                if (found != null) found.Initialize();
            }
            return IsAlive(_instance) ? _instance : null;
        }
    }

    /// <summary>Whether the service has an advertisement on screen.</summary>
    public bool IsServiceShowing => service != null && service.IsShowing;

    public bool IsLoaded(AdPlacement placement) => AdLoadStates.TryGetValue(placement, out var loaded) && loaded;

    protected override void OnEnable() => Initialize();

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void Initialize()
    {
        if (isInitialized) return;
        _instance = this;
        adPlacements = EnumUtil.GetValues<AdPlacement>().OrderBy(p => (int)p).ToList();
        AdLoadStates = adPlacements.ToDictionary(p => p, _ => false);
        service ??= Runtime.Current.System<LocalAdService>();
        service.Initialize(GameId, false, this);
        isInitialized = true;
    }

    protected override void OnUpdate()
    {
        if (adLoadPauseTimer.Elapsed) return;
        adLoadPauseTimer.Update(Time.DeltaTime);
        if (adLoadPauseTimer.Elapsed) LoadAllAds();
    }

    public void LoadAllAds()
    {
        if (service == null) return;
        foreach (var p in adPlacements)
            if (!IsLoaded(p)) service.Load(p.ToString());
    }

    /// <summary>Shows a loaded placement; the callback gets true only for a show watched to the end.</summary>
    public void ShowAd(Action<bool>? callback, AdPlacement placement)
    {
        if (!IsLoaded(placement) || service == null)
        {
            Log.Info("Can not show Ad. Because it is not loaded. Placement = " + placement);
            callback?.Invoke(false);
            return;
        }
        adShowCallback = callback;
        adShowStartEvent?.Invoke();
        service.Show(placement.ToString());
    }

    /// <summary>Shows a loaded placement with nobody waiting for its end.</summary>
    public void TestShowAd(AdPlacement placement) => ShowAd(null, placement);

    public void OnInitializationComplete()
    {
        Log.Info("Ads initialize SUCCESS");
        LoadAllAds();
    }

    public void OnInitializationFailed(string error, string message) => Log.Info("Ads initialize FAILURE");

    public void OnAdLoaded(string placementId)
    {
        if (!Enum.TryParse<AdPlacement>(placementId, out var p) || !AdLoadStates.ContainsKey(p)) return;
        AdLoadStates[p] = true;
        if (p == AdPlacement.rewardedVideo) rewardedAdLoadedEvent?.Invoke();
        Log.Info("Ad load SUCCESS. Placement id = " + placementId);
    }

    public void OnAdFailedToLoad(string placementId, string error, string message)
    {
        Log.Info("Ad load FAILURE: Error = " + error + " message = " + message);
        if (Enum.TryParse<AdPlacement>(placementId, out var p) && AdLoadStates.ContainsKey(p)) AdLoadStates[p] = false;
        adLoadPauseTimer.Restart();
    }

    public void OnShowFailure(string placementId, string error, string message)
    {
        Log.Info("Ad show failure: Error = " + error + " message = " + message);
        EndShow(false);
    }

    public void OnShowStart(string placementId) => Log.Info("Ad show start: " + placementId);

    public void OnShowClick(string placementId) => Log.Info("Ad show click: " + placementId);

    public void OnShowComplete(string placementId, AdShowCompletionState state)
    {
        Log.Info("Ad show complete. State = " + state + ", placement id = " + placementId);
        EndShow(state == AdShowCompletionState.Completed);
        // The placement stays loaded meanwhile: the next show needs a fresh advertisement.
        if (service != null) service.Load(placementId);
    }

    // The callback is cleared before it runs, so a service that reports twice cannot reward twice.
    private void EndShow(bool success)
    {
        var callback = adShowCallback;
        adShowCallback = null;
        callback?.Invoke(success);
    }
}
