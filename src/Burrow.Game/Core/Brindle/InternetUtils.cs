using System.Collections;
using Burrow.Engine;

namespace Burrow.Game.Brindle;

/// <summary>
/// Checks that the network answers by opening two well-known web sites over plain HTTP. The requests run
/// off the main thread and the routines resume on it in a later frame, so the game never freezes while
/// it waits.
/// </summary>
public static class InternetUtils
{
    public static readonly Uri FirstSite = new("http://www.google.com/");
    public static readonly Uri SecondSite = new("http://www.microsoft.com/");

    /// <summary>Real seconds the last request to each site took (both the failed one's time after a failure).</summary>
    public static float LastFirstSitePingTime;
    public static float LastSecondSitePingTime;

    public static event EventHandler? InternetConnectionChecked;

    /// <summary>The requests' transport; tests put in one that never touches the network.</summary>
    public static IHttpProbe Probe { get; set; } = new HttpClientProbe();

    /// <summary>Opens addresses for reading with a 4000 ms timeout per request.</summary>
    public sealed class ShortTimeoutWebClient(IHttpProbe probe)
    {
        public static readonly TimeSpan Timeout = TimeSpan.FromMilliseconds(4000);

        public Task<HttpProbeOutcome> OpenRead(Uri address) => probe.SendAsync(address, HttpProbeMethod.Get, Timeout);
    }

    /// <summary>A routine: opens the first site, then the second, and reports true when both answered.</summary>
    public static IEnumerator CheckConnection(Action<bool> result)
    {
        var client = new ShortTimeoutWebClient(Probe);
        double start = App.RealtimeSinceStartup;
        var first = Begin(client, FirstSite);
        while (!first.IsCompleted) yield return null;
        LastFirstSitePingTime = (float)(App.RealtimeSinceStartup - start);
        if (!Answered(first))
        {
            Fail(LastFirstSitePingTime, result);
            yield break;
        }

        start = App.RealtimeSinceStartup;
        var second = Begin(client, SecondSite);
        while (!second.IsCompleted) yield return null;
        LastSecondSitePingTime = (float)(App.RealtimeSinceStartup - start);
        if (!Answered(second))
        {
            Fail(LastSecondSitePingTime, result);
            yield break;
        }
        InternetConnectionChecked?.Invoke(null, EventArgs.Empty);
        result(true);
    }

    /// <summary>
    /// A routine: one HEAD request to the first site. Any answer from a server, an error status included,
    /// counts as reachable; only a failed connection (or the timeout) does not.
    /// </summary>
    public static IEnumerator CheckInternetConnectionAsync(Action<bool> callback, int timeoutSeconds)
    {
        Task<HttpProbeOutcome> request;
        try { request = Probe.SendAsync(FirstSite, HttpProbeMethod.Head, TimeSpan.FromSeconds(Math.Max(1, timeoutSeconds))); }
        catch (Exception e) { request = Task.FromException<HttpProbeOutcome>(e); }
        while (!request.IsCompleted) yield return null;
        bool reachable = request.IsCompletedSuccessfully && request.Result is HttpProbeOutcome.Answered
            or HttpProbeOutcome.HttpError or HttpProbeOutcome.ProcessingFailed;
        callback(reachable);
    }

    private static Task<HttpProbeOutcome> Begin(ShortTimeoutWebClient client, Uri site)
    {
        try { return client.OpenRead(site); }
        catch (Exception e) { return Task.FromException<HttpProbeOutcome>(e); }
    }

    private static bool Answered(Task<HttpProbeOutcome> request) =>
        request.IsCompletedSuccessfully && request.Result == HttpProbeOutcome.Answered;

    private static void Fail(float elapsed, Action<bool> result)
    {
        LastFirstSitePingTime = LastSecondSitePingTime = elapsed;
        InternetConnectionChecked?.Invoke(null, EventArgs.Empty);
        result(false);
    }

    internal static void ResetForTests()
    {
        Probe = new HttpClientProbe();
        LastFirstSitePingTime = LastSecondSitePingTime = 0f;
        InternetConnectionChecked = null;
    }
}
