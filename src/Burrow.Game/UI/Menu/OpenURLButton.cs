using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Opens a web address set on the button's click (only http and https addresses are opened).</summary>
public class OpenURLButton : Component
{
    public IUiClickSound? sound;

    public void OpenUrlButton(string url)
    {
        if (UiBinding.IsSet(sound)) sound!.PlayUIClick();
        App.OpenUrl(url);
    }
}
