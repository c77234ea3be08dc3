namespace Burrow.Game;

/// <summary>
/// The skin shop's food prices, all within what the burrows can hold. The simple skin is owned from the
/// start and the gold one is only earned, so neither is sold.
/// </summary>
public static class SkinTuning
{
    public static List<SkinFoodPrice> NewFoodPrices() => new()
    {
        new SkinFoodPrice(SkinType.Simple, 0),
        new SkinFoodPrice(SkinType.Gray, 40),
        new SkinFoodPrice(SkinType.Decorative, 60),
        new SkinFoodPrice(SkinType.Laboratory, 80),
        new SkinFoodPrice(SkinType.Home, 90),
        new SkinFoodPrice(SkinType.Ghost, 100),
        new SkinFoodPrice(SkinType.Knight, 120),
        new SkinFoodPrice(SkinType.Gold, 0),
    };
}
