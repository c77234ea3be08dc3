/*
 * Checks the procedurally built art: mesh sizes and limits, terrain colours, grass chunks, the
 * mouse's animator and the art scenes. The tests call the Art factories directly and inspect the
 * components on the objects they return; the animation tests also run frames through a
 * HeadlessHost at a fixed frame time. xUnit creates a new instance of the class for each test
 * case, so the constructor gives every case a fresh Runtime and default RenderSettings, and
 * Dispose shuts that runtime down and resets the settings again.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests.Content;

public class ArtTests : IDisposable
{
    private readonly Runtime runtime;

    public ArtTests()
    {
        runtime = Runtime.Reset();
        RenderSettings.Reset();
    }

    public void Dispose()
    {
        runtime.Shutdown();
        RenderSettings.Reset();
    }

    [Theory]
    [InlineData(TreeKind.Oak)]
    [InlineData(TreeKind.Pine)]
    [InlineData(TreeKind.Birch)]
    public void Trees_are_static_scenery_with_a_cheaper_far_mesh_of_the_same_size(TreeKind kind)
    {
        var tree = Art.Tree(kind, new Vector3(5, 0, 5), 30f, seed: 3);
        var r = tree.GetComponent<MeshRenderer>()!;
        Assert.True(r.Static);
        Assert.Same(Palette.Scenery, r.SharedMaterial);
        // The requested height is 30 and the shape may vary by a fifth either way, hence 24 to 36.
        // The far mesh gets the same tolerance relative to the near one, so that switching between
        // them does not visibly change the tree's height.
        Assert.InRange(r.Mesh!.Bounds.Max.Y, 24f, 36f);
        Assert.True(r.LodMesh!.TriangleCount < r.Mesh.TriangleCount);
        Assert.InRange(r.LodMesh.Bounds.Max.Y, r.Mesh.Bounds.Max.Y * 0.8f, r.Mesh.Bounds.Max.Y * 1.2f);
        // The same seed gives the same tree.
        Assert.Equal(r.Mesh.Positions, Art.TreeMesh(kind, 30f, SeedOf(kind, 3)).Positions);
    }

    /// <summary>
    /// Repeats the way Art.Tree mixes kind and seed, so a change to that formula has to be made
    /// here too. For seed 3 and a kind whose value is 1 it gives 23757 + 104729 + 17 = 128503.
    /// </summary>
    private static int SeedOf(TreeKind kind, int seed) => seed * 7919 + (int)kind * 104729 + 17;

    [Fact]
    public void Every_factory_builds_meshes_within_the_vertex_limit()
    {
        var made = new List<GameObject>
        {
            Art.Bush(Vector3.Zero, 5, 1),
            Art.Rock(Vector3.Zero, 4, 2, winter: true),
            Art.GrassTuft(Vector3.Zero),
            Art.Water(Vector3.Zero, 20, 20),
            Art.BurrowRoom(Vector3.Zero),
            Art.CottageFloor(Vector3.Zero, 40, 40),
            Art.CottageWall(Vector3.Zero, new Vector3(30, 0, 0), window: true),
            Art.Mouse(Vector3.Zero, Quaternion.Identity),
        };
        // Goes through the enum's values, so a newly added kind is checked without touching this
        // test.
        made.AddRange(Enum.GetValues<MushroomKind>().Select(k => Art.Mushroom(k, Vector3.Zero)));
        made.AddRange(Enum.GetValues<FurnitureKind>().Select(k => Art.Furniture(k, Vector3.Zero)));
        foreach (var go in made)
            foreach (var r in go.GetComponentsInChildren<Renderer>())
            {
                // Each renderer type keeps its mesh in a different property. A type not listed
                // here yields null and fails the next assertion, so a new kind of renderer cannot
                // slip through unchecked.
                var mesh = r switch { MeshRenderer m => m.Mesh, SkinnedMeshRenderer s => s.SharedMesh, DetailRenderer d => d.Mesh, _ => null };
                Assert.NotNull(mesh);
                // The lower bound of 3 is a single triangle, so an empty mesh fails as well as one
                // that is too large.
                Assert.InRange(mesh!.VertexCount, 3, Mesh.MaxVertices);
            }
    }

    [Fact]
    public void A_wall_shows_its_beams_on_its_right_hand_side()
    {
        var wall = Art.CottageWall(Vector3.Zero, new Vector3(0, 0, 20), 40f);
        var mesh = wall.GetComponent<MeshRenderer>()!.Mesh!;
        // Walking along +Z the right hand is +X: the beams stand out on that side only.
        Assert.True(mesh.Bounds.Max.X > 0.9f);
        // Beams on the left as well would push the minimum below -0.8, so this exact value shows
        // that side to be flat.
        Assert.Equal(-0.8f, mesh.Bounds.Min.X, 0.01f);
    }

    [Fact]
    public void Terrain_colours_grass_on_flat_ground_rock_on_cliffs_and_snow_in_winter()
    {
        var flat = new TerrainPoint(new Vector3(3, 2, 3), Vector3.UnitY, 0);
        // Both points share one position, so a difference in colour can come only from the normal
        // and the slope value.
        var cliff = new TerrainPoint(new Vector3(3, 2, 3), Vector3.UnitX, 80);
        Assert.True(Art.TerrainColor(flat, winter: false).G > Art.TerrainColor(flat, false).R);
        var snow = Art.TerrainColor(flat, winter: true);
        Assert.True(snow.B > 0.7f && snow.R > 0.65f && snow.B >= snow.R, "winter ground is a pale bluish white");
        var rock = Art.TerrainColor(cliff, false);
        // Nearly equal red and blue mean a grey without a strong tint.
        Assert.InRange(rock.R - rock.B, -0.1f, 0.1f);
    }

    [Fact]
    public void Grass_chunks_belong_to_the_terrain_and_follow_its_density()
    {
        var terrain = Art.Terrain((x, z) => 0, new Vector2(-20, -20), new Vector2(40, 40));
        Art.Grass(terrain, new Vector2(-20, -20), new Vector2(20, 20), 500, chunkSize: 20);
        var chunks = terrain.GetComponentsInChildren<DetailRenderer>();
        // The 40 x 40 area cut into chunks of 20 gives 2 x 2 = 4 renderers. Only their total of
        // 500 instances is checked, not an even share of 125 each.
        Assert.Equal(4, chunks.Length);
        Assert.Equal(500, chunks.Sum(c => c.InstanceCount));
        // The chunks were collected before this change, so the new density has to reach renderers
        // that already exist.
        terrain.DetailObjectDensity = 0.5f;
        Assert.All(chunks, c => Assert.Equal(0.5f, c.Density));
    }

    /// <summary>
    /// A missing parameter makes the actual type null, so a renamed one fails as a plain mismatch
    /// with the expected type.
    /// </summary>
    [Theory]
    [InlineData("speed", AnimatorParameterType.Float)]
    [InlineData("vertSpeed", AnimatorParameterType.Float)]
    [InlineData("isFalling", AnimatorParameterType.Bool)]
    [InlineData("isEating", AnimatorParameterType.Bool)]
    [InlineData("isDrinking", AnimatorParameterType.Bool)]
    [InlineData("isDigging", AnimatorParameterType.Bool)]
    [InlineData("isRuining", AnimatorParameterType.Bool)]
    [InlineData("Jump", AnimatorParameterType.Trigger)]
    [InlineData("TakeDamage", AnimatorParameterType.Trigger)]
    [InlineData("Die", AnimatorParameterType.Trigger)]
    [InlineData("Respawn", AnimatorParameterType.Trigger)]
    public void The_mouse_controller_has_the_parameters_the_game_sets(string name, AnimatorParameterType type)
        => Assert.Equal(type, MouseAnimation.Controller.GetParameter(name)?.Type);

    [Theory]
    [InlineData("isEating", "Eat")]
    [InlineData("isDrinking", "Drink")]
    [InlineData("isDigging", "Dig")]
    [InlineData("isRuining", "Gnaw")]
    [InlineData("isSleeping", "Sleep")]
    [InlineData("Jump", "Jump")]
    [InlineData("Attack", "Attack")]
    [InlineData("TakeDamage", "Hit")]
    [InlineData("Die", "Die")]
    public void Each_parameter_brings_the_mouse_into_its_pose(string parameter, string state)
    {
        var host = new HeadlessHost(runtime) { FrameTime = 1 / 30f };
        var mouse = Art.Mouse(Vector3.Zero, Quaternion.Identity);
        var a = mouse.GetComponent<Animator>()!;
        var body = mouse.Transform.Find("Body")!;
        // Taken before the first frame, as the reference for whether the pose has moved the body.
        var rest = body.LocalRotation;
        host.Step();
        // Triggers and bools are set through different calls, so the controller's own declaration
        // decides which one to use.
        if (MouseAnimation.Controller.GetParameter(parameter)!.Type == AnimatorParameterType.Trigger) a.SetTrigger(parameter);
        else a.SetBool(parameter, true);
        // Eight frames of 1/30 s are about 0.27 s, the time a transition has to reach the state.
        host.Step(8);
        Assert.True(a.IsInState(state), $"{parameter}: in {a.CurrentStateName}");
        var smr = mouse.GetComponent<SkinnedMeshRenderer>()!;
        // Either sign of a pose is enough: a skin update that reports a change, or a body turned
        // away from its rest rotation.
        Assert.True(smr.UpdateSkin() || body.LocalRotation != rest);
    }

    [Fact]
    public void A_walking_mouse_swings_its_legs()
    {
        var host = new HeadlessHost(runtime) { FrameTime = 1 / 30f };
        var mouse = Art.Mouse(Vector3.Zero, Quaternion.Identity);
        var leg = mouse.Transform.Find("Body")!.Find("LegFL")!;
        mouse.GetComponent<Animator>()!.SetFloat("speed", 1);
        var angles = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            host.Step();
            angles.Add(MathX.Angle(Quaternion.Identity, leg.LocalRotation));
        }
        // The peak over 20 frames, about 0.67 s, is used because a swinging leg also passes close
        // to its rest rotation, where a single sample would show almost nothing.
        Assert.True(angles.Max() > 20f);
    }

    [Fact]
    public void The_art_scenes_are_registered_and_build_without_errors()
    {
        var errors = new List<LogEntry>();
        // Kept in a variable so that the finally block removes the very delegate that was added.
        // Log is static, and a handler left behind would go on collecting during other tests.
        Action<LogEntry> sink = e => { if (e.Level >= LogLevel.Error) errors.Add(e); };
        Log.MessageReceived += sink;
        try
        {
            GameContent.Register(runtime);
            // The scenes load one after another into the same runtime, so errors from replacing
            // one scene with the next are caught too.
            foreach (var scene in new[] { ArtScenes.Test, ArtScenes.Winter, ArtScenes.Burrow, ArtScenes.Cottage, ArtScenes.AxisCheck })
            {
                runtime.Scenes.LoadNow(scene);
                new HeadlessHost(runtime).Step(2);
                Assert.True(Camera.Main != null, scene);
            }
        }
        finally { Log.MessageReceived -= sink; }
        Assert.Empty(errors);
    }
}
