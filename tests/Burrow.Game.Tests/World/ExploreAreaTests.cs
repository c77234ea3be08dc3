/*
 * Checks that an area's trigger collider is on while the saved map holds false for its id and off
 * once it holds true. Each test creates its own ManagersWorld, adds an area and steps the host
 * once so that the area has started, then asserts on the map, the area and its collider. The map
 * can change in two ways after that: through Explore, or through a late OnLoad.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>Areas to discover follow the saved explored-areas map through their collider.</summary>
public class ExploreAreaTests
{
    private static ExploreArea Area(ExploreAreaId id)
    {
        var go = new GameObject("Area");
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        var area = go.AddComponent<ExploreArea>();
        area.myId = id;
        area.myCol = box;
        return area;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_area_starts_with_its_collider_on_exactly_while_unexplored(bool explored, bool colliderOn)
    {
        using var m = new ManagersWorld();
        m.Player.exploredAreas[ExploreAreaId.HouseArea3] = explored;
        var area = Area(ExploreAreaId.HouseArea3);
        m.Host.Step();
        Assert.Equal(explored, area.MyExploreState);
        Assert.Equal(colliderOn, area.myCol!.Enabled);
    }

    [Fact]
    public void Exploring_records_the_area_and_turns_its_collider_off()
    {
        using var m = new ManagersWorld();
        var area = Area(ExploreAreaId.ForestArea2);
        m.Host.Step();
        area.Explore();
        Assert.True(m.Player.exploredAreas[ExploreAreaId.ForestArea2]);
        // A neighbouring id must stay false, so an Explore that marked more than its own area
        // would fail here.
        Assert.False(m.Player.exploredAreas[ExploreAreaId.ForestArea1]);
        Assert.False(area.myCol!.Enabled);
    }

    [Fact]
    public void An_area_started_before_the_save_is_read_follows_it_once_read()
    {
        // With start: false the area starts before any save is read and keeps its collider on.
        // OnLoad(true) alone must then switch it off, since no frame is stepped between that call
        // and the last assert.
        using var m = new ManagersWorld(start: false);
        var area = Area(ExploreAreaId.ForestArea5);
        m.Host.Step();
        Assert.True(area.myCol!.Enabled);

        m.Player.exploredAreas[ExploreAreaId.ForestArea5] = true;
        m.Player.OnLoad(true);
        Assert.False(area.myCol.Enabled);
    }
}
