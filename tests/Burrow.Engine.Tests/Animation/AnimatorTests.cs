/*
 * Drives Animator components through simulated frames and checks the resulting states, triggers,
 * times and bone poses. Controller builds the state graph and Model puts it on a root with a
 * single Head bone, so a pose can be read as one angle. A test makes its TestWorld before the
 * model, sets parameters, then steps frames, and the step is what carries out a transition. For
 * culling, CulledModel adds a renderer and a camera, and DrawEachFrame supplies the drawing
 * without which the bones stay untouched.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>Idle and Walk (by "speed"), a one-off Jump (trigger), Die from any state except itself, Respawn back.</summary>
    private static AnimatorController Controller()
    {
        // The parameters start at zero or unset, so a new model stays in Idle, the first state
        // added, until a test changes one.
        var c = new AnimatorController("Test").AddFloat("speed").AddBool("isEating").AddInt("stage").AddTrigger("Jump").AddTrigger("Die").AddTrigger("Respawn");
        var idle = c.AddState("Idle", new ProceduralMotion("Idle", 1f, _ => { }));
        var walk = c.AddState("Walk", new ProceduralMotion("Walk", 0.5f, p => p.Rotate("Head", 0, 90f * p.Phase, 0)));
        var jump = c.AddState("Jump", new ProceduralMotion("Jump", 0.4f, _ => { }), loop: false);
        // The head angle ignores the phase, so Eat reads 45 degrees at any moment; Walk above
        // turns the head with its phase instead.
        var eat = c.AddState("Eat", new ProceduralMotion("Eat", 1f, p => p.Rotate("Head", 45, 0, 0)));
        var grown = c.AddState("Grown");
        var die = c.AddState("Die", null, loop: false);
        // A null source means any state. Die is excepted here so that a second Die trigger cannot
        // restart it, and from the jump below so that a dead model cannot leap up; Respawn is then
        // the way out.
        c.AddTransition(null, die).When("Die").Fade(0).Except("Die");
        c.AddTransition(die, idle).When("Respawn").Fade(0);
        c.AddTransition(null, jump).When("Jump").Fade(0).Except("Die");
        // An exit time of 1 is one full pass of the motion: 0.4 s, or eight frames of 0.05 s.
        c.AddTransition(jump, idle).AfterExitTime(1f).Fade(0);
        // The two speed conditions are strict, so a speed of exactly 0.1 moves the model neither
        // way. This is the one transition here with a fade; the others switch within a single
        // frame.
        c.AddTransition(idle, walk).When("speed", ConditionMode.Greater, 0.1f).Fade(0.2f);
        c.AddTransition(walk, idle).When("speed", ConditionMode.Less, 0.1f).Fade(0);
        c.AddTransition(idle, eat).When("isEating").Fade(0);
        c.AddTransition(eat, idle).WhenNot("isEating").Fade(0);
        c.AddTransition(idle, grown).When("stage", ConditionMode.Equals, 3).Fade(0);
        return c;
    }

    private static (Animator Animator, Transform Head) Model()
    {
        // The child's name must match the "Head" that the motions rotate, or no pose would reach
        // it.
        var root = new GameObject("Model");
        var head = new GameObject("Head", root.Transform);
        var a = root.AddComponent<Animator>();
        a.Controller = Controller();
        return (a, head.Transform);
    }

    [Fact]
    public void Parameters_keep_their_values_and_start_at_their_defaults()
    {
        using var w = new TestWorld();
        var (a, _) = Model();
        Assert.Equal(0f, a.GetFloat("speed"));
        a.SetFloat("speed", 0.7f);
        a.SetBool("isEating", true);
        a.SetInteger("stage", 2);
        Assert.Equal(0.7f, a.GetFloat("speed"));
        Assert.True(a.GetBool("isEating"));
        Assert.Equal(2, a.GetInteger("stage"));
        Assert.Equal("Idle", a.CurrentStateName);
    }

    /// <summary>
    /// Six calls misuse three names: an unknown parameter twice, a float used as a trigger and as a
    /// bool, and an unknown state twice. Warnings are kept per name and not per call, so three are
    /// expected, and neither the float's value nor the current state changes.
    /// </summary>
    [Fact]
    public void An_unknown_or_mistyped_parameter_or_state_is_ignored_with_one_warning_each()
    {
        using var w = new TestWorld();
        var (a, _) = Model();
        a.SetBool("isFlying", true);
        a.SetBool("isFlying", false);
        a.SetTrigger("speed");
        a.GetBool("speed");
        a.Play("Flying");
        a.CrossFade("Flying", 0.2f);
        Assert.Equal(0f, a.GetFloat("speed"));
        Assert.True(a.IsInState("Idle"));
        var warnings = w.LogLines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        Assert.Equal(3, warnings.Count);
        Assert.Contains(warnings, m => m.Contains("isFlying"));
        Assert.Contains(warnings, m => m.Contains("state 'Flying'"));
    }

    [Fact]
    public void A_float_condition_starts_a_cross_fade_that_ends_in_the_new_state()
    {
        using var w = new TestWorld(frameTime: 0.05f);
        var (a, _) = Model();
        w.Step();
        a.SetFloat("speed", 1f);
        // This step only begins the fade: Idle is still being left while Walk is already the next
        // state.
        w.Step();
        Assert.True(a.IsInTransition);
        Assert.Equal("Walk", a.NextStateName);
        w.Step(4); // the fade lasts 0.2 s
        Assert.False(a.IsInTransition);
        Assert.True(a.IsInState("Walk"));
        // Walk returns to Idle with no fade, so one step is enough here.
        a.SetFloat("speed", 0f);
        w.Step();
        Assert.True(a.IsInState("Idle"));
    }

    [Fact]
    public void A_trigger_starts_one_transition_and_is_used_up()
    {
        using var w = new TestWorld(frameTime: 0.05f);
        var (a, _) = Model();
        a.SetTrigger("Jump");
        Assert.True(a.IsTriggerSet("Jump"));
        w.Step();
        Assert.True(a.IsInState("Jump"));
        Assert.False(a.IsTriggerSet("Jump"));
        // Nine frames make 0.45 s, just past the 0.4 s motion. A trigger still set at that point
        // would send Idle straight back into Jump.
        w.Step(9); // the jump (0.4 s) ends by its exit time and does not start again
        Assert.True(a.IsInState("Idle"));
        w.Step(10);
        Assert.True(a.IsInState("Idle"));
    }

    [Fact]
    public void An_unused_trigger_waits_and_a_reset_trigger_does_nothing()
    {
        using var w = new TestWorld(frameTime: 0.05f);
        var (a, _) = Model();
        a.SetTrigger("Respawn"); // no transition from Idle tests it
        w.Step(3);
        Assert.True(a.IsTriggerSet("Respawn"));
        // Both triggers are now set, but only Die has a transition that applies in Idle. Respawn
        // is tested from Die alone, so it fires one frame later.
        a.SetTrigger("Die");
        w.Step();
        Assert.True(a.IsInState("Die"));
        w.Step();
        Assert.True(a.IsInState("Idle")); // the waiting Respawn took the dead model back
        a.SetTrigger("Jump");
        a.ResetTrigger("Jump");
        w.Step();
        Assert.True(a.IsInState("Idle"));
    }

    [Fact]
    public void A_dead_model_ignores_other_triggers_until_respawned()
    {
        using var w = new TestWorld(frameTime: 0.05f);
        var (a, _) = Model();
        a.SetTrigger("Die");
        w.Step();
        a.SetTrigger("Jump");
        w.Step(3);
        Assert.True(a.IsInState("Die"));
        // The exception on the jump blocks the transition without using up its trigger, so the
        // request outlives the death.
        Assert.True(a.IsTriggerSet("Jump"));
        a.SetTrigger("Respawn");
        w.Step();
        Assert.True(a.IsInState("Idle"));
        w.Step();
        Assert.True(a.IsInState("Jump")); // one transition per frame: the waiting Jump comes next
    }

    [Fact]
    public void Bool_and_int_conditions_move_both_ways()
    {
        using var w = new TestWorld(frameTime: 0.05f);
        var (a, _) = Model();
        a.SetBool("isEating", true);
        w.Step();
        Assert.True(a.IsInState("Eat"));
        a.SetBool("isEating", false);
        // Eat leads to Idle and not to Grown, so the stage set here must wait: the first step ends
        // the eating, and the second finds stage equal to 3 in Idle.
        a.SetInteger("stage", 3);
        w.Step();
        Assert.True(a.IsInState("Idle"));
        w.Step();
        Assert.True(a.IsInState("Grown"));
    }

    [Fact]
    public void The_pose_of_the_state_is_written_to_the_bones_and_held_while_disabled()
    {
        using var w = new TestWorld(frameTime: 0.05f);
        var (a, head) = Model();
        a.SetBool("isEating", true);
        w.Step();
        Assert.Equal(45f, MathX.Angle(Quaternion.Identity, head.LocalRotation), 1);
        // While disabled, the animator still accepts parameter values but tests no transitions, so
        // the cleared bool has no effect until it is enabled again.
        a.Enabled = false;
        a.SetBool("isEating", false);
        w.Step(3);
        Assert.Equal(45f, MathX.Angle(Quaternion.Identity, head.LocalRotation), 1);
        a.Enabled = true;
        w.Step();
        // Idle's motion writes nothing to the head, so the zero shows that the animator returns a
        // bone to its rest pose when the new state does not move it.
        Assert.Equal(0f, MathX.Angle(Quaternion.Identity, head.LocalRotation), 1);
    }

    [Fact]
    public void A_walk_cycle_plays_faster_with_its_speed_parameter()
    {
        using var w = new TestWorld(frameTime: 0.05f);
        var c = new AnimatorController("Walker").AddFloat("speed", 1f);
        var walk = c.AddState("Walk", new ProceduralMotion("Walk", 1f, _ => { }));
        // The parameter multiplies the rate of the one-second motion. Its default of 1 matters, as
        // a zero would hold the walk still.
        walk.SpeedParameter = "speed";
        var a = new GameObject("m").AddComponent<Animator>();
        a.Controller = c;
        w.Step(4);
        // Four frames at speed 1 give 4 x 0.05 = 0.2 of the cycle; four more at speed 2 add 0.4,
        // which makes 0.6.
        Assert.Equal(0.2f, a.NormalizedTime, 3);
        a.SetFloat("speed", 2f);
        w.Step(4);
        Assert.Equal(0.6f, a.NormalizedTime, 3);
    }

    /// <summary>
    /// Sets the trigger from inside a frame, where the other tests set parameters between steps.
    /// </summary>
    private sealed class Driver : Component
    {
        public Animator? Target;
        protected internal override void OnUpdate()
        {
            // Frames count from 0, so 2 is the third step. Testing for one frame sets the trigger
            // once.
            if (Time.FrameCount == 2) Target!.SetTrigger("Jump");
        }
    }

    [Fact]
    public void A_parameter_set_in_a_frame_hook_takes_effect_in_the_same_frame()
    {
        using var w = new TestWorld(frameTime: 0.05f);
        var (a, _) = Model();
        a.GameObject.AddComponent<Driver>().Target = a;
        w.Step(3);
        Assert.True(a.IsInState("Jump"));
        Assert.Equal(0f, a.CurrentStateTime); // entered in the third frame, the one that set the trigger
    }

    [Fact]
    public void Parameters_states_and_conditions_added_to_a_running_controller_take_effect()
    {
        using var w = new TestWorld(frameTime: 0.05f);
        var (a, _) = Model();
        a.SetFloat("speed", 0.5f);
        // One frame starts the fade and four more finish it, so six leave the model settled in
        // Walk before the controller is changed.
        w.Step(6);
        Assert.True(a.IsInState("Walk"));
        var c = a.Controller!;
        c.AddFloat("fear", 0.25f).AddBool("isHiding");
        var hide = c.AddState("Hide", null);
        // Chained conditions must all hold. Hiding alone is not enough while fear is at its
        // default of 0.25, which is not above 0.5.
        c.AddTransition(null, hide).When("isHiding").When("fear", ConditionMode.Greater, 0.5f).Fade(0).Except("Die");
        Assert.Equal(0.5f, a.GetFloat("speed")); // the values set before are kept
        Assert.Equal(0.25f, a.GetFloat("fear"));  // the new one starts at its default
        a.SetBool("isHiding", true);
        w.Step();
        Assert.True(a.IsInState("Walk"));
        a.SetFloat("fear", 1f);
        w.Step();
        Assert.True(a.IsInState("Hide"));
    }

    // ---------- culling ----------

    /// <summary>The test model with a box on its root, set to cull, and a camera 10 units in front of it.</summary>
    private static (Animator Animator, Transform Head, Camera Camera) CulledModel()
    {
        // The camera stays at the origin and looks along positive z, so the box at z = 10 is in
        // view. Being in view is not enough: until a view is built, the renderer counts as not
        // drawn.
        var (a, head) = Model();
        a.CullingMode = AnimatorCullingMode.CullWhenNotDrawn;
        a.Transform.Position = new Vector3(0, 0, 10);
        var box = a.GameObject.AddComponent<MeshRenderer>();
        box.Mesh = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).ToMesh("Box");
        var cam = new GameObject("Camera").AddComponent<Camera>();
        return (a, head.Transform, cam);
    }

    /// <summary>What the backend does after the late hooks of each frame: the camera's view is built (and drawn).</summary>
    private static void DrawEachFrame(TestWorld w, Camera cam)
    {
        // One view is reused for all frames. Building it marks the renderers in sight as drawn and
        // brings a culled pose up to date, so tests that leave this out run as if without a
        // window.
        var view = new RenderView();
        w.Runtime.Render = () => w.Runtime.System<RenderWorld>().BuildView(cam, view);
    }

    /// <summary>
    /// The head's rest rotation is the identity, so this reads 0 at rest and 45 in Eat.
    /// </summary>
    private static float HeadAngle(Transform head) => MathX.Angle(Quaternion.Identity, head.LocalRotation);

    [Fact]
    public void A_culled_animator_runs_its_states_triggers_and_times_like_an_animated_one_and_leaves_the_bones_alone()
    {
        using var w = new TestWorld(frameTime: 0.05f);
        // The camera is dropped because nothing draws here, which keeps the first model culled
        // throughout; its twin has the default culling mode and no renderer.
        var (culled, head, _) = CulledModel();
        var (animated, twinHead) = Model();
        // Keys are frame numbers. Each action is applied to both models before the same step, so a
        // difference between them can come only from culling.
        var script = new Dictionary<int, Action<Animator>>
        {
            [1] = a => a.SetFloat("speed", 1f),   // a cross-fade into the walk
            [8] = a => a.SetFloat("speed", 0f),
            [10] = a => a.SetBool("isEating", true),
            [12] = a => a.SetTrigger("Jump"),     // waits: Eat has no way to the jump but through Idle
            [14] = a => a.SetBool("isEating", false),
            [30] = a => a.SetTrigger("Die"),
        };
        // Guards against an empty proof: the culled head staying at zero means something only if
        // the twin's head did move.
        bool posedDifferently = false;
        var visited = new HashSet<string?>();
        for (int frame = 0; frame < 40; frame++)
        {
            if (script.TryGetValue(frame, out var act)) { act(culled); act(animated); }
            w.Step();
            Assert.Equal(animated.CurrentStateName, culled.CurrentStateName);
            Assert.Equal(animated.NextStateName, culled.NextStateName);
            // The times are compared exactly, without a tolerance, so culling must not change how
            // time is added up.
            Assert.Equal(animated.CurrentStateTime, culled.CurrentStateTime);
            Assert.Equal(animated.IsTriggerSet("Jump"), culled.IsTriggerSet("Jump"));
            Assert.True(culled.IsPoseCulled);
            Assert.Equal(0f, HeadAngle(head), 1); // never drawn (as without a window): never posed
            posedDifferently |= HeadAngle(twinHead) > 1f;
            visited.Add(culled.CurrentStateName);
        }
        Assert.True(posedDifferently);
        // The first set is the one that must be contained in the second, so the script has to have
        // led through all five states.
        Assert.Superset(new HashSet<string?> { "Idle", "Walk", "Eat", "Jump", "Die" }, visited);
        Assert.True(culled.IsInState("Die"));
    }

    [Fact]
    public void A_culled_model_takes_its_current_pose_before_it_is_drawn_and_animates_while_seen()
    {
        using var w = new TestWorld(frameTime: 0.05f);
        var (a, head, cam) = CulledModel();
        a.SetBool("isEating", true);
        // Eat is entered in these frames, but with nothing drawn the head stays at rest.
        w.Step(3);
        Assert.Equal(0f, HeadAngle(head), 1);

        DrawEachFrame(w, cam);
        w.Step(); // not drawn in the frame before, so culled; the drawing then brings the pose up to date
        Assert.Equal(45f, HeadAngle(head), 1);
        Assert.False(a.IsPoseCulled);
        a.SetBool("isEating", false);
        w.Step(); // drawn in the frame before: posed by the animator itself
        Assert.True(a.IsInState("Idle"));
        Assert.Equal(0f, HeadAngle(head), 1);
        Assert.False(a.IsPoseCulled);

        w.Runtime.Render = null; // the window stops drawing it
        // The first of these frames still follows a drawn one; in the second the model counts as
        // unseen. The bool is set only afterwards, so Eat never reaches the bones.
        w.Step(2);
        a.SetBool("isEating", true);
        w.Step();
        Assert.True(a.IsInState("Eat"));
        Assert.True(a.IsPoseCulled);
        Assert.Equal(0f, HeadAngle(head), 1);
    }

    [Fact]
    public void A_model_outside_the_camera_view_counts_as_not_drawn()
    {
        using var w = new TestWorld(frameTime: 0.05f);
        var (a, head, cam) = CulledModel();
        cam.Transform.Rotation = MathX.Euler(0, 180f, 0); // looking away
        DrawEachFrame(w, cam);
        a.SetBool("isEating", true);
        w.Step(3);
        Assert.True(a.IsInState("Eat"));
        Assert.True(a.IsPoseCulled);
        Assert.Equal(0f, HeadAngle(head), 1);
        // A renderer that was never drawn holds -1, which shows that building the view passed the
        // box over.
        Assert.Equal(-1, a.GetComponent<MeshRenderer>()!.LastDrawnFrame);

        cam.Transform.Rotation = Quaternion.Identity;
        // One step is enough, as the pose is caught up while the view is built, in the same frame
        // that the box comes into sight.
        w.Step();
        Assert.Equal(45f, HeadAngle(head), 1);
    }
}
