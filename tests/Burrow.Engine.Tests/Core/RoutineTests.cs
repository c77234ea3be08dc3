/*
 * Checks when routines resume after each kind of wait, and what ends them. Make builds a world
 * with 0.1 s frames and one component to start routines on; the tests then step the world and look
 * at flags, logs or the returned handle. StartRoutine runs the body up to its first yield before
 * returning, and the expected counts rely on that. The world comes out of a tuple, so each test
 * hands it to a using of its own to have it disposed.
 */
using System.Collections;
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component { }

    private static (TestWorld, Host) Make(float frame = 0.1f)
    {
        var w = new TestWorld(frame);
        return (w, new GameObject("h").AddComponent<Host>());
    }

    /// <summary>
    /// A 0.25 s wait takes three frames, as 0.1 and 0.2 fall short and 0.3 passes it. Waits on
    /// scaled time or physics steps cannot end at scale 0, where neither advances.
    /// </summary>
    public static IEnumerable<object[]> Waits() => new[]
    {
        // wait, frames needed at scale 1 (0.1 s frames), whether it ends at time scale 0
        new object[] { "frame", 1, true },
        new object[] { "seconds", 3, false },
        new object[] { "real", 3, true },
        new object[] { "fixed", 1, false },
        new object[] { "end", 0, true },
    };

    /// <summary>
    /// A yielded null is the next-frame wait. The default arm takes any other kind, which for the
    /// rows of Waits is "end".
    /// </summary>
    private static object Make(string kind) => kind switch
    {
        "frame" => null!,
        "seconds" => new WaitSeconds(0.25f),
        "real" => new WaitRealSeconds(0.25f),
        "fixed" => WaitFixedStep.Instance,
        _ => WaitEndOfFrame.Instance,
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_wait_resumes_as_documented(string kind, int framesAtScaleOne, bool endsAtScaleZero)
    {
        foreach (var scale in new[] { 1f, 0f })
        {
            var (w, host) = Make();
            using (w)
            {
                Time.TimeScale = scale;
                bool resumed = false;
                IEnumerator Body() { yield return Make(kind); resumed = true; }
                host.StartRoutine(Body());
                Assert.False(resumed);
                if (scale == 1f)
                {
                    // The end-of-frame wait counts 0 frames but still needs one step, since it
                    // resumes within the frame and not inside StartRoutine.
                    w.Step(Math.Max(framesAtScaleOne, 1));
                    Assert.True(resumed, $"{kind} should end after {framesAtScaleOne} frames");
                }
                else
                {
                    w.Step(5);
                    Assert.Equal(endsAtScaleZero, resumed);
                }
            }
        }
    }

    [Fact]
    public void Nested_routines_conditions_and_handles()
    {
        var (w, host) = Make();
        using var _ = w;
        var log = new List<string>();
        bool gate = false;
        IEnumerator Inner() { log.Add("inner"); yield return null; log.Add("inner done"); }
        IEnumerator Outer()
        {
            yield return Inner();
            log.Add("after inner");
            yield return new WaitUntil(() => gate);
            log.Add("gate");
        }
        var r = host.StartRoutine(Outer());
        IEnumerator Watcher() { yield return r; log.Add("watched"); }
        host.StartRoutine(Watcher());
        w.Step();
        // Inner ends and Outer goes on in the same frame: waiting for a nested routine costs no
        // extra frame.
        Assert.Equal(new[] { "inner", "inner done", "after inner" }, log);
        w.Step(3);
        Assert.DoesNotContain("gate", log);
        gate = true;
        w.Step(2);
        // Watcher waits on the handle of a routine it did not start, so "watched" must come after
        // "gate".
        Assert.Equal(new[] { "inner", "inner done", "after inner", "gate", "watched" }, log);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Deactivation_and_destroy_stop_routines_but_disabling_does_not()
    {
        var (w, host) = Make();
        using var _ = w;
        int ticks = 0;
        IEnumerator Loop() { while (true) { ticks++; yield return null; } }
        var r = host.StartRoutine(Loop());
        host.Enabled = false;
        w.Step(2);
        // One tick comes from StartRoutine itself and two from the frames, although the component
        // is disabled.
        Assert.Equal(3, ticks);
        host.GameObject.SetActive(false);
        w.Step(2);
        Assert.Equal(3, ticks);
        Assert.True(r.IsDone);
        host.GameObject.SetActive(true);
        var r2 = host.StartRoutine(Loop());
        EngineObject.Destroy(host.GameObject);
        // Destroy is deferred, so the handle is checked after frames have run.
        w.Step(3);
        Assert.True(r2.IsDone);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ended()
    {
        var (w, host) = Make();
        using var _ = w;
        // Yielding first moves the throw out of StartRoutine and into a frame.
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("routine broke"); }
        var r = host.StartRoutine(Bad());
        w.Step(2);
        Assert.True(r.IsDone);
        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Exception && l.Message.Contains("routine broke"));
    }

    [Fact]
    public void Starting_on_an_inactive_object_logs_and_returns_a_finished_handle()
    {
        var (w, host) = Make();
        using var _ = w;
        host.GameObject.SetActive(false);
        static IEnumerator Body() { yield return null; }
        var r = host.StartRoutine(Body());
        Assert.True(r.IsDone);
        Assert.Single(w.Errors);
    }

    private sealed class StartsRoutine : Component
    {
        public List<int> frames = new();
        protected internal override void OnStart() => StartRoutine(Body());
        private IEnumerator Body()
        {
            frames.Add(Time.FrameCount);
            yield return null;
            frames.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void A_next_frame_wait_yielded_inside_a_frame_resumes_in_the_following_frame()
    {
        using var w = new TestWorld();
        var c = new GameObject("s").AddComponent<StartsRoutine>();
        w.Step(3);
        // OnStart runs in frame 0, and the wait it begins there is not satisfied by that same
        // frame. The body then ends, so the third step adds nothing.
        Assert.Equal(new[] { 0, 1 }, c.frames);
    }
}
