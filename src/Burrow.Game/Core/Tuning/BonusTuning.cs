/*
 * Copies fixed bonus values into the given HolesManager, overwriting what its fields held; it
 * keeps no state, so repeating the call gives the same values.
 */
namespace Burrow.Game;

/// <summary>What the built statues (level 0) and the upgraded bedroom nests (levels 1 and 2) grant.</summary>
public static class BonusTuning
{
    public static void ApplyTo(HolesManager holes)
    {
        holes.heart_HealthBoost = 1f;
        holes.heart_FamilyResBoost = 0.2f;
        holes.tree_branchHayBoost = 2;
        holes.squirrel_SpeedBoost = 0.3f;
        holes.squirrel_CornBoost = 2;
        holes.waterstorage_HealthRestore = 0.3f;
        // A factor, not an amount taken off: SkinFoodPrice.FoodPrice multiplies the base price by
        // it and truncates, so 25 becomes 12 (from 12.5).
        holes.moneybag_skinPriceReduce = 0.5f;
        holes.mousetrap_TakeDamageReduce = 0.2f;
        holes.mousetrap_CheeseBoost = 2;
        holes.ducktoy_expBoost = 0.3f;
        holes.forestNest2_SpeedBoost = 0.15f;
        holes.forestNest2_CheerfulBoost = 0.1f;
        holes.forestNest3_SpeedBoost = 0.3f;
        holes.forestNest3_CheerfulBoost = 0.05f;
        holes.houseNest2_JumpHeightBoost = 0.1f;
        holes.houseNest2_CheerfulBoost = 0.15f;
        holes.houseNest3_JumpHeightBoost = 0.15f;
        holes.houseNest3_CheerfulBoost = 0.1f;
    }
}
