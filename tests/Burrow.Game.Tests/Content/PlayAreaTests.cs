/*
 * Loads a play scene into a GameTestWorld, sets the mouse down with its teleporter, steps frames
 * and measures where the camera or the mouse ended up. Start comes first, because Player and Cam
 * look up the objects of the scene now loaded, and Place then puts the mouse at the spot under
 * test. The camera tests share OutOfRoom as their verdict, and the wall tests share PushInto,
 * which steers and jumps. Walking is driven through the static axes of Brindle.Input, which hold
 * their value from frame to frame, so the code that sets them also zeroes them.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests.Content;

/// <summary>
/// The play areas as a player meets them: the camera stays in the open in the burrow rooms, walls can't
/// be climbed, a mouse that still falls out comes back, and the view settles level behind a walking mouse.
/// </summary>
public class PlayAreaTests
{
    private static GameObject Player => Managers.player.playerGO!;
    private static Transform Cam => Camera.Main!.Transform;
    private static readonly int Solid = Layers.GetMask(GameLayers.Terrain, GameLayers.Wall, GameLayers.Floor);

    /// <summary>
    /// The caller owns the returned world and must dispose it; the tests hold it in a using
    /// declaration.
    /// </summary>
    private static GameTestWorld Start(string scene)
    {
        var world = new GameTestWorld();
        world.LoadPlayScene(scene);
        world.Step(3);
        return world;
    }

    /// <summary>
    /// The facing is flattened first, so a target higher or lower than the mouse doesn't tilt it.
    /// It must keep some horizontal length, since a purely vertical facing would leave no direction
    /// to look in.
    /// </summary>
    private static void Place(LocationType location, Vector3 at, Vector3 facing)
        => Player.GetComponent<PlayerTeleporter>()!.Teleporting(location, at, MathX.LookRotation(Flat(facing), Vector3.UnitY));

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>
    /// Rooms lie in a row along X: 0 is at the burrow's origin, -1 one spacing to the negative side
    /// and 1 one spacing to the positive side. Any scene name but the house's gets the forest
    /// origin.
    /// </summary>
    private static Vector3 RoomCentre(string scene, int room)
    {
        var origin = scene == HouseScene.Name ? HouseScene.BurrowOrigin : ForestScene.BurrowOrigin;
        return origin + new Vector3(room * BurrowRooms.RoomSpacing, 0, 0);
    }

    /// <summary>Why the camera is not in the open space of the room, or null when it is.</summary>
    private static string? OutOfRoom(Vector3 centre)
    {
        var c = Cam.Position;
        float y = c.Y - centre.Y;
        // Triggers are ignored because zones and tunnel openings are trigger volumes that the
        // camera may be in; only terrain, walls and floors count as solid.
        if (Physics.OverlapSphere(c, 0.05f, Solid, QueryTriggers.Ignore).Length > 0) return $"inside a solid at {c}";
        // Height is measured from the room's floor, not from world zero. This check precedes the
        // shell check, so ShellRadius is asked only for heights from 0.1 to 5.3.
        if (y < 0.1f || y > 5.3f) return $"at height {y} above the floor";
        float r = Flat(c - centre).Length();
        // The allowed radius depends on the height, so a distance that is fine at one height can
        // be outside the shell at another.
        if (r > BurrowRooms.ShellRadius(y)) return $"{r} from the middle at height {y}, beyond the shell";
        // The reference point is half a unit along the mouse's own up axis, so it follows the body
        // when the mouse is tilted.
        var body = Player.Transform.Position + Player.Transform.Up * 0.5f;
        if (Vector3.Distance(c, body) < 0.8f) return $"inside the mouse ({Vector3.Distance(c, body)} from its middle)";
        return null;
    }

    public static TheoryData<string, int, float> RoomSpots => new()
    {
        // scene, room (-1 bedroom, 0 lobby, 1 storage), where the mouse stands with its back to the wall (degrees round the room)
        { ForestScene.Summer, 0, 225f }, { ForestScene.Summer, 1, 135f }, { ForestScene.Summer, -1, 200f },
        { HouseScene.Name, 0, 135f }, { HouseScene.Name, 1, 30f }, { HouseScene.Name, -1, 320f },
    };

    [Theory, MemberData(nameof(RoomSpots))]
    public void Orbiting_in_a_burrow_room_keeps_the_camera_in_the_open(string scene, int room, float where)
    {
        using var world = Start(scene);
        var centre = RoomCentre(scene, room);
        var loc = scene == HouseScene.Name ? LocationType.House_Lobby : LocationType.ForestHole_Lobby;
        // Degrees count from +Z towards +X, so 90 points along +X and 225 gives about (-0.71, 0,
        // -0.71).
        var dir = new Vector3(MathF.Sin(where * MathX.Deg2Rad), 0, MathF.Cos(where * MathX.Deg2Rad));
        // The mouse stands 1.2 units inside the shell and faces the middle, which leaves little
        // room for a camera behind it: the hardest spot for keeping the view out of the wall.
        Place(loc, centre + dir * (BurrowRooms.ShellRadius(0.5f) - 1.2f) + new Vector3(0, 0.05f, 0), -dir);
        world.Step(10);
        var anchor = GameObject.FindObjectOfType<PlayerCameraPos>()!;
        foreach (float orbit in new[] { 0f, 50f, 110f, 180f, -110f, -50f })
        {
            // The call is given the change from the previous orbit, not the orbit itself: going
            // from 50 to 110 passes 60. The new angle is then stored in m_rotAngle, or the next
            // difference would start from the wrong value.
            anchor.ChangeAroundRot(orbit - anchor.m_rotAngle);
            anchor.m_rotAngle = orbit;
            // The camera is judged after 25 frames, half a second, so what counts is where it
            // comes to rest at each orbit and not its path there.
            world.Step(25);
            Assert.Null(OutOfRoom(centre));
        }
    }

    [Theory]
    [InlineData(ForestScene.Summer)]
    [InlineData(HouseScene.Name)]
    public void Arriving_through_any_opening_of_the_burrow_the_camera_is_at_once_in_the_open(string scene)
    {
        using var world = Start(scene);
        // Only openings that lead into the burrow are kept; those that announce an outside
        // location are dropped.
        var tunnels = GameObject.FindObjectsOfType<Teleport>().Where(t => (t.teleportOutLocation & EnumMasks.Outside) == 0).ToList();
        // The way in, both ways of the two side rooms, and in the forest each wild wife's home tunnel to the bedroom.
        Assert.Equal(5 + (scene == HouseScene.Name ? 0 : FamilyScenery.WifeHomes.Count), tunnels.Count);
        foreach (var tp in tunnels)
        {
            Player.GetComponent<PlayerTeleporter>()!.Teleporting(tp);
            var exit = tp.teleportOut!.Position;
            // The room is found from the exit itself: of the centres of rooms -1, 0 and 1, the
            // nearest one is the room to check against.
            var centre = Enumerable.Range(-1, 3).Select(i => RoomCentre(scene, i)).MinBy(c => Vector3.Distance(c, exit));
            // Checked before any frame has run, so the camera must already be right when
            // Teleporting returns; the second check makes sure that the first frame doesn't spoil
            // it.
            Assert.True(OutOfRoom(centre) == null, $"{tp.GameObject.Name}: {OutOfRoom(centre)}");
            world.Step();
            Assert.True(OutOfRoom(centre) == null, $"{tp.GameObject.Name}: {OutOfRoom(centre)}");
        }
    }

    /// <summary>Walks and jumps at a target for the given frames; returns the highest the mouse's feet came.</summary>
    private static float PushInto(GameTestWorld world, Vector3 towards, int frames)
    {
        float highest = float.MinValue;
        for (int i = 0; i < frames; i++)
        {
            var t = Player.Transform;
            // Direction and heading are worked out anew each frame, so a mouse that slides along
            // the wall or is turned by it keeps steering back to the target.
            var to = Flat(towards - t.Position);
            var fwd = Flat(t.Forward);
            // Both headings are measured from +Z towards +X, and DeltaAngle takes the short way
            // round, so headings of 170 and -170 differ by 20 degrees and not 340.
            float angle = MathX.DeltaAngle(MathF.Atan2(fwd.X, fwd.Z) * MathX.Rad2Deg, MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg);
            // Turning is proportional within 20 degrees and full beyond: 10 degrees off gives 0.5,
            // 60 degrees off gives 1.
            Brindle.Input.horAxis = Math.Clamp(angle / 20f, -1f, 1f);
            Brindle.Input.vertAxis = 1f;
            // A jump is pressed on frame 0 and every 25th after it, which makes ten jumps in 250
            // frames.
            if (i % 25 == 0) Brindle.Input.isJumpPressed = true;
            world.Step();
            highest = MathF.Max(highest, t.Position.Y);
        }
        // Without this the mouse would go on walking after the next Place.
        Brindle.Input.horAxis = Brindle.Input.vertAxis = 0f;
        return highest;
    }

    [Fact]
    public void Walking_and_jumping_into_every_wall_and_corner_of_the_house_leaves_the_mouse_on_the_floor_inside()
    {
        using var world = Start(HouseScene.Name);
        float hw = HouseScene.RoomWidth / 2f, hd = HouseScene.RoomDepth / 2f;
        // Open stretches of each wall (clear of furniture and the mouse hole), then the four corners.
        var targets = new[]
        {
            new Vector3(-hw, 0, 20f), new Vector3(hw, 0, 10f), new Vector3(-50f, 0, hd), new Vector3(-10f, 0, -hd),
            new Vector3(-hw, 0, -hd), new Vector3(-hw, 0, hd), new Vector3(hw, 0, hd), new Vector3(hw, 0, -hd),
        };
        foreach (var target in targets)
        {
            // Start six units inside, coming in at a slant so the mouse slides along the wall too.
            var inward = Vector3.Normalize(Flat(-target)) * 6f;
            // The house is centred on the origin, so inward points at its middle. The added part
            // is 1.8 units long (0.3 of 6) and turned 40 degrees, which moves the start off the
            // straight line between target and middle.
            var start = target + inward + Vector3.Transform(inward, MathX.Euler(0, 40f, 0)) * 0.3f + new Vector3(0, 0.1f, 0);
            Place(LocationType.House, start, target - start);
            world.Step(3);
            float highest = PushInto(world, target, 250);
            var at = Player.Transform.Position;
            Assert.True(highest < 2f, $"towards {target} the mouse climbed to {highest}");
            // The mouse's position must stay 0.9 short of each wall plane, so sinking part way
            // into a wall fails too; the height limit catches a mouse that went through the floor.
            Assert.True(MathF.Abs(at.X) < hw - 0.9f && MathF.Abs(at.Z) < hd - 0.9f && at.Y > -0.5f, $"towards {target} the mouse left the house: {at}");
        }
    }

    [Theory]
    [InlineData(ForestScene.Summer)]
    [InlineData(HouseScene.Name)]
    public void Walking_and_jumping_into_a_burrow_room_wall_leaves_the_mouse_on_its_floor(string scene)
    {
        using var world = Start(scene);
        var centre = RoomCentre(scene, 0);
        var loc = scene == HouseScene.Name ? LocationType.House_Lobby : LocationType.ForestHole_Lobby;
        foreach (float where in new[] { 45f, 135f, 225f, 315f })
        {
            var dir = new Vector3(MathF.Sin(where * MathX.Deg2Rad), 0, MathF.Cos(where * MathX.Deg2Rad));
            Place(loc, centre + dir * 4f + new Vector3(0, 0.1f, 0), dir);
            world.Step(3);
            // The target is 16 units past the start on the same line, so the mouse keeps pressing
            // outwards. PushInto returns a world height, and taking off the room's own height
            // makes it a climb above the floor.
            float highest = PushInto(world, centre + dir * 20f, 200) - centre.Y;
            Assert.True(highest < 1.8f, $"at {where} the mouse climbed {highest} up the wall");
            Assert.True(Flat(Player.Transform.Position - centre).Length() < BurrowRooms.ShellRadius(0f), "the mouse left the room");
        }
    }

    [Theory]
    [InlineData(HouseScene.Name, LocationType.House, -60f)]
    [InlineData(HouseScene.Name, LocationType.House_Storage, -170f)]
    [InlineData(ForestScene.Summer, LocationType.Forest, -60f)]
    public void A_mouse_that_falls_below_the_floor_is_put_back_at_the_spawn_point_of_its_side(string scene, LocationType location, float y)
    {
        using var world = Start(scene);
        var spawner = GameObject.FindObjectOfType<PlayerSpawner>()!;
        bool outside = (location & EnumMasks.Outside) != 0;
        // The expected spawn point follows from the location the mouse was placed with, not from
        // where it fell: the Outside bits decide between the two.
        var point = outside ? spawner.outsideHouseSpawn! : spawner.insideHouseSpawn!;
        Place(location, new Vector3(3f, y, 3f), Vector3.UnitZ);
        // The return must happen within two frames of the fall.
        world.Step(2);
        Assert.True(Vector3.Distance(Player.Transform.Position, point.Position) < 1f, $"at {Player.Transform.Position}");
        Assert.Equal(outside ? spawner.outsideLoc : spawner.insideLoc, Managers.player.curLocation);
        Assert.Contains(world.Messages(LogLevel.Warning), m => m.StartsWith("The player fell out of"));
        // Thirty more frames show that the mouse can stand there; a bad spawn point would let it
        // fall or slide away. The wider 1.5 limit allows for settling.
        world.Step(30);
        Assert.True(Vector3.Distance(Player.Transform.Position, point.Position) < 1.5f, "the mouse stays put after its return");
    }

    [Fact]
    public void After_a_look_around_the_view_settles_behind_a_walking_mouse_within_two_seconds()
    {
        using var world = Start(HouseScene.Name);
        Place(LocationType.House, new Vector3(-20f, 0.1f, -30f), Vector3.UnitX);
        world.Step(3);
        var anchor = GameObject.FindObjectOfType<PlayerCameraPos>()!;
        anchor.ChangeAroundRot(120f);
        anchor.m_rotAngle = 120f;
        Brindle.Input.vertAxis = 1f;
        world.Step(50); // one second of walking
        // Half way through the two seconds at most a tenth of the 120 degrees may be left, so the
        // view must turn back steadily and not jump at the end.
        Assert.InRange(MathF.Abs(anchor.aroundRotAngle), 0f, 12f);
        world.Step(50);
        Brindle.Input.vertAxis = 0f;
        Assert.InRange(MathF.Abs(anchor.aroundRotAngle), 0f, 1f);
    }

    [Fact]
    public void Over_the_mound_and_the_hills_the_horizon_stays_nearly_level()
    {
        using var world = Start(ForestScene.Summer);
        float worst = 0f;
        // Both walks feed the same worst value, so the limit applies to the steepest roll of
        // either. The three frames before walking are not measured, which keeps the landing out of
        // the result.
        void Walk(Vector3 from, Vector3 to, int frames)
        {
            Place(LocationType.Forest, ForestGeography.OnGround(from, 0.1f), to - from);
            world.Step(3);
            Brindle.Input.vertAxis = 1f;
            for (int i = 0; i < frames; i++)
            {
                world.Step();
                // The camera's roll: how far its right axis leaves the horizontal.
                worst = MathF.Max(worst, MathF.Abs(MathF.Asin(Math.Clamp(Cam.Right.Y, -1f, 1f))) * MathX.Rad2Deg);
            }
            Brindle.Input.vertAxis = 0f;
        }
        // The first walk crosses the mound sideways, 12 units along X just behind the entrance;
        // the second runs about 141 units diagonally over the hills.
        var mound = ForestGeography.BurrowEntrance + new Vector3(0, 0, -3f);
        Walk(mound + new Vector3(-6f, 0, 0.5f), mound + new Vector3(6f, 0, 0.5f), 80);
        Walk(new Vector3(-60f, 0, -40f), new Vector3(-160f, 0, -140f), 400);
        Assert.True(worst < 7f, $"the camera rolled {worst} degrees");
    }
}
