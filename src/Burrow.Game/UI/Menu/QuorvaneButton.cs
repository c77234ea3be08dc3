using Burrow.Engine;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>A cross-promotion button: a caption and nothing more (the menu carries none).</summary>
public class QuorvaneButton : Component
{
    public LocaleString caption = new("crossPromoDownload");
}
