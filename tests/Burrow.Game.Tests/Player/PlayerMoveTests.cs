/*
 * Pins the numbers and the state changes of PlayerMove. Two tables set skin, location and building
 * level in the managers, then read MoveSpeed and JumpHeight from a bare component without stepping
 * the world. A third table drives a mover through TryMove on each frame and measures the distance
 * walked. The remaining tests follow the grounded and in-range states through falls and jumps, the
 * wait between jumps, and a player that has no mover. Managers must be set up before the value is
 * read, and Tune does this for the two bonus tables.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>Speed and jump bonuses, the house floor band, the walking limits and the ground states of the mouse.</summary>
public class PlayerMoveTests
{
    private const ConstructionType Statue = ConstructionType.Forest_Squirel_Statue;
    private const ConstructionType ForestNest = ConstructionType.Forest_Bedroom_Nest;
    private const ConstructionType HouseNest = ConstructionType.House_Bedroom_Nest;

    // Values picked so that every bonus leaves its own mark on the result.
    private static void Tune(ManagersWorld m)
    {
        m.Skin.gray_forestSpeedBoost = 0.2f;
        m.Skin.ghost_speedBoost = 0.5f;
        m.Skin.home_forestSpeedBoost = 0.4f;
        m.Skin.knight_speedReduce = 0.25f;
        m.Skin.gray_houseJumpHeightBoost = 0.1f;
        m.Holes.squirrel_SpeedBoost = 0.3f;
        m.Holes.forestNest2_SpeedBoost = 0.15f;
        m.Holes.forestNest3_SpeedBoost = 0.3f;
        m.Holes.houseNest2_JumpHeightBoost = 0.1f;
        m.Holes.houseNest3_JumpHeightBoost = 0.15f;
        // At -1 a building gives no bonus, so a case switches on only the building it names.
        foreach (var t in new[] { Statue, ForestNest, HouseNest }) m.Building(t).curUpgrade = -1;
    }

    /// <summary>
    /// The bonus fractions are summed, then applied to the base of 10. Each row gives the one
    /// result expected from that sum, so changing a value in Tune means recalculating the rows that
    /// use it.
    /// </summary>
    public static TheoryData<SkinType, LocationType, ConstructionType?, int, bool, bool, float> SpeedCases => new()
    {
        // skin, location, building, its level, off the floor band, jumping, speed (base 10)
        { SkinType.Simple, LocationType.Forest, null, 0, false, false, 10f },
        { SkinType.Gray, LocationType.Forest, null, 0, false, false, 12f },
        { SkinType.Gray, LocationType.ForestHole_Storage, null, 0, false, false, 12f },
        { SkinType.Gray, LocationType.House, null, 0, false, false, 10f },
        { SkinType.Ghost, LocationType.Forest, null, 0, false, false, 15f },
        { SkinType.Ghost, LocationType.House_Lobby, null, 0, false, false, 10f },
        { SkinType.Home, LocationType.ForestHole_Bedroom, null, 0, false, false, 14f },
        { SkinType.Knight, LocationType.Forest, null, 0, false, false, 7.5f },
        { SkinType.Knight, LocationType.House, null, 0, true, false, 5f },   // the band, not the Knight
        { SkinType.Knight, LocationType.House, null, 0, true, true, 10f },   // jumping off the band
        { SkinType.Simple, LocationType.House, null, 0, true, false, 5f },
        { SkinType.Simple, LocationType.Forest, Statue, 0, false, false, 13f },  // built: level exactly 0
        { SkinType.Simple, LocationType.Forest, Statue, -1, false, false, 10f },
        { SkinType.Simple, LocationType.Forest, Statue, 1, false, false, 10f },
        { SkinType.Simple, LocationType.House, Statue, 0, false, false, 10f },
        { SkinType.Simple, LocationType.Forest, ForestNest, 0, false, false, 10f }, // first level: nothing
        { SkinType.Simple, LocationType.Forest, ForestNest, 1, false, false, 11.5f },
        { SkinType.Simple, LocationType.Forest, ForestNest, 2, false, false, 13f },
        { SkinType.Simple, LocationType.House_Bedroom, ForestNest, 2, false, false, 10f },
        { SkinType.Gray, LocationType.Forest, Statue, 0, false, false, 15f },   // bonuses add up
    };

    [Theory, MemberData(nameof(SpeedCases))]
    public void Move_speed_carries_the_bonuses_of_its_side(SkinType skin, LocationType loc, ConstructionType? building,
        int level, bool offBand, bool jumping, float expected)
    {
        using var w = new PlayerWorld();
        Tune(w.M);
        w.M.Skin.curSkin = skin;
        w.Player.curLocation = loc;
        if (building is { } b) w.M.Building(b).curUpgrade = level;
        var move = new GameObject("Player").AddComponent<PlayerMove>();
        // No step runs in this test, so the two flags are set by hand and stay as given until
        // MoveSpeed is read.
        move.isFloorReduced = offBand;
        move.jumping = jumping;
        Assert.Equal(expected, move.MoveSpeed, 4);
    }

    public static TheoryData<SkinType, LocationType, int, float> JumpCases => new()
    {
        // skin, location, house bedroom nest level, jump (base 10)
        { SkinType.Simple, LocationType.House, -1, 10f },
        { SkinType.Simple, LocationType.House, 0, 10f },
        { SkinType.Simple, LocationType.House, 1, 11f },
        { SkinType.Simple, LocationType.House_Storage, 2, 11.5f },
        { SkinType.Simple, LocationType.Forest, 2, 10f },
        { SkinType.Gray, LocationType.House_Lobby, -1, 11f },
        { SkinType.Gray, LocationType.ForestHole_Lobby, -1, 10f },
        { SkinType.Gray, LocationType.House, 2, 12.5f },
    };

    [Theory, MemberData(nameof(JumpCases))]
    public void The_jump_carries_the_house_bonuses_away_from_the_forest(SkinType skin, LocationType loc, int nestLevel, float expected)
    {
        using var w = new PlayerWorld();
        Tune(w.M);
        w.M.Skin.curSkin = skin;
        w.Player.curLocation = loc;
        w.M.Building(HouseNest).curUpgrade = nestLevel;
        var move = new GameObject("Player").AddComponent<PlayerMove>();
        Assert.Equal(expected, move.JumpHeight, 4);
    }

    /// <summary>Drives the movement with fixed inputs each frame, as the move command does.</summary>
    private sealed class Driver : Component
    {
        public PlayerMove? move;
        public float vert;
        /// <summary>
        /// The null check covers the time between adding the component and assigning its mover.
        /// Sideways input stays 0, so the walk is along Z only.
        /// </summary>
        protected override void OnUpdate() { if (move != null) move.TryMove(0f, vert); }
    }

    public static TheoryData<LocationType, float, bool, float, float> WalkCases => new()
    {
        // location, height, jumping, forward input, units per second (base 10)
        { LocationType.Forest, 0f, false, 1f, 10f },
        { LocationType.Forest, 0f, false, 2f, 10f },
        { LocationType.Forest, 0f, false, -1f, -5f },   // backward at most half speed
        { LocationType.Forest, 0f, false, -0.25f, -2.5f },
        { LocationType.House, 0f, false, 1f, 10f },     // on the floor band
        { LocationType.House, 2f, false, 1f, 5f },      // on a table
        { LocationType.House, -1f, false, 1f, 5f },     // below the floor band
        { LocationType.House, 2f, true, 1f, 200f },     // a jump off the band is twenty times as fast
        { LocationType.House_Lobby, 2f, false, 1f, 10f },
        { LocationType.Forest, 2f, false, 1f, 10f },
    };

    [Theory, MemberData(nameof(WalkCases))]
    public void Walking_follows_the_input_limits_and_the_house_floor_band(LocationType loc, float height, bool jumping, float input, float perSecond)
    {
        using var w = new PlayerWorld();
        w.Player.curLocation = loc;
        // Without gravity the mouse keeps the height of its case, so it stays on or off the band
        // for the whole walk.
        var move = PlayerWorld.Mover(new Vector3(0, height, 0), gravity: 0f);
        move.ReduceNotFloorSpeed = true;
        // The band runs from -0.6 to 0.6: height 0 lies inside it, 2 and -1 outside.
        move.floorMinY = -0.6f;
        move.floorMaxY = 0.6f;
        move.jumping = jumping;
        w.Step(); // the band is found before the first step is walked
        var driver = move.GameObject.AddComponent<Driver>();
        driver.move = move;
        driver.vert = input;
        // Taken after the settling step, so only the driven frames count.
        var start = move.Transform.Position;
        const int frames = 10;
        w.Step(frames);
        float walked = (move.Transform.Position - start).Z;
        // A frame lasts 0.02 seconds, so ten frames at 10 units per second cover 2 units, and the
        // jump off the band covers 40.
        Assert.Equal(perSecond * 0.02f * frames, walked, 2);
        // The flag is also set in the jumping case: it records only the height in the house, and
        // the jump changes the speed without clearing it.
        Assert.Equal(height != 0f && loc == LocationType.House, move.isFloorReduced);
        // Off the band turning slows by a tenth, from 300 to 270, while walking is halved.
        Assert.Equal(move.isFloorReduced ? 270f : 300f, move.RotSpeed, 3);
    }

    [Fact]
    public void A_second_jump_within_half_a_second_is_refused_even_with_the_ground_in_range()
    {
        using var w = new PlayerWorld();
        PlayerWorld.Ground(0f);
        var move = PlayerWorld.Mover(Vector3.Zero, gravity: -30f, jumpSpeed: 2f); // a hop that stays in range
        // The count starts at 0 when the mouse is made, so the first jump also waits its half second.
        Assert.True(w.Host.StepUntil(() => move.TryJump(), 40));
        // Ten frames are 0.2 seconds, well inside the half second.
        w.Step(10);
        // The ground is still in range here, so the refusal on the next line comes from the wait
        // and not from the height.
        Assert.True(move.isJumpHeight);
        Assert.False(move.TryJump());
        Assert.True(w.Host.StepUntil(() => move.isGrounded, 40));
        Assert.True(move.TryJump());
    }

    [Fact]
    public void The_ground_states_follow_a_fall_a_landing_and_a_jump()
    {
        using var w = new PlayerWorld();
        PlayerWorld.Ground(0f);
        var move = PlayerWorld.Mover(new Vector3(0, 3f, 0));
        var changes = new List<string>();
        // Each handler notes the state as it is after the change, so the list gives both kinds of
        // change in one order.
        move.GroundedChangeEvent += () => changes.Add(move.isGrounded ? "grounded" : "airborne");
        move.JumpHeightChangeEvent += () => changes.Add(move.isJumpHeight ? "in range" : "out of range");
        bool groundedWhileJumping = false;
        // The flag is gathered with |= over the frames, so a single frame that is both grounded
        // and jumping fails the test at its end.
        w.Host.BeforeFrame = () => groundedWhileJumping |= move.isGrounded && move.jumping;

        w.Step();
        Assert.False(move.isJumpHeight || move.isGrounded);
        Assert.False(move.TryJump()); // no ground within range
        Assert.True(w.Host.StepUntil(() => move.isGrounded, 200));
        // Coming down, the mouse gets the ground in jump range before it stands on it, and each
        // change is raised once.
        Assert.Equal(new[] { "in range", "grounded" }, changes);
        Assert.Equal(0f, move.curVertSpeed);
        Assert.InRange(move.Transform.Position.Y, -0.05f, 0.1f);

        changes.Clear();
        // The jump is tried again on each frame because the half-second wait may not be over yet.
        Assert.True(w.Host.StepUntil(() => move.TryJump(), 30));
        Assert.Equal("airborne", changes[0]);
        Assert.True(move.jumping);
        Assert.True(w.Host.StepUntil(() => move.isGrounded, 200));
        // Only the first and last entries are checked, which leaves open whether the jump goes out
        // of range in between.
        Assert.Equal("grounded", changes[^1]);
        Assert.False(move.jumping);
        Assert.False(groundedWhileJumping);
    }

    [Fact]
    public void Without_a_mover_the_movement_reports_once_and_stays_inert()
    {
        using var w = new PlayerWorld();
        var go = new GameObject("Player");
        var move = go.AddComponent<PlayerMove>();
        move.Init();
        w.Step(5);
        move.TryMove(1f, 1f);
        // Init, five frames and a move request together give one error, so the missing mover isn't
        // reported again on later frames.
        Assert.Equal(new[] { "Null ref: PlayerMove Start" }, w.Errors);
        Assert.False(move.isInited);
        Assert.Equal(Vector3.Zero, go.Transform.Position);
    }
}
