namespace Burrow.Engine;

/// <summary>How a probing request ended.</summary>
public enum HttpProbeOutcome
{
    /// <summary>The server answered with a success status.</summary>
    Answered = 0,
    /// <summary>The server answered with an error status.</summary>
    HttpError = 1,
    /// <summary>A server was reached but its answer could not be read.</summary>
    ProcessingFailed = 2,
    /// <summary>No connection (no network, no such host, refused).</summary>
    ConnectionFailed = 3,
    TimedOut = 4,
}

public enum HttpProbeMethod
{
    Get = 0,
    Head = 1,
}

/// <summary>
/// Plain HTTP requests that only ask whether a server answers. Network failures are outcomes, not faults (only
/// an address that is not a web address faults). It may complete on another thread; callers poll it from a routine.
/// </summary>
public interface IHttpProbe
{
    Task<HttpProbeOutcome> SendAsync(Uri address, HttpProbeMethod method, TimeSpan timeout);
}
