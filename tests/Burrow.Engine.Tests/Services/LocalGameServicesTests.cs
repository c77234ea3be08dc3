/*
 * Checks the local achievements and leaderboards service: sign-in, reports, the saved record and
 * the two screens. Each test gets its own data folder, which must be set before the service reads
 * its record. Requests are answered through callbacks in the next frame, so the tests step the
 * world between asking and checking. The screen tests drive a UiFixture with pointer events and
 * look up rows by object name.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Tests.UI;
using Burrow.Engine.UI;
using Xunit;

namespace Burrow.Engine.Tests.Services;

public class LocalGameServicesTests : IDisposable
{
    /// <summary>
    /// The flag separates leaderboards (true) from achievements (false), and the two texts are the
    /// Russian and English titles.
    /// </summary>
    private static readonly GameServiceEntry[] Catalog =
    {
        new("first", false, "Первое", "First"),
        new("second", false, "Второе", "Second"),
        new("board", true, "Таблица", "Board"),
    };

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the random name keeps one test's
    /// record out of another's.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "burrow-services-" + Guid.NewGuid().ToString("N"));

    public LocalGameServicesTests() => App.UseDataFolder(folder);

    /// <summary>
    /// The language override is static and would leak into later tests. A failed folder removal is
    /// ignored, so cleanup cannot fail a test that passed.
    /// </summary>
    public void Dispose()
    {
        App.LanguageOverride = null;
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    private string FilePath => Path.Combine(folder, GameServicesRecord.FileName);

    /// <summary>
    /// The step is required: the sign-in is answered a frame later, and reports made before that
    /// are refused.
    /// </summary>
    private static LocalGameServices SignedIn(TestWorld world)
    {
        var s = world.Runtime.System<LocalGameServices>();
        s.Activate(Catalog);
        s.Authenticate(_ => { });
        world.Step();
        Assert.True(s.IsAuthenticated);
        return s;
    }

    [Fact]
    public void Answers_come_a_frame_later_and_the_best_value_is_kept_and_written()
    {
        using var world = new TestWorld();
        var s = world.Runtime.System<LocalGameServices>();
        s.Activate(Catalog);
        var answers = new List<string>();
        s.Authenticate(ok => answers.Add("auth " + ok));
        s.ReportProgress("first", 10, ok => answers.Add("early " + ok));
        Assert.Empty(answers);
        world.Step();
        // Asked before the sign-in had answered: the user was not signed in yet.
        Assert.Equal(new[] { "auth True", "early False" }, answers);

        // A lower value is still answered with True, but the record keeps 40. Progress of 500 is
        // cut to the maximum, and the score of 7 does not replace 12. Null callbacks are accepted,
        // which is why only three answers follow.
        s.ReportProgress("first", 40, ok => answers.Add("40 " + ok));
        s.ReportProgress("first", 30, ok => answers.Add("30 " + ok));
        s.ReportProgress("second", 500, null);
        s.ReportScore(12, "board", ok => answers.Add("12 " + ok));
        s.ReportScore(7, "board", null);
        world.Step();
        Assert.Equal(new[] { "40 True", "30 True", "12 True" }, answers.Skip(2));
        Assert.Equal(40f, s.Record.Progress["first"]);
        Assert.Equal(GameServicesRecord.MaxProgress, s.Record.Progress["second"]);
        Assert.Equal(12L, s.Record.Scores["board"]);
        Assert.True(File.Exists(FilePath));

        // A failing report must answer False and leave the stored 40 alone, although 90 would have
        // been better.
        s.FailReports = true;
        s.ReportProgress("first", 90, ok => answers.Add("failing " + ok));
        world.Step();
        Assert.Equal("failing False", answers[^1]);
        Assert.Equal(40f, s.Record.Progress["first"]);
    }

    [Fact]
    public void The_record_outlives_the_run_and_each_run_starts_signed_out()
    {
        // The first world is disposed before the second starts, so the values can only come back
        // through the file.
        using (var world = new TestWorld())
        {
            var s = SignedIn(world);
            s.ReportProgress("first", 55.5f, null);
            // The largest long does not fit a double exactly, so this also catches a score that
            // passes through floating point on its way to the file.
            s.ReportScore(long.MaxValue, "board", null);
            world.Step();
        }
        using (var world = new TestWorld())
        {
            var s = world.Runtime.System<LocalGameServices>();
            Assert.False(s.IsAuthenticated);
            // The record is readable before any sign-in; being signed in is the part that is not
            // carried over.
            Assert.Equal(55.5f, s.Record.Progress["first"]);
            Assert.Equal(long.MaxValue, s.Record.Scores["board"]);

            s.FailSignIn = true;
            s.Activate(Catalog);
            // Null means no answer yet. Assert.False fails on null, so the callback must really
            // have run.
            bool? result = null;
            s.Authenticate(ok => result = ok);
            world.Step();
            Assert.False(result);
            Assert.False(s.IsAuthenticated);
        }
    }

    /// <summary>
    /// Each case pairs a label with the file's bytes. Some are broken JSON or the wrong shape;
    /// others parse well but hold a value out of range or of the wrong type.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "not JSON", "{ achievements: nope"u8.ToArray() },
        { "an array", "[1, 2]"u8.ToArray() },
        { "progress above the cap", """{"achievements":{"first":301}}"""u8.ToArray() },
        { "negative progress", """{"achievements":{"first":-1}}"""u8.ToArray() },
        { "text for a score", """{"leaderboards":{"board":"12"}}"""u8.ToArray() },
        { "a fractional score", """{"leaderboards":{"board":1.5}}"""u8.ToArray() },
        { "oversize", Oversize() },
    };

    /// <summary>
    /// Builds valid JSON with 4000 entries of value 1, roughly 111,000 bytes, so its bulk is the
    /// only ground for refusal.
    /// </summary>
    private static byte[] Oversize()
    {
        var body = string.Join(",", Enumerable.Range(0, 4000).Select(i => $"\"achievement_number_{i}\":1"));
        return System.Text.Encoding.UTF8.GetBytes("{\"achievements\":{" + body + "}}");
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_with_a_warning_and_the_record_starts_empty(string what, byte[] content)
    {
        // The label only names the case in the test results; this line gives the parameter a use.
        Assert.NotEmpty(what);
        // The file must be in place before the service loads its record.
        File.WriteAllBytes(FilePath, content);
        using var world = new TestWorld();
        var s = world.Runtime.System<LocalGameServices>();
        Assert.Empty(s.Record.Progress);
        Assert.Empty(s.Record.Scores);
        Assert.False(File.Exists(FilePath));
        var aside = Assert.Single(Directory.GetFiles(folder, GameServicesRecord.FileName + ".*.bad"));
        // The damaged bytes are kept unchanged under the new name, so a player's data can still be
        // examined.
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(world.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("moved to"));

        // The next change writes a sound file again.
        SignedIn(world).ReportProgress("first", 5, null);
        world.Step();
        Assert.Contains("\"first\": 5", File.ReadAllText(FilePath));
    }

    [Fact]
    public void The_achievements_screen_lists_the_catalog_in_the_device_language_over_the_game_and_closes()
    {
        using var ui = new UiFixture();
        App.LanguageOverride = SystemLanguage.Russian;
        // The game's canvas has a sort order of 5, so the screen must sort above it to take the
        // click.
        var game = ui.Canvas(sort: 5);
        var below = UiFactory.Button("Game Button", game.Transform);
        below.GetComponent<RectTransform>()!.SizeDelta = new Vector2(400, 400);
        int gameClicks = 0;
        below.Clicked += () => gameClicks++;

        var s = SignedIn(ui.World);
        s.ReportProgress("first", 100, null);
        // About 40.23, which the screen must show as a whole 40%.
        s.ReportProgress("second", 120.7f / 3f, null);
        s.ShowAchievementsUI();
        ui.Frame();

        var screen = s.OpenScreen!;
        Assert.Equal(LocalGameServices.AchievementsScreenName, screen.Name);
        // Finds a text by its own name and its parent row's name. Single throws if the part is
        // missing or appears twice.
        string Cell(string id, string part) => screen.GetComponentsInChildren<Text>(true)
            .Single(t => t.GameObject.Name == part && t.Transform.Parent!.GameObject.Name == "Row " + id).Value;
        // Inactive objects are included in the search, since the tick of an unfinished achievement
        // exists but is switched off.
        bool Ticked(string id) => screen.GetComponentsInChildren<Image>(true)
            .Single(i => i.GameObject.Name == "Tick" && i.Transform.Parent!.GameObject.Name == "Row " + id).GameObject.ActiveSelf;
        Assert.Equal(("Первое", "100%", true), (Cell("first", "Title"), Cell("first", "Value"), Ticked("first")));
        Assert.Equal(("Второе", "40%", false), (Cell("second", "Title"), Cell("second", "Value"), Ticked("second")));
        Assert.DoesNotContain(screen.GetComponentsInChildren<RectTransform>(true), r => r.GameObject.Name == "Row board");

        // The screen's backdrop takes the click meant for the game's button below it.
        ui.Frame(UiFixture.Down(640, 360));
        ui.Frame(UiFixture.Up(640, 360));
        Assert.Equal(0, gameClicks);

        var close = screen.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Close Button");
        // The position is read from the layout, so moving the button in the screen's design does
        // not break the test.
        var at = close.GetComponent<RectTransform>()!.Position;
        ui.Frame(UiFixture.Down(at.X, at.Y));
        ui.Frame(UiFixture.Up(at.X, at.Y));
        // One more frame lets the closing finish before the screen is checked.
        ui.Frame();
        Assert.Null(s.OpenScreen);
        // The same click now reaches the game's button. This proves that the earlier zero came
        // from the screen and not from a badly aimed click.
        ui.Frame(UiFixture.Down(640, 360));
        ui.Frame(UiFixture.Up(640, 360));
        Assert.Equal(1, gameClicks);
    }

    [Fact]
    public void The_leaderboards_screen_shows_each_best_score_and_nothing_shows_while_signed_out()
    {
        using var ui = new UiFixture();
        App.LanguageOverride = SystemLanguage.English;
        var s = ui.World.Runtime.System<LocalGameServices>();
        s.Activate(Catalog);
        // Asking for the screen while signed out does nothing and does not throw.
        s.ShowLeaderboardUI();
        Assert.Null(s.OpenScreen);

        s.Authenticate(_ => { });
        ui.Frame();
        s.ReportScore(1234, "board", null);
        // No frame passes between the report and reading the texts, so the score must enter the
        // record at once; only answers wait for a frame.
        s.ShowLeaderboardUI();
        var screen = s.OpenScreen!;
        Assert.Equal(LocalGameServices.LeaderboardsScreenName, screen.Name);
        var texts = screen.GetComponentsInChildren<Text>(true).Select(t => t.Value).ToList();
        Assert.Contains("Leaderboards", texts);
        Assert.Contains("Board", texts);
        Assert.Contains("1234", texts);
        Assert.DoesNotContain("First", texts);

        s.CloseScreen();
        // The screen object is checked as destroyed only after a frame has run.
        ui.Frame();
        Assert.True(screen.IsDestroyed);
    }
}
