/*
 * Checks when engine objects and scenes go away: a plain Destroy or scene load waits for the end
 * of the frame, while DestroyImmediate and LoadNow act at once. The tests compare with == null
 * because the engine's operator reads a destroyed object as null though the variable still holds
 * it. Probe components keep a journal of their hooks, which stays readable after destruction and
 * shows their order.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.Core;

public class DestroyTests
{
    [Fact]
    public void Deferred_destroy_reads_present_until_the_end_of_the_frame_then_absent()
    {
        using var w = new TestWorld();
        var go = new GameObject("a");
        var child = new GameObject("b", go.Transform);
        var p = child.AddComponent<Probe>();
        EngineObject.Destroy(go);
        Assert.True(go != null);
        w.Step();
        Assert.True(go == null);
        Assert.True(child == null);
        Assert.True(p == null);
        // The conversion to bool must agree with the null comparison.
        Assert.False(go);
        Assert.Null(GameObject.Find("b"));
        // The child was doomed before its first frame, yet it still gets that whole frame; disable
        // and destroy come last.
        Assert.Equal(new[] { "create", "enable", "start", "fixed", "update", "late", "disable", "destroy" }, p!.Journal);
    }

    [Fact]
    public void Destroying_a_component_removes_it_from_lookups()
    {
        using var w = new TestWorld();
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        EngineObject.DestroyImmediate(p);
        Assert.True(p == null);
        Assert.Null(go.GetComponent<Probe>());
        Assert.Equal("destroy", p!.Journal[^1]);
    }

    [Fact]
    public void Scene_load_destroys_everything_but_kept_roots()
    {
        using var w = new TestWorld();
        GameObject? sceneObj = null;
        w.Runtime.Scenes.Register("One", _ => sceneObj = new GameObject("in one"));
        w.Runtime.Scenes.Register("Two", _ => new GameObject("in two"));
        var keeper = new GameObject("root");
        var kept = new GameObject("kept child", keeper.Transform).AddComponent<Probe>();
        // Keeping the root keeps its children, so the probe below it survives both loads.
        EngineObject.DontDestroyOnLoad(keeper);
        w.Runtime.Scenes.LoadNow("One");
        // Holds on to the first scene's object, to see it turn null once the second scene replaces
        // it.
        var held = sceneObj!;
        Scenes.Load("Two");
        Assert.Equal("One", Scenes.ActiveName); // carried out at the end of the frame
        Assert.True(held != null);
        w.Step();
        Assert.Equal("Two", Scenes.ActiveName);
        Assert.True(held == null);
        Assert.True(keeper != null && kept != null);
        Assert.NotNull(GameObject.Find("in two"));
        Assert.DoesNotContain("destroy", kept.Journal);
    }

    [Fact]
    public void Async_load_reports_progress_then_completes_once()
    {
        using var w = new TestWorld();
        w.Runtime.Scenes.Register("A", _ => new GameObject("a"));
        int completions = 0;
        var op = Scenes.LoadAsync("A");
        // Subscribing after the call is early enough, as the load takes two frames: the first
        // reports partial progress and the second completes it.
        op.Completed += _ => completions++;
        w.Step();
        Assert.False(op.IsDone);
        Assert.InRange(op.Progress, 0.01f, 0.99f);
        w.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1, completions);
        Assert.Equal("A", Scenes.ActiveName);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_an_error_not_a_crash()
    {
        using var w = new TestWorld();
        Scenes.Load("Nowhere");
        // The load is deferred, so the unknown name is reported during this step, as a logged
        // error and not an exception.
        w.Step();
        Assert.Contains(w.Errors, e => e.Message.Contains("Nowhere"));
    }
}
