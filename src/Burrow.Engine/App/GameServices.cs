namespace Burrow.Engine;

/// <summary>One entry of the game's services catalog: an achievement or a leaderboard, with its titles.</summary>
public sealed record GameServiceEntry(string Id, bool IsLeaderboard, string RussianTitle, string EnglishTitle)
{
    /// <summary>The title in the device's language (Russian on a Russian device, English elsewhere).</summary>
    public string Title => App.SystemLanguage == SystemLanguage.Russian ? RussianTitle : EnglishTitle;
}

/// <summary>
/// A game-services platform: the local user signs in, achievements receive their progress as a percentage
/// (100 or more completes one) and leaderboards their scores, and the platform shows its own achievements
/// and leaderboards screens. Every answer arrives on the main thread.
/// </summary>
public interface IGameServices
{
    /// <summary>Starts the platform with the game's catalog (the screens list its entries and titles).</summary>
    void Activate(IReadOnlyList<GameServiceEntry> catalog);
    /// <summary>Signs the local user in; the callback gets whether it succeeded.</summary>
    void Authenticate(Action<bool> callback);
    /// <summary>True while the local user is signed in.</summary>
    bool IsAuthenticated { get; }
    /// <summary>Reports an achievement's progress in percent; the callback gets whether it was accepted.</summary>
    void ReportProgress(string achievementId, float progress, Action<bool>? callback);
    /// <summary>Posts a score to a leaderboard; the callback gets whether it was accepted.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool>? callback);
    void ShowAchievementsUI();
    void ShowLeaderboardUI();
}
