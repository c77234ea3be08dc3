/*
 * Tests the connection checks with a fake probe that answers after a few frames. A routine started
 * on `host` sends requests, the headless host ticks the probe before each frame, and the tests
 * step frames until the callback delivers a result. Probe and ping times are static state, so they
 * are reset after each test.
 */
using Burrow.Engine;
using Burrow.Game.Brindle;
using Xunit;

namespace Burrow.Game.Tests.Core.Remote;

public sealed class InternetUtilsTests : IDisposable
{
    private readonly GameTestWorld world = new();
    private readonly FakeProbe probe = new();
    private readonly RoutineHost host;

    public InternetUtilsTests()
    {
        // Has to follow the creation of `world`, whose constructor installs an offline probe.
        // Field initialisers run before this body, which gives that order.
        InternetUtils.Probe = probe;
        // Without this tick no request would complete. With the default of 3 frames a request is
        // answered on the fourth tick, so two in a row fit well within the 100-frame limit.
        world.Host.BeforeFrame = probe.Tick;
        host = new GameObject("Host").AddComponent<RoutineHost>();
    }

    public void Dispose()
    {
        // Reset comes first because `world.Dispose` then installs the offline probe, which should
        // be the one left in place.
        InternetUtils.ResetForTests();
        world.Dispose();
    }

    /// <summary>
    /// Only `Answered` lets this check go on, so an HTTP error at the first site ends it after one
    /// request. The checked event is raised once whether the result is true or false.
    /// </summary>
    [Theory]
    [InlineData(HttpProbeOutcome.Answered, HttpProbeOutcome.Answered, true, 2)]
    [InlineData(HttpProbeOutcome.TimedOut, HttpProbeOutcome.Answered, false, 1)]
    [InlineData(HttpProbeOutcome.HttpError, HttpProbeOutcome.Answered, false, 1)]
    [InlineData(HttpProbeOutcome.Answered, HttpProbeOutcome.ConnectionFailed, false, 2)]
    public void The_check_opens_the_sites_in_turn_and_stops_at_the_first_that_does_not_answer(
        HttpProbeOutcome first, HttpProbeOutcome second, bool expected, int requests)
    {
        probe.Outcomes[InternetUtils.FirstSite] = first;
        probe.Outcomes[InternetUtils.SecondSite] = second;
        int checkedCount = 0;
        EventHandler onChecked = (_, _) => checkedCount++;
        InternetUtils.InternetConnectionChecked += onChecked;
        bool? result = null;

        host.StartRoutine(InternetUtils.CheckConnection(r => result = r));
        Assert.True(world.Host.StepUntil(() => result.HasValue, 100));

        Assert.Equal(expected, result);
        Assert.Equal(1, checkedCount);
        Assert.Equal(requests, probe.Requests.Count);
        Assert.All(probe.Requests, r => Assert.Equal((HttpProbeMethod.Get, TimeSpan.FromMilliseconds(4000)), (r.method, r.timeout)));
        Assert.True(InternetUtils.LastFirstSitePingTime > 0f);
        Assert.True(InternetUtils.LastSecondSitePingTime > 0f);
        // When the second site is never asked, its ping time takes the first site's value instead
        // of keeping an old one.
        if (requests == 1) Assert.Equal(InternetUtils.LastFirstSitePingTime, InternetUtils.LastSecondSitePingTime);
        Assert.All(probe.Requests, r => Assert.Equal("http", r.address.Scheme));
    }

    /// <summary>
    /// This check is more lenient than the one above: an HTTP error still proves that a server
    /// replied. Only a failed connection or a timeout means unreachable. It asks the first site
    /// alone, and its second argument is a timeout in seconds.
    /// </summary>
    [Theory]
    [InlineData(HttpProbeOutcome.Answered, true)]
    [InlineData(HttpProbeOutcome.HttpError, true)]
    [InlineData(HttpProbeOutcome.ProcessingFailed, true)]
    [InlineData(HttpProbeOutcome.ConnectionFailed, false)]
    [InlineData(HttpProbeOutcome.TimedOut, false)]
    public void A_head_request_counts_any_server_answer_as_reachable(HttpProbeOutcome outcome, bool reachable)
    {
        probe.Outcomes[InternetUtils.FirstSite] = outcome;
        bool? result = null;
        host.StartRoutine(InternetUtils.CheckInternetConnectionAsync(r => result = r, 5));
        Assert.True(world.Host.StepUntil(() => result.HasValue, 100));
        Assert.Equal(reachable, result);
        Assert.Equal((InternetUtils.FirstSite, HttpProbeMethod.Head, TimeSpan.FromSeconds(5)), probe.Requests.Single());
    }
}
