/*
 * Pins down when the engine calls component hooks and system frame hooks, and what a failing hook
 * leaves in the log. Each test opens a TestWorld, builds objects, advances it with Step and
 * compares a Probe's Journal, which gains one entry per hook call, with the expected sequence.
 * Clearing the Journal midway limits the next comparison to what follows. Small private components
 * and systems supply what Probe does not: running a callback, throwing, or adding a system.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_the_documented_order()
    {
        // AddComponent itself runs create and enable, so both are in the journal before a frame
        // has passed; start waits for the first frame. The frame time equals the 0.02 s physics
        // step, which gives one fixed entry per frame.
        using var w = new TestWorld(frameTime: 0.02f);
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        Assert.Equal(new[] { "create", "enable" }, p.Journal);
        w.Step();
        Assert.Equal(new[] { "create", "enable", "start", "fixed", "update", "late" }, p.Journal);
        p.Journal.Clear();
        EngineObject.Destroy(go);
        Assert.Empty(p.Journal); // deferred to the end of the frame
        w.Step();
        Assert.Equal(new[] { "fixed", "update", "late", "disable", "destroy" }, p.Journal);
    }

    [Fact]
    public void Template_wakes_with_designer_values_set_and_starts_next_frame()
    {
        using var w = new TestWorld();
        // A final 0 would mean OnCreate ran before the field was set, and -1 that it did not run.
        int seenValue = -1;
        var journal = new List<string>();
        // Hooks wait until this delegate has returned. That is why value = 7, written after
        // AddComponent, is what OnCreate sees, and why a Journal assigned last still catches
        // root.create.
        var go = Templates.Instantiate(() =>
        {
            var root = new GameObject("root");
            var child = new GameObject("child", root.Transform);
            root.AddComponent<Probe>().Id = "root";
            var cp = child.AddComponent<ValueProbe>();
            cp.value = 7;
            cp.seen = v => seenValue = v;
            root.GetComponent<Probe>()!.Journal = journal;
            return root;
        }, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        Assert.Equal(7, seenValue);
        Assert.Equal(new[] { "root.create", "root.enable" }, journal);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), go.Transform.Position);
        w.Step();
        Assert.Contains("root.start", journal);
    }

    private sealed class ValueProbe : Component
    {
        public int value;
        public Action<int>? seen;
        protected internal override void OnCreate() => seen?.Invoke(value);
    }

    [Fact]
    public void Inactive_object_is_created_on_first_activation_and_disabled_component_never_starts()
    {
        // Create needs an active object; enable and start also need an enabled component.
        // Activating with Enabled false therefore yields create alone.
        using var w = new TestWorld();
        var go = new GameObject("a");
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        Assert.Empty(p.Journal);
        p.Enabled = false;
        go.SetActive(true);
        Assert.Equal(new[] { "create" }, p.Journal);
        w.Step();
        Assert.Equal(new[] { "create" }, p.Journal);
        p.Enabled = true;
        w.Step();
        Assert.Equal(new[] { "create", "enable", "start", "fixed", "update", "late" }, p.Journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them()
    {
        using var w = new TestWorld();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        var p = child.AddComponent<Probe>();
        w.Step();
        p.Journal.Clear();
        // The child keeps its own flag but loses ActiveInHierarchy, and the latter drives disable
        // and enable. Both run inside SetActive without waiting for a frame, and create does not
        // come again.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        Assert.Equal(new[] { "disable" }, p.Journal);
        w.Step();
        parent.SetActive(true);
        Assert.Equal(new[] { "disable", "enable" }, p.Journal);
    }

    [Fact]
    public void Component_added_during_a_frame_starts_in_the_next_frame()
    {
        using var w = new TestWorld();
        Probe? late = null;
        var spawner = new GameObject("s").AddComponent<Spawner>();
        // The null test keeps the second frame from spawning another probe in place of the one
        // under test.
        spawner.onUpdate = () => { if (late == null) late = new GameObject("n").AddComponent<Probe>(); };
        w.Step();
        Assert.NotNull(late);
        Assert.Equal(new[] { "create", "enable" }, late!.Journal);
        w.Step();
        Assert.Equal(new[] { "create", "enable", "start", "fixed", "update", "late" }, late.Journal);
    }

    private sealed class Spawner : Component
    {
        public Action? onUpdate;
        protected internal override void OnUpdate() => onUpdate?.Invoke();
    }

    [Fact]
    public void An_exception_in_one_hook_is_logged_and_others_still_run()
    {
        using var w = new TestWorld();
        new GameObject("bad").AddComponent<Thrower>();
        var good = new GameObject("good").AddComponent<Probe>();
        // If the exception ended the update pass, a component updated after Thrower would miss its
        // turn.
        w.Step();
        Assert.Contains("update", good.Journal);
        var ex = Assert.Single(w.LogLines, l => l.Level == LogLevel.Exception);
        Assert.Contains("boom", ex.Message);
        Assert.Contains(nameof(Thrower), ex.StackTrace);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Physics_steps_follow_scaled_time_and_stop_at_time_scale_zero()
    {
        using var w = new TestWorld(frameTime: 0.05f);
        var p = new GameObject("a").AddComponent<Probe>();
        w.Step(); // 0.05 s -> 2 steps, 0.01 carried
        w.Step(); // 0.06 -> 3 steps
        Assert.Equal(5, p.Journal.Count(j => j == "fixed"));
        Time.TimeScale = 0;
        w.Step(10);
        Assert.Equal(5, p.Journal.Count(j => j == "fixed"));
        Assert.Equal(12, p.Journal.Count(j => j == "update"));
        Time.TimeScale = 1;
        w.Host.FrameTime = 5f; // a long frame is clamped to a third of a second
        w.Step();
        // A third of a second holds 16.67 steps of 0.02 s, so 16 or 17 run, depending on the
        // carried fraction; 5 s unclamped would give 250.
        Assert.InRange(p.Journal.Count(j => j == "fixed"), 5 + 16, 5 + 17);
    }

    private sealed class Counter : RuntimeSystem
    {
        public int Frames;
        public override void OnFrame() => Frames++;
    }

    /// <summary>
    /// The ??= adds a counter on the first frame alone; later frames keep that instance.
    /// </summary>
    private sealed class Adder : RuntimeSystem
    {
        public Counter? Added;
        public override void OnFrame() => Added ??= Runtime.AddSystem(new Counter());
    }

    [Fact]
    public void A_system_added_by_another_systems_frame_hook_runs_from_the_next_frame()
    {
        using var w = new TestWorld();
        var adder = w.Runtime.AddSystem(new Adder());
        w.Step();
        // The counter joins while systems are being run, yet is not called in that frame, and
        // joining logs no exception.
        Assert.Equal(0, adder.Added!.Frames);
        Assert.Empty(w.LogLines.Where(l => l.Level == LogLevel.Exception));
        w.Step(2);
        Assert.Equal(2, adder.Added.Frames);
    }
}
