using System.Numerics;
using BenchmarkDotNet.Attributes;
using Burrow.Engine;
using Burrow.Game;
using Burrow.Game.Content;

namespace Burrow.Bench;

/// <summary>
/// The summer forest ("Test") of a married mouse that walks a slow circle, with the wife following it
/// ("wife") or parked ("none"): one whole headless frame of the scene. Goal: the following companion (its
/// path each tick, its agent, its animation controller) adds at most 30 µs a frame (median) and a few
/// hundred bytes a frame (the routines of the states it switches between).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FamilyBench
{
    private Runtime runtime = null!;
    private ForestGame game = null!;
    private Transform player = null!;
    private Vector3 centre;
    private float angle;

    [Params("none", "wife")]
    public string Companion { get; set; } = "wife";

    [GlobalSetup]
    public void Setup()
    {
        game = ForestGame.Start();
        runtime = game.Runtime;
        // No creature comes near: the frame measured is the walk's.
        GameObject.FindObjectOfType<AISpawner>()!.Enabled = false;

        player = Managers.player.playerGO!.Transform;
        centre = player.Position;
        Managers.family.haveWife = true;
        Managers.family.IsFamilyInHole = true;
        var family = player.GetComponent<PlayerFamilyController>()!;
        if (Companion == "wife" && !family.TrySummonWife()) throw new InvalidOperationException("the wife did not come");
        for (int i = 0; i < 600; i++) Walk();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3600; i++) Walk();
        Console.WriteLine($"// {Companion}: {(GC.GetAllocatedBytesForCurrentThread() - before) / 3600.0:0} bytes a frame over 3600 frames, wife {family.wifeFollower!.cur_state}");
    }

    /// <summary>One frame of the mouse walking a circle of 6 units at about walking pace.</summary>
    private void Walk()
    {
        angle += 1.5f / 60f;
        var at = centre + new Vector3(MathF.Cos(angle) * 6f, 0, MathF.Sin(angle) * 6f);
        player.Position = new Vector3(at.X, ForestGeography.Height(at.X, at.Z), at.Z);
        runtime.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        game.Dispose();
    }

    [Benchmark]
    public void WalkingFrame() => Walk();
}
