using System.Numerics;
using BenchmarkDotNet.Attributes;
using Burrow.Engine;

namespace Burrow.Bench;

/// <summary>
/// A forest-sized scene: a 650-unit terrain, 1,000 standing colliders (trees, rocks, stones), 300 trigger
/// items spread around the middle, and 30 walking capsules, each with a reach volume. Goals: one physics
/// step (all trigger pairs updated) plus one move of each capsule under 1 ms; a ray cast under 5 µs.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    private const int Terrain = 8, Item = 9, Actor = 10;
    private Runtime runtime = null!;
    private PhysicsWorld world = null!;
    private TerrainCollider terrain = null!;
    private CharacterMover[] movers = null!;
    private float[] headings = null!;
    private Vector3[] groundOrigins = null!, longOrigins = null!, longDirs = null!;
    private int frame, ray;

    private sealed class Counter : Component, ITriggerHandler
    {
        public int enters, exits;
        public void OnTriggerEnter(Collider other) => enters++;
        public void OnTriggerExit(Collider other) => exits++;
    }

    [GlobalSetup]
    public void Setup()
    {
        runtime = Runtime.Reset();
        world = runtime.System<PhysicsWorld>();
        var rng = new Random(12345);
        float R(float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);

        var ground = new GameObject("terrain") { Layer = Terrain };
        terrain = ground.AddComponent<TerrainCollider>();
        var field = new HeightField(513, 650f);
        field.SetHeights((x, z) => 8f * MathF.Sin(x * 0.02f) * MathF.Cos(z * 0.017f) + 1.5f * MathF.Sin(x * 0.11f + z * 0.07f));
        terrain.heightField = field;

        for (int i = 0; i < 1000; i++)
        {
            float x = R(5, 645), z = R(5, 645), h = terrain.SampleHeight(x, z);
            var go = new GameObject("static" + i);
            switch (i % 10)
            {
                case < 5: // trees
                {
                    var c = go.AddComponent<CapsuleCollider>();
                    c.radius = R(0.3f, 1f);
                    c.height = 8f;
                    go.Transform.Position = new Vector3(x, h + 4f, z);
                    break;
                }
                case < 8: // rocks
                {
                    var c = go.AddComponent<BoxCollider>();
                    c.size = new Vector3(R(1, 3), R(0.5f, 2), R(1, 3));
                    go.Transform.SetPositionAndRotation(new Vector3(x, h, z), MathX.Euler(0, R(0, 360), 0));
                    break;
                }
                default: // stones
                {
                    var c = go.AddComponent<SphereCollider>();
                    c.radius = R(0.5f, 1.5f);
                    go.Transform.Position = new Vector3(x, h, z);
                    break;
                }
            }
        }

        for (int i = 0; i < 300; i++)
        {
            float x = R(225, 425), z = R(225, 425);
            var go = new GameObject("item" + i) { Layer = Item };
            go.Transform.Position = new Vector3(x, terrain.SampleHeight(x, z) + 0.3f, z);
            var c = go.AddComponent<SphereCollider>();
            c.radius = 0.4f;
            c.isTrigger = true;
        }

        movers = new CharacterMover[30];
        headings = new float[30];
        for (int i = 0; i < movers.Length; i++)
        {
            float x = R(250, 400), z = R(250, 400);
            var go = new GameObject("mover" + i) { Layer = Actor };
            go.Transform.Position = new Vector3(x, terrain.SampleHeight(x, z) + 0.05f, z);
            var m = go.AddComponent<CharacterMover>();
            m.center = new Vector3(0, 1, 0);
            go.AddComponent<Counter>();
            var reach = new GameObject("reach", go.Transform) { Layer = Actor };
            reach.Transform.LocalPosition = new Vector3(0, 1, 0.8f);
            var s = reach.AddComponent<SphereCollider>();
            s.radius = 1.5f;
            s.isTrigger = true;
            movers[i] = m;
            headings[i] = R(0, MathF.Tau);
        }

        groundOrigins = new Vector3[256];
        longOrigins = new Vector3[256];
        longDirs = new Vector3[256];
        for (int i = 0; i < 256; i++)
        {
            float x = R(20, 630), z = R(20, 630);
            groundOrigins[i] = new Vector3(x, terrain.SampleHeight(x, z) + 1f, z);
            longOrigins[i] = groundOrigins[i];
            float a = R(0, MathF.Tau);
            longDirs[i] = Vector3.Normalize(new Vector3(MathF.Cos(a), -0.05f, MathF.Sin(a)));
        }

        for (int i = 0; i < 50; i++) StepAndMoves(); // settle on the ground, form the standing pairs
    }

    /// <summary>One physics step with every trigger pair updated, and one move for each of the 30 capsules.</summary>
    [Benchmark]
    public void StepAndMoves()
    {
        const float dt = 1f / 60f;
        frame++;
        for (int i = 0; i < movers.Length; i++)
        {
            var m = movers[i];
            float a = headings[i] + frame * 0.01f;
            // Walk, and fall a little while not on the ground, as the game's movement does.
            var step = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * (10f * dt);
            if (!m.isGrounded) step.Y = -4f * dt;
            m.Move(step);
        }
        world.OnFixedStep();
    }

    /// <summary>The player's ground probe: straight down, two radii long, against the ground layer.</summary>
    [Benchmark]
    public bool GroundRay()
    {
        var o = groundOrigins[ray++ & 255];
        return Physics.Raycast(o, -Vector3.UnitY, out _, 1.2f, 1 << Terrain);
    }

    /// <summary>A 60-unit ray across the forest against every layer.</summary>
    [Benchmark]
    public bool LongRay()
    {
        int k = ray++ & 255;
        return Physics.Raycast(longOrigins[k], longDirs[k], out _, 60f, Layers.All, QueryTriggers.Ignore);
    }

    /// <summary>The camera's pull-in: a 0.15 ball over 8 units against the terrain.</summary>
    [Benchmark]
    public bool CameraSphereCast()
    {
        var o = groundOrigins[ray++ & 255];
        var d = Vector3.Normalize(new Vector3(0.3f, 0.45f, -1f));
        return Physics.SphereCast(o, 0.15f, d, out _, 8f, 1 << Terrain);
    }

    private readonly Collider[] overlapBuffer = new Collider[32];

    /// <summary>The attack: a ball of radius 3 on the creature layer, without allocating.</summary>
    [Benchmark]
    public int AttackOverlap()
    {
        var m = movers[ray++ % movers.Length];
        return Physics.OverlapSphereNonAlloc(m.Transform.Position + new Vector3(0, 1, 3), 3f, overlapBuffer, 1 << Actor);
    }
}
