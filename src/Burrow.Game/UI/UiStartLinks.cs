using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Points the interface's links at the started managers and the main camera, when the persistent root is created.</summary>
public class UiStartLinks : Component
{
    protected override void OnCreate()
    {
        if (Managers.player != null) UiLinks.Player = Managers.player;
        if (Managers.settings != null) UiLinks.Settings = Managers.settings;
        // Each play scene brings its own camera, so the link asks for the current one every time.
        UiLinks.MainCameraPosition = static () => Camera.Main is { } cam ? cam.Transform.Position : null;
    }
}
