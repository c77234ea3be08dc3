/*
 * Slides the bar on the eater's satiety changes; TryBind moves that one subscription from the old
 * player's eater to the new one's.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The player's satiety as a fraction of its maximum.</summary>
public class SatietyBar : PlayerBar
{
    private PlayerEater? eater;

    protected override bool IsBound => eater != null;
    protected override float Fraction => Ratio(eater!.CurSatiety, eater._maxSatiety);
    protected override string MissingSourceError => "Null ref: SatietyBar";

    protected override bool TryBind(GameObject player)
    {
        if (eater != null) eater.satietyChangeEvent -= Slide;
        // Cleared before the lookup, so IsBound is false if the new player has no eater.
        eater = null;
        var source = player.GetComponent<PlayerEater>();
        if (source == null) return false;
        eater = source;
        source.satietyChangeEvent += Slide;
        return true;
    }
}
