namespace Burrow.Engine;

/// <summary>
/// The offline advertising service: nothing is drawn; a show simply completes after
/// <see cref="ShowSeconds"/> of real time. Its answers come in later frames, as a real service's would.
/// The switches let tests make any step fail.
/// </summary>
public sealed class LocalAdService : RuntimeSystem, IAdService
{
    private readonly Queue<Action<IAdListener>> pending = new();
    private IAdListener? listener;
    private string? showing;
    private double showEnds;

    public float ShowSeconds { get; set; } = 2f;
    public bool FailInitialization { get; set; }
    public bool FailLoad { get; set; }
    public bool FailShow { get; set; }
    /// <summary>How a show that does not fail ends.</summary>
    public AdShowCompletionState ShowOutcome { get; set; } = AdShowCompletionState.Completed;

    public bool IsInitialized { get; private set; }
    public bool IsShowing => showing is not null;

    public void Initialize(string gameId, bool testMode, IAdListener listener)
    {
        // Each scene's wrapper starts the service again; the newest one hears the answers.
        bool again = this.listener is not null;
        this.listener = listener;
        if (again)
        {
            if (IsInitialized) pending.Enqueue(l => l.OnInitializationComplete());
            return;
        }
        if (FailInitialization)
        {
            pending.Enqueue(l => l.OnInitializationFailed("INTERNAL_ERROR", "local service set to fail"));
            return;
        }
        IsInitialized = true;
        pending.Enqueue(l => l.OnInitializationComplete());
    }

    public void Load(string placementId)
    {
        if (FailLoad || !IsInitialized)
            pending.Enqueue(l => l.OnAdFailedToLoad(placementId, IsInitialized ? "NO_FILL" : "INITIALIZE_FAILED", "nothing to load"));
        else
            pending.Enqueue(l => l.OnAdLoaded(placementId));
    }

    public void Show(string placementId)
    {
        if (showing is not null)
        {
            pending.Enqueue(l => l.OnShowFailure(placementId, "ALREADY_SHOWING", "another advertisement is showing"));
            return;
        }
        if (FailShow || !IsInitialized)
        {
            pending.Enqueue(l => l.OnShowFailure(placementId, "INTERNAL_ERROR", "local service set to fail"));
            return;
        }
        showing = placementId;
        showEnds = Runtime.Clock.RealtimeSinceStartup + ShowSeconds;
        pending.Enqueue(l => l.OnShowStart(placementId));
    }

    public override void OnFrame()
    {
        if (showing is not null && Runtime.Clock.RealtimeSinceStartup >= showEnds)
        {
            var id = showing;
            var outcome = ShowOutcome;
            showing = null;
            pending.Enqueue(l => l.OnShowComplete(id, outcome));
        }
        if (listener is null) return;
        // Answers queued while these run wait for the next frame.
        for (int n = pending.Count; n > 0; n--)
        {
            var call = pending.Dequeue();
            try { call(listener); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
