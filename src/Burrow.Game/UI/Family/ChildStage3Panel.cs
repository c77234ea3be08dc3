/*
 * Shows the love bar and the picture at stage 3 only. CheckChildStage switches them and sets the
 * bar at once; the player's meal, love and summon events then move the bar through UpdateBar.
 */
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>Over the grown child: its love bar and its picture.</summary>
public class ChildStage3Panel : FamilyWorldPanel
{
    public const string NullRefError = "Nullref: ChildStage3Panel";
    public UI_Bar? loveBar;
    public Image? img;

    protected override bool BindPlayer(GameObject player)
    {
        var child = player.GetComponent<PlayerChildKeeper>();
        var family = player.GetComponent<PlayerFamilyController>();
        var wife = player.GetComponent<PlayerWifeKeeper>();
        // All four components are required, even the sleeper, from which no event is taken here.
        // The test comes before the subscriptions, so a failure leaves none half made.
        if (child == null || family == null || wife == null || player.GetComponent<PlayerSleeper>() == null)
        {
            Log.Error(NullRefError);
            return false;
        }
        child.ChildStartEatEvent += UpdateBar;
        child.SpendLoveEvent += UpdateBar;
        family.FollowerAddLoveEvent += UpdateBar;
        wife.FamilySummonEvent += UpdateBar;
        return true;
    }

    protected override void BindRecord(ChildLevelingData data) => data.StageUpEvent += CheckChildStage;
    protected override void UnbindRecord(ChildLevelingData data) => data.StageUpEvent -= CheckChildStage;

    public override void Refresh() => CheckChildStage();

    public void CheckChildStage()
    {
        bool on = Stage == 3;
        ShowBar(loveBar, on);
        if (img != null) img.Enabled = on;
        if (on) loveBar?.SetValueInstant(ChildLove);
    }

    /// <summary>
    /// The same events are raised for a younger child or for the wife, so other stages are ignored.
    /// </summary>
    public void UpdateBar()
    {
        if (Stage == 3) SmoothOrInstant(loveBar, ChildLove);
    }
}
