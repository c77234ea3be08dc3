/*
 * Checks the camera rig in two halves: the anchor that hangs behind the player and pitches on
 * slopes, and the camera that follows the anchor and gives way to obstacles. The tests use a bare
 * player object without ground or movement, so positions depend only on the offsets, the walls
 * placed and the frames stepped. The camera starts as a child of the player, detaches itself and
 * is then measured by its distance from the player or by where the player's head lands on screen.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>The camera anchor's pitch on slopes and the camera's pull-in in front of terrain.</summary>
public class PlayerCameraTests
{
    /// <summary>
    /// Used for both anchor and camera, so an unobstructed camera sits at this vector's length, the
    /// root of 68 or about 8.25, from the player.
    /// </summary>
    private static readonly Vector3 AnchorOffset = new(0, 2f, -8f);

    /// <summary>
    /// Tilts the player as if it stood on the slope. At 40 degrees forward is about (0, 0.64, 0.77)
    /// and up about (0, 0.77, -0.64), which stay perpendicular for any angle.
    /// </summary>
    private static (GameObject player, PlayerCameraPos anchor) Player(float slopeDegrees = 0f)
    {
        var player = new GameObject("Player");
        float a = slopeDegrees * MathX.Deg2Rad;
        var forward = new Vector3(0, MathF.Sin(a), MathF.Cos(a));
        var up = new Vector3(0, MathF.Cos(a), -MathF.Sin(a));
        player.Transform.Rotation = MathX.LookRotation(forward, up);
        var anchorGo = new GameObject("CameraAnchor", player.Transform);
        anchorGo.Transform.LocalPosition = AnchorOffset;
        var anchor = anchorGo.AddComponent<PlayerCameraPos>();
        return (player, anchor);
    }

    /// <summary>
    /// The expected pitch is slope times factor, held between 0 and 50: 40 * 0.5 gives 20, -40
    /// gives 0 because downhill adds nothing, and 80 * 1 is cut to 50.
    /// </summary>
    public static TheoryData<float, float, float> PitchCases => new()
    {
        // slope faced (degrees, uphill positive), pitch per degree, pitch added
        { 0f, 0.5f, 0f },
        { 40f, 0.5f, 20f },
        { -40f, 0.5f, 0f },
        { 89f, 0.5f, 44.5f }, // the default factor stays below the limit
        { 80f, 1f, 50f },     // capped at the limit
    };

    [Theory, MemberData(nameof(PitchCases))]
    public void Facing_uphill_pitches_the_anchor_down_by_half_the_slope(float slope, float multi, float expected)
    {
        using var w = new PlayerWorld();
        var (_, anchor) = Player(slope);
        anchor.rotToUpMulti = multi;
        w.Step();
        Assert.Equal(expected, anchor.upRotAngle, 2);
    }

    [Fact]
    public void On_level_ground_the_anchor_keeps_its_place_frame_after_frame()
    {
        using var w = new PlayerWorld();
        var (player, anchor) = Player();
        // Twenty frames let a small error that adds up per frame show itself.
        w.Step(20);
        Assert.True(Vector3.Distance(player.Transform.Position + AnchorOffset, anchor.Transform.Position) < 1e-3f);
    }

    private static PlayerCamera Camera(GameObject player, PlayerCameraPos anchor)
    {
        var camGo = new GameObject("PlayerCamera", player.Transform);
        camGo.Transform.LocalPosition = AnchorOffset;
        var cam = camGo.AddComponent<PlayerCamera>();
        cam.playerCameraPos = anchor;
        return cam;
    }

    public static TheoryData<string, bool> ObstacleCases => new()
    {
        { GameLayers.Terrain, true },
        { GameLayers.Floor, false }, // not an obstacle layer of the camera
    };

    [Theory, MemberData(nameof(ObstacleCases))]
    public void Terrain_between_player_and_camera_pulls_the_camera_in_until_the_view_is_clear(string layer, bool pulledIn)
    {
        using var w = new PlayerWorld();
        var (player, anchor) = Player();
        var wall = new GameObject("Wall") { Layer = GameLayers.Of(layer) };
        wall.Transform.Position = new Vector3(0, 1f, -4f);
        // One unit thick around z = -4, so the face towards the player is at z = -3.5.
        wall.AddComponent<BoxCollider>().size = new Vector3(20f, 20f, 1f);
        var cam = Camera(player, anchor);
        Assert.Null(cam.Transform.Parent); // it left the player

        w.Step(3);
        float full = AnchorOffset.Length();
        float dist = Vector3.Distance(cam.Transform.Position, player.Transform.Position);
        // The view line covers 8 units of depth over its full length, so depth 3.6 lies 3.6 * 8.25
        // / 8, about 3.71, along it. That is just past the wall's near face; the lower bound keeps
        // the camera from collapsing into the player.
        if (pulledIn) Assert.InRange(dist, 0.5f, 3.6f * full / 8f);
        else Assert.Equal(full, dist, 2);

        // Removed at once rather than at the end of a frame, so the single step below already sees
        // a clear view and must bring back the full distance.
        EngineObject.DestroyImmediate(wall);
        w.Step();
        Assert.Equal(full, Vector3.Distance(cam.Transform.Position, player.Transform.Position), 2);
    }

    private static GameObject Box(string layer, Vector3 at, Vector3 size)
    {
        var go = new GameObject("Box") { Layer = GameLayers.Of(layer) };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    public static TheoryData<string, float?> CloseWallCases => new()
    {
        // what stands behind the mouse; the ceiling's height, if any
        { "wall", null },
        { "corner", null },
        { "wall", 3.2f }, // a low ceiling stops the rise
    };

    [Theory, MemberData(nameof(CloseWallCases))]
    public void Against_a_wall_close_behind_the_camera_rises_and_keeps_the_mouse_in_view(string behind, float? ceiling)
    {
        using var w = new PlayerWorld();
        var player = new GameObject("Player");
        var anchorGo = new GameObject("CameraAnchor", player.Transform);
        anchorGo.Transform.LocalPosition = new Vector3(0, 3.2f, -6.5f);
        anchorGo.Transform.LocalRotation = MathX.Euler(18f, 0f, 0f);
        var anchor = anchorGo.AddComponent<PlayerCameraPos>();
        // The mouse's back 0.6 from the wall (its body is 0.45 across the middle).
        Box(GameLayers.Wall, new Vector3(0, 2f, -1.1f), new Vector3(20f, 8f, 1f));
        // The side wall's face is at x = -0.6, as close as the one behind at z = -0.6.
        if (behind == "corner") Box(GameLayers.Wall, new Vector3(-1.1f, 2f, 0), new Vector3(1f, 8f, 20f));
        // The box is one unit thick, so adding half puts its underside exactly at the given
        // height.
        if (ceiling is { } top) Box(GameLayers.Wall, new Vector3(0, top + 0.5f, 0), new Vector3(20f, 1f, 20f));
        var follow = Camera(player, anchor);
        follow.layerMask = Layers.GetMask(GameLayers.Terrain, GameLayers.Wall); // the mask is built when the camera first wakes
        // Takes the template's own values, so changing them there is tested here against walls and
        // ceiling.
        follow.castHeight = PlayerTemplate.CameraCastHeight;
        follow.minDistance = PlayerTemplate.CameraMinDistance;
        follow.riseHeight = PlayerTemplate.CameraRiseHeight;
        var cam = follow.GameObject.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.NearClip = 0.1f;

        // Gives the camera time to settle, since only its resting place is judged.
        w.Step(30);
        var head = player.Transform.Position + new Vector3(0, 1f, 0.2f);
        var pos = cam.Transform.Position;
        // The wall's face is at -0.6; the extra 0.1 equals the near clip distance.
        Assert.True(pos.Z > -0.6f + 0.1f, $"the camera went through the wall: {pos}");
        if (ceiling is { } c) Assert.True(pos.Y < c - 0.1f, $"the camera went through the ceiling: {pos}");
        Assert.True(Vector3.Distance(pos, head) > 1.3f, $"the camera is {Vector3.Distance(pos, head):0.00} from the mouse's head");
        var onScreen = cam.WorldToViewportPoint(head);
        // A positive Z means the head is in front of the camera. X and Y run from 0 to 1 across
        // the screen, so a tenth is kept free at each edge.
        Assert.True(onScreen.Z > 0 && onScreen.X is > 0.1f and < 0.9f && onScreen.Y is > 0.1f and < 0.9f, $"the head is at {onScreen} on screen");
    }
}
