using Burrow.Engine;

namespace Burrow.Game.Tests.Core.Remote;

/// <summary>An HTTP probe that never touches the network: each address answers its set outcome a few frames later.</summary>
internal sealed class FakeProbe : IHttpProbe
{
    private readonly List<(TaskCompletionSource<HttpProbeOutcome> task, HttpProbeOutcome outcome, int framesLeft)> pending = new();

    public Dictionary<Uri, HttpProbeOutcome> Outcomes { get; } = new();
    public List<(Uri address, HttpProbeMethod method, TimeSpan timeout)> Requests { get; } = new();
    public int Frames { get; set; } = 3;

    public Task<HttpProbeOutcome> SendAsync(Uri address, HttpProbeMethod method, TimeSpan timeout)
    {
        Requests.Add((address, method, timeout));
        var tcs = new TaskCompletionSource<HttpProbeOutcome>();
        pending.Add((tcs, Outcomes.GetValueOrDefault(address, HttpProbeOutcome.ConnectionFailed), Frames));
        return tcs.Task;
    }

    /// <summary>Called before each frame: completes the requests whose frames have run out.</summary>
    public void Tick()
    {
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            var (task, outcome, left) = pending[i];
            if (left > 0)
            {
                pending[i] = (task, outcome, left - 1);
                continue;
            }
            pending.RemoveAt(i);
            task.SetResult(outcome);
        }
    }
}

/// <summary>Somewhere to run a routine.</summary>
internal sealed class RoutineHost : Component { }
