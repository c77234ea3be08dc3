/*
 * Parses the options, prepares the runtime and its content, then runs either a headless session of
 * a fixed number of frames or the windowed loop. Bad options exit with 2, help and headless runs
 * with 0, and a windowed run returns the desktop host's own code.
 */
using Burrow.Engine;
using Burrow.Game.Content;

namespace Burrow.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions options;
        try { options = LaunchOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.Help) { Console.WriteLine(LaunchOptions.Usage); return 0; }

        using var console = Log.ToConsole();
        App.Configure(options.DataDir);
        var runtime = Runtime.Reset(manualClock: options.Headless);
        GameContent.Register(runtime);

        if (options.Headless)
        {
            var host = new HeadlessHost(runtime);
            var scene = options.Scene ?? GameContent.StartScene;
            // Another scene needs the start scene loaded and stepped once beforehand, as the
            // windowed start does too.
            if (scene != GameContent.StartScene)
            {
                runtime.Scenes.LoadNow(GameContent.StartScene);
                host.Step();
                GameContent.PrepareDirectStart(scene);
            }
            var summary = host.Run(null, scene, options.Frames ?? 600);
            Console.WriteLine(summary.ToString());
            return 0;
        }
        return DesktopHost.Run(runtime, options);
    }
}
