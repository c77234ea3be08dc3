using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The player's warmth, shown only in winter; in summer the bar is hidden and stands still.</summary>
public class HeatBar : PlayerBar
{
    private PlayerWarmBody? warmBody;

    protected override bool IsBound => warmBody != null && IsShownSeason;
    protected override float Fraction => Ratio(warmBody!.CurHeat, warmBody._maxHeat);
    protected override string MissingSourceError => "Null ref: HeatBar";

    private static bool IsShownSeason => Managers.season != null && Managers.season.curSeason == SeasonType.Winter;

    public override void OnInitializeUI()
    {
        if (Managers.season != null) Managers.season.ChangeSeasonEvent += ApplySeason;
        ApplySeason();
        base.OnInitializeUI();
    }

    private void ApplySeason()
    {
        ShowBySeason();
        if (IsBound) SetInstant();
    }

    private void ShowBySeason()
    {
        if (bar.MainBarObject != null) bar.MainBarObject.SetActive(IsShownSeason);
    }

    protected override bool TryBind(GameObject player)
    {
        if (warmBody != null) warmBody.ChangeHeatEvent -= OnHeat;
        warmBody = player.GetComponent<PlayerWarmBody>();
        if (warmBody == null) return false;
        warmBody.ChangeHeatEvent += OnHeat;
        // A scene started in its own season sets the season after the interface started: look again.
        ShowBySeason();
        return true;
    }

    private void OnHeat()
    {
        if (IsBound) Slide();
    }
}
