using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>The forest pond is water the mouse can drink from at the shore, in either season.</summary>
public class ForestPondTests
{
    [Theory]
    [InlineData(ForestScene.Summer)]
    [InlineData(ForestScene.Winter)]
    public void The_pond_is_a_water_trigger_reached_from_the_rim_and_not_from_the_land_beyond(string scene)
    {
        using var world = new GameTestWorld();
        world.LoadPlayScene(scene);

        var water = Assert.Single(GameObject.FindObjectsOfType<Water>());
        Assert.Equal(Layers.NameToLayer("Water"), water.GameObject.Layer);
        var volume = water.GetComponent<SphereCollider>()!;
        Assert.True(volume.isTrigger);

        // The player's reach volume, standing on the ground at a distance from the pond's centre.
        bool Reaches(float fromCentre)
        {
            var c = ForestGeography.PondCentre;
            var at = ForestGeography.OnGround(new Vector3(c.X + fromCentre, 0, c.Z)) + new Vector3(0, 0.5f, 0);
            return Vector3.Distance(volume.ClosestPoint(at), at) < PlayerTemplate.ReachRadius;
        }
        Assert.True(Reaches(ForestGeography.PondRadius - 2f));
        Assert.True(Reaches(ForestGeography.PondRadius));
        Assert.False(Reaches(ForestGeography.PondRadius + 5f));
    }
}
