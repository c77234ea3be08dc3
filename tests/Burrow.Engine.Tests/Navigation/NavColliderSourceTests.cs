/*
 * Checks the way from scene colliders to a usable navigation mesh. It sets up one collider of each
 * relevant sort, has NavColliderSource sort them into build input, builds the mesh from that and
 * asks it for a path across the wall.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.Navigation;

public class NavColliderSourceTests
{
    [Fact]
    public void Scene_colliders_become_ground_floors_and_obstacles_and_paths_go_around_a_wall()
    {
        using var w = new TestWorld();
        Layers.Define(8, "Terrain");
        int walkable = Layers.GetMask("Terrain");

        var ground = new GameObject("Ground") { Layer = 8 };
        ground.Transform.Position = new Vector3(-20, 0, -20);
        ground.AddComponent<TerrainCollider>().heightField = new HeightField(41, 40f);

        var wall = new GameObject("Wall") { Layer = 8 };
        wall.Transform.Position = new Vector3(0, 2, 0);
        wall.AddComponent<BoxCollider>().size = new Vector3(2, 4, 20);

        var table = new GameObject("Table") { Layer = 8 };
        table.Transform.Position = new Vector3(12, 3, 12);
        table.AddComponent<BoxCollider>().size = new Vector3(6, 1, 6);

        new GameObject("Tree").AddComponent<CapsuleCollider>().height = 10f;
        var trigger = new GameObject("Zone").AddComponent<BoxCollider>();
        // A trigger does not block movement, so this box must not appear in the input.
        trigger.isTrigger = true;

        var input = NavColliderSource.FromScene(w.Runtime, walkable);
        Assert.Single(input.HeightFields);
        // Wall and table are both boxes on the walkable layer, yet one floor and one box result,
        // so the layer alone does not decide.
        Assert.Single(input.Floors);
        Assert.Single(input.Boxes);
        Assert.Single(input.Cylinders);

        var mesh = NavMeshData.Build(input);
        var path = new NavPath();
        mesh.CalculatePath(new Vector3(-6, 0, 0), new Vector3(6, 0, 0), path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // The straight line is 12 long, but the wall spans z from -10 to 10.
        Assert.True(path.Length > 12.5f, $"the path must go around the wall, was {path.Length}");
    }
}
