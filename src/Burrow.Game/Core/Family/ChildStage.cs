namespace Burrow.Game;

/// <summary>One growth stage of the child: the experience that completes it and the companion's values at it.</summary>
[SaveRecord]
public class ChildStage
{
    public float maxExp;
    public float childScale = 1f;
    public float attackDamageModifier = 1f;
    public float attackInterval = 1f;

    public ChildStage() { }

    public ChildStage(float maxExp, float childScale, float attackDamageModifier, float attackInterval)
    {
        this.maxExp = maxExp;
        this.childScale = childScale;
        this.attackDamageModifier = attackDamageModifier;
        this.attackInterval = attackInterval;
    }
}
