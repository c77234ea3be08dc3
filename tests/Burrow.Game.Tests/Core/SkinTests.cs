/*
 * Checks buying, owning and wearing skins through the Buyer and Dresser of a ManagersWorld. Buying
 * compares a food price, halved while the moneybag statue stands, with the food in the burrow; a
 * purchase gives ownership only, and wearing is a separate step that requires ownership. The tests
 * read the result from the stock, the current skin and the events raised on the way.
 * SkinBuyer.SkinAcquired is static, so handlers are removed in a finally block, while the
 * Dresser's event goes away with its world.
 */
using Xunit;

namespace Burrow.Game.Tests;

public class SkinTests
{
    /// <summary>
    /// Level -1 means the statue is not built, so the full price stands; level 0, the first built
    /// level, already halves it. The price check must agree with the result: a price of 0 counts as
    /// no food price at all.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 50)]
    [InlineData(100, -1, 100)]
    [InlineData(75, 0, 37)]       // truncated toward zero
    [InlineData(0, 0, 0)]
    public void The_food_price_is_halved_while_the_moneybag_statue_stands(int price, int statueLevel, int expected)
    {
        using var w = new ManagersWorld();
        w.Building(ConstructionType.House_Moneybag_Statue).curUpgrade = statueLevel;
        // Replaces the tuned price list, so the result depends only on this row's price.
        w.Buyer.skinFoodPrices = new List<SkinFoodPrice> { new(SkinType.Ghost, price) };
        Assert.Equal(expected, w.Buyer.GetSkinFoodPrice(SkinType.Ghost));
        Assert.Equal(expected > 0, w.Buyer.CheckSkinHasFoodPrice(SkinType.Ghost));
    }

    /// <summary>
    /// The stock is 30 corn, 12 cheese and 8 extra points, 50 in all, and the statue halves the
    /// price of 100 to 50. An exact match must therefore be enough, and extra points must be spent
    /// along with the heaps.
    /// </summary>
    [Fact]
    public void Buying_with_exactly_the_price_in_store_spends_it_all_and_owns_the_skin_without_wearing_it()
    {
        using var w = new ManagersWorld();
        w.SetStock((ItemType.Corn, 30, 50), (ItemType.Cheese, 12, 50));
        w.Holes.extraFoodPoints = 8;
        w.Building(ConstructionType.House_Moneybag_Statue).curUpgrade = 0;
        w.Buyer.skinFoodPrices = new List<SkinFoodPrice> { new(SkinType.Knight, 100) };
        var acquired = new List<SkinType>();
        EventHandler<SkinAcquiredArgs> onAcquired = (_, a) => acquired.Add(a.skinType);
        SkinBuyer.SkinAcquired += onAcquired;
        try
        {
            Assert.True(w.Buyer.HasEnoughFoodToBuy(SkinType.Knight));
            Assert.True(w.Buyer.TryBuySkinByFood(SkinType.Knight));
        }
        finally { SkinBuyer.SkinAcquired -= onAcquired; }

        Assert.Equal(0, w.Holes.CurFood);
        Assert.True(w.Buyer.CheckIsSkinBought(SkinType.Knight));
        Assert.Equal(new[] { SkinType.Knight }, acquired);
        // Buying must not change clothes: Simple stays on until the Dresser is asked.
        Assert.Equal(SkinType.Simple, w.Skin.curSkin);
    }

    /// <summary>
    /// Each row is refused for a different reason, yet the stock stays at 50 and ownership is
    /// unchanged, so only Simple reports as bought.
    /// </summary>
    [Theory]
    [InlineData(SkinType.Simple)]     // owned already
    [InlineData(SkinType.Gold)]       // not sold for food
    [InlineData(SkinType.Knight)]     // too dear for the stock
    public void A_refused_purchase_changes_nothing(SkinType type)
    {
        using var w = new ManagersWorld();
        w.SetStock((ItemType.Corn, 50, 50));
        Assert.False(w.Buyer.TryBuySkinByFood(type));
        Assert.Equal(50, w.Holes.CurFood);
        Assert.Equal(type == SkinType.Simple, w.Buyer.CheckIsSkinBought(type));
    }

    [Fact]
    public void Acquiring_an_owned_skin_announces_nothing()
    {
        using var w = new ManagersWorld();
        int raised = 0;
        EventHandler<SkinAcquiredArgs> onAcquired = (_, _) => raised++;
        SkinBuyer.SkinAcquired += onAcquired;
        try
        {
            // The first call makes the skin owned and raises the event; the second finds it owned
            // and stays silent, hence a count of one.
            w.Buyer.AcquireSkin(SkinType.Gold);
            w.Buyer.AcquireSkin(SkinType.Gold);
        }
        finally { SkinBuyer.SkinAcquired -= onAcquired; }
        Assert.Equal(1, raised);
    }

    [Fact]
    public void Only_an_owned_skin_can_be_worn_and_wearing_it_again_announces_it_again()
    {
        using var w = new ManagersWorld();
        var dressed = new List<SkinType>();
        w.Dresser.SkinDressEvent += dressed.Add;

        // Refused because Ghost is not owned yet, and a refusal leaves both the current skin and
        // the event list untouched.
        Assert.False(w.Dresser.TryDressSkin(SkinType.Ghost));
        Assert.Equal(SkinType.Simple, w.Skin.curSkin);

        w.Buyer.AcquireSkin(SkinType.Ghost);
        Assert.True(w.Dresser.TryDressSkin(SkinType.Ghost));
        // Wearing the same skin again still succeeds and raises the event a second time, so
        // listeners must cope with a repeat.
        Assert.True(w.Dresser.TryDressSkin(SkinType.Ghost));
        Assert.Equal(SkinType.Ghost, w.Skin.curSkin);
        Assert.Equal(SkinType.Ghost, w.Dresser.curSkin);
        Assert.Equal(new[] { SkinType.Ghost, SkinType.Ghost }, dressed);
    }

    [Fact]
    public void The_bonus_constants_other_code_applies_start_at_their_agreed_values()
    {
        using var w = new ManagersWorld();
        var s = w.Skin;
        // The arrays are compared position by position, so a new constant needs its value at the
        // same place in the first array.
        Assert.Equal(
            new[] { 0.2f, 1.5f, 0.5f, 0.99f, 0.5f, 0.2f, 0.1f, 0.4f, 3f, 3f, 0.5f },
            new[] { s.laboratory_lifesteal, s.decorative_ExpBoost, s.gold_hungryReduce, s.ghost_damageReduce, s.ghost_speedBoost,
                s.gray_forestSpeedBoost, s.gray_houseJumpHeightBoost, s.home_forestSpeedBoost, s.knight_healthBoost,
                s.knight_damageBoost, s.knight_speedReduce });
    }

    /// <summary>
    /// The boost is added on top of the base gain: 4 * (1 + 1.5) = 10, where a plain factor of 1.5
    /// would give only 6.
    /// </summary>
    [Fact]
    public void Wearing_the_decorative_skin_boosts_every_experience_gain()
    {
        using var w = new ManagersWorld();
        w.Buyer.AcquireSkin(SkinType.Decorative);
        w.Dresser.TryDressSkin(SkinType.Decorative);
        w.Player.levelingData.ExpGain(4);
        Assert.Equal(10f, w.Player.levelingData.curExp, 3);
    }
}
