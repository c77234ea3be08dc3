using BenchmarkDotNet.Attributes;
using Burrow.Engine;

namespace Burrow.Bench;

/// <summary>One frame of the dispatcher with 10,000 active components that have a frame hook.</summary>
[MemoryDiagnoser]
public class FrameDispatchBench
{
    private Runtime runtime = null!;

    private sealed class Ticker : Component
    {
        public int ticks;
        protected internal override void OnUpdate() => ticks++;
    }

    [GlobalSetup]
    public void Setup()
    {
        runtime = Runtime.Reset();
        for (int i = 0; i < 10_000; i++) new GameObject("t" + i).AddComponent<Ticker>();
        runtime.Frame(1f / 60f); // start hooks
        runtime.Frame(1f / 60f);
    }

    [Benchmark]
    public void Frame() => runtime.Frame(1f / 60f);
}
