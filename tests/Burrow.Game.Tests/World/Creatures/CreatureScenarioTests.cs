/*
 * Plays a whole fight in the summer forest by writing to the input hub, as a player's hands would,
 * and never moves the mouse directly. Steer turns a target into the two axes, using Angle for the
 * signed turn, and it has to be called again each frame because both sides move. The scenario
 * first bites one creature to death, then waits for the spawner to refill, then provokes a second
 * and runs until it gives up. The hub is shared and keeps its last values, so Release clears the
 * axes and the attack between phases.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;
using Xunit.Abstractions;

namespace Burrow.Game.Tests;

/// <summary>A fight played through the input hub in the summer forest, with a fixed seed.</summary>
public class CreatureScenarioTests(ITestOutputHelper output)
{
    private static GameObject Player => Managers.player.playerGO!;

    /// <summary>Steers toward a moving point with the hub's axes; true once within <paramref name="within"/>.</summary>
    private static bool Steer(Vector3 target, float within, bool away = false)
    {
        var t = Player.Transform;
        var to = target - t.Position;
        // Height is dropped so that a slope changes neither the distance nor the turn.
        to.Y = 0;
        // On arrival the mouse stops but keeps turning to face the target, so a bite still points
        // at it. With away set, the distance is ignored and the result is false, so callers need
        // their own end condition.
        if (!away && to.Length() <= within)
        {
            Brindle.Input.vertAxis = 0;
            Brindle.Input.horAxis = Math.Clamp(Angle(t, to) / 20f, -1f, 1f);
            return true;
        }
        if (away) to = -to;
        float angle = Angle(t, to);
        // The turn is proportional up to 20 degrees and full beyond: 10 degrees gives 0.5, 45
        // gives 1. This keeps the mouse from swinging past the target.
        Brindle.Input.horAxis = Math.Clamp(angle / 20f, -1f, 1f);
        // Facing more than 30 degrees off, it only creeps forward while it turns, which avoids
        // wide circles around a close target.
        Brindle.Input.vertAxis = MathF.Abs(angle) < 30f ? 1f : 0.2f;
        return false;
    }

    /// <summary>
    /// Gives the signed turn in degrees from the facing to the target, both as headings from +Z.
    /// DeltaAngle takes the short way round: from 170 to -170 is 20, not -340.
    /// </summary>
    private static float Angle(Transform t, Vector3 to)
    {
        var fwd = t.Forward;
        return MathX.DeltaAngle(MathF.Atan2(fwd.X, fwd.Z) * MathX.Rad2Deg, MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg);
    }

    private static void Release()
    {
        Brindle.Input.horAxis = 0;
        Brindle.Input.vertAxis = 0;
        Brindle.Input.isAttackPressed = false;
    }

    /// <summary>
    /// First throws on an empty sequence, so callers wait until the band's least creatures are
    /// placed.
    /// </summary>
    private static AIBrain Nearest(AISpawner spawner, AIBrain? except = null) =>
        spawner.busyObjs.Keys.Select(i => i.GetComponent<AIBrain>()!).Where(b => b != except)
            .OrderBy(b => Vector3.Distance(b.Transform.Position, Player.Transform.Position)).First();

    [Fact]
    public void Bite_a_creature_to_death_take_its_strikes_and_outrun_another()
    {
        using var world = new GameTestWorld();
        // Seeded before the game is entered, so the draws made while the forest loads and fills
        // are repeatable too.
        Rng.Seed(15);
        world.PlayFromMenu();
        Assert.Equal(ForestScene.Summer, Scenes.ActiveName);
        var spawner = GameObject.FindObjectOfType<AISpawner>()!;
        var aggressor = Player.GetComponent<PlayerAgressor>()!;
        var music = GameObject.FindObjectOfType<ForestMusicController>()!;
        Assert.Same(aggressor, music.playerAggressor);
        var health = Player.GetComponent<PlayerDamageTaker>()!;
        var levels = Managers.player.levelingData;
        var quests = new List<QuestEventType>();
        // Kept in a variable because the same delegate has to be removed in the finally block.
        Action<QuestEventType, QuestEventArgs?> onQuest = (t, _) => quests.Add(t);
        Brindle.Input.QuestEvent += onQuest;
        try
        {
            // The band's least are placed within a few seconds.
            Assert.True(world.Host.StepUntil(() => spawner.BusyCount >= spawner.curAIBalance!.minAICount, 300));

            // Walk up to the nearest creature and bite it: it gives chase.
            var prey = Nearest(spawner);
            var preyHealth = prey.GetComponent<DamageTaker>()!;
            output.WriteLine($"first: {prey.Type} at {Vector3.Distance(prey.Transform.Position, Player.Transform.Position):0} units");
            Assert.True(world.Host.StepUntil(() => Steer(prey.Transform.Position, 1.6f), 3000), "the mouse reaches the creature");
            float before = levels.curExp;
            int level = levels.curLevel;
            float healthBefore = health.CurHealth;
            bool chased = false, struck = false, wasAggro = false, musicHeard = false;
            // The chase, the strike and the music are passing states, so they are gathered frame
            // by frame until the creature dies.
            Assert.True(world.Host.StepUntil(() =>
            {
                Steer(prey.Transform.Position, 1.4f);
                Brindle.Input.isAttackPressed = Vector3.Distance(prey.Transform.Position, Player.Transform.Position) < 2.5f;
                chased |= prey.cur_state is AIBrain.AI_State.PURSUIT or AIBrain.AI_State.ATTACK;
                // A drop of more than 1 is asked for, so a tiny loss of health doesn't count as a
                // strike.
                struck |= health.CurHealth < healthBefore - 1f;
                wasAggro |= aggressor.IsAggro();
                musicHeard |= music.isAggro;
                return preyHealth.IsDead;
            }, 3000), "the creature dies");
            Release();
            Assert.True(chased, "the bitten creature gives chase");
            Assert.True(struck, "its strikes hurt the mouse");
            Assert.True(wasAggro);
            Assert.True(musicHeard, "the forest music hears the fight");
            output.WriteLine($"health {healthBefore:0.0} -> {health.CurHealth:0.0}, struck {struck}");
            // The level is checked first, so the experience sum below is compared within one
            // level.
            Assert.Equal(level, levels.curLevel);
            Assert.Equal(before + prey.ExpForKill, levels.curExp, 3);
            Assert.DoesNotContain(aggressor.aggrTargets, a => a.ai == prey);

            // It is handed back to the pool, and the spawner places another.
            var info = prey.GetComponent<AISpawnInfo>()!;
            Assert.True(world.Host.StepUntil(() => spawner.freeObjs.ContainsKey(info), 200));
            Assert.False(prey.GameObject.ActiveSelf);
            Assert.True(world.Host.StepUntil(() => spawner.BusyCount >= spawner.curAIBalance!.minAICount, 300));

            // Bite the next one once and run: 15 units past where its chase began, it retreats at full health.
            var hunter = Nearest(spawner);
            Assert.True(world.Host.StepUntil(() => Steer(hunter.Transform.Position, 1.6f), 3000), "the mouse reaches the second creature");
            Assert.True(world.Host.StepUntil(() =>
            {
                Steer(hunter.Transform.Position, 1.4f);
                // Attack is held at any distance here, since the phase ends as soon as one bite
                // sets off the chase.
                Brindle.Input.isAttackPressed = true;
                return hunter.cur_state is AIBrain.AI_State.PURSUIT or AIBrain.AI_State.ATTACK;
            }, 600), "the second creature gives chase");
            Release();
            Assert.True(world.Host.StepUntil(() =>
            {
                Steer(hunter.Transform.Position, 0f, away: true);
                return hunter.cur_state == AIBrain.AI_State.RETREAT;
            }, 1500), "the chase gives up");
            Release();
            Assert.True(Vector3.Distance(Player.Transform.Position, hunter.pursuitStartPos) > CreatureTuning.DistToRetreat);
            Assert.Contains(QuestEventType.EnemyRetreat, quests);
            Assert.Equal(hunter.GetComponent<DamageTaker>()!.MaxHealth, hunter.GetComponent<DamageTaker>()!.CurHealth);
            // Exceptions that were logged and not thrown would otherwise pass unnoticed through
            // the whole run.
            Assert.DoesNotContain(world.LogLines, l => l.Level == LogLevel.Exception);
        }
        finally
        {
            // Runs even when an assertion fails, so the handler doesn't stay attached to the
            // shared hub.
            Brindle.Input.QuestEvent -= onQuest;
        }
    }
}
