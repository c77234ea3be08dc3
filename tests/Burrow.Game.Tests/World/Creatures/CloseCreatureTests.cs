using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Tests.Core;
using Xunit;
using Xunit.Abstractions;

namespace Burrow.Game.Tests;

/// <summary>
/// The real mouse meets a real creature of the summer forest a body length ahead, crossing its path:
/// the bite lands and shows the enemy's bar, and the creature stays drawn by the player's camera.
/// </summary>
public class CloseCreatureTests(ITestOutputHelper output)
{
    private static GameObject Player => Managers.player.playerGO!;

    private static Vector3 Ahead(float d)
    {
        var t = Player.Transform;
        return t.Position + MathX.SafeNormalize(t.Forward with { Y = 0 }) * d;
    }

    /// <summary>Holds the creature at a point across the mouse's path (its own walking would carry it off).</summary>
    private static void Hold(AIBrain ai, Vector3 at)
    {
        ai.GetComponent<NavAgent>()!.Warp(at);
        ai.Transform.Position = at;
        ai.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(Player.Transform.Right.X, Player.Transform.Right.Z));
    }

    private static bool Drawn(AIBrain ai, RenderView view)
    {
        Runtime.Current.System<RenderWorld>().BuildView(Camera.Main!, view);
        var mesh = ai.myRend!.SkinnedMesh;
        return mesh != null && (view.Opaque.Any(d => d.Mesh == mesh) || view.Transparent.Any(d => d.Mesh == mesh));
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(1.2f)]
    [InlineData(2.0f)]
    public void A_creature_a_body_length_ahead_is_bitten_shows_its_bar_and_stays_drawn(float ahead)
    {
        using var world = new GameTestWorld();
        Rng.Seed(15);
        world.PlayFromMenu();
        var spawner = GameObject.FindObjectOfType<AISpawner>()!;
        Assert.True(world.Host.StepUntil(() => spawner.BusyCount >= spawner.curAIBalance!.minAICount, 300));
        var prey = spawner.busyObjs.Keys.Select(i => i.GetComponent<AIBrain>()!)
            .OrderBy(b => b.Type == AIType.Mouse ? 0 : 1).First();
        var bar = GameObject.FindObjectOfType<EnemyHealthBar>();
        var view = new RenderView();

        // It walks up and has grown to its size before it reaches the mouse.
        Assert.True(world.Host.StepUntil(() =>
        {
            Hold(prey, Ahead(6f));
            return prey.modelObj!.ActiveSelf && prey.modelObj.Transform.LocalScale.X >= prey.startScale;
        }, 400), "the creature shows near the mouse");
        Hold(prey, Ahead(ahead));
        world.Step();
        Assert.True(Drawn(prey, view), $"a {prey.Type} {ahead} ahead is drawn");

        var health = prey.GetComponent<DamageTaker>()!;
        float before = health.CurHealth;
        Brindle.Input.isAttackPressed = true;
        try { world.Step(3); }
        finally { Brindle.Input.isAttackPressed = false; }
        output.WriteLine($"{prey.Type} {ahead} ahead: health {before} -> {health.CurHealth}, state {prey.cur_state}");
        Assert.True(health.CurHealth < before, "the bite lands");
        Assert.NotNull(bar);
        Assert.Same(health, bar.CurrentEnemy);

        for (int i = 0; i < 150; i++)
        {
            Hold(prey, Ahead(ahead));
            world.Step();
            Assert.True(prey.modelObj.ActiveSelf, $"the model is shown after {i} frames");
            Assert.True(Drawn(prey, view), $"the creature is drawn after {i} frames");
            // Posed, not collapsed to a point.
            Assert.True(prey.myRend!.SkinnedMesh!.Bounds.Extents.Length() > 0.2f, $"the creature keeps its size after {i} frames");
        }
    }
}
