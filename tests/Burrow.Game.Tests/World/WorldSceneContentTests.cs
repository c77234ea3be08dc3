/*
 * Loads each play scene into a test world and checks what it brought: five explore areas with
 * enabled trigger colliders on their own layer, and habitats whose zones found ground and
 * neighbours. The scene name and its expected area ids come from the Scenes data, so one test body
 * serves both scenes.
 */
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>The play scenes bring their explore areas and creature habitats, ready for a new game.</summary>
public class WorldSceneContentTests
{
    public static TheoryData<string, ExploreAreaId[]> Scenes => new()
    {
        { ForestScene.Summer, [ExploreAreaId.ForestArea1, ExploreAreaId.ForestArea2, ExploreAreaId.ForestArea3, ExploreAreaId.ForestArea4, ExploreAreaId.ForestArea5] },
        { HouseScene.Name, [ExploreAreaId.HouseArea1, ExploreAreaId.HouseArea2, ExploreAreaId.HouseArea3, ExploreAreaId.HouseArea4, ExploreAreaId.HouseArea5] },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_play_scene_has_its_five_unexplored_areas_and_grounded_habitat_zones(string scene, ExploreAreaId[] ids)
    {
        using var world = new GameTestWorld();
        world.LoadPlayScene(scene);

        var areas = GameObject.FindObjectsOfType<ExploreArea>();
        // Find order is not relied on, so the ids are sorted first. The expected arrays must
        // therefore stay in enum order, and a missing, extra or doubled area fails.
        Assert.Equal(ids, areas.Select(a => a.Id).OrderBy(i => i));
        int layer = GameLayers.Of("ExploreArea");
        Assert.All(areas, a =>
        {
            Assert.Equal(layer, a.GameObject.Layer);
            Assert.True(a.myCol!.isTrigger);
            Assert.True(a.myCol.Enabled);
        });

        // Grounding is judged by the errors the world gathered while loading, so the wording of
        // that message matters here.
        Assert.DoesNotContain(world.Errors, e => e.Contains("not grounded"));
        var habitats = GameObject.FindObjectsOfType<Habitat>();
        // The house is allowed 3 to 4 habitats and the forest 6 to 8.
        var (least, most) = scene == HouseScene.Name ? (3, 4) : (6, 8);
        Assert.InRange(habitats.Length, least, most);
        Assert.All(habitats, h =>
        {
            Assert.InRange(h.Zones.Count, 3, 6);
            Assert.NotEmpty(h.aiType);
            // A zone without neighbours would leave a creature nowhere to move on to.
            Assert.All(h.Zones, z => Assert.NotEmpty(z.AdjacentZones));
            Assert.Equal("Habitats", h.Transform.Parent!.GameObject.Name);
        });
    }
}
