/*
 * Checks how windows open, close and return to each other, how they set the time scale, and how
 * the interface is initialised and driven by the mouse. Most tests build a Rig of three closed
 * windows whose children and events write to one shared journal, so the order of notifications can
 * be compared as a list. Opening a window sets Time.TimeScale, while closing one does not restore
 * it. The last tests use the real InterfaceCanvas instead of the Rig.
 */
using Burrow.Engine;
using Burrow.Engine.UI;
using Xunit;

namespace Burrow.Game.Tests.UI;

public class WindowTests
{
    /// <summary>Records window notifications and initialisation into a shared journal.</summary>
    private sealed class Recorder : Component, IWindowChild, IInitializableUI
    {
        public List<string>? Journal;
        public void WindowChangeState(bool enabled) => Journal!.Add($"{Name} {(enabled ? "open" : "close")}");
        public void OnInitializeUI() => Journal!.Add($"{Name} init");
    }

    private sealed class Rig
    {
        public readonly List<string> Journal = new();
        public readonly Window A, B, Pausing;
        public readonly GameObject Canvas;

        public Rig()
        {
            // The lifecycle is held back until the windows are wired and switched off, so no
            // component starts with missing fields.
            using (Runtime.Current.SuspendLifecycle())
            {
                Canvas = UiFactory.ScreenCanvas("Canvas", new System.Numerics.Vector2(1280, 720)).GameObject;
                A = MakeWindow("A");
                B = MakeWindow("B");
                Pausing = MakeWindow("P");
                Pausing.PauseTimeWhileOpen = true;
            }
        }

        private Window MakeWindow(string name)
        {
            var go = UiFactory.Element(name, Canvas.Transform).GameObject;
            var w = go.AddComponent<Window>();
            var child = UiFactory.Element(name + "-child", go.Transform).GameObject.AddComponent<Recorder>();
            child.Journal = Journal;
            // The event entry is written next to the child's entries, so the journal also shows
            // which of the two comes first.
            w.ChangeStateEvent += open => Journal.Add($"{name} event {(open ? "true" : "false")}");
            go.SetActive(false);
            return w;
        }
    }

    /// <summary>
    /// The save flag makes the closed window the return window of the opened one; the back flag
    /// asks for the closed window's own return window to be reopened.
    /// </summary>
    private static ChangeWindowButton Button(Window open, Window close, bool save, bool back)
    {
        var b = new GameObject("button").AddComponent<ChangeWindowButton>();
        b.windowToOpen = open;
        b.windowToClose = close;
        b.saveCallbackWindow = save;
        b.openCallbackWindow = back;
        return b;
    }

    [Fact]
    public void Opening_with_a_return_window_and_closing_back_reopens_it_and_forgets_it()
    {
        using var w = new GameUiWorld();
        var rig = new Rig();
        rig.A.Open(null);
        Button(rig.B, rig.A, save: true, back: false).ChangeWindow();
        Assert.True(rig.B.IsOpened);
        Assert.False(rig.A.IsOpened);
        Assert.False(rig.A.GameObject.ActiveSelf);
        Assert.Equal(rig.A, rig.B.returnWindow);

        rig.Journal.Clear();
        var close = new GameObject("close").AddComponent<CloseWindowButton>();
        close.windowToClose = rig.B;
        close.openCallback = true;
        close.CloseWindow();
        // The closing window tells its children first, then opens its return window completely,
        // and raises its own event last. A listener to B's event therefore already finds A open.
        Assert.Equal(new[] { "B-child close", "A-child open", "A event true", "B event false" }, rig.Journal);
        Assert.True(rig.A.IsOpened);
        Assert.True(rig.B.returnWindow == null);
        Assert.Equal(rig.A, Window.OpenedWindow);

        // A second back-close with reopening has nothing to return to.
        rig.B.Open(null);
        rig.B.BackClose(true);
        // A missing return window is logged as an error, not thrown, and the window still closes.
        Assert.Contains(w.Lines, l => l.Level == LogLevel.Error && l.Message == "Null ref: Window(B): callbackWindow ");
        Assert.False(rig.B.IsOpened);
    }

    [Fact]
    public void Only_the_last_return_window_is_kept_and_opening_without_one_keeps_it()
    {
        using var w = new GameUiWorld();
        var rig = new Rig();
        rig.B.Open(rig.A);
        rig.B.Open(rig.Pausing);
        // Passing null means "no change" to the return window, not "clear it"; only closing with
        // reopening clears it, as the test above shows.
        rig.B.Open(null);
        Assert.Equal(rig.Pausing, rig.B.returnWindow);
        rig.B.BackClose(false);   // closing without reopening keeps it for later
        Assert.Equal(rig.Pausing, rig.B.returnWindow);
    }

    [Fact]
    public void Opening_sets_the_time_scale_by_the_window_and_closing_leaves_it()
    {
        using var w = new GameUiWorld();
        var rig = new Rig();
        Time.TimeScale = 0.5f;
        rig.A.Open(null);
        // Opening writes 1 even over a slowed 0.5, so an earlier scale is lost and not remembered.
        Assert.Equal(1f, Time.TimeScale);
        rig.Pausing.Open(null);
        Assert.Equal(0f, Time.TimeScale);
        var close = new GameObject("close").AddComponent<CloseWindowButton>();
        close.windowToClose = rig.Pausing;
        close.CloseWindow();
        // Time stays stopped after the pausing window closes without reopening another; it takes a
        // further open or the pause button to resume it.
        Assert.Equal(0f, Time.TimeScale);
        new GameObject("pause").AddComponent<PauseButton>().Pause();
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The button toggles on an exact comparison with 0, so a tiny scale such as 0.0001 still
    /// counts as running and is paused.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0.0001f, 0f)]
    public void The_pause_button_resumes_only_from_exactly_zero(float before, float after)
    {
        using var w = new GameUiWorld();
        Time.TimeScale = before;
        new GameObject("pause").AddComponent<PauseButton>().Pause();
        Assert.Equal(after, Time.TimeScale);
    }

    [Fact]
    public void A_move_button_opens_first_so_the_closed_windows_event_comes_last()
    {
        using var w = new GameUiWorld();
        var rig = new Rig();
        rig.Pausing.Open(null);
        rig.Journal.Clear();
        var move = new GameObject("move").AddComponent<WindowChangeButton>();
        move.windowToOpen = rig.A;
        move.windowToClose = rig.Pausing;
        move.ChangeWindow();
        Assert.Equal(new[] { "A-child open", "A event true", "P-child close", "P event false" }, rig.Journal);
        // The opened window set the scale to 1 and the later close left it alone. A close that
        // changed the scale would spoil this, since it runs second.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(rig.A.returnWindow == null);
    }

    /// <summary>
    /// Children are collected on the first open, so a close before that has nobody to notify and
    /// only raises the event.
    /// </summary>
    [Fact]
    public void A_never_opened_window_notifies_nobody_on_close_and_its_first_open_collects_children()
    {
        using var w = new GameUiWorld();
        var rig = new Rig();
        rig.A.BackClose(false);
        Assert.Equal(new[] { "A event false" }, rig.Journal);
        rig.A.Open(null);
        Assert.Contains("A-child open", rig.Journal);
        Assert.Single(rig.A.children);
    }

    [Fact]
    public void The_initialisation_pass_follows_the_canvas_order_then_opens_the_menu()
    {
        using var w = new GameUiWorld();
        var journal = new List<string>();
        GameObject root;
        // The menu window must be assigned before the initializer's lifecycle starts, so the whole
        // tree is built while it is suspended.
        using (Runtime.Current.SuspendLifecycle())
        {
            root = UiFactory.ScreenCanvas("Canvas", new System.Numerics.Vector2(1280, 720)).GameObject;
            var init = root.AddComponent<UIInitializer>();
            Recorder Add(string name, Transform parent, bool active = true)
            {
                var r = UiFactory.Element(name, parent).GameObject.AddComponent<Recorder>();
                r.Journal = journal;
                r.GameObject.SetActive(active);
                return r;
            }
            var first = Add("first", root.Transform);
            Add("first.inner", first.Transform);
            var menu = UiFactory.Element("menu", root.Transform).GameObject;
            var win = menu.AddComponent<Window>();
            Add("menu.child", menu.Transform);
            menu.SetActive(false);
            Add("hidden", root.Transform, active: false);
            init.menuWindow = win;
        }
        w.Step();
        // Parents come before their children and siblings follow in creation order. Inactive
        // objects are included, as "menu.child" and "hidden" show, and the menu opens only after
        // the last of them is initialised.
        Assert.Equal(new[] { "first init", "first.inner init", "menu.child init", "hidden init", "menu.child open" }, journal);
        // Further steps must add nothing: the pass runs once.
        w.Step(3);
        Assert.Equal(5, journal.Count);
    }

    private sealed class FakeLogHook : IExceptionReporter
    {
        /// <summary>
        /// The event carries a function that yields the text, so a listener has to call it to get
        /// the message.
        /// </summary>
        public event Action<Func<string>>? exceptionEvent;
        public void Raise(string text) => exceptionEvent?.Invoke(() => text);
    }

    [Fact]
    public void The_exception_window_opens_with_the_reported_text()
    {
        using var w = new GameUiWorld();
        var hook = new FakeLogHook();
        ExceptionPanel panel;
        using (w.Runtime.SuspendLifecycle()) // linked before the interface root is created, as the start scene does
        {
            var root = InterfaceCanvas.Build();
            panel = root.GetComponentInChildren<ExceptionPanel>(includeInactive: true)!;
            panel.logger = hook;
        }
        hook.Raise("Boom \n at Somewhere");
        // No Step comes between the report and this check, so the window has to open inside the
        // event call.
        Assert.True(panel.exceptionWindow!.IsOpened);
        Assert.Equal("Boom \n at Somewhere", panel.text!.Value);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_start_canvas_opens_its_menu_and_its_buttons_work_with_the_mouse()
    {
        using var w = new GameUiWorld();
        var root = InterfaceCanvas.Build();
        // The initialisation pass, which also opens the menu, needs one step to run.
        w.Step();
        var init = root.GetComponent<UIInitializer>()!;
        Assert.True(init.menuWindow!.IsOpened);
        // The log viewer listens from the start, its open button and panel hidden; the notices' panel, which
        // outlasts its window, stays active.
        Assert.All(root.Transform.Children.Where(c => c.GameObject.Name is not (InterfaceCanvas.MenuWindow or DeveloperScreens.LogViewerName or PlayScreens.NoticeHostName)),
            c => Assert.False(c.GameObject.ActiveSelf));

        var settings = root.Transform.Find(InterfaceCanvas.SettingsWindow)!.GameObject.GetComponent<Window>()!;
        var open = init.menuWindow.GetComponentsInChildren<ChangeWindowButton>().Single(b => b.windowToOpen == settings);
        // The tap goes through the button's screen position and not its method, so a button that
        // is covered or misplaced fails here.
        w.Tap(open.GetComponent<RectTransform>()!.Position);
        Assert.True(settings.IsOpened);
        Assert.False(init.menuWindow.IsOpened);

        var close = settings.GetComponentInChildren<CloseWindowButton>()!;
        w.Tap(close.GetComponent<RectTransform>()!.Position);
        Assert.False(settings.IsOpened);
        // Closing the settings has to bring the menu back, or the player would be left with no
        // window.
        Assert.True(init.menuWindow.IsOpened);
    }
}
