using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>Shows the game's version in the label on its object or below.</summary>
public class VersionText : Component
{
    public Text? text;

    protected override void OnCreate()
    {
        if (text == null) text = GetComponentInChildren<Text>(includeInactive: true);
        if (text != null) text.Value = App.Version;
    }
}
