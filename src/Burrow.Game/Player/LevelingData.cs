namespace Burrow.Game;

/// <summary>
/// The player's level record, saved whole (threshold table included) with the player module.
/// <see cref="ExpGain"/> is the one way experience enters the game.
/// </summary>
[SaveRecord]
public class LevelingData
{
    public int curLevel;
    public float curExp;
    public float maxExp;

    public event Action? ExpGainEvent;
    public event Action? LvlUpEvent;

    public List<LevelRange> levelRanges = new();

    /// <summary>The highest level the table covers; no level-up goes past it.</summary>
    public int LastLevel
    {
        get
        {
            int last = int.MinValue;
            foreach (var r in levelRanges) if (r.maxLevel > last) last = r.maxLevel;
            return last;
        }
    }

    /// <summary>Adds experience (a negative amount counts as positive) and raises one level-up per level gained.</summary>
    public void ExpGain(float amount, Action<int>? lvlsUpCallback = null)
    {
        float boost = CurBoost();
        amount = MathF.Abs(amount);
        curExp = curExp + amount + amount * boost;

        // The table bounds the loop: a missing row keeps the previous threshold and a zero threshold
        // only lets the level run to the table's end, never past it.
        int last = LastLevel;
        int count = 0;
        while (curExp >= maxExp && curLevel < last)
        {
            LevelUp();
            count++;
        }
        if (curLevel >= last && curExp > maxExp) curExp = MathF.Max(maxExp, 0f);
        if (lvlsUpCallback != null && count >= 1) lvlsUpCallback(count);
        ExpGainEvent?.Invoke();
    }

    public void LevelUp()
    {
        curLevel++;
        curExp -= maxExp;
        var range = FindRange(curLevel);
        if (range != null) maxExp = range.exp;
        LvlUpEvent?.Invoke();
        Brindle.Input.FireAchievementEvent(AchievementType.Level);
    }

    /// <summary>Sets the threshold of the current level; a level without a row keeps the one it has.</summary>
    public void InitMaxExp()
    {
        var range = FindRange(curLevel);
        if (range != null) maxExp = range.exp;
    }

    /// <summary>The first row, in list order, whose bounds hold the level.</summary>
    public LevelRange? FindRange(int level)
    {
        foreach (var r in levelRanges)
            if (r.minLevel <= level && level <= r.maxLevel) return r;
        return null;
    }

    private static float CurBoost()
    {
        float boost = 0f;
        var skin = Managers.skin;
        if (skin != null && skin.curSkin == SkinType.Decorative) boost += skin.decorative_ExpBoost;
        var holes = Managers.holes;
        if (holes != null && holes.IsStatueBuilt(ConstructionType.House_SpoungeDuck_Statue)) boost += holes.ducktoy_expBoost;
        return boost;
    }
}

/// <summary>One row of the threshold table: the experience that leaves any level from minLevel to maxLevel.</summary>
[SaveRecord]
public class LevelRange
{
    public float exp;
    public int minLevel;
    public int maxLevel;

    public LevelRange() { }

    public LevelRange(float exp, int minLevel, int maxLevel)
    {
        this.exp = exp;
        this.minLevel = minLevel;
        this.maxLevel = maxLevel;
    }
}
