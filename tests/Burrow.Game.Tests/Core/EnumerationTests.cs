/*
 * Pins the numeric values of the game's enumerations and the masks built from them. Much of the
 * game's matching is done with a bitwise `&`, so a renumbered member or a mask missing a bit would
 * change results without a compile error. The tests check single values, member counts, masks
 * against the members they combine, and the order in which values are listed.
 */
using Xunit;

namespace Burrow.Game.Tests.Core;

public class EnumerationTests
{
    [Theory]
    [InlineData(LocationType.Forest, true)]
    [InlineData(LocationType.House, true)]
    [InlineData(LocationType.ForestHole_Lobby, false)]
    [InlineData(LocationType.ForestHole_Storage, false)]
    [InlineData(LocationType.ForestHole_Bedroom, false)]
    [InlineData(LocationType.House_Lobby, false)]
    [InlineData(LocationType.House_Storage, false)]
    [InlineData(LocationType.House_Bedroom, false)]
    public void Outside_and_burrow_masks_split_every_location(LocationType location, bool outside)
    {
        // A location must hit exactly one of the two masks. 17 is 16 + 1 and 238 is 255 − 17, so
        // together they fill the low eight bits without overlapping.
        Assert.Equal(outside, (location & EnumMasks.Outside) != 0);
        Assert.Equal(!outside, (location & EnumMasks.AnyHole) != 0);
        Assert.Equal(17, (int)EnumMasks.Outside);
        Assert.Equal(238, (int)EnumMasks.AnyHole);
    }

    /// <summary>
    /// A field left at its default holds 0. As no member of these types has that value and `&amp;`
    /// with 0 gives 0, an unset field matches no building, area or season.
    /// </summary>
    [Fact]
    public void Enumerations_without_a_member_zero_match_nothing_with_zero()
    {
        Assert.DoesNotContain(0, Enum.GetValues<ConstructionType>().Select(v => (int)v));
        Assert.DoesNotContain(0, Enum.GetValues<ExploreAreaId>().Select(v => (int)v));
        Assert.DoesNotContain(0, Enum.GetValues<SeasonType>().Select(v => (int)v));
        Assert.All(Enum.GetValues<ConstructionType>(), v => Assert.Equal(0, (int)(v & default(ConstructionType))));
        Assert.False(Enum.IsDefined(default(SeasonType)));
    }

    [Fact]
    public void Values_that_are_easy_to_get_wrong()
    {
        Assert.Equal(512, (int)ChildNeed.WATER);
        // The needs skip 128 and 256 and go on at 512, so numbering them by plain doubling would
        // give `WATER` the wrong bit.
        Assert.False(Enum.IsDefined((ChildNeed)128));
        Assert.False(Enum.IsDefined((ChildNeed)256));
        Assert.Equal(262144, (int)ItemType.Ring);
        Assert.Equal(524288, (int)ItemType.DuckToy);
        // 639 is 512 + 127, which leaves exactly the unused bits 128 and 256 empty.
        Assert.Equal(639, (int)(EnumMasks.FirstStageNeeds | ChildNeed.KILL_SPIDER | ChildNeed.WATER));
        Assert.Equal(EnumMasks.AllNeeds, EnumMasks.FirstStageNeeds | ChildNeed.KILL_SPIDER | ChildNeed.WATER);
        // 1984 is 64 + 128 + 256 + 512 + 1024, five neighbouring bits.
        Assert.Equal(1984, (int)EnumMasks.HouseAreas);
        Assert.Equal(58, Enum.GetValues<QuestId>().Length);
        Assert.Equal(57, (int)QuestId.VisitTheForest);
        Assert.Equal(25, Enum.GetValues<QuestEventType>().Length);
        Assert.Equal(20, Enum.GetValues<AchievementType>().Length);
    }

    /// <summary>
    /// Each mask is rebuilt from its members or from smaller masks, so a member added to one side
    /// only shows up as a difference.
    /// </summary>
    [Fact]
    public void Masks_are_the_or_of_their_members()
    {
        Assert.Equal(ItemType.Corn | ItemType.Berry | ItemType.MushroomGood | ItemType.Cheese | ItemType.Bread | ItemType.CatFood, EnumMasks.Food);
        Assert.Equal(EnumMasks.Food, EnumMasks.ForestFood | EnumMasks.HouseFood);
        Assert.Equal(ItemType.Flower | ItemType.Ring, EnumMasks.WifeGifts);
        Assert.Equal(ConstructionType.Forest_HoleEntrance1 | ConstructionType.Forest_HoleEntrance2 | ConstructionType.Forest_HoleEntrance3 | ConstructionType.Forest_HoleEntrance4, EnumMasks.ForestTunnels);
        Assert.Equal(ConstructionType.House_Bedroom_Nest | ConstructionType.House_SpoungeDuck_Statue | ConstructionType.House_Moneybag_Statue
            | ConstructionType.House_Mousetrap_Statue | EnumMasks.HouseWalls, EnumMasks.HouseBurrowBuildings);
        Assert.Equal(AIType.Squirrel | AIType.Badger | AIType.Snake | AIType.Cat, EnumMasks.Predators);
        // 255 sets all eight location bits, so the two sides together leave no location out.
        Assert.Equal(EnumMasks.ForestSide | EnumMasks.HouseSide, (LocationType)255);
        Assert.Equal(EnumMasks.AnyHole, EnumMasks.ForestHole | EnumMasks.HouseHole);
        Assert.Equal(ItemEventType.DROP | ItemEventType.EAT | ItemEventType.DEPOSIT | ItemEventType.LOST, EnumMasks.HeldItemGone);
    }

    [Fact]
    public void GetValues_lists_declared_values_in_ascending_order()
    {
        var areas = EnumUtil.GetValues<ExploreAreaId>().ToList();
        Assert.Equal(10, areas.Count);
        Assert.Equal(ExploreAreaId.ForestArea1, areas[0]);
        Assert.Equal(ExploreAreaId.HouseArea5, areas[^1]);
        // The order is compared with an explicit sort by number, and both helper classes must then
        // return the same sequence.
        Assert.Equal(areas.OrderBy(a => (int)a), areas);
        Assert.Equal(areas, Burrow.Game.Brindle.EnumUtils.GetValues<ExploreAreaId>());
        Assert.Equal(areas, Burrow.Game.Brindle.EnumUtils.ToList<ExploreAreaId>());
    }
}
