using BenchmarkDotNet.Attributes;
using Burrow.Engine;
using Burrow.Game.Content;

namespace Burrow.Bench;

/// <summary>
/// The headless part of drawing one frame of the benchmark forest (about 400 trees and rocks, grass,
/// 30 walking mice): the frame's animation and skinning, culling, static batches and sorting. The
/// GPU part is measured by the executable's --bench-render run.
/// </summary>
[MemoryDiagnoser]
public class RenderViewBench
{
    private Runtime runtime = null!;
    private RenderWorld world = null!;
    private readonly RenderView view = new();

    [GlobalSetup]
    public void Setup()
    {
        runtime = Runtime.Reset();
        GameContent.Register(runtime);
        runtime.Scenes.LoadNow(GameContent.RenderBenchScene);
        world = runtime.System<RenderWorld>();
        for (int i = 0; i < 3; i++) Frame();
    }

    [Benchmark]
    public int Frame()
    {
        runtime.Frame(1f / 60f);
        world.BuildView(Camera.Main!, view);
        return view.DrawCount;
    }
}
