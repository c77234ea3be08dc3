using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// The menu's rewarded-video offer: visible and pressable only while an advertisement is loaded and the
/// reward is available again.
/// </summary>
public class RewardedAdPanel : Component, IInitializableUI
{
    public CanvasGroup? canvasGroup;
    public Button? viewAdButton;
    private bool inited;
    private AdManager? ad;

    public void OnInitializeUI()
    {
        ad = Managers.ad;
        if (ad == null || ad.isLoadingEnd) Init();
        else ad.DataLoadEvent += Init;
    }

    public void Init()
    {
        if (ad != null) ad.DataLoadEvent -= Init;
        inited = true;
        UpdatePanels();
    }

    protected override void OnDestroy()
    {
        if (ad != null) ad.DataLoadEvent -= Init;
    }

    protected override void OnUpdate()
    {
        if (inited) UpdatePanels();
    }

    public void UpdatePanels()
    {
        var creator = AdsCreator.Instance;
        var timer = RewardedAdTimer.Instance;
        // Brought up to date first, so the offer shows on the very frame the interval has passed.
        if (timer != null) timer.UpdateRewardedAdState();
        bool available = creator != null && creator.IsLoaded(AdsCreator.AdPlacement.rewardedVideo) && timer != null && timer.Elapsed;
        if (canvasGroup != null) canvasGroup.Alpha = available ? 1f : 0f;
        if (viewAdButton != null) viewAdButton.Interactable = available;
    }

    /// <summary>The view button: one rewarded show through the launcher, then the offer is refreshed.</summary>
    public void ShowRewardedAd()
    {
        var launcher = AdsLauncher.Instance;
        if (launcher == null)
        {
            UpdatePanels();
            return;
        }
        launcher.LaunchAd(AdsCreator.AdPlacement.rewardedVideo, UpdatePanels);
    }
}
