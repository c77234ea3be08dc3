using Burrow.Engine;
using Burrow.Game;
using Burrow.Game.Content;

namespace Burrow.Bench;

/// <summary>
/// A new game started from the menu into the summer forest ("Test"), with its loading panel closed, saving
/// into a throw-away data folder: the set-up the whole-scene benchmarks measure from.
/// </summary>
public sealed class ForestGame : IDisposable
{
    private readonly string folder;

    public Runtime Runtime { get; }

    private ForestGame(string folder, Runtime runtime)
    {
        this.folder = folder;
        Runtime = runtime;
    }

    public static ForestGame Start()
    {
        var folder = Path.Combine(Path.GetTempPath(), "burrow-bench-" + Guid.NewGuid().ToString("N"));
        App.UseDataFolder(folder);
        App.ResetForRun();
        var runtime = Runtime.Reset();
        Rng.Seed(1);
        GameContent.Register(runtime);
        runtime.Scenes.LoadNow(GameContent.StartScene);
        runtime.Frame(1f / 60f);
        var canvas = GameObject.Find(InterfaceCanvas.CanvasName)!;
        canvas.GetComponentInChildren<PlayButton>(includeInactive: true)!.Play();
        static bool InForest() => Scenes.ActiveName == ForestScene.Summer && Managers.player != null && Managers.player.playerGO != null;
        for (int i = 0; i < 600 && !InForest(); i++) runtime.Frame(1f / 60f);
        if (!InForest()) throw new InvalidOperationException($"the new game did not reach the forest (scene {Scenes.ActiveName})");
        canvas.GetComponentInChildren<LoadingPanel>(includeInactive: true)!.CloseLoading();
        return new ForestGame(folder, runtime);
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
