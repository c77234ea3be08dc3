/*
 * Guards rules of the building table that other code depends on: no list of conditions names one
 * type twice, and start and top levels follow from the kind of building.
 */
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>The building table keeps what the spending relies on.</summary>
public class BuildingTuningTests
{
    [Fact]
    public void No_entry_of_the_table_names_a_condition_twice()
    {
        // A second condition of one type would be spent twice after being checked once.
        foreach (var b in BuildingTuning.All)
            foreach (var level in b.NewConditions())
                Assert.Equal(level.conditions.Count, level.conditions.Select(c => c.type).Distinct().Count());
        // The wear data of the two nests carries repair conditions apart from the level
        // conditions, so the loop above does not reach them.
        foreach (var nest in new[] { ConstructionType.Forest_Bedroom_Nest, ConstructionType.House_Bedroom_Nest })
        {
            var repair = BuildingTuning.WearOf(nest).NewRepairConditions();
            Assert.Equal(repair.conditions.Count, repair.conditions.Select(c => c.type).Distinct().Count());
        }
    }

    /// <summary>
    /// A start level of −1 means unbuilt and 0 means standing at the first level. Storage rooms go
    /// from 0 to 2, nests from −1 to 2, and the rest from −1 to 0, so those are built once and not
    /// upgraded.
    /// </summary>
    [Fact]
    public void The_storage_rooms_stand_with_two_levels_to_buy_and_every_other_building_starts_unbuilt()
    {
        foreach (var b in BuildingTuning.All)
        {
            bool storage = b.Type is ConstructionType.Forest_Storage or ConstructionType.House_Storage;
            bool nest = b.Type is ConstructionType.Forest_Bedroom_Nest or ConstructionType.House_Bedroom_Nest;
            Assert.Equal(storage ? 0 : -1, b.StartLevel);
            Assert.Equal(storage || nest ? 2 : 0, b.MaxLevel);
        }
        // The count keeps the loop from passing on an empty or shortened table; adding a building
        // means raising it.
        Assert.Equal(17, BuildingTuning.All.Count);
    }
}
