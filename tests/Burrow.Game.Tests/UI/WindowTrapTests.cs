using Burrow.Engine;
using Burrow.Engine.UI;
using Xunit;

namespace Burrow.Game.Tests.UI;

/// <summary>
/// Whatever the player clicks from the game screen, a way back to running play must stay on screen: every
/// window reachable by clicks can be left again with the mouse.
/// </summary>
public class WindowTrapTests
{
    private const int MaxClicks = 5;

    /// <summary>Which windows are open and whether time runs, after a fresh start and the given clicks.</summary>
    private static (string state, bool playing, List<string> buttons) Replay(IReadOnlyList<string> clicks)
    {
        using var w = new GameUiWorld();
        var root = InterfaceCanvas.Build();
        w.Step();
        var init = root.GetComponent<UIInitializer>()!;
        // Where the play flow leaves the interface: the game window open, the menu closed, time running.
        init.gameWindow!.Open(null);
        init.menuWindow!.BackClose(false);
        foreach (var name in clicks)
        {
            var button = Shown(root).First(b => PathOf(b) == name);
            w.Tap(button.GetComponent<RectTransform>()!.Position);
        }
        var open = root.GetComponentsInChildren<Window>(includeInactive: true).Where(x => x.IsOpened).Select(x => x.GameObject.Name).ToList();
        bool playing = open.SequenceEqual(new[] { InterfaceCanvas.GameWindow }) && Time.TimeScale > 0f;
        string state = string.Join(",", open.OrderBy(n => n)) + (Time.TimeScale > 0f ? " running" : " paused");
        return (state, playing, Shown(root).Select(PathOf).ToList());
    }

    private static IEnumerable<Button> Shown(GameObject root)
        => root.GetComponentsInChildren<Button>()
            .Where(b => b.GameObject.ActiveInHierarchy && b.IsInteractable() && b.GetComponent<ExceptionExitButton>() == null);

    private static string PathOf(Component c)
    {
        var names = new List<string>();
        for (var t = c.Transform; t != null; t = t.Parent) names.Insert(0, t.GameObject.Name);
        return string.Join("/", names);
    }

    [Fact]
    public void Every_window_the_game_screen_leads_to_can_be_left_back_into_play()
    {
        // Breadth first over click sequences: each state reached keeps its shortest path and its moves.
        var paths = new Dictionary<string, List<string>>();
        var playing = new HashSet<string>();
        var moves = new Dictionary<string, HashSet<string>>();
        var queue = new Queue<List<string>>();
        queue.Enqueue(new List<string>());
        while (queue.Count > 0)
        {
            var path = queue.Dequeue();
            var (state, isPlaying, buttons) = Replay(path);
            if (paths.ContainsKey(state)) continue;
            paths[state] = path;
            if (isPlaying) playing.Add(state);
            moves[state] = new HashSet<string>();
            if (path.Count >= MaxClicks) continue;
            foreach (var b in buttons) queue.Enqueue(new List<string>(path) { b });
        }
        foreach (var (state, path) in paths)
            foreach (var b in Replay(path).buttons)
                moves[state].Add(Replay(new List<string>(path) { b }).state);

        // Every state reached must lead, by some clicks, back to a playing one.
        var canPlay = new HashSet<string>(playing);
        for (bool grew = true; grew;)
        {
            grew = false;
            foreach (var (state, next) in moves)
                if (!canPlay.Contains(state) && next.Any(canPlay.Contains)) grew = canPlay.Add(state);
        }
        var trapped = paths.Keys.Where(s => !canPlay.Contains(s)).Select(s => $"{s} after [{string.Join(" > ", paths[s])}]");
        Assert.Empty(trapped);
        Assert.True(paths.Count >= 2, "the pause button leads somewhere");
    }
}
