/*
 * Shows the growth bar and the bottle at stage 2 only. Stage changes go through CheckChildStage,
 * which switches both and sets the bar at once, while experience gains and family summons go
 * through UpdateBar.
 */
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>Over the child in its learning stage: its growth bar and the bottle.</summary>
public class ChildStage2Panel : FamilyWorldPanel
{
    public const string NullRefError = "Nullref: ChildStage2Panel";
    public UI_Bar? growBar;
    public Image? nippleImg;

    protected override bool BindPlayer(GameObject player)
    {
        var wife = player.GetComponent<PlayerWifeKeeper>();
        if (wife == null)
        {
            Log.Error(NullRefError);
            return false;
        }
        wife.FamilySummonEvent += UpdateBar;
        return true;
    }

    /// <summary>
    /// Both handlers hang on the record itself, so UnbindRecord must drop the same two before
    /// another record takes its place.
    /// </summary>
    protected override void BindRecord(ChildLevelingData data)
    {
        data.StageUpEvent += CheckChildStage;
        data.ExpGainEvent += UpdateBar;
    }

    protected override void UnbindRecord(ChildLevelingData data)
    {
        data.StageUpEvent -= CheckChildStage;
        data.ExpGainEvent -= UpdateBar;
    }

    public override void Refresh() => CheckChildStage();

    public void CheckChildStage()
    {
        bool on = Stage == 2;
        ShowBar(growBar, on);
        if (nippleImg != null) nippleImg.Enabled = on;
        if (on) growBar?.SetValueInstant(Growth);
    }

    /// <summary>
    /// The stage test matters because experience gains and summons are also heard at stages where
    /// the bar is hidden.
    /// </summary>
    public void UpdateBar()
    {
        if (Stage == 2) SmoothOrInstant(growBar, Growth);
    }
}
