using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Asks for an advertisement at once; the usual reward rules apply.</summary>
public class ShowAdCheat : Component
{
    public AdsCreator.AdPlacement adPlacement = AdsCreator.AdPlacement.rewardedVideo;

    public void ShowAd()
    {
        var launcher = AdsLauncher.Instance;
        if (launcher != null) launcher.LaunchAd(adPlacement, null);
    }
}
