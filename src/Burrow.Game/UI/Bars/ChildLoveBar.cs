/*
 * Reads love from the family record but refreshes on the player's family controller event, which
 * TryBindMore subscribes to once a player is given.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The summoned child's love, shown at the third stage.</summary>
public class ChildLoveBar : ChildBar
{
    protected override int Stage => 3;
    protected override string MissingSourceError => "Null ref: ChildLoveBar";
    protected override float Fraction => Family != null ? Ratio(Family.curChildLove, Family.maxChildLove) : 0f;

    protected override bool TryBindMore(GameObject player)
    {
        var contr = player.GetComponent<PlayerFamilyController>();
        // Without the controller, binding reports failure.
        if (contr == null) return false;
        contr.FollowerAddLoveEvent += UpdateBar;
        return true;
    }
}
