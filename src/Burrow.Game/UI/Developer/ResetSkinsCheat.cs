using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Takes every skin but the starting one away and dresses the starting one.</summary>
public class ResetSkinsCheat : Component
{
    public void ResetSkins()
    {
        var skin = Managers.skin;
        if (skin == null) return;
        foreach (var state in skin.skinBuyStates) state.isBuyed = state.type == SkinType.Simple;
        var dresser = SkinDresser.Instance;
        if (dresser != null) dresser.TryDressSkin(SkinType.Simple);
    }
}
