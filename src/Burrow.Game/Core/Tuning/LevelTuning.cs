namespace Burrow.Game;

/// <summary>
/// The player's experience table. A deposit or a meal is worth a few points and a quest a few dozen, so the
/// first level-ups come within minutes; the table ends at level 100, where levelling stops.
/// </summary>
public static class LevelTuning
{
    public const int StartLevel = 1;

    public static List<LevelRange> NewTable() => new()
    {
        new LevelRange(exp: 50, minLevel: 1, maxLevel: 2),
        new LevelRange(exp: 100, minLevel: 3, maxLevel: 5),
        new LevelRange(exp: 180, minLevel: 6, maxLevel: 10),
        new LevelRange(exp: 300, minLevel: 11, maxLevel: 20),
        new LevelRange(exp: 500, minLevel: 21, maxLevel: 50),
        new LevelRange(exp: 800, minLevel: 51, maxLevel: 100),
    };

    public static LevelingData NewRecord()
    {
        var table = NewTable();
        return new LevelingData { curLevel = StartLevel, curExp = 0, maxExp = table[0].exp, levelRanges = table };
    }

    /// <summary>Creature aggression by player level, covering every level the table reaches.</summary>
    public static List<AggroRange> NewAggroRanges() => new()
    {
        new AggroRange(aggroModifier: 0.6f, minPlayerLvl: 0, maxPlayerLvl: 5),
        new AggroRange(aggroModifier: 0.8f, minPlayerLvl: 6, maxPlayerLvl: 10),
        new AggroRange(aggroModifier: 1.0f, minPlayerLvl: 11, maxPlayerLvl: 25),
        new AggroRange(aggroModifier: 1.2f, minPlayerLvl: 26, maxPlayerLvl: 50),
        new AggroRange(aggroModifier: 1.4f, minPlayerLvl: 51, maxPlayerLvl: 100),
    };
}
