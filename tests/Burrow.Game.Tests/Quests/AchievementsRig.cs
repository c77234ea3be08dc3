using System.Globalization;
using System.Text.RegularExpressions;
using Burrow.Engine;

namespace Burrow.Game.Tests.Quests;

/// <summary>
/// The game-state managers (a new game) with the root's sign-in, achievements and play-time counter over the
/// runtime's offline game-services platform, in an empty data folder. The platform's switches and the saved
/// record can be set before the sign-in starts. Reports are read back from their log lines.
/// </summary>
internal sealed partial class AchievementsRig : IDisposable
{
    public readonly ManagersWorld M;
    public readonly LocalGameServices Services;
    public readonly GameObject Root;
    public readonly GPInit? GpInit;
    public readonly Achievements Achievements;
    public readonly ThankyouTimer Timer;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "burrow-achievements-" + Guid.NewGuid().ToString("N"));

    public AchievementsRig(bool failSignIn = false, Action<AchievementsData>? saved = null, bool withSignIn = true)
    {
        M = new ManagersWorld();
        App.UseDataFolder(folder);
        Services = M.Runtime.System<LocalGameServices>();
        Services.FailSignIn = failSignIn;
        saved?.Invoke(Data);
        Root = new GameObject("Game");
        if (withSignIn) GpInit = Root.AddComponent<GPInit>();
        Achievements = Root.AddComponent<Achievements>();
        Timer = Root.AddComponent<ThankyouTimer>();
        Timer.achievements = Achievements;
        // The sign-in answers in the first frame; the first reports in the second.
        Step(2);
    }

    public AchievementsData Data => M.Service.achievementsData;

    public void Step(int frames = 1) => M.Host.Step(frames);

    /// <summary>Raises each event on the hub and lets the platform answer.</summary>
    public void Raise(params (AchievementType type, AchievementEventArgs? args)[] events)
    {
        foreach (var (type, args) in events) Brindle.Input.FireAchievementEvent(type, args);
        Step();
    }

    public IEnumerable<string> Info => M.LogLines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message);

    /// <summary>Every answered achievement report, in order.</summary>
    public List<(string id, float progress)> Reports => Info.Select(l => ReportLine().Match(l)).Where(m => m.Success)
        .Select(m => (m.Groups[1].Value, float.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture))).ToList();

    public void ClearLog() => M.LogLines.Clear();

    /// <summary>Replaces the building states: every kind not built (maximum 0) but those given.</summary>
    public void Buildings(params (ConstructionType type, int cur, int max)[] given)
    {
        M.Holes.buildingsUpgradeState = Enum.GetValues<ConstructionType>().Select(t =>
        {
            var g = given.FirstOrDefault(b => b.type == t);
            return g.type == t ? new BuildingUpgradeState(t, g.cur, g.max) : new BuildingUpgradeState(t, -1, 0);
        }).ToList();
    }

    [GeneratedRegex(@"^(achievement_\w+) state:(True|False), progress:(\S+) $")]
    private static partial Regex ReportLine();

    public void Dispose()
    {
        M.Dispose();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
