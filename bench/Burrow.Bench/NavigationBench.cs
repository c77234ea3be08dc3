/*
 * Builds a seeded forest world for navigation and times three things on it: building the mesh,
 * finding a path, and running a frame of walking agents. Setup keeps the input and mesh, collects
 * pairs of points that lie on the mesh, then installs the mesh in a fresh runtime and sends agents
 * between the first pairs. Build reuses the kept input, Path100 cycles through the pairs, and
 * ThirtyAgentsFrame moves the same agents on from wherever the last frame left them.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Burrow.Engine;

namespace Burrow.Bench;

/// <summary>
/// The forest's navigation load: a 650-unit rolling terrain (a 513 x 513 height map) with 500 trees and
/// rocks and a small house. Measures the mesh build, one 100-unit path query, and a frame of 30 walking
/// agents. Goals: build under 500 ms, a query under 1 ms median, 30 agents under 0.3 ms a frame.
/// </summary>
[MemoryDiagnoser]
public class NavigationBench
{
    private const float Size = 650f;
    private NavMeshBuildInput input = null!;
    private NavMeshData mesh = null!;
    /// <summary>
    /// Refilled by each query, so Path100 creates no result object of its own.
    /// </summary>
    private readonly NavPath path = new();
    private (Vector3 From, Vector3 To)[] queries = null!;
    private int nextQuery;
    private Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        input = ForestInput(seed: 7);
        mesh = NavMeshData.Build(input);

        var rng = new Random(11);
        var list = new List<(Vector3, Vector3)>();
        // The count must match the & 255 mask in Path100, and be at least 30 because the first
        // pairs also place the agents.
        while (list.Count < 256)
        {
            var a = new Vector3(rng.NextSingle() * 500 + 75, 50, rng.NextSingle() * 500 + 75);
            float angle = rng.NextSingle() * MathF.Tau;
            var b = a + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 100;
            if (!mesh.SamplePosition(a, 60, out var ha) || !mesh.SamplePosition(b, 60, out var hb)) continue;
            // An end point may fall outside the terrain and be pulled back to its edge. From x =
            // 575 heading along +x, b is at 675 and lands no further than 650, only 75 away, so
            // the pair is dropped to keep the paths near 100 units.
            if (Vector2.Distance(new Vector2(ha.Position.X, ha.Position.Z), new Vector2(hb.Position.X, hb.Position.Z)) < 95) continue;
            list.Add((ha.Position, hb.Position));
        }
        queries = list.ToArray();

        runtime = Runtime.Reset();
        runtime.System<Navigation>().Install(mesh);
        for (int i = 0; i < 30; i++)
        {
            var go = new GameObject("creature" + i);
            go.Transform.Position = queries[i].From;
            var agent = go.AddComponent<NavAgent>();
            agent.Speed = 8;
            agent.Acceleration = 16;
            go.AddComponent<Patrol>().Points = (queries[i].From, queries[i].To);
        }
        var agents = GameObject.FindObjectsOfType<NavAgent>();
        var before = agents.Select(a => a.Transform.Position).ToArray();
        // One second of game time: at speed 8 an agent covers several units, so the 1-unit limit
        // below leaves room for speeding up and turning.
        for (int i = 0; i < 60; i++) runtime.Frame(1f / 60f);
        // A frame of agents that do not walk would measure nothing.
        for (int i = 0; i < agents.Length; i++)
            if (!agents[i].HasPath || Vector3.Distance(before[i], agents[i].Transform.Position) < 1)
                throw new InvalidOperationException($"agent {i} is not walking");
        Console.WriteLine($"// navigation: {mesh.RegionCount} regions, {mesh.IslandCount} islands, {mesh.LinkCount} links");
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Shutdown();

    [Benchmark]
    public NavMeshData Build() => NavMeshData.Build(input);

    [Benchmark]
    public int Path100()
    {
        // The mask wraps 256 back to 0, and still gives 0 to 255 after the counter overflows to
        // negative values.
        var (from, to) = queries[nextQuery++ & 255];
        mesh.CalculatePath(from, to, path);
        return path.CornerCount;
    }

    [Benchmark]
    public void ThirtyAgentsFrame() => runtime.Frame(1f / 60f);

    /// <summary>Walks back and forth between two points 100 units apart.</summary>
    private sealed class Patrol : Component
    {
        public (Vector3 A, Vector3 B) Points;
        private bool toB;
        private NavAgent agent = null!;

        protected internal override void OnStart() => agent = GetComponent<NavAgent>()!;

        protected internal override void OnUpdate()
        {
            // Without a path the agent has not set off yet or has finished a leg. The flag flips
            // before use, so the first goal is B, as the agent starts at A. A 100-unit leg at
            // speed 8 takes about 12.5 s, or 750 frames, so few frames include a new path request.
            if (agent.HasPath) return;
            toB = !toB;
            agent.SetDestination(toB ? Points.B : Points.A);
        }
    }

    /// <summary>The benchmark world, the same for every run of one seed.</summary>
    public static NavMeshBuildInput ForestInput(int seed)
    {
        // The world depends on the order of the draws as well as the seed: an extra draw in one
        // loop shifts every obstacle after it.
        var rng = new Random(seed);
        const int res = 513;
        var heights = new float[res * res];
        for (int j = 0; j < res; j++)
            for (int i = 0; i < res; i++)
            {
                float x = i * Size / (res - 1), z = j * Size / (res - 1);
                heights[j * res + i] = 9f * MathF.Sin(x * 0.011f) * MathF.Cos(z * 0.013f) + 2.5f * MathF.Sin(x * 0.047f + z * 0.031f)
                                       + 0.6f * MathF.Sin(x * 0.21f) * MathF.Sin(z * 0.17f);
            }
        float Height(float x, float z)
        {
            // Stopping just short of the last sample keeps the right and upper neighbours inside
            // the array: x = 650 gives u = 511.999, so i = 511 and i + 1 = 512, the last column.
            float u = Math.Clamp(x / Size * (res - 1), 0, res - 1.001f), v = Math.Clamp(z / Size * (res - 1), 0, res - 1.001f);
            int i = (int)u, j = (int)v;
            float fu = u - i, fv = v - j;
            int k = j * res + i;
            return (heights[k] * (1 - fu) + heights[k + 1] * fu) * (1 - fv) + (heights[k + res] * (1 - fu) + heights[k + res + 1] * fu) * fv;
        }

        var input = new NavMeshBuildInput { AgentRadius = 0.4f, AgentHeight = 1.5f, StepHeight = 0.4f, CellSize = 0.5f, MaxSlope = 40f };
        input.HeightFields.Add(new NavHeightField(0, 0, Size, Size, (x, z) => Height(x, z)));
        for (int i = 0; i < 350; i++)
        {
            float x = rng.NextSingle() * Size, z = rng.NextSingle() * Size;
            input.Cylinders.Add(new NavCylinderObstacle(new Vector3(x, Height(x, z) - 0.5f, z), 0.3f + rng.NextSingle() * 0.9f, 8));
        }
        for (int i = 0; i < 150; i++)
        {
            float x = rng.NextSingle() * Size, z = rng.NextSingle() * Size;
            var half = new Vector3(0.5f + rng.NextSingle() * 2, 0.5f + rng.NextSingle(), 0.5f + rng.NextSingle() * 2);
            input.Boxes.Add(new NavBoxObstacle(new Vector3(x, Height(x, z), z), half, MathX.Euler(0, rng.NextSingle() * 360, 0)));
        }
        // A house: a floor a step above the ground, and a table reached by a jump.
        float hx = 320, hz = 330, floorTop = Height(hx, hz) + 0.3f;
        input.Floors.Add(new NavFloorBox(new Vector3(hx, floorTop - 0.5f, hz), new Vector3(8, 0.5f, 6)));
        // The table's top is 1 unit above the floor, more than the 0.4 step height, so only the
        // link below joins the two. The link starts 1 unit before the table's edge, clear of the
        // 0.4 agent radius.
        input.Floors.Add(new NavFloorBox(new Vector3(hx + 3, floorTop + 0.5f, hz), new Vector3(1, 0.5f, 1)));
        input.Links.Add(new NavLinkInput(new Vector3(hx + 1, floorTop, hz), new Vector3(hx + 3, floorTop + 1, hz)));
        return input;
    }
}
