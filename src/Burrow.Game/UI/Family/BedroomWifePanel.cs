/*
 * Keeps a love bar in step with the wife's love in the family data. BindPlayer subscribes
 * UpdateBar to the player's gift, love and summon events, and Refresh sets the bar without a
 * transition.
 */
using Burrow.Engine;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>The wife's love bar over the bedroom wife.</summary>
public class BedroomWifePanel : FamilyWorldPanel
{
    public const string NullRefError = "Nullref: BedroomWifePanel";
    public UI_Bar? loveBar;

    /// <summary>
    /// Share of the maximum, such as 30 of 120 giving 0.25; without family data or with a maximum
    /// of 0 it is 0, which avoids the division.
    /// </summary>
    private static float Love
    {
        get
        {
            var f = Family;
            return f != null && f.maxWifeLove > 0f ? f.curWifeLove / f.maxWifeLove : 0f;
        }
    }

    protected override bool BindPlayer(GameObject player)
    {
        var wife = player.GetComponent<PlayerWifeKeeper>();
        var family = player.GetComponent<PlayerFamilyController>();
        // Checked before the first subscription, so a failed binding leaves no handler behind.
        if (wife == null || family == null || player.GetComponent<PlayerSleeper>() == null)
        {
            Log.Error(NullRefError);
            return false;
        }
        wife.GiveGiftEvent += UpdateBar;
        wife.SpendLoveEvent += UpdateBar;
        wife.FamilySummonEvent += UpdateBar;
        family.FollowerAddLoveEvent += UpdateBar;
        return true;
    }

    public void UpdateBar() => SmoothOrInstant(loveBar, Love);

    public override void Refresh() => loveBar?.SetValueInstant(Love);
}
