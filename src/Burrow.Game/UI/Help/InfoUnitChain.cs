using Burrow.Engine.UI;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>One help page: one or two pictures and a localised text.</summary>
[Serializable]
public class InfoUnitChain
{
    public Sprite? sprite1;
    /// <summary>The second picture, or none for a page with one.</summary>
    public Sprite? sprite2;
    public LocaleString info = new();

    public InfoUnitChain() { }

    public InfoUnitChain(string infoKey, Sprite? sprite1, Sprite? sprite2 = null)
    {
        info = new LocaleString(infoKey);
        this.sprite1 = sprite1;
        this.sprite2 = sprite2;
    }
}
