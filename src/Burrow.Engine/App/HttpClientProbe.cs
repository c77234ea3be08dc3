/*
 * Turns one request per call into an HttpProbeOutcome: the status decides when headers arrive, the
 * exception type when they don't.
 */
using System.Net.Http;

namespace Burrow.Engine;

/// <summary>The probe over the network, with one shared client; the response body is never read.</summary>
public sealed class HttpClientProbe : IHttpProbe
{
    /// <summary>
    /// The client-wide limit is off because each call sets its own; the default of 100 seconds
    /// would cut longer probes short.
    /// </summary>
    private static readonly Lazy<HttpClient> client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    public async Task<HttpProbeOutcome> SendAsync(Uri address, HttpProbeMethod method, TimeSpan timeout)
    {
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
            throw new ArgumentException("Only web addresses can be probed: " + address, nameof(address));
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            using var request = new HttpRequestMessage(method == HttpProbeMethod.Head ? HttpMethod.Head : HttpMethod.Get, address);
            // Completes once the headers are in, so a large GET body doesn't use up the timeout.
            using var response = await client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            // Success means 200 to 299; a 404 gives HttpError though the server answered.
            return response.IsSuccessStatusCode ? HttpProbeOutcome.Answered : HttpProbeOutcome.HttpError;
        }
        catch (OperationCanceledException)
        {
            // Nothing but the timer cancels this token, so cancellation means the timeout ran out.
            return HttpProbeOutcome.TimedOut;
        }
        catch (HttpRequestException e) when (e.HttpRequestError is HttpRequestError.InvalidResponse or HttpRequestError.ResponseEnded or HttpRequestError.HttpProtocolError)
        {
            return HttpProbeOutcome.ProcessingFailed;
        }
        catch (HttpRequestException)
        {
            return HttpProbeOutcome.ConnectionFailed;
        }
        catch (IOException)
        {
            return HttpProbeOutcome.ConnectionFailed;
        }
    }
}
