/*
 * Exercises the static state of GOVisibilityTrigger, mostly by calling OnEnter and OnExit directly
 * and once by moving a body through a real trigger collider. Each test builds objects and volumes
 * in a fresh GameTestWorld, replays a walk, then reads ActiveSelf, CurTriggers and
 * ExitWaitTrigger. The rule behind the cases is that leaving the last occupied volume hides
 * nothing: the exit waits in ExitWaitTrigger until another volume is entered. Since that state is
 * static and outlives a world, it is reset on both sides of each test.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>Volumes that show their objects while the player is inside, sharing one state across scenes.</summary>
public sealed class VisibilityTriggerTests : IDisposable
{
    private readonly GameTestWorld world;

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before each one, theory rows
    /// included.
    /// </summary>
    public VisibilityTriggerTests()
    {
        GOVisibilityTrigger.ResetForTests();
        world = new GameTestWorld();
    }

    public void Dispose()
    {
        // The world goes first and the static reset last, so nothing the teardown does to the
        // shared state can reach the next test.
        world.Dispose();
        GOVisibilityTrigger.ResetForTests();
    }

    /// <summary>
    /// The list is filled after AddComponent, so a volume must be complete before the first OnEnter
    /// that should take its objects into account.
    /// </summary>
    private static GOVisibilityTrigger Volume(string name, params GameObject[] shown)
    {
        var v = new GameObject(name).AddComponent<GOVisibilityTrigger>();
        v.triggerList.AddRange(shown);
        return v;
    }

    private static GameObject Obj(string name) => new(name);

    [Fact]
    public void The_first_entry_hides_every_listed_object_then_shows_the_entered_volumes_own()
    {
        GameObject a = Obj("a"), b = Obj("b"), unlisted = Obj("unlisted");
        var va = Volume("A", a);
        // B is never entered and its reference is dropped. Its presence in the world is enough for
        // the first entry to hide b.
        Volume("B", b);

        GOVisibilityTrigger.OnEnter(va);

        Assert.True(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
        Assert.True(unlisted.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]  // B is entered before A is left
    [InlineData(false)] // A is left first: its exit waits for B
    public void Walking_from_A_into_B_hides_what_only_A_lists_when_B_takes_over(bool overlapping)
    {
        GameObject onlyA = Obj("onlyA"), shared = Obj("shared"), onlyB = Obj("onlyB");
        var va = Volume("A", onlyA, shared);
        var vb = Volume("B", shared, onlyB);
        GOVisibilityTrigger.OnEnter(va);

        // Both orders must end the same. Overlapping, the player is in A, then in A and B, then in
        // B alone. With a gap, A's exit is only remembered, and entering B completes it.
        if (overlapping)
        {
            GOVisibilityTrigger.OnEnter(vb);
            Assert.True(onlyA.ActiveSelf); // still inside A
            GOVisibilityTrigger.OnExit(va);
        }
        else
        {
            GOVisibilityTrigger.OnExit(va);
            Assert.True(onlyA.ActiveSelf); // open ground: the last volume stays shown
            GOVisibilityTrigger.OnEnter(vb);
        }

        Assert.False(onlyA.ActiveSelf);
        // This object is in both lists, so dropping A must not hide what B still shows.
        Assert.True(shared.ActiveSelf);
        Assert.True(onlyB.ActiveSelf);
        Assert.Equal(new[] { vb }, GOVisibilityTrigger.CurTriggers);
        // An engine object used as a condition is false when there is none, so this checks that no
        // exit is left waiting.
        Assert.False(GOVisibilityTrigger.ExitWaitTrigger);
    }

    [Fact]
    public void Leaving_into_open_space_hides_nothing_and_re_entering_changes_nothing()
    {
        var a = Obj("a");
        var va = Volume("A", a);
        GOVisibilityTrigger.OnEnter(va);

        GOVisibilityTrigger.OnExit(va);
        Assert.True(a.ActiveSelf);
        Assert.True(GOVisibilityTrigger.ExitWaitTrigger == va);

        GOVisibilityTrigger.OnEnter(va);
        Assert.True(a.ActiveSelf);
        // A single entry is expected: coming back must not list the volume twice.
        Assert.Equal(new[] { va }, GOVisibilityTrigger.CurTriggers);
    }

    [Fact]
    public void Back_inside_the_volume_whose_exit_waited_it_stays_shown_when_the_next_is_entered()
    {
        GameObject a = Obj("a"), b = Obj("b");
        var va = Volume("A", a);
        var vb = Volume("B", b);
        GOVisibilityTrigger.OnEnter(va);
        GOVisibilityTrigger.OnExit(va);
        // This entry must cancel the waiting exit. If it stayed pending, entering B next would
        // complete it and hide a while the player still stands in A.
        GOVisibilityTrigger.OnEnter(va);

        GOVisibilityTrigger.OnEnter(vb); // the player stands where A and B overlap
        Assert.True(a.ActiveSelf);

        GOVisibilityTrigger.OnExit(va);
        Assert.False(a.ActiveSelf);
        Assert.True(b.ActiveSelf);
    }

    [Fact]
    public void A_new_scene_drops_the_old_entries_and_sets_up_its_own_volumes()
    {
        var scenes = world.Runtime.Scenes;
        // The scene builders assign these when LoadNow runs them, not when they are registered, so
        // they stay null until then.
        GOVisibilityTrigger? first = null, c = null;
        GameObject? x = null, y = null;
        scenes.Register("One", _ => first = Volume("A", Obj("a")));
        scenes.Register("Two", _ =>
        {
            x = Obj("x");
            y = Obj("y");
            c = Volume("C", x);
            Volume("D", y);
        });
        var kept = Obj("kept");
        EngineObject.DontDestroyOnLoad(kept);
        scenes.LoadNow("One");
        // Added before OnEnter so that the entry takes it into the shown objects. It is the one
        // listed object that survives the scene change; a goes with scene One.
        first!.triggerList.Add(kept);
        GOVisibilityTrigger.OnEnter(first);
        GOVisibilityTrigger.OnExit(first); // waits for the next volume, which the next scene brings

        scenes.LoadNow("Two");
        GOVisibilityTrigger.OnEnter(c);

        Assert.Equal(new[] { c! }, GOVisibilityTrigger.CurTriggers);
        Assert.False(GOVisibilityTrigger.ExitWaitTrigger);
        Assert.True(x!.ActiveSelf);
        Assert.False(y!.ActiveSelf);
        // A kept object is still shown by the state, and hidden when the player moves on.
        Assert.True(kept.ActiveSelf);
        // Compared as sets because order does not matter. The destroyed object of scene One must
        // be gone, while kept stays beside x.
        Assert.Equal(new[] { kept, x }.ToHashSet(), GOVisibilityTrigger.CurObjs.ToHashSet());
    }

    [Fact]
    public void A_body_moving_through_the_trigger_volume_enters_and_leaves_it()
    {
        var a = Obj("a");
        var va = Volume("A", a);
        var box = va.GameObject.AddComponent<BoxCollider>();
        // The box reaches 2 units from its centre. A body of radius 0.5 at x = 20 is far outside
        // it, and at the origin well inside.
        box.size = new Vector3(4, 4, 4);
        box.isTrigger = true;
        var body = new GameObject("Body");
        body.Transform.Position = new Vector3(20, 0, 0);
        body.AddComponent<SphereCollider>().radius = 0.5f;
        world.Step(2);
        Assert.Empty(GOVisibilityTrigger.CurTriggers);

        body.Transform.Position = Vector3.Zero;
        // No OnEnter call here: stepping the world has to detect the overlap and raise the entry
        // itself.
        world.Step(2);
        Assert.Equal(new[] { va }, GOVisibilityTrigger.CurTriggers);
        Assert.True(a.ActiveSelf);

        body.Transform.Position = new Vector3(20, 0, 0);
        world.Step(2);
        Assert.True(GOVisibilityTrigger.ExitWaitTrigger == va);
    }
}
