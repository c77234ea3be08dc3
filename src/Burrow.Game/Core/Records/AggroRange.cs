namespace Burrow.Game;

/// <summary>A row of the creatures' aggression table: the modifier for player levels minPlayerLvl to maxPlayerLvl.</summary>
public class AggroRange
{
    public float aggroModifier;
    public float minPlayerLvl;
    public float maxPlayerLvl;

    public AggroRange() { }

    public AggroRange(float aggroModifier, float minPlayerLvl, float maxPlayerLvl)
    {
        this.aggroModifier = aggroModifier;
        this.minPlayerLvl = minPlayerLvl;
        this.maxPlayerLvl = maxPlayerLvl;
    }
}
