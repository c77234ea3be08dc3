namespace Burrow.Engine;

/// <summary>A probe for runs that must not touch the network: every address fails to connect at once.</summary>
public sealed class OfflineHttpProbe : IHttpProbe
{
    public int Requests { get; private set; }

    public Task<HttpProbeOutcome> SendAsync(Uri address, HttpProbeMethod method, TimeSpan timeout)
    {
        Requests++;
        return Task.FromResult(HttpProbeOutcome.ConnectionFailed);
    }
}
