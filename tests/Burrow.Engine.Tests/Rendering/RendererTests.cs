/*
 * Checks materials and renderers directly: copying a material on first read, swapping textures and
 * shaders, joining and leaving RenderWorld's renderer list, skinning a mesh to bones, and
 * transforming bounds. The skinning tests build a mesh whose vertices carry bone numbers, bind it
 * to an array of transforms in which those numbers are indices, and call UpdateSkin by hand.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.Rendering;

public class RendererTests
{
    [Fact]
    public void Reading_the_material_gives_the_renderer_its_own_copy_once()
    {
        using var w = new TestWorld();
        var shared = new Material("Fur", Shader.Lit, Color.Gray);
        var a = new GameObject("a").AddComponent<MeshRenderer>();
        var b = new GameObject("b").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // The first read makes the copy and puts it in place of the shared material, so later
        // reads of either property return the same object.
        var own = a.Material;
        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        own.Shader = Shader.LitTransparent;
        own.Color = Color.Red;
        // The edits went to a's copy, so the shared material and b, which still uses it, stay as
        // they were.
        Assert.Same(Shader.Lit, shared.Shader);
        Assert.Equal(Color.Gray, b.SharedMaterial!.Color);
    }

    [Fact]
    public void Named_texture_slots_and_the_shader_can_be_swapped_at_run_time()
    {
        var m = new Material("Body");
        var snow = new Texture2D(2, 2, Color32.White, "Snow");
        m.SetTexture(Material.DecalTextureName, snow);
        Assert.Same(snow, m.GetTexture("_DecalTex"));
        m.SetTexture("_DecalTex", null);
        Assert.False(m.HasTexture("_DecalTex"));
        Assert.False(m.IsTransparent);
        // Transparency follows the current shader and is not fixed when the material is made. Find
        // returns null for an unknown name.
        m.Shader = Shader.Find("Burrow/Lit Transparent")!;
        Assert.True(m.IsTransparent);
        Assert.Null(Shader.Find("Nope"));
    }

    [Fact]
    public void A_renderer_is_drawn_only_while_enabled_and_active()
    {
        using var w = new TestWorld();
        var go = new GameObject("a");
        var r = go.AddComponent<MeshRenderer>();
        var world = w.Runtime.System<RenderWorld>();
        // The list is up to date as soon as the component is added or switched, with no step in
        // between.
        Assert.Contains(r, world.Renderers);
        r.Enabled = false;
        Assert.DoesNotContain(r, world.Renderers);
        r.Enabled = true;
        // The renderer itself is enabled again here, so only the inactive object can take it off
        // the list.
        go.SetActive(false);
        Assert.DoesNotContain(r, world.Renderers);
    }

    [Fact]
    public void A_skinned_mesh_follows_its_bones_and_is_left_alone_while_they_rest()
    {
        using var w = new TestWorld();
        var root = new GameObject("Model");
        var arm = new GameObject("Arm", root.Transform);
        arm.Transform.LocalPosition = new Vector3(0, 1, 0);
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(1, 0.2f, 1));
        // The first box keeps bone 0, the root; the box added after this line follows bone 1, the
        // arm.
        b.Bone = 1;
        b.AddBox(new Vector3(0, 2, 0), new Vector3(0.2f));
        var smr = root.AddComponent<SkinnedMeshRenderer>();
        smr.Bind(b.ToMesh("Model"), [root.Transform, arm.Transform]);

        Assert.True(smr.UpdateSkin());
        // No bone has moved since the last call, so there is nothing to recompute and the result
        // is false.
        Assert.False(smr.UpdateSkin());
        var restTop = smr.SkinnedMesh!.Bounds.Max.Y;
        // The upper box is centred at y = 2 and is 0.2 high, so its top is at 2.1 while the bones
        // rest.
        Assert.Equal(2.1f, restTop, 3);

        // Turning the arm a quarter about Z (through its origin at y = 1) swings its box to the side.
        arm.Transform.LocalRotation = MathX.Euler(0, 0, 90);
        Assert.True(smr.UpdateSkin());
        var skinned = smr.SkinnedMesh!;
        var ids = smr.SharedMesh!.BoneIndices!;
        for (int i = 0; i < skinned.VertexCount; i++)
        {
            // Vertices of the unmoved root must match exactly. The arm's box was 1 above the pivot
            // and is now level with it, so its y runs from 0.9 to 1.1.
            if (ids[i] == 0) Assert.Equal(smr.SharedMesh.Positions[i], skinned.Positions[i]);
            else Assert.InRange(skinned.Positions[i].Y, 0.85f, 1.15f);
        }
    }

    [Fact]
    public void Binding_more_bones_than_given_is_refused()
    {
        using var w = new TestWorld();
        // Bone 3 needs an array of at least four transforms, and only one is given.
        var b = new MeshBuilder { Bone = 3 };
        b.AddBox(Vector3.Zero, Vector3.One);
        var smr = new GameObject("m").AddComponent<SkinnedMeshRenderer>();
        Assert.Throws<ArgumentException>(() => smr.Bind(b.ToMesh(), [smr.Transform]));
    }

    [Fact]
    public void World_bounds_follow_the_pose()
    {
        var box = new Bounds(Vector3.Zero, new Vector3(1, 2, 3));
        // The rotation applies first, about the box's own centre, and then the move. A quarter
        // turn about Y swaps the x and z half sizes, so (1, 2, 3) becomes (3, 2, 1).
        var m = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0);
        var t = box.Transformed(m);
        Assert.Equal(new Vector3(10, 0, 0), t.Center, new Vec3Tolerance(1e-4f));
        Assert.Equal(new Vector3(3, 2, 1), t.Extents, new Vec3Tolerance(1e-4f));
    }
}
