using BenchmarkDotNet.Attributes;
using Burrow.Engine;
using Burrow.Game;
using Burrow.Game.Content;

namespace Burrow.Bench;

/// <summary>
/// The summer forest ("Test") started as a new game, with its creature spawner allowed 30 creatures, all
/// placed, patrolling and shown (none hides by distance, none attacks): one whole headless frame of the
/// scene. Goal: brains, agents and spawner of the 30 at most 50 µs a frame (median) and no allocation of
/// their own; compare "unanimated" with "none". Headless nothing is drawn, so the creatures' animators
/// (culling when not drawn) only keep their states and times: "all" against "unanimated" is that share.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CreatureBench
{
    public const int Creatures = 30;
    private Runtime runtime = null!;
    private ForestGame game = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = ForestGame.Start();
        runtime = game.Runtime;
        // Calm creatures: nobody is aggressive, so the frame measured is the patrol's steady state.
        Managers.ai.aggroRanges.Clear();
        Managers.ai.aggroRanges.Add(new AggroRange(aggroModifier: 0f, minPlayerLvl: 0, maxPlayerLvl: 1000));
        var spawner = GameObject.FindObjectOfType<AISpawner>()!;
        var band = new AIBalance { minPlayerLvl = 0, maxPlayerLvl = 1000, minAICount = Creatures, maxAICount = Creatures };
        foreach (var type in new[] { AIType.Spider, AIType.Mouse, AIType.Squirrel, AIType.Snake, AIType.Badger })
            band.aiList.Add(new AIAllocation(type, 6));
        spawner.aiBalance = [band];
        spawner.curAIBalance = band;
        // Habitats rest 15 s after each placement: 30 creatures take about a minute of game time.
        Step(() => spawner.BusyCount >= Creatures, 20000);
        foreach (var info in spawner.busyObjs.Keys) info.GetComponent<AIBrain>()!.renderDisableDist = 1e5f;
        for (int i = 0; i < 600; i++) runtime.Frame(1f / 60f);

        int walking = spawner.busyObjs.Keys.Count(i => i.GetComponent<AIBrain>()!.cur_state == AIBrain.AI_State.PATROL
                                                       && !i.GetComponent<AIBrain>()!.isRenderDisabled);
        if (walking < Creatures) throw new InvalidOperationException($"only {walking} of {Creatures} creatures patrol in view");
        Console.WriteLine($"// creatures: {spawner.BusyCount} placed, {walking} patrolling");
        foreach (var info in spawner.busyObjs.Keys.ToList())
        {
            if (Creatures30 == "none") info.GameObject.SetActive(false);
            if (Creatures30 == "unanimated") foreach (var a in info.GetComponentsInChildren<Animator>()) a.Enabled = false;
        }
        if (Creatures30 == "none") spawner.Enabled = false;
        for (int i = 0; i < 60; i++) runtime.Frame(1f / 60f);
        // Over a minute of play every creature stops and sets off a few times: what that costs in garbage.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3600; i++) runtime.Frame(1f / 60f);
        Console.WriteLine($"// {Creatures30}: {(GC.GetAllocatedBytesForCurrentThread() - before) / 3600.0:0} bytes a frame over 3600 frames");
    }

    private void Step(Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !done(); i++) runtime.Frame(1f / 60f);
        if (!done()) throw new InvalidOperationException($"the scene did not get ready (scene {Scenes.ActiveName}, spawners {GameObject.FindObjectsOfType<AISpawner>().Sum(s => s.BusyCount)})");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        game.Dispose();
    }

    /// <summary>
    /// "none": the forest with its creatures taken away (the rest of the scene's frame); "all": the scene
    /// with its 30 creatures; "unanimated": the same with the creatures' animation controllers off, so the
    /// difference to "none" is what brains, agents, colliders and the spawner cost.
    /// </summary>
    [Params("none", "all", "unanimated")]
    public string Creatures30 { get; set; } = "all";

    [Benchmark]
    public void TestSceneFrame() => runtime.Frame(1f / 60f);
}
