namespace Burrow.Game;

/// <summary>
/// The family's values. The child has four stages: the newborn (completed by the point that making it
/// grants), the baby fed by hand in the bedroom, the learner that follows the player, and the grown child.
/// </summary>
public static class FamilyTuning
{
    public const float MaxWifeLove = 100f;
    public const float MaxChildLove = 100f;
    public const float WifeDamage = 8f;

    public static List<ChildStage> NewChildStages() => new()
    {
        new ChildStage(maxExp: 1, childScale: 0.35f, attackDamageModifier: 0f, attackInterval: 2f),
        new ChildStage(maxExp: 30, childScale: 0.5f, attackDamageModifier: 0.3f, attackInterval: 1.6f),
        new ChildStage(maxExp: 120, childScale: 0.75f, attackDamageModifier: 0.6f, attackInterval: 1.3f),
        new ChildStage(maxExp: 120, childScale: 1f, attackDamageModifier: 1f, attackInterval: 1f),
    };

    /// <summary>What making a child asks; the food condition is also its price.</summary>
    public static GameConditionList NewMakeChildConditions() => new(
        new GameCondition(BuildConditionType.Level, 12),
        new GameCondition(BuildConditionType.Food, 40));
}
