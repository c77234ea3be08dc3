using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Creature aggression by player level, and how long a habitat rests after a placement.</summary>
public class AIManager : Component
{
    public List<AggroRange> aggroRanges = new();
    public float spawnPointStanTime = 15f;

    /// <summary>Nothing to start: the registry only looks this manager up.</summary>
    public void Init() { }

    public int CurPlayerLvl
    {
        get
        {
            var pm = Managers.player;
            return pm == null ? 0 : pm.levelingData.curLevel;
        }
    }

    /// <summary>The modifier of the first row holding the player's level; a level no row covers is neutral (1).</summary>
    public float CurCommonAggro
    {
        get
        {
            int level = CurPlayerLvl;
            foreach (var r in aggroRanges)
                if (r.minPlayerLvl <= level && level <= r.maxPlayerLvl) return r.aggroModifier;
            return 1f;
        }
    }
}
