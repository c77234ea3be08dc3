using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>The camera anchor's pitch on slopes and the camera's pull-in in front of terrain.</summary>
public class PlayerCameraTests
{
    private static readonly Vector3 AnchorOffset = new(0, 2f, -8f);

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
        wall.AddComponent<BoxCollider>().size = new Vector3(20f, 20f, 1f);
        var cam = Camera(player, anchor);
        Assert.Null(cam.Transform.Parent); // it left the player

        w.Step(3);
        float full = AnchorOffset.Length();
        float dist = Vector3.Distance(cam.Transform.Position, player.Transform.Position);
        if (pulledIn) Assert.InRange(dist, 0.5f, 3.6f * full / 8f);
        else Assert.Equal(full, dist, 2);

        EngineObject.DestroyImmediate(wall);
        w.Step();
        Assert.Equal(full, Vector3.Distance(cam.Transform.Position, player.Transform.Position), 2);
    }
}
