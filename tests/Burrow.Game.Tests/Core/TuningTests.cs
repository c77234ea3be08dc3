/*
 * Checks the tuned start values as a whole: buildings, prices, heaps, levels and the child's
 * stages must fit together so that no requirement is out of reach. The tests take the values from
 * a fresh ManagersWorld and from BuildingTuning and compare them with the limits of the burrows
 * and the level table. Reachable holds the shared rule for a single condition, used for both
 * buildings and making a child.
 */
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>The start scene's values must let a game be played through: every requirement can be met.</summary>
public class TuningTests
{
    /// <summary>
    /// These buildings are measured against the forest's food limit and the others against the
    /// house's, so a new forest building must be added here to be checked against the right one.
    /// </summary>
    private static readonly ConstructionType[] ForestBuildings =
    {
        ConstructionType.Forest_Storage, ConstructionType.Forest_Bedroom_Nest, ConstructionType.Forest_WaterStorage_Statue,
        ConstructionType.Forest_Squirel_Statue, ConstructionType.Forest_Tree_Statue, ConstructionType.Forest_Heart_Statue,
        ConstructionType.Forest_HoleEntrance1, ConstructionType.Forest_HoleEntrance2, ConstructionType.Forest_HoleEntrance3,
        ConstructionType.Forest_HoleEntrance4,
    };

    [Fact]
    public void Every_building_is_listed_once_with_its_levels()
    {
        using var w = new ManagersWorld();
        // Both sides are sorted and compared in full, so a missing type and a type listed twice
        // both fail.
        Assert.Equal(EnumUtil.GetValues<ConstructionType>().OrderBy(t => t), w.Holes.buildingsUpgradeState.Select(b => b.type).OrderBy(t => t));
        foreach (var b in BuildingTuning.All)
        {
            var state = w.Building(b.Type);
            // Levels count from 0 and -1 means not built, so the highest level is one less than
            // the number of condition sets: three sets allow levels 0, 1 and 2.
            Assert.Equal(b.NewConditions().Count - 1, state.maxUpgrade);
            Assert.InRange(state.curUpgrade, -1, state.maxUpgrade);
        }
        Assert.Equal(0, w.Building(ConstructionType.Forest_Storage).curUpgrade);
        Assert.Equal(0, w.Building(ConstructionType.House_Storage).curUpgrade);
    }

    /// <summary>
    /// Walks through the conditions of each level of each building; the message names the building,
    /// condition and value, so a failure points at the entry to change.
    /// </summary>
    [Fact]
    public void Every_building_requirement_fits_the_burrows_and_the_level_table()
    {
        using var w = new ManagersWorld();
        int lastLevel = w.Player.levelingData.LastLevel;
        foreach (var b in BuildingTuning.All)
            foreach (var c in b.NewConditions().SelectMany(l => l.conditions))
                Assert.True(Reachable(w, c, ForestBuildings.Contains(b.Type), lastLevel), $"{b.Type}: {c.type} {c.value}");
    }

    [Fact]
    public void Making_a_child_and_every_skin_price_fit_the_burrows()
    {
        using var w = new ManagersWorld();
        // Making a child is checked against the house's food limit, hence the false.
        Assert.All(w.Family.makeChildConditions.conditions, c => Assert.True(Reachable(w, c, false, w.Player.levelingData.LastLevel)));
        Assert.True(w.Family.FoodForChild > 0);
        Assert.All(w.Buyer.skinFoodPrices, p => Assert.InRange(p.m_foodPrice, 0, w.Holes.MaxFood));
        // Simple and Gold must have no food price, and each other skin needs exactly one above
        // zero; a duplicate entry would break the match as well.
        Assert.Equal(EnumUtil.GetValues<SkinType>().Where(t => t != SkinType.Simple && t != SkinType.Gold).OrderBy(t => t),
            w.Buyer.skinFoodPrices.Where(p => p.m_foodPrice > 0).Select(p => p.type).OrderBy(t => t));
    }

    /// <summary>
    /// A condition can be met if its value does not exceed the relevant maximum. Types other than
    /// level and food are turned into an item type and compared with the size of that item's heap;
    /// an item without a heap counts as unreachable.
    /// </summary>
    private static bool Reachable(ManagersWorld w, GameCondition c, bool forest, int lastLevel) => c.type switch
    {
        BuildConditionType.Level => c.value <= lastLevel,
        BuildConditionType.Food => c.value <= (forest ? w.Holes.MaxForestFood : w.Holes.MaxFood),
        _ => w.Holes.GetStorageRes(c.type.ToItemType()) is { } res && c.value <= res.maxCount,
    };

    [Fact]
    public void The_heaps_cover_every_food_and_material_the_burrows_hold()
    {
        using var w = new ManagersWorld();
        var kinds = w.Holes.storageResources.Select(r => r.type).ToList();
        // Removing duplicates must change nothing, which means that no item type has two heaps.
        Assert.Equal(kinds.Distinct(), kinds);
        var mask = EnumMasks.Food | EnumMasks.ForestRes | EnumMasks.HouseRes;
        // Item types are bit flags, so the mask picks out any type that shares a bit with food,
        // forest or house materials.
        foreach (var t in EnumUtil.GetValues<ItemType>().Where(t => (t & mask) != 0)) Assert.Contains(t, kinds);
        Assert.All(w.Holes.storageResources, r => Assert.True(r.maxCount > 0));
    }

    [Fact]
    public void The_level_and_aggression_tables_cover_every_level_from_the_first_to_the_last()
    {
        using var w = new ManagersWorld();
        var levels = w.Player.levelingData;
        Assert.Equal(100, levels.LastLevel);
        // Level ranges include both ends, so neighbouring aggression ranges must leave no gap: 1
        // to 5 followed by 7 to 10 would fail at level 6. The pattern on the experience entry also
        // fails when no range is found.
        for (int level = 1; level <= levels.LastLevel; level++)
        {
            Assert.True(levels.FindRange(level) is { exp: > 0 }, $"level {level}");
            Assert.Contains(w.AI.aggroRanges, r => r.minPlayerLvl <= level && level <= r.maxPlayerLvl);
        }
    }

    [Fact]
    public void The_child_grows_through_four_stages_the_first_completed_by_its_birth()
    {
        using var w = new ManagersWorld();
        Assert.Equal(4, w.Family.childStages.Count);
        Assert.Equal(1f, w.Family.childStages[0].maxExp);
        // A stage with no experience to gain would have no length, so each maximum must be above
        // zero.
        Assert.All(w.Family.childStages, s => Assert.True(s.maxExp > 0));
        Assert.True(w.Family.maxWifeLove > 0 && w.Family.maxChildLove > 0 && w.Family.wifeDamage > 0);
    }

    [Fact]
    public void Cheats_are_off_and_the_helpers_are_in_place()
    {
        using var w = new ManagersWorld();
        Assert.False(w.Debug.allowCheatsInBuild);
        Assert.False(w.Debug.AreCheatsActive);
        Assert.True(w.Holes.gameConditionChecker != null && w.Skin.skinBuyer != null && w.Skin.skinDresser != null && w.Season.seasonChanger != null);
    }
}
