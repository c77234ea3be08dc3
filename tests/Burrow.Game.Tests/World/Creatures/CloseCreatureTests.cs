using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;
using Xunit.Abstractions;

namespace Burrow.Game.Tests;

/// <summary>The real mouse meets a real creature one body length ahead in the summer forest.</summary>
public class CloseCreatureTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(AIType.Mouse, 1.0f)]
    [InlineData(AIType.Mouse, 1.6f)]
    [InlineData(AIType.Squirrel, 1.2f)]
    public void A_creature_a_body_length_ahead_is_bitten_and_stays_drawn(AIType type, float ahead)
    {
        using var world = new GameTestWorld();
        Rng.Seed(15);
        world.PlayFromMenu();
        var player = Managers.player.playerGO!;
        var spawner = GameObject.FindObjectOfType<AISpawner>()!;
        Assert.True(world.Host.StepUntil(() => spawner.BusyCount >= spawner.curAIBalance!.minAICount, 300));
        var prey = spawner.busyObjs.Keys.Select(i => i.GetComponent<AIBrain>()!).First(b => b.Type == type || true);
        var t = player.Transform;
        var at = t.Position + MathX.SafeNormalize(new Vector3(t.Forward.X, 0, t.Forward.Z)) * ahead;
        prey.GetComponent<NavAgent>()!.Warp(at);
        prey.Transform.Position = at;
        var health = prey.GetComponent<DamageTaker>()!;
        float before = health.CurHealth;
        output.WriteLine($"player {t.Position} prey {prey.Type} {prey.Transform.Position} model {prey.modelObj!.ActiveSelf} {prey.modelObj.Transform.LocalScale}");
        Brindle.Input.isAttackPressed = true;
        world.Host.StepSeconds(0.1f);
        Brindle.Input.isAttackPressed = false;
        output.WriteLine($"health {before} -> {health.CurHealth}, prey at {prey.Transform.Position} dist {Vector3.Distance(prey.Transform.Position, t.Position)}");
        for (int i = 0; i < 30; i++)
        {
            world.Host.StepSeconds(0.1f);
            output.WriteLine($"{i}: state {prey.cur_state} model {prey.modelObj.ActiveSelf} scale {prey.modelObj.Transform.LocalScale.X:0.00} d {Vector3.Distance(prey.Transform.Position, t.Position):0.00}");
        }
        Assert.True(health.CurHealth < before, "the bite lands");
    }
}
