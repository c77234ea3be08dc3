using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>Registers the game's scenes and templates with a runtime. Hosts call it once per runtime.</summary>
public static class GameContent
{
    public const string StartScene = "Menu";

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(StartScene, _ => new GameObject("Menu Backdrop"));
    }
}
