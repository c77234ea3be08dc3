/*
 * Reads the wife's love from the family manager and refreshes on added love and given gifts,
 * besides the summons and dismissals that the base class subscribes.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The summoned wife's love, shown while she follows.</summary>
public class FollowerWifeBar : FollowerBar
{
    protected override bool IsShown => famContr != null && famContr.isWifeSummoned;
    /// <summary>
    /// Love of 30 out of 120 shows 0.25; without a family manager the bar shows 0.
    /// </summary>
    protected override float Fraction => Family != null ? Ratio(Family.curWifeLove, Family.maxWifeLove) : 0f;
    protected override string MissingSourceError => "Null ref: FollowerWifeBar";

    protected override bool TryBindMore(GameObject player)
    {
        var keeper = player.GetComponent<PlayerWifeKeeper>();
        var contr = player.GetComponent<PlayerFamilyController>();
        // Checked before subscribing, so a failed bind leaves no handler attached.
        if (keeper == null || contr == null) return false;
        contr.FollowerAddLoveEvent += UpdateBar;
        keeper.GiveGiftEvent += UpdateBar;
        return true;
    }

    protected override void Move(float value) => bar.SetValueSlowly(value, null, PlayerBar.SlideSpeed);
}
