/*
 * Checks how the navigation system follows scene loading. A scene's setup delegate hands over a
 * function through SetSceneInput, and the load calls it, builds the mesh and only then wakes the
 * scene's objects. GroundCheck and NavAgent serve as witnesses, since both need the mesh when they
 * are created. The remaining tests cover an agent that survives a load and a build that throws.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;
using NavigationSystem = Burrow.Engine.Navigation;

namespace Burrow.Engine.Tests.Navigation;

public class NavigationSceneTests
{
    /// <summary>Checks at creation that it stands on the mesh, as a habitat zone does.</summary>
    private sealed class GroundCheck : Component
    {
        /// <summary>
        /// Stays null until OnCreate has run, so a component that never woke is not mistaken for
        /// one that found no ground.
        /// </summary>
        public bool? grounded;
        protected internal override void OnCreate() => grounded = NavMesh.SamplePosition(Transform.Position, 1, out _);
    }

    [Fact]
    public void The_mesh_is_built_from_the_scene_input_before_the_scene_objects_wake()
    {
        using var w = new TestWorld();
        var nav = w.Runtime.System<NavigationSystem>();
        int asked = 0;
        w.Runtime.Scenes.Register("Forest", ctx =>
        {
            nav.SetSceneInput(() => { asked++; return NavFixtures.Ground(); });
            var zone = new GameObject("zone");
            zone.Transform.Position = new Vector3(3, 0.5f, 3);
            zone.AddComponent<GroundCheck>();
            var creature = new GameObject("creature");
            creature.Transform.Position = new Vector3(-3, 1, 2);
            creature.AddComponent<NavAgent>();
        });
        w.Runtime.Scenes.Register("Menu", _ => new GameObject("menu").AddComponent<GroundCheck>());

        w.Runtime.Scenes.LoadNow("Forest");
        // The input function runs once per load that sets it; the count is checked again after the
        // Menu load, which sets none.
        Assert.Equal(1, asked);
        Assert.NotNull(nav.Mesh);
        Assert.True(GameObject.FindObjectOfType<GroundCheck>()!.grounded);
        var agent = GameObject.FindObjectOfType<NavAgent>()!;
        Assert.True(agent.IsOnNavMesh);
        // The agent was placed at height 1 and has been brought down onto the ground at 0.
        Assert.Equal(new Vector3(-3, 0, 2), agent.Transform.Position);

        w.Runtime.Scenes.LoadNow("Menu");
        // A scene that supplies no input does not inherit the previous scene's mesh.
        Assert.Null(nav.Mesh);
        Assert.False(GameObject.FindObjectOfType<GroundCheck>()!.grounded);
        Assert.Equal(1, asked);
    }

    [Fact]
    public void An_agent_kept_across_loads_moves_onto_the_new_mesh()
    {
        using var w = new TestWorld();
        var nav = w.Runtime.System<NavigationSystem>();
        w.Runtime.Scenes.Register("A", _ => nav.SetSceneInput(() => NavFixtures.Ground()));
        w.Runtime.Scenes.Register("B", _ => nav.SetSceneInput(() => NavFixtures.Ground((_, _) => 1f)));
        w.Runtime.Scenes.LoadNow("A");
        var go = new GameObject("companion");
        EngineObject.DontDestroyOnLoad(go);
        var agent = go.AddComponent<NavAgent>();
        // Gives the agent a path on mesh A, so that the HasPath check after the second load has
        // something to see dropped.
        agent.SetDestination(new Vector3(5, 0, 0));
        w.Step(3);
        w.Runtime.Scenes.LoadNow("B");
        w.Step();
        Assert.True(agent.IsOnNavMesh);
        Assert.False(agent.HasPath);
        // Scene B's ground is at height 1, so this height shows the agent was moved onto the new
        // mesh and did not keep its old place.
        Assert.Equal(1f, agent.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_failing_build_is_logged_and_leaves_the_scene_without_a_mesh()
    {
        using var w = new TestWorld();
        var nav = w.Runtime.System<NavigationSystem>();
        // The input is created without trouble and the build rejects its CellSize. LoadNow must
        // return normally, with the exception found only in the log.
        w.Runtime.Scenes.Register("Broken", _ => nav.SetSceneInput(() => new NavMeshBuildInput { CellSize = -1 }));
        w.Runtime.Scenes.LoadNow("Broken");
        Assert.Null(nav.Mesh);
        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Exception && l.Message.Contains("CellSize"));
    }
}
