namespace Burrow.Game;

/// <summary>Owns the skins' prices and every change of ownership (bought with stored food or granted).</summary>
public class SkinBuyer : Singleton<SkinBuyer>
{
    public List<SkinFoodPrice> skinFoodPrices = new();

    public static event EventHandler<SkinAcquiredArgs>? SkinAcquired;

    protected override void OnSingletonInit() { }

    private static SkinBuyState? BuyState(SkinType type)
    {
        var skin = Managers.skin;
        return skin == null ? null : skin.skinBuyStates.Find(s => s.type == type);
    }

    /// <summary>Owned; a skin without an ownership row counts as not owned.</summary>
    public bool CheckIsSkinBought(SkinType type)
    {
        var state = BuyState(type);
        return state != null && state.isBuyed;
    }

    /// <summary>The effective price; a skin without a price row is not for sale (0).</summary>
    public int GetSkinFoodPrice(SkinType type)
    {
        var price = skinFoodPrices.Find(p => p.type == type);
        return price == null ? 0 : price.FoodPrice;
    }

    public bool CheckSkinHasFoodPrice(SkinType type) => GetSkinFoodPrice(type) > 0;

    public bool HasEnoughFoodToBuy(SkinType type)
    {
        int price = GetSkinFoodPrice(type);
        var holes = Managers.holes;
        return price > 0 && !CheckIsSkinBought(type) && holes != null && holes.CurFood >= price;
    }

    /// <summary>Buys a skin with stored food; the skin is owned afterwards but not worn.</summary>
    public bool TryBuySkinByFood(SkinType type)
    {
        if (!HasEnoughFoodToBuy(type)) return false;
        var holes = Managers.holes;
        if (holes == null || !holes.SpendFood(GetSkinFoodPrice(type))) return false;
        AcquireSkin(type);
        return true;
    }

    /// <summary>Marks a skin owned and announces it; an owned skin raises nothing.</summary>
    public void AcquireSkin(SkinType type)
    {
        var state = BuyState(type);
        if (state == null)
        {
            var skin = Managers.skin;
            if (skin == null) return;
            state = new SkinBuyState(type, false);
            skin.skinBuyStates.Add(state);
        }
        if (state.isBuyed) return;
        state.isBuyed = true;
        SkinAcquired?.Invoke(this, new SkinAcquiredArgs(type));
    }
}
