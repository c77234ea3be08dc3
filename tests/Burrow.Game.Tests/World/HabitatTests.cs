/*
 * Checks how habitats collect their zones, which zones count as neighbours, and how taking a
 * habitat bans it for a time. The constructor gives each test a fresh world with a flat navigation
 * mesh, and the Habitat helper builds a parent with zones that wake together. Grounding is checked
 * on waking, while adjacency and validity are read only after a frame has been stepped. The timing
 * tests rely on the 2 s tick, which raises FreeCooldown on a free habitat and decides when a ban
 * ends.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>Habitats, their zones on the navigation mesh, and the ban after each placement.</summary>
public sealed class HabitatTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no world, mesh or error list
    /// is shared between cases.
    /// </summary>
    private readonly GameTestWorld world = new();

    public HabitatTests()
    {
        // Frames that add up to the 2 s ticks exactly, so the counters' rhythm does not drift.
        world.Host.FrameTime = 1f / 64f;
        // A flat floor whose walkable top is at height 0, from -40 to 40 on both axes.
        world.Runtime.System<Navigation>().Build(new NavMeshBuildInput
        {
            Floors = { new NavFloorBox(new Vector3(0, -0.5f, 0), new Vector3(40f, 0.5f, 40f)) },
        });
    }

    public void Dispose() => world.Dispose();

    /// <summary>Zones made the way a scene makes them: settings first, then woken together.</summary>
    private Habitat Habitat(string name, params (Vector3 at, float radius)[] zones)
    {
        Habitat habitat;
        // A zone tests its radius against the mesh when it wakes, so position and radius must be
        // in place before the block ends.
        using (world.Runtime.SuspendLifecycle())
        {
            var go = new GameObject(name);
            habitat = go.AddComponent<Habitat>();
            for (int i = 0; i < zones.Length; i++)
            {
                var z = new GameObject($"Zone {i + 1}", go.Transform);
                z.Transform.Position = zones[i].at;
                z.AddComponent<HabitatZone>().radius = zones[i].radius;
            }
        }
        return habitat;
    }

    [Theory]
    [InlineData(0f, 0.5f, 5f, true)]
    [InlineData(0f, 3f, 5f, true)]
    [InlineData(0f, 3f, 2f, false)]  // the mesh is 3 below, beyond the radius
    [InlineData(47f, 0f, 5f, false)] // 7 beyond the floor's edge
    public void A_zone_that_does_not_reach_the_mesh_within_its_radius_destroys_itself(float x, float y, float radius, bool kept)
    {
        // With y = 3 the mesh is 3 away: a radius of 5 reaches it and the zone stays, a radius of
        // 2 does not and the zone goes.
        var habitat = Habitat("Meadow", (new Vector3(x, y, 0), radius));
        Assert.Equal(kept ? 1 : 0, habitat.Zones.Count);
        if (kept) Assert.Empty(world.Errors);
        else Assert.Equal(new[] { "Habitat zone: \"Meadow->Zone 1\" not grounded. It will be destroyed " }, world.Errors);
    }

    [Fact]
    public void Without_a_mesh_every_zone_destroys_itself()
    {
        // Removes the mesh the constructor built, so even a zone at height 0 finds nothing to
        // stand on and each of the two logs an error.
        world.Runtime.System<Navigation>().Install(null);
        var habitat = Habitat("Meadow", (Vector3.Zero, 5f), (new Vector3(3, 0, 0), 5f));
        Assert.Empty(habitat.Zones);
        Assert.Equal(2, world.Errors.Count());
    }

    [Theory]
    [InlineData(9.99f, true)]
    [InlineData(10f, false)]
    [InlineData(12f, false)]
    public void Zones_are_adjacent_exactly_while_their_spheres_overlap(float apart, bool adjacent)
    {
        // Both radii are 5, so the spheres overlap below 10 apart. At exactly 10 they only touch,
        // which does not count.
        var habitat = Habitat("Meadow", (Vector3.Zero, 5f), (new Vector3(apart, 0, 0), 5f));
        world.Step();
        var (a, b) = (habitat.Zones[0], habitat.Zones[1]);
        Assert.Equal(adjacent, a.AdjacentZones.Contains(b));
        Assert.Equal(adjacent, b.AdjacentZones.Contains(a));
        Assert.DoesNotContain(a, a.AdjacentZones);
    }

    [Fact]
    public void Zones_of_different_parents_are_never_adjacent_and_lists_keep_hierarchy_order()
    {
        // Zones 3 and 4 lie 4 from Zone 1, inside the summed radius of 10, while Zone 2 is 30
        // away. The other habitat's zone is only 1 away, so nothing but its parent keeps it out of
        // the lists.
        var one = Habitat("One", (Vector3.Zero, 5f), (new Vector3(-30, 0, 0), 5f), (new Vector3(4, 0, 0), 5f), (new Vector3(0, 0, 4), 5f));
        var other = Habitat("Other", (new Vector3(1, 0, 0), 5f));
        world.Step();
        var zones = one.Zones;
        Assert.Equal(new[] { "Zone 1", "Zone 2", "Zone 3", "Zone 4" }, zones.Select(z => z.GameObject.Name));
        Assert.Equal(new[] { zones[2], zones[3] }, zones[0].AdjacentZones);
        Assert.Empty(zones[1].AdjacentZones);
        Assert.Empty(other.Zones[0].AdjacentZones);
    }

    [Fact]
    public void Taking_bans_the_habitat_and_a_busy_one_cannot_be_taken()
    {
        var habitat = Habitat("Meadow", (Vector3.Zero, 5f));
        Assert.False(habitat.TakeHabitate()); // not started yet
        world.Step();
        Assert.True(habitat.IsValid);
        // A value other than zero makes it visible that a successful take resets the free time.
        habitat.FreeCooldown = 7f;

        Assert.True(habitat.TakeHabitate());
        Assert.False(habitat.IsValid);
        Assert.Equal(0f, habitat.FreeCooldown);
        Assert.False(habitat.TakeHabitate());

        var busy = Habitat("Busy", (Vector3.Zero, 5f));
        world.Step();
        // Writing the field skips the property's setter, so the free time can be set beside it.
        // Clearing the flag through IsBusy below is what resets that time to 0.
        busy.isBusy = true;
        busy.FreeCooldown = 3f;
        // A refused take must leave no trace: the habitat stays valid and keeps its 3 s.
        Assert.False(busy.TakeHabitate());
        Assert.True(busy.IsValid);
        Assert.Equal(3f, busy.FreeCooldown);
        busy.IsBusy = false;
        Assert.Equal(0f, busy.FreeCooldown);
    }

    /// <summary>Steps until the habitat is valid again and returns the game seconds that took.</summary>
    private float SecondsUntilValid(Habitat habitat)
    {
        float start = Time.TimeSinceStart;
        Assert.True(world.Host.StepUntil(() => habitat.IsValid, 5000));
        return Time.TimeSinceStart - start;
    }

    /// <summary>
    /// The ban counts 2 s per tick and ends once the count reaches the rest time. For 15 that takes
    /// eight ticks (16). Taken just after a tick, the eighth is 16 s away; taken just before one,
    /// the first comes almost at once and the eighth 14 s later. For 4 it takes two ticks, hence 4
    /// s or 2 s.
    /// </summary>
    [Theory]
    [InlineData(15f, true, 16f)]  // taken just after a tick
    [InlineData(15f, false, 14f)] // taken just before one
    [InlineData(4f, true, 4f)]
    [InlineData(4f, false, 2f)]
    public void A_ban_lasts_until_the_tick_at_which_it_reaches_the_creature_managers_rest_time(float stanTime, bool afterTick, float expected)
    {
        Managers.ai = new GameObject("AI").AddComponent<AIManager>();
        Managers.ai.spawnPointStanTime = stanTime;
        var habitat = Habitat("Meadow", (Vector3.Zero, 5f));
        // The free time shows when a tick has just passed; take it then, or a frame before the next tick.
        Assert.True(world.Host.StepUntil(() => habitat.FreeCooldown >= 8f));
        float tick = Time.TimeSinceStart;
        // Frames last 1/64 s (0.0156), so the 0.03 margin stops one frame short of the next tick.
        // The type is written in full because the helper method Habitat hides its name here.
        if (!afterTick) world.Host.StepUntil(() => Time.TimeSinceStart >= tick + Burrow.Game.Habitat.TickSeconds - 0.03f);
        // Still 8 in both cases, which proves that the next tick has not yet passed.
        Assert.Equal(8f, habitat.FreeCooldown);
        Assert.True(habitat.TakeHabitate());
        Assert.Equal(expected, SecondsUntilValid(habitat), 0.05f);
    }

    [Fact]
    public void The_free_time_grows_by_two_each_tick_only_while_not_busy()
    {
        var habitat = Habitat("Meadow", (Vector3.Zero, 5f));
        world.Step();
        // Ticks at 2, 4 and 6 s fall inside 6.1 s and give 6. The 4 s of busy time below hold two
        // more ticks, which add nothing.
        world.Host.StepSeconds(6.1f);
        Assert.Equal(6f, habitat.FreeCooldown);
        habitat.isBusy = true;
        world.Host.StepSeconds(4f);
        Assert.Equal(6f, habitat.FreeCooldown);
    }
}
