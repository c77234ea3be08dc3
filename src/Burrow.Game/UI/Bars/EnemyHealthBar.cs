/*
 * Tracks one enemy taken from the player's aggression target. UpdateState picks the enemy and
 * shows or hides the bar, while UpdateValue only slides it; aggression changes run the first,
 * companion hits the second, and player hits both.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The health of the creature the player fights: shown while the aggression list has a target, set at
/// once when the target changes, sliding on the player's and the companion's hits.
/// </summary>
public class EnemyHealthBar : PlayerBar
{
    private PlayerAgressor? agressor;
    private DamageTaker? enemy;

    protected override bool IsBound => agressor != null;
    /// <summary>
    /// With no enemy the bar counts as full.
    /// </summary>
    protected override float Fraction => enemy != null ? Ratio(enemy.CurHealth, enemy.MaxHealth) : 1f;
    protected override string MissingSourceError => "Null ref: EnemyHealthBar";

    public DamageTaker? CurrentEnemy => enemy;

    public override void OnInitializeUI()
    {
        if (bar.MainBarObject != null) bar.MainBarObject.SetActive(enemy != null);
        base.OnInitializeUI();
    }

    protected override bool TryBind(GameObject player)
    {
        var aggr = player.GetComponent<PlayerAgressor>();
        var dealer = player.GetComponent<PlayerDamageDealer>();
        var family = player.GetComponent<PlayerFamilyController>();
        // All three components are checked before any subscription, so a failed bind leaves no
        // handlers behind.
        if (aggr == null || dealer == null || family == null) return false;
        agressor = aggr;
        aggr.AggressionChangeEvent += UpdateState;
        // The target is refreshed first, so the slide uses the enemy now fought.
        dealer.HitEnemyEvent += _ => { UpdateState(); UpdateValue(); };
        family.FollowerHitEnemyEvent += _ => UpdateValue();
        // Forgetting the old enemy makes UpdateState treat any target as new.
        enemy = null;
        SetInstant();
        UpdateState();
        return true;
    }

    private void UpdateState()
    {
        if (agressor == null) return;
        var target = agressor.TryGetAggressionTarget();
        var taker = target != null ? target.GetComponent<DamageTaker>() : null;
        if (taker == null) enemy = null;
        else if (taker != enemy)
        {
            enemy = taker;
            SetInstant();
        }
        var main = bar.MainBarObject;
        if (main == null) return;
        bool show = enemy != null;
        // A hidden bar takes its value before it appears, even for an unchanged enemy, so no stale
        // health shows.
        if (show && !main.ActiveSelf) SetInstant();
        main.SetActive(show);
    }

    private void UpdateValue()
    {
        if (enemy != null) Slide();
    }
}
