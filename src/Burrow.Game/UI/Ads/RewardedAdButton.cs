using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Shows the rewarded video straight through the service wrapper: no time freeze, no reward and no new
/// waiting interval (the menu carries none).
/// </summary>
public class RewardedAdButton : Component
{
    public void ShowAd()
    {
        var creator = AdsCreator.Instance;
        if (creator != null) creator.ShowAd(null, AdsCreator.AdPlacement.rewardedVideo);
    }
}
