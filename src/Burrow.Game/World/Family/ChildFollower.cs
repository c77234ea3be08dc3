using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The grown child as a companion. At stage 2 its deeds teach it (twice as much when they answer its
/// current wish, which then changes); at stage 3 they earn its love. Its size and attack pace follow its
/// stage, and while grown it counts towards leaving home.
/// </summary>
public class ChildFollower : FamilyFollower
{
    public BuildingUpgradeState? squirrelBuild;
    public BuildingUpgradeState? forestBedroomNest;
    public ChildNeedsSpawner? needsSpawner;
    public event Action<float>? AddChildLoveEvent;

    private static FamilyManager? Family => Managers.family;

    protected override void OnFirstEnable()
    {
        base.OnFirstEnable();
        if (needsSpawner != null) needsSpawner.ChangeNeed();
    }

    public override float SpawnScale
    {
        get
        {
            if (Family != null) _spawnScale = Family.CurStage.childScale;
            return _spawnScale;
        }
    }

    public override float AttackInterval
    {
        get
        {
            if (Family != null) _attackInterval = Family.CurStage.attackInterval;
            return _attackInterval;
        }
    }

    public override float Speed => ForestBoostedSpeed(ref squirrelBuild, ref forestBedroomNest);

    public override float AttackDamage => GhostReduced(_attackDamage * (Family != null ? Family.CurStage.attackDamageModifier : 1f));

    protected override void OnEnemyKill(DamageTaker enemy)
    {
        var ai = enemy.GetComponent<AIBrain>();
        if (ai != null) Reward(ai.ExpForKill, ai.Type == AIType.Spider ? ChildNeed.KILL_SPIDER : null);
    }

    protected override void OnFoodEated(Food food) => Reward(food.ExpPerUse, ChildNeedsSpawner.NeedOf(food.Type));

    protected override void OnWatedDrinked(Water water) => Reward(water.ExpPerDrink, ChildNeed.WATER);

    // A wreck never answers a wish.
    protected override void OnItemRuined(RuinItem item) => Reward(item.ExpPerRuin, null);

    /// <summary>Teaching at stage 2 (more for the wished deed), love at stage 3, nothing at other stages.</summary>
    protected void Reward(float amount, ChildNeed? answers)
    {
        var family = Family;
        if (family == null) return;
        int stage = family.childStageLvl;
        if (stage == 2)
        {
            if (answers is { } need && family.curChildNeed == need)
            {
                amount *= family.satisfiedNeedMultiplier;
                if (needsSpawner != null) needsSpawner.ChangeNeed();
            }
            family.childLevelingData.ExpGain(amount);
            // Grown up by this deed: the companion takes its new size at once.
            if (family.childStageLvl == 3 && cur_state != FollowerState.DISABLED) SetScale(SpawnScale);
        }
        else if (stage == 3)
        {
            family.AddChildLove(amount);
            AddChildLoveEvent?.Invoke(amount);
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var family = Family;
        if (family == null || family.childStageLvl != 3) return;
        if (family.childReleaseCooldown < family.childReleaseInterval) family.childReleaseCooldown += Time.DeltaTime;
    }
}
