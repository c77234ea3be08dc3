/*
 * Turns the companion's kills, meals, drinks and wrecks into love, as the overridden hooks pass
 * each deed's experience value to AddLove.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The wife as a companion: her deeds earn her love.</summary>
public class WifeFollower : FamilyFollower
{
    public event Action<float>? AddWifeLoveEvent;
    public BuildingUpgradeState? squirrelBuild;
    public BuildingUpgradeState? forestBedroomNest;

    /// <summary>
    /// Following and Ruining read this once on entry, so a changed bonus waits for the next state
    /// change.
    /// </summary>
    public override float Speed => ForestBoostedSpeed(ref squirrelBuild, ref forestBedroomNest);

    public override float AttackDamage => GhostReduced(Managers.family != null ? Managers.family.wifeDamage : _attackDamage);

    protected override void OnEnemyKill(DamageTaker enemy)
    {
        var ai = enemy.GetComponent<AIBrain>();
        if (ai != null) AddLove(ai.ExpForKill);
    }

    /// <summary>
    /// Food counts double: an ExpPerUse of 5 gives 10 love.
    /// </summary>
    protected override void OnFoodEated(Food food) => AddLove(food.ExpPerUse * 2f);

    protected override void OnWatedDrinked(Water water) => AddLove(water.ExpPerDrink);

    protected override void OnItemRuined(RuinItem item) => AddLove(item.ExpPerRuin);

    private void AddLove(float amount)
    {
        var family = Managers.family;
        if (family != null) family.AddWifeLove(amount);
        // Raised even without a family manager, when nothing was stored.
        AddWifeLoveEvent?.Invoke(amount);
    }
}
