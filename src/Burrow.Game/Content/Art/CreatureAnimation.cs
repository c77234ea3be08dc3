/*
 * Builds the one state machine that the wild creatures share, together with the motions that pose
 * their bones. Build runs once, when the static Controller property is initialised, and hands each
 * pose method to a state as a callback. From then on parameters pick the state, and its method
 * turns PoseContext.Phase into rotations, offsets and scales. The pose methods store nothing
 * between calls.
 */
using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>
/// The wild creatures' animation controller (squirrel, spider, snake, badger, cat), over the shared rig of
/// <see cref="Art.CreatureBones"/>: float "speed" (walk rate), triggers "Attack", "Attack2", "TakeDamage",
/// "Die" and "Respawn". A model without legs (the snake) slithers with the same walk.
/// </summary>
public static class CreatureAnimation
{
    /// <summary>
    /// Repeats by hand the names declared in Build, so a parameter added or renamed there has to
    /// change here too.
    /// </summary>
    public static readonly string[] Parameters = ["speed", "Attack", "Attack2", "TakeDamage", "Die", "Respawn"];

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Creature")
            .AddFloat("speed")
            .AddTrigger("Attack").AddTrigger("Attack2").AddTrigger("TakeDamage").AddTrigger("Die").AddTrigger("Respawn");

        var idle = c.AddState("Idle", new ProceduralMotion("Idle", 2.2f, Idle));
        var walk = c.AddState("Walk", new ProceduralMotion("Walk", 0.5f, Walk));
        walk.SpeedParameter = "speed";
        var attack = c.AddState("Attack", new ProceduralMotion("Attack", 0.45f, Attack), loop: false);
        var attack2 = c.AddState("Attack2", new ProceduralMotion("Attack2", 0.5f, Swipe), loop: false);
        var hit = c.AddState("Hit", new ProceduralMotion("Hit", 0.3f, Hit), loop: false);
        var die = c.AddState("Die", new ProceduralMotion("Die", 0.6f, Die), loop: false);
        c.DefaultState = idle;

        // A null source means any state. The Except("Die") on the later ones keeps a dead creature
        // from flinching or striking, which leaves Respawn as the way out.
        c.AddTransition(null, die).When("Die").Fade(0.1f);
        c.AddTransition(die, idle).When("Respawn").Fade(0.2f);
        c.AddTransition(null, hit).When("TakeDamage").Fade(0.05f).Except("Die");
        c.AddTransition(null, attack).When("Attack").Fade(0.05f).AllowSelf().Except("Die");
        c.AddTransition(null, attack2).When("Attack2").Fade(0.05f).AllowSelf().Except("Die");
        c.AddTransition(attack, idle).AfterExitTime(1f).Fade(0.15f);
        c.AddTransition(attack2, idle).AfterExitTime(1f).Fade(0.15f);
        c.AddTransition(hit, idle).AfterExitTime(1f).Fade(0.15f);
        // Strikes and hits return to Idle first, and this leads on to Walk if speed is still high.
        // At exactly 0.05 neither direction holds, so the state stays.
        c.AddTransition(idle, walk).When("speed", ConditionMode.Greater, 0.05f).Fade(0.15f);
        c.AddTransition(walk, idle).When("speed", ConditionMode.Less, 0.05f).Fade(0.2f);
        return c;
    }

    private const float Tau = MathF.PI * 2f;

    private static void Idle(PoseContext p)
    {
        float s = MathF.Sin(p.Phase * Tau);
        p.Scale("Body", new Vector3(1 + 0.02f * s, 1 + 0.03f * s, 1));
        p.Rotate("Head", 4f * s, 12f * MathF.Sin(p.Phase * Tau * 0.5f), 0);
        Tail(p, 10f * s);
    }

    private static void Walk(PoseContext p)
    {
        // Diagonal legs swing together: at phase 0.25, LegFL and LegBR are at 30 and LegFR and
        // LegBL at -30. The absolute cosine lifts the body twice per cycle.
        float ph = p.Phase * Tau;
        float s = MathF.Sin(ph), c = MathF.Cos(ph);
        p.Rotate("LegFL", 30f * s, 0, 0);
        p.Rotate("LegBR", 30f * s, 0, 0);
        p.Rotate("LegFR", -30f * s, 0, 0);
        p.Rotate("LegBL", -30f * s, 0, 0);
        p.Offset("Body", new Vector3(0, 0.03f * MathF.Abs(c), 0));
        p.Rotate("Body", 0, 6f * s, 2f * s);
        p.Rotate("Head", 0, -5f * s, 0);
        Tail(p, 22f * c);
    }

    private static void Attack(PoseContext p)
    {
        float t = p.Phase;
        // Rear back for the first third, then lunge with the head down.
        float back = t < 0.35f ? MathF.Sin(t / 0.35f * MathF.PI * 0.5f) : MathF.Max(0, 1 - (t - 0.35f) / 0.15f);
        // The two curves overlap: back peaks at 0.35 and is gone by 0.5, while lunge runs from
        // 0.35, peaks at 0.675 and ends at 0, back in the rest pose.
        float lunge = t < 0.35f ? 0 : MathF.Sin(MathF.Min(1, (t - 0.35f) / 0.65f) * MathF.PI);
        p.Offset("Body", new Vector3(0, 0.05f * back, -0.12f * back + 0.25f * lunge));
        p.Rotate("Body", -12f * back + 10f * lunge, 0, 0);
        p.Rotate("Head", 25f * lunge - 15f * back, 0, 0);
        p.Rotate("LegFL", -40f * back, 0, 0);
        p.Rotate("LegFR", -40f * back, 0, 0);
        Tail(p, -20f * back);
    }

    private static void Swipe(PoseContext p)
    {
        float t = MathF.Sin(p.Phase * MathF.PI);
        p.Rotate("Body", -8f * t, 10f * t, 0);
        p.Rotate("LegFR", -80f * t, 0, -30f * t);
        p.Rotate("Head", 10f * t, -20f * t, 0);
        Tail(p, 30f * t);
    }

    private static void Hit(PoseContext p)
    {
        float t = MathF.Sin(p.Phase * MathF.PI);
        p.Offset("Body", new Vector3(0, 0, -0.12f * t));
        p.Rotate("Body", -10f * t, 0, 0);
        p.Rotate("Head", -20f * t, 0, 0);
    }

    private static void Die(PoseContext p)
    {
        // Reaches 1 at phase 0.71 and is clamped there, because the smoothstep below would turn
        // back for a larger t. The creature then lies still at the full 85 degree roll.
        float t = MathF.Min(1f, p.Phase * 1.4f);
        float e = t * t * (3 - 2 * t);
        p.Rotate("Body", 0, 0, 85f * e);
        p.Offset("Body", new Vector3(0, -0.15f * e, 0));
        p.Rotate("Head", 20f * e, 0, 0);
        p.Rotate("LegFL", -30f * e, 0, 0);
        p.Rotate("LegBL", 30f * e, 0, 0);
    }

    private static void Tail(PoseContext p, float yaw)
    {
        // The swing grows toward the tip: a yaw of 22 gives 11, 15.4 and 22.
        p.Rotate("Tail1", 0, yaw * 0.5f, 0);
        p.Rotate("Tail2", 0, yaw * 0.7f, 0);
        p.Rotate("Tail3", 0, yaw, 0);
    }
}
