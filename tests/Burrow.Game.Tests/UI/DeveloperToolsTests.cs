/*
 * Exercises the tap switch, cheats panel, flash toggle and log viewer on components built by hand,
 * without the real menu. The constructor publishes a DebugManager and a PlayerManager through the
 * static Managers, where the tests read the effects. xUnit makes a new instance for every test
 * case, so each gets its own world and managers. Tests that depend on time step the world's host
 * until the clock or a condition is reached; the log tests compare the viewer's text with its row
 * records.
 */
using Burrow.Engine;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests.UI;

/// <summary>The hidden developer switch, the cheats panel's visibility, the flash cheat and the log viewer's rows.</summary>
public sealed class DeveloperToolsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists when the first
    /// GameObject is made.
    /// </summary>
    private readonly GameTestWorld world = new();
    private readonly DebugManager debug;

    public DeveloperToolsTests()
    {
        var managers = new GameObject("Managers");
        debug = managers.AddComponent<DebugManager>();
        Managers.debug = debug;
        Managers.player = managers.AddComponent<PlayerManager>();
    }

    public void Dispose() => world.Dispose();

    /// <summary>Taps the switch at each of the given unscaled times (seconds from now).</summary>
    private DevModeSwitcher Tap(DevModeSwitcher? switcher, params float[] at)
    {
        // Null makes a fresh switch; passing back the returned one keeps the taps it has already
        // counted.
        if (switcher == null) switcher = new GameObject("Version Tap Area").AddComponent<DevModeSwitcher>();
        float start = Time.UnscaledTime;
        foreach (float t in at)
        {
            // Steps until the clock reaches the tap's time. The small tolerance keeps float
            // rounding from delaying a tap by a whole frame.
            world.Host.StepUntil(() => Time.UnscaledTime >= start + t - 1e-4f, 2000);
            switcher.OnClick();
        }
        return switcher;
    }

    /// <summary>
    /// Evenly spaced tap times: Every(1f, 9) gives 0 to 8 seconds, Every(0.2f, 10) gives 0 to 1.8.
    /// </summary>
    private static float[] Every(float interval, int count, float first = 0f) => Enumerable.Range(0, count).Select(i => first + i * interval).ToArray();

    public static TheoryData<float[], bool> Taps => new()
    {
        { Every(1f, 9), false },                          // nine taps are not enough
        { [.. Every(1f, 9), 10.5f], false },              // the first has expired when the tenth comes
        { [.. Every(1f, 9), 9.9f], true },                // ten within the ten seconds
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void Ten_taps_within_ten_seconds_unlock_the_developer_mode_and_the_unlocking_tap_changes_no_mode(float[] at, bool unlocked)
    {
        debug.debugState = DebugManager.Mode.Release;
        int changes = 0;
        // Kept in a variable so that the same delegate can be removed from the static event, which
        // would otherwise go on calling it in later tests.
        EventHandler count = (_, _) => changes++;
        DebugManager.DebugModeChanged += count;
        try
        {
            Tap(null, at);
            Assert.Equal(unlocked, DevModeSwitcher.isDevModeAvailable);
            Assert.Equal(DebugManager.Mode.Release, debug.debugState);
            Assert.Equal(0, changes);
        }
        finally { DebugManager.DebugModeChanged -= count; }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_unlocked_each_tap_cycles_the_mode_and_the_panel_shows_only_in_development_with_cheats_allowed(bool allowed)
    {
        debug.allowCheatsInBuild = allowed;
        var panel = new GameObject("Cheats Panel").AddComponent<CheatsPanel>();
        panel.OnInitializeUI();
        var switcher = Tap(null, Every(0.2f, 10));
        Assert.True(panel.GameObject.ActiveSelf, "the panel keeps its scene state until an event");

        var seen = new List<(DebugManager.Mode, bool)>();
        for (int i = 0; i < 3; i++)
        {
            // Times count from the moment of the call, so each tap comes 0.2 seconds after the one
            // before.
            Tap(switcher, 0.2f);
            seen.Add((debug.debugState, panel.GameObject.ActiveSelf));
        }
        // One round of the three modes. With cheats disallowed the panel stays hidden even in
        // Development.
        Assert.Equal(new[]
        {
            (DebugManager.Mode.PublicTest, false), (DebugManager.Mode.Release, false), (DebugManager.Mode.Development, allowed),
        }, seen);
    }

    [Fact]
    public void The_panel_follows_the_remote_settings_arriving()
    {
        debug.allowCheatsInBuild = true;
        debug.debugState = DebugManager.Mode.Development;
        var panel = new GameObject("Cheats Panel").AddComponent<CheatsPanel>();
        // Hidden by hand although mode and permission would already allow it, so only the arrival
        // of the settings can bring it back.
        panel.GameObject.SetActive(false);
        panel.OnInitializeUI();
        var config = new LocalRemoteConfig(new Dictionary<string, object> { ["allowCheatsInBuild"] = true });
        // Lifecycle callbacks are held back until remoteConfig is assigned, so the loader cannot
        // start without it. The using covers this one statement, and callbacks run again before
        // the stepping below.
        using (world.Runtime.SuspendLifecycle())
            new GameObject("Remote Settings").AddComponent<RemoteSettingsLoader>().remoteConfig = config;
        Assert.True(world.Host.StepUntil(() => panel.GameObject.ActiveSelf, 100));

        EngineObject.DestroyImmediate(panel.GameObject);
        debug.ChangeDebugState(DebugManager.Mode.Release); // a destroyed panel no longer listens
    }

    [Fact]
    public void Flash_twice_restores_the_speed_factor()
    {
        // Starts from a factor other than 1, so a toggle that simply reset it to 1 would be
        // caught: 1.3 * 5 = 6.5, then back to 1.3.
        Managers.player.flashSpeedMultiplier = 1.3f;
        var flash = new GameObject("Flash").AddComponent<FlashCheat>();
        flash.ToggleFlash();
        Assert.Equal(6.5f, Managers.player.flashSpeedMultiplier, 4);
        flash.ToggleFlash();
        Assert.Equal(1.3f, Managers.player.flashSpeedMultiplier, 4);
        Assert.False(flash.isEnabled);
    }

    /// <summary>
    /// Builds a viewer with small limits, so that row counts can be worked out by hand: with 40
    /// characters to a row, an 80-character entry takes two.
    /// </summary>
    private static LogPanel Viewer(int maxRows = 20, int rowLength = 40)
    {
        var log = new GameObject("Log Viewer").AddComponent<LogPanel>();
        log.maxRows = maxRows;
        log.rowLength = rowLength;
        log.logText = new GameObject("Log Text").AddComponent<Burrow.Engine.UI.Text>();
        log.logPreviewText = new GameObject("Preview").AddComponent<Burrow.Engine.UI.Text>();
        return log;
    }

    // "Log [hh:mm:ss.fffffff] " and the closing " \n" around a message.
    private const int Frame = 23 + 2;

    [Theory]
    [InlineData(100, 3)]
    [InlineData(80, 2)]
    [InlineData(81, 3)]
    public void An_entry_takes_its_length_in_rows_rounded_up(int entryLength, int rows)
    {
        var log = Viewer();
        // Taking Frame off the message makes the whole entry entryLength long: 75 characters plus
        // 25 give 100, and 100 / 40 = 2.5 rounds up to 3. Exactly 80 stays at 2, and one more
        // character starts a third row.
        log.HandleLog(new string('m', entryLength - Frame), "", LogLevel.Info);
        Assert.Equal(entryLength, log.logData.Length);
        Assert.Equal(rows, Assert.Single(log.logRows).rowsCount);
    }

    [Fact]
    public void The_oldest_entries_go_so_the_newest_fit_below_the_row_limit_and_an_oversize_one_is_not_shown()
    {
        var log = Viewer(maxRows: 10);
        // "entry 0" has 7 characters, so 8 dots and the 25 of Frame bring the entry to exactly 40,
        // a full single row.
        for (int i = 0; i < 4; i++) log.HandleLog("entry " + i + new string('.', 40 - Frame - 7), "", LogLevel.Info); // one row each
        Assert.Equal(4, log.logRows.Count);
        log.HandleLog(new string('x', 200 - Frame), "", LogLevel.Info); // five rows: 4 + 5 reach 9, below 10
        Assert.Equal(5, log.logRows.Count);
        log.HandleLog(new string('y', 80 - Frame), "", LogLevel.Info);  // two more would reach 11: the oldest two go
        // Removing just one old entry would leave 3 + 5 + 2 = 10 rows, which is not below the
        // limit, so a second one goes: 1 + 1 + 5 + 2 = 9.
        Assert.Equal(new[] { 1, 1, 5, 2 }, log.logRows.Select(r => r.rowsCount));
        // The cut must fall between entries, so the remaining text begins with a whole heading.
        Assert.StartsWith("Log [", log.logData);
        Assert.Contains("entry 2", log.logData);
        Assert.DoesNotContain("entry 1", log.logData);
        // Rows and text must stay in step: a removed entry takes exactly its own characters out of
        // the text.
        Assert.Equal(log.logRows.Sum(r => r.charsCount), log.logData.Length);
        Assert.Equal(log.logData, log.logText!.Value);

        string before = log.logData;
        // The entry is 425 characters long, so 11 rows. It could not fit even in an empty viewer,
        // and the entries already there must not be dropped for it.
        log.HandleLog(new string('z', 400), "", LogLevel.Info); // ten rows or more: not shown
        Assert.Equal(before, log.logData);
    }

    [Fact]
    public void Warnings_are_left_out_and_errors_carry_their_trace_with_the_time_of_day()
    {
        var log = Viewer();
        // These two go through the global Log, so they also show that the viewer listens without
        // being called; the error is handed over directly to give it a trace.
        Log.Warning("careful");
        Log.Info("hello");
        log.HandleLog("broke", "at Here()", LogLevel.Error);
        Assert.DoesNotContain("careful", log.logData);
        Assert.Matches(@"^Log \[\d\d:\d\d:\d\d\.\d{7}\] hello \nError \[\d\d:\d\d:\d\d\.\d{7}\] broke \| at Here\(\)\n$", log.logData);
        // The preview shows the heading alone, without message or trace.
        Assert.Matches(@"^Error \[\d\d:\d\d:\d\d\.\d{7}\]$", log.logPreviewText!.Value);
        // A tick is 100 nanoseconds, so 1234567 ticks are the seven decimals .1234567 of a second.
        Assert.Equal("14:03:09.1234567", LogPanel.TimeOfDay(new DateTime(2026, 12, 29, 14, 3, 9).Ticks + 1234567));
    }
}
