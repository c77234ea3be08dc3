/*
 * Drives one creature's brain at a time in a small test world and checks its state, its timers and
 * the events it raises. The usual path is to place a creature on a three-zone habitat from Line,
 * step a frame or two so the brain starts, then move the player or deal damage and step on to the
 * expected state. Some tests call the brain's decisions directly, while others wait on frames,
 * counted through FramesPerTick where the exact moment matters. xUnit makes a new instance of the
 * class for each test, so the world field belongs to one test and Dispose ends it.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;
using State = Burrow.Game.AIBrain.AI_State;

namespace Burrow.Game.Tests;

/// <summary>The creature brain: patrol choice, senses, the chase, strikes, retreat, dying and distance hiding.</summary>
public sealed class AIBrainTests : IDisposable
{
    private readonly CreatureWorld world = new();
    // A tick of 0.1 s takes six frames of 0.02 s: five of them, summed in the clock, fall a hair short.
    private const int FramesPerTick = 6;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The three points lie 8 units apart along X and share one z. The defaults give x of -8, 0 and
    /// 8 at z 20.
    /// </summary>
    private static Habitat Line(float x = 0f, float z = 20f) =>
        CreatureWorld.Habitat("Line", 5f, new Vector3(x - 8f, 0.5f, z), new Vector3(x, 0.5f, z), new Vector3(x + 8f, 0.5f, z));

    [Fact]
    public void Leaving_one_of_three_zones_gives_it_0_3_and_the_others_0_3444_and_it_stays_a_candidate()
    {
        var brain = CreatureWorld.Creature(AIType.Spider, new Vector3(0, 0, 20f), Line());
        world.Step(2);
        var zones = brain.habitat!.Zones;
        // Equal weights that sum to 1 make the expected shares easy to follow.
        foreach (var z in zones) brain.patrolZonesInfo[z] = 1f / 3f;

        // Leaving takes a tenth of the zone's weight: 0.3333 becomes 0.3. Each of the other two
        // gains 0.0111, a third of the 0.0333 given up, so the total drops to about 0.9889. The
        // weights therefore need not sum to 1 afterwards.
        brain.NextPatrolZone(zones[0]);

        Assert.Equal(0.3f, brain.patrolZonesInfo[zones[0]], 6);
        Assert.Equal(0.34444444f, brain.patrolZonesInfo[zones[1]], 6);
        Assert.Equal(0.34444444f, brain.patrolZonesInfo[zones[2]], 6);
        Assert.Equal(zones[0], brain.zonesToChoose[0]);
        Assert.Contains(zones[1], brain.zonesToChoose);
    }

    [Theory]
    [InlineData(0f, 0)]      // the lower end of the first range
    [InlineData(0.5f, 0)]    // exactly its upper bound: bounds are inclusive, the first range wins
    [InlineData(0.5001f, 1)]
    [InlineData(1f, 1)]      // the very top of the total
    public void The_roulette_takes_the_first_candidate_whose_range_holds_the_draw(float fraction, int expected)
    {
        var brain = CreatureWorld.Creature(AIType.Spider, new Vector3(0, 0, 20f), Line());
        world.Step(2);
        var zones = brain.habitat!.Zones;
        // The draw is a fraction of the candidates' total, here 0.25 + 0.25 = 0.5. A fraction of
        // 0.5 lands on 0.25, the first range's upper bound, and 0.5001 lands on 0.25005, just
        // inside the second.
        brain.patrolZonesInfo[zones[0]] = 0.25f;
        brain.patrolZonesInfo[zones[1]] = 0.25f;
        Assert.Equal(zones[expected], brain.Roulette([zones[0], zones[1]], fraction));
    }

    /// <summary>
    /// The cases sit close on either side of each limit: at 19 units, 14 degrees off is seen and 16
    /// is not, and at 21 units even a player straight ahead is missed.
    /// </summary>
    public static TheoryData<Vector3, bool> Spots => new()
    {
        { new Vector3(0, 0, -4.9f), true },                       // heard from behind
        { Ahead(19f, 14f), true },                                // seen inside half the view angle
        { Ahead(19f, 16f), false },
        { Ahead(21f, 0f), false },                                // beyond the view
    };

    /// <summary>
    /// Gives a ground offset with the angle measured from +Z towards +X, so it is relative to a
    /// creature at the origin with identity rotation. Ahead(21, 0) is (0, 0, 21).
    /// </summary>
    private static Vector3 Ahead(float distance, float degrees)
    {
        float a = degrees * MathX.Deg2Rad;
        return new Vector3(MathF.Sin(a) * distance, 0, MathF.Cos(a) * distance);
    }

    [Theory]
    [MemberData(nameof(Spots))]
    public void The_player_is_heard_within_the_hearing_area_and_seen_within_the_view_cone(Vector3 offset, bool detected)
    {
        var brain = CreatureWorld.Creature(AIType.Spider, new Vector3(0, 0, 0), Line(0f, 0f));
        world.Step(2);
        // With its routines stopped the brain can't walk or turn, and the pose is then reset, so
        // the player's position equals its offset from the creature. IsEnemyDetected is called
        // directly, with no frame in between.
        brain.StopAllRoutines();
        brain.Transform.Position = Vector3.Zero;
        brain.Transform.Rotation = Quaternion.Identity;
        world.Player.Transform.Position = offset;
        Assert.Equal(detected, brain.IsEnemyDetected());
    }

    [Fact]
    public void A_dead_player_is_never_detected_and_a_cat_ignores_the_home_skin_until_it_is_bitten()
    {
        var cat = CreatureWorld.Creature(AIType.Cat, new Vector3(0, 0, -28f), Line(0f, -28f));
        world.Step(2);
        world.Player.Transform.Position = cat.Transform.Position + new Vector3(0, 0, 4f);
        world.W.M.Skin.curSkin = SkinType.Home;
        Assert.False(cat.IsEnemyDetected());

        // The bite acts inside the TakeDamage call: no frame is stepped before the chase is
        // asserted. It also sets the cooldown to a full interval, so the chase doesn't open with
        // an instant strike.
        cat.GetComponent<DamageTaker>()!.TakeDamage(world.Dealer, 5f, true);
        Assert.Equal(State.PURSUIT, cat.cur_state);
        Assert.Equal(cat.attackInterval, cat.attackCooldown);

        // The Home skin is taken off before the player is killed, so the skin can't be the reason
        // for the last refusal.
        world.W.M.Skin.curSkin = SkinType.Simple;
        world.PlayerHealth.TakeDamage(null, 1000f, false);
        Assert.False(cat.IsEnemyDetected());
    }

    [Fact]
    public void In_range_a_creature_strikes_at_its_first_attack_tick_then_every_eleventh_tick()
    {
        var brain = CreatureWorld.Creature(AIType.Badger, new Vector3(0, 0, -29f), Line(0f, -29f), aggroChance: 2f);
        var strikes = new List<int>();
        // Only strikes dealt by this brain are recorded, each with its frame number, so the gaps
        // between them can be measured exactly.
        world.PlayerHealth.TakeAttackDamageEvent += (dealer, _) => { if (ReferenceEquals(dealer, brain)) strikes.Add(Time.FrameCount); };
        Assert.True(world.StepUntil(() => strikes.Count >= 3, 500));
        Assert.Equal(State.ATTACK, brain.cur_state);
        // Eleven ticks of six frames make 66 frames between strikes.
        Assert.Equal(11 * FramesPerTick, strikes[1] - strikes[0]);
        Assert.Equal(11 * FramesPerTick, strikes[2] - strikes[1]);
        // Stepping stops in the frame that records the third strike, so this figure holds three
        // strikes and no fourth.
        Assert.Equal(70f, world.PlayerHealth.CurHealth, 3);
        Assert.True(world.Aggressor.IsAggro());
    }

    [Fact]
    public void A_chase_without_a_whole_path_gives_up_at_its_51st_failed_step_restores_health_and_stays_deaf_for_15_ticks()
    {
        // The player stands on a ledge the mesh does not join, 12 units from the chase start.
        var nav = Runtime.Current.System<Navigation>();
        // Built before the creature exists, so its agent starts on this mesh. The ground's top
        // ends at z 30, the raised floor begins at z 37 with its top at y 3, and no link is given,
        // so no path joins the two.
        nav.Build(new NavMeshBuildInput
        {
            Floors =
            {
                new NavFloorBox(new Vector3(0, -0.5f, 0), new Vector3(30f, 0.5f, 30f)),
                new NavFloorBox(new Vector3(0, 2.5f, 42f), new Vector3(5f, 0.5f, 5f)),
            },
        });
        var brain = CreatureWorld.Creature(AIType.Snake, new Vector3(0, 0, 20f), Line(0f, 20f), aggroChance: 2f);
        world.Player.Transform.Position = new Vector3(0, 3f, 31f);
        world.Step(2);
        var health = brain.GetComponent<DamageTaker>()!;
        health.TakeDamage(world.Dealer, 30f, true);
        Assert.Equal(State.PURSUIT, brain.cur_state);
        // Taken right after the bite, with no frame between, so the whole wait is counted: 51
        // ticks of 6 frames are 306 frames, about 6.1 seconds and well inside the limit of 600.
        int start = Time.FrameCount;
        Assert.True(world.StepUntil(() => brain.cur_state == State.RETREAT, 600));
        // Fifty failed steps sum to just below 5; the check after the 51st gives up.
        Assert.Equal(51 * FramesPerTick, Time.FrameCount - start);
        // Read in the first frame that shows RETREAT, so the 30 lost must be restored as the
        // retreat begins and not healed over time.
        Assert.Equal(health.MaxHealth, health.CurHealth);
        Assert.False(world.Aggressor.aggrTargets.Exists(a => a.ai == brain));

        // Standing right beside it: it keeps retreating for its first fifteen ticks.
        world.Player.Transform.Position = brain.Transform.Position + brain.Transform.Forward * 2f;
        world.Step(14 * 10);
        Assert.NotEqual(State.PURSUIT, brain.cur_state);
    }

    [Fact]
    public void A_chase_ends_once_the_player_is_15_units_from_where_it_began()
    {
        var brain = CreatureWorld.Creature(AIType.Squirrel, new Vector3(0, 0, -20f), Line(0f, -20f));
        world.Step(2);
        world.Player.Transform.Position = brain.Transform.Position + new Vector3(0, 0, 10f);
        brain.GetComponent<DamageTaker>()!.TakeDamage(world.Dealer, 1f, true);
        // The limit is measured from this point and not from the creature. The player is placed
        // relative to it below, so however far the creature has run makes no difference.
        var start = brain.pursuitStartPos;
        world.Step(10);
        world.Player.Transform.Position = start + new Vector3(0, 0, 14.9f);
        // Ten frames hold at least one whole tick of six, so the distance has been checked at 14.9
        // before the state is read.
        world.Step(10);
        Assert.Equal(State.PURSUIT, brain.cur_state);
        world.Player.Transform.Position = start + new Vector3(0, 0, 15.1f);
        // Six frames are one tick, so the first check beyond 15 units must already end the chase.
        world.Step(6);
        Assert.Equal(State.RETREAT, brain.cur_state);
        Assert.Contains(world.W.M.QuestEvents, e => e.type == QuestEventType.EnemyRetreat && e.args is AIQEA { type: AIType.Squirrel });
    }

    [Fact]
    public void A_bite_during_a_chase_or_an_attack_changes_nothing()
    {
        var brain = CreatureWorld.Creature(AIType.Badger, new Vector3(0, 0, -29f), Line(0f, -29f), aggroChance: 2f);
        Assert.True(world.StepUntil(() => brain.cur_state == State.ATTACK, 300));
        var start = brain.pursuitStartPos;
        // The cooldown and start position are read just before the bite and compared with no frame
        // in between, so exact equality is fair. A bite that restarted the chase would put the
        // cooldown back to the full interval, as it does for a creature that isn't fighting yet.
        float cooldown = brain.attackCooldown;
        brain.GetComponent<DamageTaker>()!.TakeDamage(world.Dealer, 5f, true);
        Assert.Equal(State.ATTACK, brain.cur_state);
        Assert.Equal(cooldown, brain.attackCooldown);
        Assert.Equal(start, brain.pursuitStartPos);
    }

    [Theory]
    [InlineData(AIType.Cat, new[] { AchievementType.LittleMonster, AchievementType.Kill })]
    [InlineData(AIType.Mouse, new[] { AchievementType.Kill })]
    public void Dying_raises_the_kill_achievements_and_hands_the_creature_back(AIType type, AchievementType[] expected)
    {
        var brain = CreatureWorld.Creature(type, new Vector3(0, 0, 20f), Line());
        // Takes the spawner's place as receiver: the callback set below adds each record that is
        // handed back to this list.
        var handedBack = new List<SpawnInfo>();
        var info = brain.GetComponent<AISpawnInfo>()!;
        ((AISpawnArgs)info.args!).unspawnCallback = handedBack.Add;
        world.Step(2);
        brain.GetComponent<DamageTaker>()!.TakeDamage(world.Dealer, 500f, true);
        Assert.Equal(State.DYING, brain.cur_state);
        // The whole sequence is compared, so order counts and an extra entry fails: a Cat raises
        // LittleMonster first and then Kill, a Mouse only Kill.
        Assert.Equal(expected, world.W.M.Achievements);
        // The collider is already off in the call that kills, while the hand-back waits until the
        // dying has run its course within the next 1.1 seconds.
        Assert.False(brain.GetComponent<CapsuleCollider>()!.Enabled);
        world.Seconds(1.1f);
        Assert.Equal(State.DISABLED, brain.cur_state);
        // Assert.Single fails on none or several and returns the one entry, so this proves both
        // one hand-back and the right record.
        Assert.Same(info, Assert.Single(handedBack));
        Assert.False(brain.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_patrolling_creature_shrinks_away_beyond_50_units_and_grows_back_within_but_a_chasing_one_never_hides()
    {
        var brain = CreatureWorld.Creature(AIType.Spider, new Vector3(0, 0, 21f), Line(0f, 21f));
        world.Step(2);
        world.Player.Transform.Position = new Vector3(0, 0, -30f); // 51 units
        Assert.True(world.StepUntil(() => brain.isRenderDisabled, 200));
        Assert.False(brain.modelObj!.ActiveSelf);
        // The agent is switched off along with the model while the creature is hidden.
        Assert.False(brain.GetComponent<NavAgent>()!.Enabled);

        world.Player.Transform.Position = brain.Transform.Position + new Vector3(0, 0, -49f);
        Assert.True(world.StepUntil(() => !brain.isRenderDisabled, 200));
        Assert.True(brain.modelObj.ActiveSelf);
        // Stepping stops in the first frame with the flag cleared, and the scale is full by then,
        // so the flag clears only once the model has grown back.
        Assert.Equal(1f, brain.modelObj.Transform.LocalScale.X);

        // Without this the chase would end at 15 units from its start, and the creature would no
        // longer be chasing when the player is 51 units away.
        brain.distToRetreat = 1000f;
        brain.GetComponent<DamageTaker>()!.TakeDamage(world.Dealer, 1f, true);
        world.Player.Transform.Position = brain.Transform.Position + new Vector3(0, 0, -51f);
        world.Seconds(3f);
        Assert.False(brain.isRenderDisabled);
    }

    [Fact]
    public void A_creature_without_a_habitat_logs_once_and_stands_still()
    {
        var brain = CreatureWorld.Creature(AIType.Spider, new Vector3(0, 0, 10f), habitat: null);
        world.Step(10);
        Assert.Equal(State.DISABLED, brain.cur_state);
        // The full list of matching errors is compared after ten frames, so a message repeated on
        // a later frame would fail.
        Assert.Equal(new[] { string.Format(AIBrain.NoHabitatError, "Spider") }, world.W.Errors.Where(e => e.StartsWith("AIBrain")));
    }

    [Fact]
    public void A_reused_creature_patrols_the_habitat_of_its_new_placement()
    {
        var first = Line(0f, 20f);
        var second = Line(0f, -10f);
        var brain = CreatureWorld.Creature(AIType.Spider, new Vector3(0, 0, 20f), first);
        world.Step(2);
        Assert.Same(first, brain.habitat);
        // The order is that of a real reuse: the object sleeps, receives its new record and
        // position, is told of the respawn and only then wakes. Activating it before OnRespawn
        // would start it without that notice.
        brain.GameObject.SetActive(false);
        brain.GetComponent<AISpawnInfo>()!.InitSpawn(new AISpawnArgs { habitat = second, spawnZone = second.Zones[1] });
        brain.Transform.Position = second.Zones[1].Transform.Position;
        brain.OnRespawn();
        brain.GameObject.SetActive(true);
        // No frame is stepped after activation, so the new habitat, the PATROL state and the
        // cleared flag must all be in place when SetActive returns.
        Assert.Same(second, brain.habitat);
        Assert.Equal(State.PATROL, brain.cur_state);
        Assert.False(brain.isNeedRespawn);
    }

    [Fact]
    public void A_chase_hops_across_a_jump_link_onto_a_ledge_the_ground_does_not_reach()
    {
        // The ground ends at z 30 and the ledge begins at z 32, three units higher. The link from
        // z 29 to z 33 is the only way across.
        Runtime.Current.System<Navigation>().Build(new NavMeshBuildInput
        {
            Floors =
            {
                new NavFloorBox(new Vector3(0, -0.5f, 0), new Vector3(30f, 0.5f, 30f)),
                new NavFloorBox(new Vector3(0, 2.5f, 38f), new Vector3(6f, 0.5f, 6f)),
            },
            Links = { new NavLinkInput(new Vector3(0, 0, 29f), new Vector3(0, 3f, 33f)) },
        });
        var brain = CreatureWorld.Creature(AIType.Cat, new Vector3(0, 0, 25f), Line(0f, 25f));
        world.Player.Transform.Position = new Vector3(0, 3f, 36f);
        world.Step(2);
        brain.GetComponent<DamageTaker>()!.TakeDamage(world.Dealer, 1f, true);
        float highest = 0f;
        bool onLink = false;
        // The condition doubles as a sampler: it runs as the frames pass and keeps the greatest
        // height and any moment on the link. Both are gone by the time the attack starts, so
        // reading them afterwards would miss the hop.
        Assert.True(world.StepUntil(() =>
        {
            highest = MathF.Max(highest, brain.Transform.Position.Y);
            onLink |= brain.GetComponent<NavAgent>()!.IsOnOffMeshLink;
            return brain.cur_state == State.ATTACK;
        }, 600));
        Assert.True(onLink);
        // The hop arcs above the ledge (height 3) on its way up.
        Assert.True(highest > 3.5f, $"highest {highest}");
        Assert.Equal(3f, brain.Transform.Position.Y, 1);
    }

    [Fact]
    public void In_front_of_the_player_a_see_through_creature_turns_transparent_and_back_to_its_own_colour()
    {
        var look = new Material("Badger", Shader.Lit, new Color(0.6f, 0.5f, 0.4f));
        var brain = CreatureWorld.Creature(AIType.Badger, new Vector3(0, 0, -34f), Line(0f, -34f), setUp: b =>
        {
            // With no patrol speed the creature stays where it is placed, so only the rotations
            // set below decide whether it is in the way.
            b.patrolSpeed = 0f;
            var rend = b.modelObj!.AddComponent<SkinnedMeshRenderer>();
            rend.SharedMaterial = look;
            b.modelMaterials = [look];
            b.useTransparentShader = true;
            b.transpShader = Shader.LitTransparent;
            b.opaqueShader = Shader.Lit;
        });
        world.Step(2);
        // Between the camera and the mouse: looking the way the mouse looks, with the mouse ahead.
        brain.Transform.Rotation = Quaternion.Identity;
        world.Player.Transform.Rotation = Quaternion.Identity;
        var rend = brain.myRend!;
        Assert.True(world.StepUntil(() => rend.SharedMaterial!.Shader == Shader.LitTransparent, 100));
        Assert.Equal(brain.transpColor, rend.SharedMaterial!.Color);
        Assert.Equal(new Color(0.6f, 0.5f, 0.4f), look.Color); // the shared look is untouched

        // Only the mouse turns, which is enough to end the transparency. Shader and colour must
        // both come back.
        world.Player.Transform.Rotation = MathX.Euler(0, 90f, 0);
        Assert.True(world.StepUntil(() => rend.SharedMaterial!.Shader == Shader.Lit, 100));
        Assert.Equal(new Color(0.6f, 0.5f, 0.4f), rend.SharedMaterial!.Color);
    }

    [Fact]
    public void The_first_move_after_a_spawn_or_a_stop_never_stops_while_a_later_arrival_may()
    {
        // A stopChance of 1 means that wherever a stop is drawn for, it happens, so walking at
        // once shows that no draw was made. Equal limits fix the stop at 0.5 seconds: at 0.3 the
        // creature must still stand, and soon after it must walk.
        var brain = CreatureWorld.Creature(AIType.Mouse, new Vector3(0, 0, 20f), Line(), setUp: b =>
        {
            b.stopChance = 1f;
            b.stopTimeMin = b.stopTimeMax = 0.5f;
        });
        var agent = brain.GetComponent<NavAgent>()!;
        world.Step(2);
        Assert.True(agent.HasPath); // the spawn's first move walks at once
        Assert.True(world.StepUntil(() => !agent.HasPath, 600));
        // Arrived: it stops for half a second, then walks again without stopping first.
        world.Seconds(0.3f);
        Assert.False(agent.HasPath);
        Assert.True(world.StepUntil(() => agent.HasPath, 60));
        Assert.Equal(AIBrain.AI_State.PATROL, brain.cur_state);
    }
}
