/*
 * Checks what RenderWorld puts into a RenderView for a camera: merged static meshes, culling,
 * distance meshes, transparent order, detail instances and particles, and the reset of
 * RenderSettings on a scene load. Most tests open a TestWorld, make a camera with LookingAlongZ,
 * add cubes with Place, then call View and inspect the lists. View may be called repeatedly in a
 * test, and each call must reflect the changes made to the renderers since the last one.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.Rendering;

public class RenderWorldTests
{
    /// <summary>
    /// Shared by the tests of this class, so they must not be changed in place. The cube has 12
    /// triangles, the unit behind the triangle counts below.
    /// </summary>
    private static readonly Mesh Cube = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).ToMesh("Cube");
    private static readonly Material Stone = new("Stone");

    /// <summary>
    /// The camera keeps its default pose and looks along +Z, so an object's z is its distance
    /// ahead.
    /// </summary>
    private static Camera LookingAlongZ(float far = 200f)
    {
        var go = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        var cam = go.AddComponent<Camera>();
        cam.FarClip = far;
        return cam;
    }

    /// <summary>
    /// Without a material the cube gets Stone, so cubes placed by default share one material and
    /// can be merged.
    /// </summary>
    private static MeshRenderer Place(Vector3 at, bool isStatic = true, Material? material = null)
    {
        var go = new GameObject("Cube");
        go.Transform.Position = at;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Cube;
        r.SharedMaterial = material ?? Stone;
        r.Static = isStatic;
        return r;
    }

    private static RenderView View(Camera cam, bool batching = true)
    {
        var world = Runtime.Current.System<RenderWorld>();
        // Written on every call, so a view built without batching does not affect the next one.
        world.StaticBatching = batching;
        // A new view each time keeps the lists of earlier views intact for comparison.
        var view = new RenderView();
        world.BuildView(cam, view);
        return view;
    }

    [Fact]
    public void Static_scenery_of_one_region_and_material_is_drawn_as_one_merged_mesh()
    {
        using var w = new TestWorld();
        var cam = LookingAlongZ();
        // Integer arithmetic lays out 4 rows of 5: x runs from 0 to 8 and z from 10 to 16, close
        // enough together to share one region.
        for (int i = 0; i < 20; i++) Place(new Vector3(i % 5 * 2, 0, 10 + i / 5 * 2));
        var batched = View(cam);
        Assert.Single(batched.Opaque);
        Assert.Equal(20 * Cube.TriangleCount, batched.Opaque[0].TriangleCount);
        // The merged vertices are already in world space, so a further transform would move them
        // twice.
        Assert.True(batched.Opaque[0].World.IsIdentity);
        Assert.Equal(20, View(cam, batching: false).Opaque.Count);
    }

    [Fact]
    public void A_switched_off_or_moved_static_renderer_is_taken_out_of_its_merged_mesh()
    {
        using var w = new TestWorld();
        var cam = LookingAlongZ();
        var a = Place(new Vector3(0, 0, 10));
        var b = Place(new Vector3(2, 0, 10));
        // Summing triangles checks what is drawn however it is split into items: 24 for both
        // cubes, 12 once one is gone.
        Assert.Equal(2 * Cube.TriangleCount, View(cam).Opaque.Sum(i => i.TriangleCount));
        a.Enabled = false;
        Assert.Equal(Cube.TriangleCount, View(cam).Opaque.Sum(i => i.TriangleCount));
        // Moving it far behind the camera regroups it out of sight.
        a.Enabled = true;
        a.Transform.Position = new Vector3(0, 0, -500);
        Assert.Equal(Cube.TriangleCount, View(cam).Opaque.Sum(i => i.TriangleCount));
        Assert.True(b.IsVisible);
    }

    [Fact]
    public void Each_material_has_its_own_merged_mesh_and_a_swapped_material_moves_with_it()
    {
        using var w = new TestWorld();
        var cam = LookingAlongZ();
        var moss = new Material("Moss");
        var r = Place(new Vector3(0, 0, 10));
        Place(new Vector3(2, 0, 10));
        Assert.Single(View(cam).Opaque);
        // The first view has already merged both cubes under Stone, so this change must pull one
        // out of an existing group.
        r.SharedMaterial = moss;
        var view = View(cam);
        Assert.Equal(2, view.Opaque.Count);
        Assert.Contains(view.Opaque, i => ReferenceEquals(i.Material, moss));
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)]     // straight ahead
    [InlineData(0f, 0f, -10f, false)]   // behind
    [InlineData(80f, 0f, 10f, false)]   // far outside the side of the view
    [InlineData(0f, 0f, 250f, false)]   // beyond the far clip
    public void Renderers_outside_the_view_are_culled(float x, float y, float z, bool drawn)
    {
        using var w = new TestWorld();
        var cam = LookingAlongZ(far: 200f);
        Place(new Vector3(x, y, z), isStatic: false);
        var view = View(cam);
        Assert.Equal(drawn ? 1 : 0, view.Opaque.Count);
        // The only renderer is either drawn or counted as culled, never both or neither.
        Assert.Equal(drawn ? 0 : 1, view.Culled);
    }

    [Fact]
    public void A_cull_distance_hides_small_things_early_and_a_far_mesh_stands_in_at_distance()
    {
        using var w = new TestWorld();
        var cam = LookingAlongZ();
        var near = Place(new Vector3(0, 0, 20), isStatic: false);
        near.CullDistance = 10;
        Assert.Empty(View(cam).Opaque);
        // Zero means no limit; taken as a distance it would keep hiding the cube 20 units away.
        near.CullDistance = 0;
        var far = new MeshBuilder().AddSphere(Vector3.Zero, 0.5f, 0).ToMesh("Far");
        near.LodMesh = far;
        // The cube is 20 away, so a limit of 15 selects the far mesh and one of 30 the full mesh.
        near.LodDistance = 15;
        Assert.Same(far, View(cam).Opaque[0].Mesh);
        near.LodDistance = 30;
        Assert.Same(Cube, View(cam).Opaque[0].Mesh);
    }

    [Fact]
    public void Transparent_items_come_after_opaque_ones_farthest_first()
    {
        using var w = new TestWorld();
        var cam = LookingAlongZ();
        var glass = new Material("Glass", Shader.LitTransparent);
        // Placed at 10, 30 and 20, so neither the order of creation nor its reverse passes.
        // Blending needs what lies behind to be drawn first.
        Place(new Vector3(0, 0, 10), isStatic: false, glass);
        Place(new Vector3(0, 0, 30), isStatic: false, glass);
        Place(new Vector3(0, 0, 20), isStatic: false, glass);
        Place(new Vector3(0, 0, 50), isStatic: false);
        var view = View(cam);
        Assert.Single(view.Opaque);
        Assert.Equal(new[] { 30f, 20f, 10f }, view.Transparent.Select(i => i.World.Translation.Z));
    }

    [Fact]
    public void Detail_density_draws_whole_instances_and_without_batching_each_instance_is_its_own_draw()
    {
        using var w = new TestWorld();
        var cam = LookingAlongZ();
        var terrainGo = new GameObject("Terrain");
        var terrain = terrainGo.AddComponent<Terrain>();
        var b = new MeshBuilder();
        var ends = new List<int>();
        for (int i = 0; i < 10; i++)
        {
            b.AddBox(new Vector3(i - 5, 0, 10), new Vector3(0.5f));
            // Each entry is the running triangle total after one box (12, 24, up to 120), which
            // marks where an instance ends so that a cut never falls inside one.
            ends.Add(b.TriangleCount);
        }
        // The grass is a child of the terrain object, and the density set on the terrain below
        // governs it.
        var grassGo = new GameObject("Grass", terrainGo.Transform);
        var grass = grassGo.AddComponent<DetailRenderer>();
        grass.SetInstances(b.ToMesh("Grass"), ends.ToArray());
        grass.SharedMaterial = Stone;

        terrain.DetailObjectDensity = 0.3f;
        var view = View(cam);
        // 0.3 of 10 instances is 3 whole boxes, 36 triangles in one draw.
        Assert.Equal(3 * 12, Assert.Single(view.Opaque).TriangleCount);
        terrain.DetailObjectDensity = 0;
        Assert.Empty(View(cam).Opaque);

        terrain.DetailObjectDensity = 1;
        var single = View(cam, batching: false);
        Assert.Equal(10, single.Opaque.Count);
        // Each draw starts at its own instance's first triangle: 0, 12, up to 108. Sorting keeps
        // the test independent of draw order.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i * 12), single.Opaque.Select(i => i.FirstTriangle).Order());
    }

    [Fact]
    public void Particles_of_all_effects_become_camera_facing_quads_of_one_item()
    {
        using var w = new TestWorld();
        var cam = LookingAlongZ();
        var a = new GameObject("Sparks").AddComponent<ParticleEffect>();
        a.Transform.Position = new Vector3(0, 0, 10);
        a.Emit(5);
        var b = new GameObject("Puff").AddComponent<ParticleEffect>();
        b.Emit(3);
        var view = View(cam);
        // IsType fails on null too, so this also proves that there is an item. It holds 5 + 3
        // particles of two triangles each.
        var item = Assert.IsType<DrawItem>(view.Particles);
        Assert.Equal(8 * 2, item.TriangleCount);
        Assert.True(item.Material.IsTransparent);
        var p = item.Mesh.Positions;
        // Quads face the camera: their corners differ in x and y only.
        Assert.Equal(p[0].Z, p[2].Z, 4);
    }

    [Fact]
    public void A_scene_load_puts_the_look_back_to_the_defaults_before_the_scene_sets_its_own()
    {
        using var w = new TestWorld();
        // The result is not needed; the call makes sure the system is there before the scenes
        // load.
        w.Runtime.System<RenderWorld>();
        // Starts as true, so it can be false only if Plain's builder ran and saw the fog already
        // off.
        bool fogWhileBuilding = true;
        w.Runtime.Scenes.Register("Plain", _ => fogWhileBuilding = RenderSettings.Fog);
        w.Runtime.Scenes.Register("Hazy", _ => RenderSettings.Fog = true);
        // Hazy goes first to leave fog on; otherwise Plain would find it off without any reset.
        w.Runtime.Scenes.LoadNow("Hazy");
        Assert.True(RenderSettings.Fog);
        w.Runtime.Scenes.LoadNow("Plain");
        Assert.False(fogWhileBuilding);
        Assert.False(RenderSettings.Fog);
    }
}
