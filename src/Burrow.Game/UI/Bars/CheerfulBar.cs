/*
 * Follows the cheerfulness of the PlayerSleeper found on the bound player: each change event runs
 * the inherited Slide, and Fraction supplies the ratio.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The player's cheerfulness as a fraction of its maximum.</summary>
public class CheerfulBar : PlayerBar
{
    private PlayerSleeper? sleeper;

    protected override bool IsBound => sleeper != null;
    protected override float Fraction => Ratio(sleeper!.CurCheerful, sleeper._maxCheerful);
    protected override string MissingSourceError => "Null ref: CheerfulBar";

    protected override bool TryBind(GameObject player)
    {
        // Leaves the earlier sleeper first, so rebinding never stacks handlers.
        if (sleeper != null) sleeper.CheerfulChangeEvent -= Slide;
        sleeper = player.GetComponent<PlayerSleeper>();
        if (sleeper == null) return false;
        sleeper.CheerfulChangeEvent += Slide;
        return true;
    }
}
