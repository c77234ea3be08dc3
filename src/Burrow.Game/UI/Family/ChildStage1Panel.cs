/*
 * Shows either the wish or the growth bar while the child is at stage 1. CheckChildStage sets the
 * resting state, with the bar hidden and the wish shown, and the meal events from the player's
 * child keeper move the bar. The need event swaps the wish's picture, and the subscription to it
 * is dropped in OnDestroy.
 */
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>Over the baby in its first stage: the picture of its wish, and its growth bar for a moment after each meal.</summary>
public class ChildStage1Panel : FamilyWorldPanel
{
    public const string NullRefError = "Nullref: ChildStage1Panel";
    /// <summary>
    /// Passed to SetValueSlowly as the time of the bar's move, so it also sets how long the wish
    /// stays hidden.
    /// </summary>
    public const float MealBarSeconds = 2f;

    public UI_Bar? growBar;
    public Image? needsImg;
    public ChildNeedsSpawner? needsSpawner;
    public List<NeedSprite> needsSprites = new();

    protected override void OnFirstRun()
    {
        if (needsSpawner != null) needsSpawner.ChangeChildNeedEvent += OnChildNeed;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (needsSpawner != null) needsSpawner.ChangeChildNeedEvent -= OnChildNeed;
    }

    protected override bool BindPlayer(GameObject player)
    {
        var child = player.GetComponent<PlayerChildKeeper>();
        var wife = player.GetComponent<PlayerWifeKeeper>();
        if (child == null || wife == null)
        {
            Log.Error(NullRefError);
            return false;
        }
        // The start of a meal puts the bar at the present growth at once, so the slow move at its
        // end sets out from there.
        child.ChildStartEatEvent += UpdateBarInstant;
        child.ChildEndEatEvent += ShowBar;
        wife.FamilySummonEvent += UpdateBarInstant;
        return true;
    }

    protected override void BindRecord(ChildLevelingData data) => data.StageUpEvent += CheckChildStage;
    protected override void UnbindRecord(ChildLevelingData data) => data.StageUpEvent -= CheckChildStage;

    public override void Refresh() => CheckChildStage();

    /// <summary>
    /// The bar is hidden at every stage, as only the end of a meal brings it up; the wish is
    /// enabled at stage 1 alone and its sprite read anew.
    /// </summary>
    public void CheckChildStage()
    {
        ShowBar(growBar, false);
        if (needsImg == null) return;
        needsImg.Enabled = Stage == 1;
        if (Stage == 1) OnChildNeed();
    }

    public void OnChildNeed()
    {
        if (needsImg != null && NeedSprite(needsSprites, needsSpawner) is { } sprite) needsImg.Sprite = sprite;
    }

    /// <summary>At the end of a meal: the growth bar moves up over 2 s in the wish's place, then the wish returns.</summary>
    public void ShowBar()
    {
        if (Stage != 1 || growBar == null) return;
        if (needsImg != null) needsImg.Enabled = false;
        ShowBar(growBar, true);
        growBar.SetValueSlowly(Growth, () =>
        {
            if (needsImg != null) needsImg.Enabled = true;
            ShowBar(growBar, false);
        }, MealBarSeconds);
    }

    /// <summary>
    /// Does nothing outside stage 1, though the events it serves can come at other stages.
    /// </summary>
    public void UpdateBarInstant()
    {
        if (Stage == 1) growBar?.SetValueInstant(Growth);
    }
}
