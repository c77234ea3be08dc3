/*
 * Defines how every mouse moves: a state machine built once and shared, plus one pose method for
 * each state. Build declares the parameters, ties each state to its method and then links the
 * states, so game code steers a mouse by setting parameters and never calls a pose method itself.
 * Idle is the hub: strikes, hits and the flag-driven activities all return there before anything
 * else follows. The pose methods work from PoseContext.Phase alone and share the helpers SitUp,
 * TailSway, TailBend and Ease.
 */
using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>
/// The mouse's animation controller and its procedural motions. Parameters: float "speed" (0..1 walk
/// speed, also the walk cycle's rate) and "vertSpeed"; bools "isFalling", "isEating", "isDrinking",
/// "isDigging", "isRuining", "isSleeping"; triggers "Jump", "Attack", "TakeDamage", "Die", "Respawn".
/// </summary>
public static class MouseAnimation
{
    /// <summary>
    /// Must be kept in step by hand with the parameters that Build adds to the controller.
    /// </summary>
    public static readonly string[] Parameters =
        ["speed", "vertSpeed", "isFalling", "isEating", "isDrinking", "isDigging", "isRuining", "isSleeping", "Jump", "Attack", "TakeDamage", "Die", "Respawn"];

    /// <summary>Shared by every mouse (wild mice, the wife and the child use the same model).</summary>
    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Mouse")
            .AddFloat("speed").AddFloat("vertSpeed")
            .AddBool("isFalling").AddBool("isEating").AddBool("isDrinking").AddBool("isDigging").AddBool("isRuining").AddBool("isSleeping")
            .AddTrigger("Jump").AddTrigger("Attack").AddTrigger("TakeDamage").AddTrigger("Die").AddTrigger("Respawn");

        var idle = c.AddState("Idle", new ProceduralMotion("Idle", 2.4f, Idle));
        var walk = c.AddState("Walk", new ProceduralMotion("Walk", 0.42f, Walk));
        // Ties the playback rate of the walk to the same parameter that starts and stops it, so
        // the legs keep pace with the mouse.
        walk.SpeedParameter = "speed";
        var jump = c.AddState("Jump", new ProceduralMotion("Jump", 0.5f, Jump), loop: false);
        var fall = c.AddState("Fall", new ProceduralMotion("Fall", 0.6f, Fall));
        var eat = c.AddState("Eat", new ProceduralMotion("Eat", 0.5f, Eat));
        var drink = c.AddState("Drink", new ProceduralMotion("Drink", 0.7f, Drink));
        var dig = c.AddState("Dig", new ProceduralMotion("Dig", 0.3f, Dig));
        var gnaw = c.AddState("Gnaw", new ProceduralMotion("Gnaw", 0.36f, Gnaw));
        var sleep = c.AddState("Sleep", new ProceduralMotion("Sleep", 3.2f, Sleep));
        var attack = c.AddState("Attack", new ProceduralMotion("Attack", 0.45f, Attack), loop: false);
        var hit = c.AddState("Hit", new ProceduralMotion("Hit", 0.35f, Hit), loop: false);
        var die = c.AddState("Die", new ProceduralMotion("Die", 0.7f, Die), loop: false);
        c.DefaultState = idle;

        c.AddTransition(null, die).When("Die").Fade(0.1f);
        c.AddTransition(die, idle).When("Respawn").Fade(0.3f);
        // Sleep is not excepted here, so damage wakes a sleeping mouse. If isSleeping is still set
        // when the hit ends, Idle leads straight back to Sleep.
        c.AddTransition(null, hit).When("TakeDamage").Fade(0.05f).Except("Die");
        // AllowSelf lets a new Attack restart one that is still playing. A sleeping or dead mouse
        // cannot attack or jump.
        c.AddTransition(null, attack).When("Attack").Fade(0.05f).AllowSelf().Except("Die", "Sleep");
        c.AddTransition(null, jump).When("Jump").Fade(0.05f).Except("Die", "Sleep");

        c.AddTransition(attack, idle).AfterExitTime(1f).Fade(0.15f);
        c.AddTransition(hit, idle).AfterExitTime(1f).Fade(0.15f);
        // When the jump has played out, isFalling decides between this and the next transition.
        // The two conditions are opposites, so one of them holds and the mouse cannot stay stuck
        // in Jump.
        c.AddTransition(jump, fall).When("isFalling").AfterExitTime(1f).Fade(0.15f);
        c.AddTransition(jump, idle).WhenNot("isFalling").AfterExitTime(1f).Fade(0.15f);
        c.AddTransition(fall, idle).WhenNot("isFalling").Fade(0.12f);
        c.AddTransition(idle, fall).When("isFalling").Fade(0.2f);
        c.AddTransition(walk, fall).When("isFalling").Fade(0.2f);

        // Speed must pass 0.1 to start the walk and drop below it to stop; at exactly 0.1 the
        // current state is kept.
        c.AddTransition(idle, walk).When("speed", ConditionMode.Greater, 0.1f).Fade(0.15f);
        c.AddTransition(walk, idle).When("speed", ConditionMode.Less, 0.1f).Fade(0.2f);

        // Each activity lasts as long as its flag is set and can start from Idle or Walk. There is
        // no direct link between activities, so going from Eat to Drink passes through Idle once
        // isEating is cleared.
        foreach (var (state, flag) in new[] { (eat, "isEating"), (drink, "isDrinking"), (dig, "isDigging"), (gnaw, "isRuining"), (sleep, "isSleeping") })
        {
            c.AddTransition(idle, state).When(flag).Fade(0.2f);
            c.AddTransition(walk, state).When(flag).Fade(0.2f);
            c.AddTransition(state, idle).WhenNot(flag).Fade(0.25f);
        }
        return c;
    }

    private const float Tau = MathF.PI * 2f;

    private static void Idle(PoseContext p)
    {
        float s = MathF.Sin(p.Phase * Tau);
        p.Scale("Body", new Vector3(1 + 0.015f * s, 1 + 0.025f * s, 1));
        p.Rotate("Head", 3f * s, 10f * MathF.Sin(p.Phase * Tau * 0.5f), 0);
        // A quick ear flick once per cycle.
        float flick = MathF.Max(0, MathF.Sin(p.Phase * Tau * 4f)) * (p.Phase > 0.75f ? 1 : 0);
        // The sine has four humps per cycle and the phase test keeps the last: the ear starts at
        // 0.75, is turned by -20 at 0.8125 and is back by 0.875.
        p.Rotate("EarL", -20f * flick, 0, 0);
        TailSway(p, 12f, p.Phase, 12f);
    }

    private static void Walk(PoseContext p)
    {
        float ph = p.Phase * Tau;
        float s = MathF.Sin(ph), c = MathF.Cos(ph);
        // Diagonal legs form a pair and the two pairs mirror each other, as in a trot: 34 against
        // -34 at phase 0.25.
        p.Rotate("LegFL", 34f * s, 0, 0);
        p.Rotate("LegBR", 34f * s, 0, 0);
        p.Rotate("LegFR", -34f * s, 0, 0);
        p.Rotate("LegBL", -34f * s, 0, 0);
        p.Offset("Body", new Vector3(0, 0.035f * MathF.Abs(c), 0));
        // The doubled angle pitches the body once per step, two steps to a cycle, and the head
        // pitches the other way to steady itself.
        p.Rotate("Body", 2.5f * MathF.Sin(ph * 2), 0, 3f * s);
        p.Rotate("Head", -3f * MathF.Sin(ph * 2), -3f * s, 0);
        TailSway(p, 10f, p.Phase, 18f);
    }

    private static void Jump(PoseContext p)
    {
        float t = p.Phase;
        // Crouch for the first fifth, then stretch out in the air.
        float crouch = t < 0.2f ? MathF.Sin(t / 0.2f * MathF.PI) : 0;
        // Grows from 0 at phase 0.2 to 1 at 0.5 and then holds, so the mouse is still stretched
        // out when Jump hands over to Fall.
        float stretch = t < 0.2f ? 0 : MathF.Min(1, (t - 0.2f) / 0.3f);
        p.Offset("Body", new Vector3(0, -0.1f * crouch + 0.05f * stretch, 0));
        p.Rotate("Body", 10f * crouch - 14f * stretch, 0, 0);
        p.Rotate("LegFL", -45f * stretch, 0, 0);
        p.Rotate("LegFR", -45f * stretch, 0, 0);
        p.Rotate("LegBL", 55f * stretch, 0, 0);
        p.Rotate("LegBR", 55f * stretch, 0, 0);
        p.Rotate("EarL", 25f * stretch, 0, 0);
        p.Rotate("EarR", 25f * stretch, 0, 0);
        TailBend(p, -18f * stretch);
    }

    private static void Fall(PoseContext p)
    {
        // A small paddling added to a fixed pose. Opposite signs keep the legs out of step: at
        // phase 0.25 LegFL is at -31 and LegFR at -39.
        float w = 4f * MathF.Sin(p.Phase * Tau);
        p.Rotate("Body", 8f, 0, 0);
        p.Rotate("LegFL", -35f + w, 0, -15f);
        p.Rotate("LegFR", -35f - w, 0, 15f);
        p.Rotate("LegBL", 30f - w, 0, -12f);
        p.Rotate("LegBR", 30f + w, 0, 12f);
        p.Rotate("EarL", 30f, 0, 0);
        p.Rotate("EarR", 30f, 0, 0);
        TailBend(p, -25f);
    }

    private static void SitUp(PoseContext p, float lean)
    {
        // Rear up on the haunches: the body turns nose-up about its middle, so lift it and keep the hind legs down.
        p.Rotate("Body", -lean, 0, 0);
        // The offsets are tuned for a lean of 55 and scale with it, so a lean of 27.5 would lift
        // the body by 0.14 and move it back by 0.09.
        p.Offset("Body", new Vector3(0, 0.28f * lean / 55f, -0.18f * lean / 55f));
        p.Rotate("LegBL", lean, 0, 0);
        p.Rotate("LegBR", lean, 0, 0);
        p.Rotate("Tail1", lean * 0.9f, 0, 0);
    }

    private static void Eat(PoseContext p)
    {
        // Two nibbles per cycle. The head moves between 32 and 44, and the front paws work against
        // each other by 5 degrees.
        float nib = MathF.Sin(p.Phase * Tau * 2f);
        SitUp(p, 55f);
        p.Rotate("Head", 38f + 6f * nib, 0, 0);
        p.Rotate("LegFL", -95f + 5f * nib, 0, 12f);
        p.Rotate("LegFR", -95f - 5f * nib, 0, -12f);
        TailSway(p, 0f, p.Phase * 0.25f, 10f);
    }

    private static void Drink(PoseContext p)
    {
        float lap = MathF.Sin(p.Phase * Tau);
        // The hind legs turn back by the same 16 degrees that the body tips forward, which cancels
        // the tilt for them. Dig does the same with 24.
        p.Rotate("Body", 16f, 0, 0);
        p.Offset("Body", new Vector3(0, -0.06f, 0));
        p.Rotate("Head", 30f + 7f * lap, 0, 0);
        p.Rotate("LegFL", -22f, 0, 0);
        p.Rotate("LegFR", -22f, 0, 0);
        p.Rotate("LegBL", -16f, 0, 0);
        p.Rotate("LegBR", -16f, 0, 0);
        TailSway(p, -5f, p.Phase * 0.5f, 8f);
    }

    private static void Dig(PoseContext p)
    {
        float ph = p.Phase * Tau;
        float s = MathF.Sin(ph);
        p.Rotate("Body", 24f, 0, 0);
        p.Offset("Body", new Vector3(0, -0.04f, 0));
        p.Rotate("Head", 20f, 0, 0);
        // The paws scrape in turn over a wide arc: at phase 0.25 LegFL is at 5 and LegFR at -115,
        // and half a cycle later they have swapped.
        p.Rotate("LegFL", -55f + 60f * s, 0, 0);
        p.Rotate("LegFR", -55f - 60f * s, 0, 0);
        p.Rotate("LegBL", -24f, 0, 0);
        p.Rotate("LegBR", -24f, 0, 0);
        TailBend(p, -30f);
        TailSway(p, 0, p.Phase, 10f);
    }

    private static void Gnaw(PoseContext p)
    {
        float s = MathF.Sin(p.Phase * Tau);
        p.Rotate("Body", 12f, 0, 0);
        // The absolute value gives two bites per cycle, one on each side: pitch 30 with yaw 18 at
        // phase 0.25, then pitch 30 with yaw -18 at 0.75.
        p.Rotate("Head", 22f + 8f * MathF.Abs(s), 18f * s, 0);
        p.Rotate("LegFL", -30f, 0, 0);
        p.Rotate("LegFR", -30f, 0, 0);
        TailSway(p, 5f, p.Phase, 14f);
    }

    private static void Attack(PoseContext p)
    {
        // Lunge forward with raised claws, then pull back.
        float t = p.Phase;
        // Peaks at phase 0.3 and is back to 0 at 0.6. The clamp holds it there, so the rest of the
        // motion is a pause in the neutral pose before Idle.
        float lunge = MathF.Sin(MathF.Min(1, t / 0.6f) * MathF.PI);
        p.Offset("Body", new Vector3(0, 0.08f * lunge, 0.32f * lunge));
        p.Rotate("Body", -14f * lunge, 0, 0);
        p.Rotate("Head", -12f * lunge, 0, 0);
        p.Rotate("LegFL", -80f * lunge, 0, 10f * lunge);
        p.Rotate("LegFR", -80f * lunge, 0, -10f * lunge);
        p.Rotate("LegBL", 35f * lunge, 0, 0);
        p.Rotate("LegBR", 35f * lunge, 0, 0);
        p.Rotate("EarL", 35f * lunge, 0, 0);
        p.Rotate("EarR", 35f * lunge, 0, 0);
        TailBend(p, -20f * lunge);
    }

    private static void Hit(PoseContext p)
    {
        // Half a sine, from 0 up to 1 at mid-motion and back, so the recoil starts and ends in the
        // neutral pose. At the peak the eyes are squeezed to a fifth of their height.
        float k = MathF.Sin(p.Phase * MathF.PI);
        p.Offset("Body", new Vector3(0, 0.03f * k, -0.2f * k));
        p.Rotate("Body", -18f * k, 0, 5f * k);
        p.Rotate("Head", -22f * k, 0, 0);
        p.Rotate("EarL", 45f * k, 0, 0);
        p.Rotate("EarR", 45f * k, 0, 0);
        p.Scale("Eyes", new Vector3(1, 1 - 0.8f * k, 1));
        TailBend(p, -15f * k);
    }

    private static void Sleep(PoseContext p)
    {
        float breath = MathF.Sin(p.Phase * Tau);
        // Curled up: low and round, head tucked toward the tail, tail wrapped around, eyes shut.
        p.Offset("Body", new Vector3(0, -0.13f, 0));
        // Breathing swells width and height together, the height between 0.83 and 0.89, around a
        // body already flattened for the curl.
        p.Scale("Body", new Vector3(1.06f + 0.02f * breath, 0.86f + 0.03f * breath, 0.92f));
        p.Rotate("Body", 0, 0, 6f);
        p.Rotate("Head", 28f, -38f, 12f);
        p.Scale("Eyes", new Vector3(1, 0.12f, 1));
        p.Rotate("EarL", 25f, 0, 0);
        p.Rotate("EarR", 25f, 0, 0);
        p.Rotate("LegFL", -60f, 0, 0);
        p.Rotate("LegFR", -60f, 0, 0);
        p.Rotate("LegBL", -40f, 0, 0);
        p.Rotate("LegBR", -40f, 0, 0);
        p.Rotate("Tail1", 15f, -55f, 0);
        p.Rotate("Tail2", 0, -60f, 0);
        p.Rotate("Tail3", 0, -55f, 0);
    }

    private static void Die(PoseContext p)
    {
        // The roll is complete at phase 0.8 and then holds. The eyes end at a height of 0.12, the
        // same as in Sleep.
        float k = Ease(MathF.Min(1, p.Phase / 0.8f));
        // Roll onto the side and go stiff.
        p.Rotate("Body", 0, 0, 88f * k);
        p.Offset("Body", new Vector3(0, -0.1f * k, 0));
        p.Rotate("Head", 15f * k, 0, 0);
        p.Scale("Eyes", new Vector3(1, 1 - 0.88f * k, 1));
        p.Rotate("LegFL", -25f * k, 0, 0);
        p.Rotate("LegFR", -25f * k, 0, 0);
        p.Rotate("LegBL", 25f * k, 0, 0);
        p.Rotate("LegBR", 25f * k, 0, 0);
        TailBend(p, 8f * k);
    }

    /// <summary>
    /// Smoothstep: slow at both ends, with 0.25 giving about 0.16 and 0.5 giving 0.5. Callers must
    /// keep t within 0 to 1, since the curve falls again beyond that (1.5 gives 0).
    /// </summary>
    private static float Ease(float t) => t * t * (3 - 2 * t);

    private static void TailSway(PoseContext p, float droop, float phase, float amplitude)
    {
        // Each bone trails the one before it by 0.8 radians, so the sway runs down the tail as a
        // wave. The outer bones take part of the droop back: 12 gives 12, -7.2 and -6.
        float s = MathF.Sin(phase * Tau);
        p.Rotate("Tail1", droop, amplitude * s, 0);
        p.Rotate("Tail2", -droop * 0.6f, amplitude * MathF.Sin(phase * Tau - 0.8f), 0);
        p.Rotate("Tail3", -droop * 0.5f, amplitude * MathF.Sin(phase * Tau - 1.6f), 0);
    }

    private static void TailBend(PoseContext p, float pitch)
    {
        // All three bones bend the same way, less toward the tip, which makes a curl: -25 gives
        // -25, -15 and -10.
        p.Rotate("Tail1", pitch, 0, 0);
        p.Rotate("Tail2", pitch * 0.6f, 0, 0);
        p.Rotate("Tail3", pitch * 0.4f, 0, 0);
    }
}
