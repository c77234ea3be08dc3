using System.Globalization;

namespace Burrow.Engine;

/// <summary>
/// The offline game-services platform. Every run starts signed out; a sign-in succeeds unless
/// <see cref="FailSignIn"/> is set. It keeps the best progress per achievement (0 to 300, complete from 100)
/// and the best score per leaderboard in its own file of the data folder (<see cref="GameServicesRecord"/>),
/// read once and written at the end of each frame that changed it. Answers come in a later frame on the
/// main thread, as a real platform's would. Its two screens are overlays above the game's canvases.
/// </summary>
public sealed class LocalGameServices : RuntimeSystem, IGameServices
{
    public const string AchievementsScreenName = "Game Services Achievements";
    public const string LeaderboardsScreenName = "Game Services Leaderboards";

    private readonly List<(int frame, Action call)> pending = new();
    private readonly List<GameServiceEntry> catalog = new();
    private GameServicesRecord? record;
    private string? recordPath;
    private bool dirty;
    private GameObject? screen;

    /// <summary>Switch for tests: every sign-in fails.</summary>
    public bool FailSignIn { get; set; }
    /// <summary>Switch for tests: every progress report and score post fails.</summary>
    public bool FailReports { get; set; }

    public bool IsActivated { get; private set; }
    public bool IsAuthenticated { get; private set; }

    /// <summary>The entries handed over at activation, in their order.</summary>
    public IReadOnlyList<GameServiceEntry> Catalog => catalog;

    /// <summary>The account's record, read from the data folder on first use.</summary>
    public GameServicesRecord Record
    {
        get
        {
            if (record is null)
            {
                recordPath = App.PersistentDataPath + GameServicesRecord.FileName;
                record = GameServicesRecord.Load(recordPath);
            }
            return record;
        }
    }

    /// <summary>The open screen's root object, or null.</summary>
    public GameObject? OpenScreen => screen != null && !screen.IsDestroyed ? screen : null;

    public void Activate(IReadOnlyList<GameServiceEntry> entries)
    {
        if (IsActivated) return;
        IsActivated = true;
        catalog.AddRange(entries);
        _ = Record;
    }

    public void Authenticate(Action<bool> callback)
    {
        bool ok = IsActivated && !FailSignIn;
        Answer(() =>
        {
            IsAuthenticated = ok;
            callback(ok);
        });
    }

    public void ReportProgress(string achievementId, float progress, Action<bool>? callback)
    {
        bool ok = IsAuthenticated && !FailReports && !string.IsNullOrEmpty(achievementId) && !float.IsNaN(progress);
        if (ok) dirty |= Record.RecordProgress(achievementId, Math.Clamp(progress, 0f, GameServicesRecord.MaxProgress));
        if (callback is not null) Answer(() => callback(ok));
    }

    public void ReportScore(long score, string leaderboardId, Action<bool>? callback)
    {
        bool ok = IsAuthenticated && !FailReports && !string.IsNullOrEmpty(leaderboardId);
        if (ok) dirty |= Record.RecordScore(leaderboardId, score);
        if (callback is not null) Answer(() => callback(ok));
    }

    public void ShowAchievementsUI()
    {
        if (!CanShow("achievements")) return;
        var rows = new List<GameServicesScreens.Row>();
        foreach (var e in catalog)
        {
            if (e.IsLeaderboard) continue;
            Record.Progress.TryGetValue(e.Id, out var p);
            var shown = MathF.Floor(Math.Min(p, 100f)).ToString(CultureInfo.InvariantCulture) + "%";
            rows.Add(new GameServicesScreens.Row(e.Id, e.Title, shown, p >= 100f));
        }
        Open(GameServicesScreens.Build(AchievementsScreenName, Russian ? "Достижения" : "Achievements", rows, 2, CloseScreen));
    }

    public void ShowLeaderboardUI()
    {
        if (!CanShow("leaderboards")) return;
        var rows = new List<GameServicesScreens.Row>();
        foreach (var e in catalog)
        {
            if (!e.IsLeaderboard) continue;
            var best = Record.Scores.TryGetValue(e.Id, out var s) ? s.ToString(CultureInfo.InvariantCulture) : "-";
            rows.Add(new GameServicesScreens.Row(e.Id, e.Title, best, false));
        }
        Open(GameServicesScreens.Build(LeaderboardsScreenName, Russian ? "Таблицы рекордов" : "Leaderboards", rows, 1, CloseScreen));
    }

    /// <summary>Closes the open screen (its close button does this).</summary>
    public void CloseScreen()
    {
        if (OpenScreen is { } open) EngineObject.Destroy(open);
        screen = null;
    }

    private static bool Russian => App.SystemLanguage == SystemLanguage.Russian;

    private bool CanShow(string what)
    {
        if (IsAuthenticated) return true;
        Log.Warning($"Game services: the {what} screen needs a signed-in user");
        return false;
    }

    private void Open(GameObject built)
    {
        CloseScreen();
        screen = built;
        // The platform's screen stays over the game whatever scene loads below it.
        Runtime.Scenes.KeepAcrossLoads(built);
    }

    // Stamped with the frame it was asked in; asked between frames, it counts with the one that just ended.
    private void Answer(Action call)
    {
        var clock = Runtime.Clock;
        pending.Add((clock.InFrame ? clock.FrameCount : clock.FrameCount - 1, call));
    }

    public override void OnFrame()
    {
        if (pending.Count > 0) AnswerDue();
    }

    // Apart from the frame hook: the lambdas' captured frame number would be allocated on every call.
    private void AnswerDue()
    {
        int now = Runtime.Clock.FrameCount;
        // Only answers asked for before this frame; those asked for meanwhile wait for the next one.
        var due = pending.FindAll(p => p.frame < now);
        pending.RemoveAll(p => p.frame < now);
        foreach (var (_, call) in due)
        {
            try { call(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    public override void OnLateFrame() => WriteIfChanged();

    public override void OnShutdown() => WriteIfChanged();

    private void WriteIfChanged()
    {
        if (!dirty || record is null || recordPath is null) return;
        dirty = false;
        try { record.Save(recordPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Game services: could not write {recordPath}: {e.Message}");
        }
    }
}
