/*
 * Runs the whole play scene to check that a summoned wife climbs to a mouse standing high above
 * her by crossing navigation links. The mouse is teleported to the floor, the wife is summoned
 * there, and then the mouse is teleported to the chair top so that she has to find her own way up.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>A companion in the cottage crosses the crate steps' links after the mouse.</summary>
public class CompanionClimbTests
{
    [Fact]
    public void The_wife_hops_up_the_crates_to_the_mouse_on_the_chair()
    {
        using var world = new GameTestWorld();
        world.LoadPlayScene(HouseScene.Name);
        Assert.True(world.Host.StepUntil(() => Managers.player.playerGO != null, 100));
        Managers.family.haveWife = true;
        Managers.family.IsFamilyInHole = true;
        var player = Managers.player.playerGO!;
        var tp = player.GetComponent<PlayerTeleporter>()!;
        tp.Teleporting(LocationType.House, new Vector3(-22f, 0.1f, -30f), Quaternion.Identity);
        world.Step(5);
        var family = player.GetComponent<PlayerFamilyController>()!;
        Assert.True(family.TrySummonWife());
        var wife = family.wifeFollower!;
        world.Host.StepSeconds(1f);
        // She must start near the floor, or the height test below would pass without a climb.
        Assert.True(wife.Transform.Position.Y < 1f);
        // The mouse is on the chair's top (9 high), reached by the crates.
        tp.Teleporting(LocationType.House, new Vector3(-28f, 9.1f, -12f), Quaternion.Identity);
        bool hopped = false;
        Assert.True(world.Host.StepUntil(() =>
        {
            // The flag is gathered on every check, because she may have left the links by the time
            // she stands above 8.5.
            hopped |= wife.navAgent!.IsOnOffMeshLink;
            return wife.Transform.Position.Y > 8.5f;
        }, 3000), $"the wife climbs (she is at {wife.Transform.Position})");
        Assert.True(hopped, "she took the links");
        Assert.True(world.Host.StepUntil(() => Vector3.Distance(wife.Transform.Position, player.Transform.Position) < 3f, 1000));
    }
}
