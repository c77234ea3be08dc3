/*
 * Times the interface's layout, element walk and hit test separately on one fixed screen of
 * buttons. Setup builds the canvas and runs a frame before measuring, so the three benchmarks work
 * on a screen that has already been through a frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Bench;

/// <summary>The interface's per-frame work on a screen of 400 buttons in 20 rows: layout, walk, hit test.</summary>
[MemoryDiagnoser]
public class UiFrameBench
{
    private Runtime runtime = null!;
    private UiSystem ui = null!;
    private Canvas canvas = null!;
    private readonly List<UiElement> walk = new();

    [GlobalSetup]
    public void Setup()
    {
        runtime = Runtime.Reset();
        canvas = UiFactory.ScreenCanvas("Canvas", new Vector2(1280, 720));
        for (int r = 0; r < 20; r++)
        {
            // Everything fits the 1280 x 720 canvas: 20 buttons of 60 with 19 gaps of 2 take 1238
            // across, and the last row ends at 19 * 36 + 34 = 718.
            var row = UiFactory.Element("Row" + r, canvas.Transform).Place(Vector2.Zero, new Vector2(1, 0), Vector2.Zero, new Vector2(0, r * 36), new Vector2(0, 34));
            row.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = 2;
            for (int i = 0; i < 20; i++)
                UiFactory.Button("B" + i, row.Transform, "Ok").GetComponent<RectTransform>()!.SizeDelta = new Vector2(60, 32);
        }
        ui = runtime.System<UiSystem>();
        runtime.Frame(1f / 60f);
    }

    [Benchmark]
    public void Layout() => ui.UpdateLayout();

    [Benchmark]
    public int Walk()
    {
        walk.Clear();
        UiSystem.Walk(canvas, walk);
        return walk.Count;
    }

    [Benchmark]
    public Graphic? Raycast() => ui.Raycast(new Vector2(640, 10));
}
