using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Points the interface's links at the started managers, when the persistent root is created.</summary>
public class UiStartLinks : Component
{
    protected override void OnCreate()
    {
        if (Managers.player != null) UiLinks.Player = Managers.player;
        if (Managers.settings != null) UiLinks.Settings = Managers.settings;
    }
}
