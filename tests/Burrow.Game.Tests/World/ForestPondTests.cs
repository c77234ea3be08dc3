using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>
/// The forest pond: its surface lies inside the basin, and the mouse that walks into it stops in the
/// shallows (summer) or at the ice's hole (winter) where it can drink, never going below the surface.
/// </summary>
public class ForestPondTests
{
    [Theory]
    [InlineData(ForestScene.Summer)]
    [InlineData(ForestScene.Winter)]
    public void The_open_water_ends_under_the_bank_and_is_the_one_drinking_trigger(string scene)
    {
        using var world = new GameTestWorld();
        world.LoadPlayScene(scene);

        var water = Assert.Single(GameObject.FindObjectsOfType<Water>());
        Assert.Equal(Layers.NameToLayer("Water"), water.GameObject.Layer);
        Assert.True(water.GetComponent<SphereCollider>()!.isTrigger);

        // The outer surface (the water, or the ice over it in winter) ends where the ground stands above
        // it, so no water or ice lies over the grass; in winter the water lies within the ice's sheet.
        MeshRenderer Surface(string name) => GameObject.FindObjectsOfType<MeshRenderer>().Single(r => r.GameObject.Name == name);
        var outer = Surface(scene == ForestScene.Winter ? "Pond Ice" : "Water");
        var edge = Rim(outer);
        foreach (var p in edge.points)
            Assert.True(ForestGeography.Height(p.X, p.Z) > p.Y, $"{outer.GameObject.Name} shows over the ground at {p}");
        if (scene == ForestScene.Winter)
        {
            var open = Rim(Surface("Water"));
            Assert.All(open.points, p => Assert.True(Flat(p - outer.Transform.Position).Length() < edge.radius, $"water outside the ice at {p}"));
            Assert.True(open.points[0].Y < outer.Transform.Position.Y);
        }
    }

    // The world positions of the outermost ring of a flat round mesh, and that ring's radius.
    private static (List<Vector3> points, float radius) Rim(MeshRenderer r)
    {
        var positions = r.Mesh!.Positions.Select(p => r.Transform.TransformPoint(p)).ToList();
        var middle = r.Transform.Position;
        float radius = positions.Max(p => Flat(p - middle).Length());
        return (positions.Where(p => Flat(p - middle).Length() > radius - 0.01f).ToList(), radius);
    }

    [Theory]
    [InlineData(ForestScene.Summer)]
    [InlineData(ForestScene.Winter)]
    public void A_mouse_walking_into_the_pond_stops_where_it_drinks_and_never_sinks(string scene)
    {
        using var world = new GameTestWorld();
        world.LoadPlayScene(scene);
        world.Step(5);
        var player = Managers.player.playerGO!;
        var c = ForestGeography.PondCentre;
        // From the burrow's side, where the winter pond keeps its hole open, straight at the middle.
        var dir = Vector3.Normalize(Flat(ForestGeography.BurrowEntrance - c));
        var start = ForestGeography.OnGround(c + dir * (ForestGeography.PondRadius + 4f), 0.1f);
        player.GetComponent<PlayerTeleporter>()!.Teleporting(LocationType.Forest, start, MathX.LookRotation(-dir, Vector3.UnitY));

        float lowest = float.MaxValue, nearest = float.MaxValue;
        Brindle.Input.vertAxis = 1f;
        for (int i = 0; i < 300; i++)
        {
            world.Step();
            var at = player.Transform.Position;
            lowest = MathF.Min(lowest, at.Y);
            nearest = MathF.Min(nearest, Flat(at - c).Length());
        }
        Brindle.Input.vertAxis = 0f;
        world.Step(3);

        float wall = ForestScene.PondWallRadius(scene == ForestScene.Winter);
        Assert.True(nearest > wall - 0.1f, $"walked to {nearest} from the middle, past the bank at {wall}");
        Assert.True(lowest > ForestGeography.WaterLevel - ForestGeography.WadeDepth - 0.1f, $"sank to {lowest}");
        Assert.True(player.GetComponent<PlayerEater>()!.HaveNearWater, "the mouse stopped out of reach of the water");
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
