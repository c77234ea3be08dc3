/*
 * Checks when trigger enter and exit events are sent, to whom, and in what order. Listen and
 * Player attach a TriggerLog that appends entries of the form "owner:event:other" to a list shared
 * within the test, and the test compares that list with the expected text. Moving, switching or
 * re-parenting only changes the state; events come out when w.Step runs, so where the steps stand
 * between the changes is what each test is about. Colliders made without Listen still take part
 * but write nothing, which keeps many expected lists to the player's side.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.PhysicsLayer;

public class TriggerTests
{
    /// <summary>
    /// Hands back the collider it was given, so a Make call can be wrapped in place and keep its
    /// exact type.
    /// </summary>
    private static T Listen<T>(T c, List<string> journal) where T : Collider
    {
        c.GameObject.AddComponent<TriggerLog>().Journal = journal;
        return c;
    }

    private static CharacterMover Player(Vector3 foot, List<string> journal)
    {
        var m = Make.Mover(foot, name: "player");
        m.GameObject.AddComponent<TriggerLog>().Journal = journal;
        return m;
    }

    [Fact]
    public void Enter_and_exit_reach_both_sides_at_the_physics_step_only()
    {
        using var w = new TestWorld();
        var j = new List<string>();
        Listen(Make.Box(new Vector3(0, 1, 0), new Vector3(4), trigger: true, name: "room"), j);
        var m = Player(new Vector3(10, 0, 0), j);
        w.Step();
        Assert.Empty(j);

        // The room spans x from -2 to 2, so this move ends at its centre. The overlap exists at
        // once but is reported only by the next step.
        m.Move(new Vector3(-10, 0, 0));
        Assert.Empty(j); // never inside the move
        w.Step();
        Assert.Equal(new[] { "room:enter:player", "player:enter:room" }, j);
        // Staying inside repeats nothing; the count stays at the two enters.
        w.Step(3);
        Assert.Equal(2, j.Count);

        // Setting the position directly must be noticed just like a Move.
        m.Transform.Position = new Vector3(0, 0, 10);
        w.Step();
        Assert.Equal(new[] { "room:enter:player", "player:enter:room", "room:exit:player", "player:exit:room" }, j);
        // The pair has to be dropped after its exit, not merely fall silent.
        Assert.Equal(0, PhysicsWorld.Current.TriggerPairCount);
    }

    [Fact]
    public void A_mover_without_trigger_contacts_is_reported_once_through_its_own_reach_volume()
    {
        using var w = new TestWorld();
        var j = new List<string>();
        Make.Box(new Vector3(0, 1, 0), new Vector3(4), trigger: true, name: "room");
        var m = Player(new Vector3(10, 0, 0), j);
        // With the mover's own contacts off, only the sphere added below can meet the room. It
        // sits on the same object, so its events are logged as the player's, once and not twice.
        m.triggerContacts = false;
        var reach = m.GameObject.AddComponent<SphereCollider>();
        reach.isTrigger = true;
        reach.radius = 1.5f;
        reach.center = new Vector3(0, 0.5f, 0);
        w.Step();
        m.Transform.Position = Vector3.Zero;
        w.Step();
        Assert.Equal(new[] { "player:enter:room" }, j);
        m.Transform.Position = new Vector3(10, 0, 0);
        w.Step();
        Assert.Equal(new[] { "player:enter:room", "player:exit:room" }, j);
    }

    [Fact]
    public void Walking_through_overlapping_volumes_enters_and_leaves_them_in_order()
    {
        using var w = new TestWorld();
        var j = new List<string>();
        // A spans x 0 to 4 and B 3 to 7, so the player enters B before it has left A.
        Make.Box(new Vector3(2, 1, 0), new Vector3(4, 2, 4), trigger: true, name: "A");
        Make.Box(new Vector3(5, 1, 0), new Vector3(4, 2, 4), trigger: true, name: "B");
        var m = Player(new Vector3(-2, 0, 0), j);
        // Thirty moves of 0.5 carry the player from x = -2 to 13, clear of both volumes. A step
        // after each move lets the events come out in the order of the walk.
        for (int i = 0; i < 30; i++)
        {
            m.Move(new Vector3(0.5f, 0, 0));
            w.Step();
        }
        Assert.Equal(new[] { "player:enter:A", "player:enter:B", "player:exit:A", "player:exit:B" }, j);
    }

    [Fact]
    public void Within_one_step_every_exit_comes_before_every_enter()
    {
        using var w = new TestWorld();
        var j = new List<string>();
        // With B joined first, reporting pairs simply in joining order would put B's enter before
        // A's exit and fail.
        Make.Box(new Vector3(20, 1, 0), new Vector3(4), trigger: true, name: "B"); // joined first
        Make.Box(new Vector3(0, 1, 0), new Vector3(4), trigger: true, name: "A");
        var m = Player(Vector3.Zero, j);
        w.Step();
        m.Transform.Position = new Vector3(20, 0, 0);
        w.Step();
        Assert.Equal(new[] { "player:enter:A", "player:exit:A", "player:enter:B" }, j);
    }

    /// <summary>
    /// The second value says whether the volume's own log hears the exit. It is false only for the
    /// destroyed object; disabled or inactive sides are still told.
    /// </summary>
    [Theory]
    [InlineData("collider disabled", true)]
    [InlineData("object deactivated", true)]
    [InlineData("parent deactivated", true)]
    [InlineData("object destroyed", false)]
    [InlineData("mover disabled", true)]
    [InlineData("mover deactivated", true)]
    public void A_collider_switched_off_while_overlapping_exits_at_the_next_step(string how, bool volumeHears)
    {
        using var w = new TestWorld();
        var j = new List<string>();
        var parent = new GameObject("site");
        var volume = Listen(Make.Box(new Vector3(0, 1, 0), new Vector3(4), trigger: true, name: "volume"), j);
        volume.Transform.SetParent(parent.Transform);
        var m = Player(Vector3.Zero, j);
        w.Step();
        // Drops the enters, so the journal holds only what follows from the switch.
        j.Clear();

        switch (how)
        {
            case "collider disabled": volume.Enabled = false; break;
            case "object deactivated": volume.GameObject.SetActive(false); break;
            case "parent deactivated": parent.SetActive(false); break;
            case "object destroyed": EngineObject.Destroy(volume.GameObject); break;
            case "mover disabled": m.Enabled = false; break;
            case "mover deactivated": m.GameObject.SetActive(false); break;
        }
        Assert.Empty(j); // nothing inside the switch itself
        w.Step(2);
        var expected = new List<string>();
        // The volume comes before the player, the same order as for an enter.
        if (volumeHears) expected.Add("volume:exit:player");
        expected.Add("player:exit:volume");
        Assert.Equal(expected, j);
        // An exit is sent once; further steps must not repeat it while the collider stays off.
        w.Step(3);
        Assert.Equal(expected.Count, j.Count);
    }

    [Fact]
    public void Switching_off_and_on_between_steps_reports_nothing_and_switching_on_inside_enters_again()
    {
        using var w = new TestWorld();
        var j = new List<string>();
        var volume = Make.Box(new Vector3(0, 1, 0), new Vector3(4), trigger: true, name: "item");
        Player(Vector3.Zero, j);
        w.Step();
        Assert.Equal(new[] { "player:enter:item" }, j);

        // Overlaps are compared from step to step, so a collider that is off and on again before
        // the next step looks unchanged.
        volume.Enabled = false; // e.g. a query that needs the collider for a moment
        volume.Enabled = true;
        volume.GameObject.SetActive(false);
        volume.GameObject.SetActive(true);
        w.Step();
        Assert.Single(j);

        // Here a step falls between off and on, so the overlap really ends and then begins anew.
        volume.Enabled = false;
        w.Step();
        volume.Enabled = true;
        w.Step();
        Assert.Equal(new[] { "player:enter:item", "player:exit:item", "player:enter:item" }, j);
    }

    [Fact]
    public void A_volume_hidden_by_its_own_enter_handler_exits_at_the_next_step()
    {
        using var w = new TestWorld();
        var j = new List<string>();
        var site = Make.Box(new Vector3(0, 1, 0), new Vector3(4), trigger: true, name: "site");
        site.GameObject.AddComponent<HideOnEnter>().Journal = j;
        Player(Vector3.Zero, j);
        w.Step();
        // The volume goes inactive in the middle of the report, yet the player must still hear the
        // enter already under way.
        Assert.Equal(new[] { "site hides itself", "player:enter:site" }, j);
        Assert.False(site.GameObject.ActiveSelf);
        w.Step();
        // The matching exit comes one step later. The site adds no line of its own, since its
        // handler deals only with enters.
        Assert.Equal(new[] { "site hides itself", "player:enter:site", "player:exit:site" }, j);
    }

    /// <summary>
    /// Switches its own object off from inside the enter callback, the case where state changes
    /// while events are being sent.
    /// </summary>
    private sealed class HideOnEnter : Component, ITriggerHandler
    {
        public List<string> Journal = new();
        public void OnTriggerEnter(Collider other)
        {
            Journal.Add("site hides itself");
            GameObject.SetActive(false);
        }
    }

    [Fact]
    public void A_child_volume_reports_to_the_movers_object_too_and_never_meets_its_own_capsule()
    {
        using var w = new TestWorld();
        var j = new List<string>();
        var m = Player(Vector3.Zero, j);
        var reach = new GameObject("reach", m.Transform);
        reach.Transform.LocalPosition = new Vector3(0, 1, 0);
        var sphere = reach.AddComponent<SphereCollider>();
        // At radius 2 this sphere encloses the mover's own capsule, so a missing check for the
        // same owner would show up as extra lines.
        sphere.radius = 2f;
        sphere.isTrigger = true;
        reach.AddComponent<TriggerLog>().Journal = j;
        Listen(Make.Sphere(new Vector3(1.5f, 1, 0), 0.2f, name: "item"), j);
        w.Step();
        // Both sides are sorted because the order between the child and the mover is not part of
        // the rule. The item is solid, so the player's line comes through the child volume.
        Assert.Equal(new[] { "player:enter:item", "reach:enter:item", "item:enter:reach" }.OrderBy(s => s), j.OrderBy(s => s));
        // The collider sits on the child, but the object it is attached to is the mover's, which
        // is how it counts as part of the player.
        Assert.Same(m.GameObject, sphere.attachedObject);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    [InlineData("moved away")]
    public void A_collider_re_parented_under_a_mover_exits_only_to_those_that_heard_its_enter(string how)
    {
        // An item picked into the player's carry slot: re-parented first, then switched off in the same step.
        using var w = new TestWorld();
        var j = new List<string>();
        var m = Player(new Vector3(10, 0, 0), j);
        var item = Listen(Make.Sphere(Vector3.Zero, 0.4f, trigger: true, name: "item"), j);
        // The two spheres of radius 0.4 stand 0.5 apart, less than the sum of 0.8, so they overlap
        // while the player is 10 units off.
        Listen(Make.Sphere(new Vector3(0.5f, 0, 0), 0.4f, trigger: true, name: "other"), j);
        w.Step();
        Assert.Equal(new[] { "item:enter:other", "other:enter:item" }, j);
        j.Clear();

        // From here the item belongs to the mover, which never heard the enter. An exit sent to
        // the present owner would add a "player:" line and fail.
        item.Transform.SetParent(m.Transform);
        switch (how)
        {
            case "disabled": item.Enabled = false; break;
            case "deactivated": item.GameObject.SetActive(false); break;
            case "destroyed": EngineObject.Destroy(item.GameObject); break;
            case "moved away": item.Transform.Position = new Vector3(10, 5, 0); break;
        }
        w.Step(2);
        // A destroyed item can no longer hear, so only the other side is told.
        var expected = how == "destroyed" ? new[] { "other:exit:item" } : new[] { "item:exit:other", "other:exit:item" };
        Assert.Equal(expected, j);
    }

    [Fact]
    public void A_child_volume_taken_off_its_mover_still_tells_the_mover_its_exits()
    {
        using var w = new TestWorld();
        var j = new List<string>();
        var m = Player(new Vector3(0, 0, 10), j);
        var reach = Make.Sphere(new Vector3(0, 1, 10), 1f, trigger: true, name: "reach");
        reach.Transform.SetParent(m.Transform);
        var room = Listen(Make.Box(new Vector3(0, 1, 0), new Vector3(2), trigger: true, name: "room"), j);
        // The child volume travels along, so both the capsule and the sphere end up in the room.
        m.Transform.Position = Vector3.Zero;
        w.Step();
        // There are two pairs, so the player hears the room twice: once for its capsule and once
        // for the child's sphere.
        Assert.Equal(new[] { "room:enter:player", "player:enter:room", "room:enter:reach", "player:enter:room" }.OrderBy(s => s),
            j.OrderBy(s => s));
        j.Clear();

        // The sphere no longer belongs to the mover when its pair ends, but the mover heard that
        // enter and must hear the exit.
        reach.Transform.SetParent(null); // taken off the mover and switched off in the same step
        reach.Enabled = false;
        w.Step(2);
        // The player's line appears once only, because its own capsule is still in the room.
        Assert.Equal(new[] { "player:exit:room", "room:exit:reach" }, j.OrderBy(s => s));
    }

    [Fact]
    public void Ignored_layer_pairs_neither_report_nor_block()
    {
        using var w = new TestWorld();
        var j = new List<string>();
        Physics.IgnoreLayerCollision(8, 9);
        // Set as (8, 9) and read as (9, 8): the order of the two layers must not matter.
        Assert.True(Physics.GetIgnoreLayerCollision(9, 8));
        Make.Box(new Vector3(0, 1, 0), new Vector3(4), layer: 8, trigger: true, name: "water");
        Make.Box(new Vector3(5, 1, 0), new Vector3(1, 4, 10), layer: 8, name: "glass");
        Make.Box(new Vector3(0, -0.5f, 0), new Vector3(50, 1, 50), name: "floor");
        var m = Player(Vector3.Zero, j);
        // The layer is set before the first step, so the overlap with the water is ignored from
        // the start.
        m.GameObject.Layer = 9;
        w.Step();
        Assert.Empty(j);
        m.Move(new Vector3(8, 0, 0));
        // The glass spans x 4.5 to 5.5, right across the path, so reaching the full 8 shows it did
        // not block.
        Assert.Equal(8f, m.Transform.Position.X, 3);

        // Lifting the rule brings the overlap with the water back, and the next step reports it as
        // a new enter.
        Physics.IgnoreLayerCollision(8, 9, false);
        m.Transform.Position = Vector3.Zero;
        w.Step();
        Assert.Equal(new[] { "player:enter:water" }, j);
        m.GameObject.Layer = 8; // a layer change counts at the next step like a move
        // A layer can also ignore itself. Both sides are on layer 8 now, so the existing overlap
        // ends with an exit though nothing moved.
        Physics.IgnoreLayerCollision(8, 8);
        w.Step();
        Assert.Equal(new[] { "player:enter:water", "player:exit:water" }, j);
    }

    [Fact]
    public void Standing_volumes_report_what_they_were_placed_over_and_solids_never_report_each_other()
    {
        using var w = new TestWorld();
        var j = new List<string>();
        // Along x the shapes span -1 to 1, -0.5 to 1.5, 0 to 2 and 1.5 to 2.5. Rock and hideout
        // are apart and the two rocks are both solid, which leaves four pairs and eight lines.
        // Rock2 and hideout only touch at 1.5, and that counts.
        Listen(Make.Box(new Vector3(0, 0, 0), new Vector3(2), name: "rock"), j);
        Listen(Make.Box(new Vector3(0.5f, 0, 0), new Vector3(2), name: "rock2"), j);
        Listen(Make.Sphere(new Vector3(1, 0, 0), 1f, trigger: true, name: "nest"), j);
        Listen(Make.Capsule(new Vector3(2, 0, 0), 0.5f, 2f, trigger: true, name: "hideout"), j);
        w.Step();
        Assert.Equal(new[] { "rock:enter:nest", "nest:enter:rock", "rock2:enter:nest", "nest:enter:rock2",
            "rock2:enter:hideout", "hideout:enter:rock2", "nest:enter:hideout", "hideout:enter:nest" }, j);
        w.Step(5);
        Assert.Equal(8, j.Count);
    }

    [Fact]
    public void Nothing_is_reported_while_time_stands_still()
    {
        using var w = new TestWorld();
        var j = new List<string>();
        Make.Box(Vector3.Zero, new Vector3(4), trigger: true, name: "room");
        var m = Player(new Vector3(10, 0, 0), j);
        // At time scale 0 the steps below must not compare overlaps at all; the move is reported
        // once time runs again.
        w.Runtime.Clock.TimeScale = 0f;
        m.Transform.Position = Vector3.Zero;
        w.Step(5);
        Assert.Empty(j);
        w.Runtime.Clock.TimeScale = 1f;
        w.Step();
        Assert.Equal(new[] { "player:enter:room" }, j);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_hear()
    {
        using var w = new TestWorld();
        var j = new List<string>();
        var room = Make.Box(Vector3.Zero, new Vector3(4), trigger: true, name: "room");
        // Added ahead of the log on the same object, so its exception must keep neither that log
        // nor the player's side from being told. The error is recorded exactly once.
        room.GameObject.AddComponent<Throws>();
        room.GameObject.AddComponent<TriggerLog>().Journal = j;
        Player(Vector3.Zero, j);
        w.Step();
        Assert.Equal(new[] { "room:enter:player", "player:enter:room" }, j);
        Assert.Single(w.Errors);
    }

    private sealed class Throws : Component, ITriggerHandler
    {
        public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("handler failed");
    }

    [Fact]
    public void The_other_side_of_a_destroyed_collider_can_still_read_its_object()
    {
        using var w = new TestWorld();
        var seen = new List<(bool absent, string name, int layer)>();
        var item = Make.Sphere(Vector3.Zero, 0.5f, layer: 7, trigger: true, name: "item");
        var m = Make.Mover(Vector3.Zero);
        // Records on exit whether the collider compares equal to null, and then reads its object
        // through the same reference.
        m.GameObject.AddComponent<ExitWatch>().Seen = c => seen.Add((c == null, c!.GameObject.Name, c!.GameObject.Layer));
        w.Step();
        // The item is gone before the step that reports the exit, so the event must carry a
        // collider that is already destroyed.
        EngineObject.DestroyImmediate(item.GameObject);
        w.Step();
        // The collider equals null once destroyed, yet its name and layer can still be read, so
        // exit handlers may rely on both.
        Assert.Equal(new[] { (true, "item", 7) }, seen);
    }

    /// <summary>
    /// Passes exits on to a callback set by the test; with none set, nothing happens.
    /// </summary>
    private sealed class ExitWatch : Component, ITriggerHandler
    {
        public Action<Collider>? Seen;
        public void OnTriggerExit(Collider other) => Seen?.Invoke(other);
    }
}
