using System.Numerics;
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>Idle and Walk (by "speed"), a one-off Jump (trigger), Die from any state except itself, Respawn back.</summary>
    private static AnimatorController Controller()
    {
        var c = new AnimatorController("Test").AddFloat("speed").AddBool("isEating").AddInt("stage").AddTrigger("Jump").AddTrigger("Die").AddTrigger("Respawn");
        var idle = c.AddState("Idle", new ProceduralMotion("Idle", 1f, _ => { }));
        var walk = c.AddState("Walk", new ProceduralMotion("Walk", 0.5f, p => p.Rotate("Head", 0, 90f * p.Phase, 0)));
        var jump = c.AddState("Jump", new ProceduralMotion("Jump", 0.4f, _ => { }), loop: false);
        var eat = c.AddState("Eat", new ProceduralMotion("Eat", 1f, p => p.Rotate("Head", 45, 0, 0)));
        var grown = c.AddState("Grown");
        var die = c.AddState("Die", null, loop: false);
        c.AddTransition(null, die).When("Die").Fade(0).Except("Die");
        c.AddTransition(die, idle).When("Respawn").Fade(0);
        c.AddTransition(null, jump).When("Jump").Fade(0).Except("Die");
        c.AddTransition(jump, idle).AfterExitTime(1f).Fade(0);
        c.AddTransition(idle, walk).When("speed", ConditionMode.Greater, 0.1f).Fade(0.2f);
        c.AddTransition(walk, idle).When("speed", ConditionMode.Less, 0.1f).Fade(0);
        c.AddTransition(idle, eat).When("isEating").Fade(0);
        c.AddTransition(eat, idle).WhenNot("isEating").Fade(0);
        c.AddTransition(idle, grown).When("stage", ConditionMode.Equals, 3).Fade(0);
        return c;
    }

    private static (Animator Animator, Transform Head) Model()
    {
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

    [Fact]
    public void An_unknown_or_mistyped_parameter_is_ignored_with_one_warning_each()
    {
        using var w = new TestWorld();
        var (a, _) = Model();
        a.SetBool("isFlying", true);
        a.SetBool("isFlying", false);
        a.SetTrigger("speed");
        Assert.Equal(0f, a.GetFloat("speed"));
        var warnings = w.LogLines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, m => m.Contains("isFlying"));
    }

    [Fact]
    public void A_float_condition_starts_a_cross_fade_that_ends_in_the_new_state()
    {
        using var w = new TestWorld(frameTime: 0.05f);
        var (a, _) = Model();
        w.Step();
        a.SetFloat("speed", 1f);
        w.Step();
        Assert.True(a.IsInTransition);
        Assert.Equal("Walk", a.NextStateName);
        w.Step(4); // the fade lasts 0.2 s
        Assert.False(a.IsInTransition);
        Assert.True(a.IsInState("Walk"));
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
        a.Enabled = false;
        a.SetBool("isEating", false);
        w.Step(3);
        Assert.Equal(45f, MathX.Angle(Quaternion.Identity, head.LocalRotation), 1);
        a.Enabled = true;
        w.Step();
        Assert.Equal(0f, MathX.Angle(Quaternion.Identity, head.LocalRotation), 1);
    }

    [Fact]
    public void A_walk_cycle_plays_faster_with_its_speed_parameter()
    {
        using var w = new TestWorld(frameTime: 0.05f);
        var c = new AnimatorController("Walker").AddFloat("speed", 1f);
        var walk = c.AddState("Walk", new ProceduralMotion("Walk", 1f, _ => { }));
        walk.SpeedParameter = "speed";
        var a = new GameObject("m").AddComponent<Animator>();
        a.Controller = c;
        w.Step(4);
        Assert.Equal(0.2f, a.NormalizedTime, 3);
        a.SetFloat("speed", 2f);
        w.Step(4);
        Assert.Equal(0.6f, a.NormalizedTime, 3);
    }

    private sealed class Driver : Component
    {
        public Animator? Target;
        protected internal override void OnUpdate()
        {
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
}
