/*
 * Combines enum members into bit masks, one bit per member, so that one field can accept several
 * of them. The numbers must follow the enums' member values, and groups built from others must
 * change together with them.
 */
namespace Burrow.Game;

/// <summary>The named groups that components default their mask fields to.</summary>
public static class EnumMasks
{
    /// <summary>
    /// The low four bits; HouseSide is the same pattern shifted left by four.
    /// </summary>
    public const LocationType ForestSide = (LocationType)15;
    public const LocationType HouseSide = (LocationType)240;
    public const LocationType ForestHole = (LocationType)14;
    public const LocationType HouseHole = (LocationType)224;
    /// <summary>
    /// ForestHole | HouseHole (14 + 224); the two bits left out of the sides, 1 and 16, form
    /// Outside.
    /// </summary>
    public const LocationType AnyHole = (LocationType)238;
    public const LocationType Outside = (LocationType)17;
    /// <summary>
    /// This and the next two masks take one bit from each side (8 + 128 here) and together make up
    /// AnyHole.
    /// </summary>
    public const LocationType Bedroom = (LocationType)136;
    public const LocationType StorageRoom = (LocationType)68;
    public const LocationType Lobby = (LocationType)34;

    /// <summary>
    /// ForestFood | HouseFood: 35 + 1792 = 1827.
    /// </summary>
    public const ItemType Food = (ItemType)1827;
    public const ItemType ForestFood = (ItemType)35;
    public const ItemType HouseFood = (ItemType)1792;
    public const ItemType ForestRes = (ItemType)132;
    public const ItemType HouseRes = (ItemType)6144;
    /// <summary>
    /// Contains the ChildGift bit: 262144 + 16.
    /// </summary>
    public const ItemType WifeGifts = (ItemType)262160;
    public const ItemType ChildGift = (ItemType)16;
    public const ItemType MousetrapParts = (ItemType)229376;

    /// <summary>
    /// Covers bits 2, 4, 8 and 16, so it includes the next two masks, which share bit 16.
    /// </summary>
    public const ItemEventType HeldItemGone = (ItemEventType)30;
    public const ItemEventType DepositOrLost = (ItemEventType)24;
    public const ItemEventType EatOrLost = (ItemEventType)20;
    public const ItemEventType Pick = (ItemEventType)1;

    public const ConstructionType ForestTunnels = (ConstructionType)3840;
    public const ConstructionType HouseWalls = (ConstructionType)98304;
    /// <summary>
    /// Includes both HouseWalls bits, plus 8, 4096, 8192 and 16384.
    /// </summary>
    public const ConstructionType HouseBurrowBuildings = (ConstructionType)126984;

    public const AIType Predators = (AIType)113;

    public const ExploreAreaId ForestAreas = (ExploreAreaId)62;
    /// <summary>The house side: the declared members outside the forest mask (64 to 1024).</summary>
    public const ExploreAreaId HouseAreas = (ExploreAreaId)(64 | 128 | 256 | 512 | 1024);

    /// <summary>
    /// ForestFoodNeeds | HouseFoodNeeds: 7 + 56 = 63.
    /// </summary>
    public const ChildNeed FirstStageNeeds = (ChildNeed)63;
    public const ChildNeed ForestFoodNeeds = (ChildNeed)7;
    public const ChildNeed HouseFoodNeeds = (ChildNeed)56;
    /// <summary>Every need of the child: the first stage plus KILL_SPIDER and WATER.</summary>
    public const ChildNeed AllNeeds = (ChildNeed)639;
}
