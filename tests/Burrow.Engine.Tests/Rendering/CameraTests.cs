/*
 * Checks how the camera maps world points to pixels and back, how clip-space depth is laid out,
 * and which camera counts as the main one. The pixel tests open a TestWorld, set the static Screen
 * size themselves, build a camera with MakeCamera and compare results with values worked out from
 * its field of view of 60 degrees.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(Vector3 position, Quaternion rotation, string tag = Camera.MainCameraTag)
    {
        var go = new GameObject("Camera") { Tag = tag };
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 60;
        return cam;
    }

    [Theory]
    // yaw of the camera; a point one unit to the camera's right, up and ahead.
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void A_point_to_the_cameras_right_is_on_the_right_of_the_screen_and_one_above_is_higher(float yaw)
    {
        using var w = new TestWorld();
        Screen.Width = 1280;
        Screen.Height = 720;
        var cam = MakeCamera(new Vector3(3, 2, -1), MathX.Euler(0, yaw, 0));
        var t = cam.Transform;
        var ahead = t.Position + t.Forward * 10;

        var centre = cam.WorldToScreenPoint(ahead);
        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        Assert.Equal(10f, centre.Z, 3);

        // At depth 10 half the view is tan(30°) * 10 = 5.77 units for 360 pixels, about 62 pixels
        // a unit. Two units are then about 125 pixels, so X is near 765 or 515 and Y near 485,
        // well clear of the limits.
        Assert.True(cam.WorldToScreenPoint(ahead + t.Right * 2).X > 700);
        Assert.True(cam.WorldToScreenPoint(ahead - t.Right * 2).X < 580);
        Assert.True(cam.WorldToScreenPoint(ahead + Vector3.UnitY * 2).Y > 420);
        Assert.True(cam.WorldToScreenPoint(t.Position - t.Forward * 5).Z < 0);
    }

    [Fact]
    public void The_screen_edges_match_the_field_of_view()
    {
        using var w = new TestWorld();
        Screen.Width = 800;
        Screen.Height = 600;
        var cam = MakeCamera(Vector3.Zero, Quaternion.Identity);
        // The field of view is vertical, so half of it reaches 5.77 units up at depth 10; the
        // horizontal reach is that times the aspect ratio, 7.70.
        float half = MathF.Tan(30f * MathX.Deg2Rad) * 10;
        Assert.Equal(600f, cam.WorldToScreenPoint(new Vector3(0, half, 10)).Y, 1);
        Assert.Equal(800f, cam.WorldToScreenPoint(new Vector3(half * 800 / 600f, 0, 10)).X, 1);
    }

    [Fact]
    public void Screen_to_world_inverts_world_to_screen()
    {
        using var w = new TestWorld();
        Screen.Width = 1280;
        Screen.Height = 720;
        var cam = MakeCamera(new Vector3(1, 5, -8), MathX.Euler(20, 35, 0));
        var p = new Vector3(4, 2, 6);
        // The Z of the result is the depth along the view, which is what lets the inverse find a
        // single point.
        var s = cam.WorldToScreenPoint(p);
        Assert.Equal(p, cam.ScreenToWorldPoint(s), new Vec3Tolerance(0.01f));
    }

    [Fact]
    public void Depth_in_clip_space_runs_from_minus_one_at_near_to_one_at_far()
    {
        var proj = Camera.Perspective(60, 1.5f, 0.5f, 100f);
        var view = Camera.View(Vector3.Zero, Quaternion.Identity);
        float Depth(float z)
        {
            // Vectors are rows here, so the view applies first and the projection second.
            var c = Vector4.Transform(new Vector4(0, 0, z, 1), view * proj);
            return c.Z / c.W;
        }
        Assert.Equal(-1f, Depth(0.5f), 4);
        Assert.Equal(1f, Depth(100f), 3);
    }

    [Fact]
    public void The_main_camera_is_the_first_tagged_one_else_the_first_enabled()
    {
        using var w = new TestWorld();
        Assert.True(Camera.Main == null);
        var plain = MakeCamera(Vector3.Zero, Quaternion.Identity, "Untagged");
        Assert.True(Camera.Main == plain);
        // Created after the plain camera, so it wins by its tag and not by order.
        var main = MakeCamera(Vector3.Zero, Quaternion.Identity);
        Assert.True(Camera.Main == main);
        main.Enabled = false;
        Assert.True(Camera.Main == plain);
    }
}
