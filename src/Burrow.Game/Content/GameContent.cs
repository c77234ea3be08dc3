using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>Registers the game's scenes and templates with a runtime. Hosts call it once per runtime.</summary>
public static class GameContent
{
    public const string StartScene = "Menu";

    /// <summary>The scene drawn by the executable's --bench-render run when no --scene is given.</summary>
    public const string RenderBenchScene = ArtScenes.Bench;

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(StartScene, _ => new GameObject("Menu Backdrop"));
        ArtScenes.Register(runtime);
    }
}
