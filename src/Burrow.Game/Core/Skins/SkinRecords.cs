namespace Burrow.Game;

/// <summary>Whether the player owns a skin.</summary>
[SaveRecord]
public class SkinBuyState
{
    public SkinType type;
    public bool isBuyed;

    public SkinBuyState() { }

    public SkinBuyState(SkinType type, bool isBuyed)
    {
        this.type = type;
        this.isBuyed = isBuyed;
    }
}

/// <summary>A skin's price in stored food; 0 or less means it is not sold for food.</summary>
public class SkinFoodPrice
{
    public SkinType type;
    public int m_foodPrice;

    public SkinFoodPrice() { }

    public SkinFoodPrice(SkinType type, int foodPrice)
    {
        this.type = type;
        m_foodPrice = foodPrice;
    }

    /// <summary>True while the moneybag statue is built (level exactly 0).</summary>
    public bool IsMoneybagActive
    {
        get
        {
            var holes = Managers.holes;
            return holes != null && holes.IsStatueBuilt(ConstructionType.House_Moneybag_Statue);
        }
    }

    public float Moneybag_SkinPriceReduce
    {
        get
        {
            var holes = Managers.holes;
            return holes == null ? 1f : holes.moneybag_skinPriceReduce;
        }
    }

    /// <summary>The price actually asked: reduced while the moneybag statue stands, truncated to whole points.</summary>
    public int FoodPrice => (int)(m_foodPrice * (IsMoneybagActive ? Moneybag_SkinPriceReduce : 1f));
}

public class SkinAcquiredArgs : EventArgs
{
    public SkinType skinType;

    public SkinAcquiredArgs(SkinType skinType) => this.skinType = skinType;
}
