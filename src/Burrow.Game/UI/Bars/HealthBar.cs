/*
 * Slides the bar when the player's damage taker reports healing, an attack or other damage.
 * TryBind, which the base class calls with a player object, moves the three subscriptions over
 * from the previous damage taker. The handlers ignore their arguments and only call Slide, which
 * reads Fraction anew.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The player's health as a fraction of its current maximum.</summary>
public class HealthBar : PlayerBar
{
    private PlayerDamageTaker? damageTaker;

    protected override bool IsBound => damageTaker != null;
    protected override float Fraction => Ratio(damageTaker!.CurHealth, damageTaker.MaxHealth);
    protected override string MissingSourceError => "Null ref: HealthBar";

    protected override bool TryBind(GameObject player)
    {
        // Done before the lookup, so the old source stops driving the bar even when the new player
        // has none.
        Unbind();
        var source = player.GetComponent<PlayerDamageTaker>();
        if (source == null) return false;
        damageTaker = source;
        source.restoreHealthEvent += OnHealthChange;
        source.TakeAttackDamageEvent += OnAttack;
        source.TakeDamageEvent += OnHealthChange;
        return true;
    }

    /// <summary>
    /// Must mirror the subscriptions in TryBind; clearing the field also turns IsBound false.
    /// </summary>
    private void Unbind()
    {
        if (damageTaker == null) return;
        damageTaker.restoreHealthEvent -= OnHealthChange;
        damageTaker.TakeAttackDamageEvent -= OnAttack;
        damageTaker.TakeDamageEvent -= OnHealthChange;
        damageTaker = null;
    }

    private void OnHealthChange(DamageTaker _) => Slide();

    private void OnAttack(object? _, DamageTaker __) => Slide();
}
