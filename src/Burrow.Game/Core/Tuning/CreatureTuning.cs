namespace Burrow.Game;

/// <summary>One creature type's designer values.</summary>
public sealed record CreatureStats(
    float Size, float Health, float Damage, float AttackRange, float AttackInterval, float AggroChance, float Exp,
    float PatrolSpeed, float PursuitSpeed, float RetreatSpeed, float Hearing, float ViewDist, float ViewAngle);

/// <summary>
/// The wild creatures' values and the creature spawners' level bands. Prey (spider, mouse) are weak, slow
/// to anger and worth little; predators hurt, but every chase gives up once the mouse runs 15 units past
/// where it began, so fleeing always works. The player walks at 10 units a second.
/// </summary>
public static class CreatureTuning
{
    /// <summary>How far past the chase start the player must run to shake any pursuer.</summary>
    public const float DistToRetreat = 15f;
    /// <summary>Seconds between timed placements of every play scene's spawner.</summary>
    public const float NextSpawnInterval = 20f;

    public static CreatureStats For(AIType type) => type switch
    {
        //                            size health dmg  range intv aggro exp  patrol chase retreat hear view angle
        AIType.Spider => new CreatureStats(0.5f, 20f, 3f, 1.4f, 1.2f, 0.1f, 4f, 4f, 7f, 8f, 3f, 10f, 30f),
        AIType.Mouse => new CreatureStats(1f, 35f, 5f, 1.8f, 1.1f, 0.15f, 6f, 5f, 9f, 10f, 4f, 14f, 30f),
        AIType.Squirrel => new CreatureStats(1.6f, 60f, 8f, 2.4f, 1f, 0.3f, 12f, 7f, 11f, 12f, 5f, 18f, 40f),
        AIType.Snake => new CreatureStats(1.8f, 80f, 14f, 2.6f, 1.2f, 0.5f, 20f, 4f, 10f, 10f, 5f, 16f, 30f),
        AIType.Badger => new CreatureStats(3f, 150f, 18f, 3.2f, 1.2f, 0.6f, 35f, 5f, 11f, 12f, 6f, 20f, 40f),
        AIType.Cat => new CreatureStats(6f, 250f, 25f, 6f, 1.3f, 0.7f, 60f, 6f, 13f, 14f, 8f, 30f, 50f),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no creature of this type"),
    };

    /// <summary>Every type a template exists for (rats have none: they have no name).</summary>
    public static readonly IReadOnlyList<AIType> Types = [AIType.Squirrel, AIType.Mouse, AIType.Spider, AIType.Snake, AIType.Badger, AIType.Cat];

    private static AIBalance Band(int minLvl, int maxLvl, int minCount, int maxCount, params (AIType type, int max)[] mix)
    {
        var band = new AIBalance { minPlayerLvl = minLvl, maxPlayerLvl = maxLvl, minAICount = minCount, maxAICount = maxCount };
        foreach (var (type, max) in mix) band.aiList.Add(new AIAllocation(type, max));
        return band;
    }

    /// <summary>The summer forest: mostly prey at first, a badger or a snake from level 4, up to ten from level 9.</summary>
    public static List<AIBalance> SummerBands() =>
    [
        Band(1, 3, 2, 4, (AIType.Spider, 2), (AIType.Mouse, 2), (AIType.Squirrel, 1)),
        Band(4, 8, 3, 7, (AIType.Spider, 2), (AIType.Mouse, 2), (AIType.Squirrel, 2), (AIType.Badger, 1), (AIType.Snake, 1)),
        Band(9, 100, 4, 10, (AIType.Spider, 3), (AIType.Mouse, 3), (AIType.Squirrel, 2), (AIType.Badger, 2), (AIType.Snake, 2)),
    ];

    /// <summary>The winter forest: no snakes and no spiders.</summary>
    public static List<AIBalance> WinterBands() =>
    [
        Band(1, 3, 1, 3, (AIType.Mouse, 2), (AIType.Squirrel, 1)),
        Band(4, 8, 2, 5, (AIType.Mouse, 2), (AIType.Squirrel, 2), (AIType.Badger, 1)),
        Band(9, 100, 3, 7, (AIType.Mouse, 3), (AIType.Squirrel, 2), (AIType.Badger, 2)),
    ];

    /// <summary>The house: one cat, two from level 8, with spiders and mice in the corners.</summary>
    public static List<AIBalance> HouseBands() =>
    [
        Band(1, 7, 1, 4, (AIType.Cat, 1), (AIType.Spider, 2), (AIType.Mouse, 1)),
        Band(8, 100, 2, 6, (AIType.Cat, 2), (AIType.Spider, 2), (AIType.Mouse, 2)),
    ];
}
