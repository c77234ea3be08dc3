using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Posts the two leaderboard scores (resources brought to the storages and the player's level) and opens
/// the platform's leaderboards screen, signing the player in first when needed. Scores are sent only here.
/// </summary>
public class LeaderboardButton : ServicesScreenButton
{
    public void LeaderBoard() => OpenSignedIn("Null ref: LeaderboardButton", PostAndShow);

    private static void PostAndShow(IGameServices services)
    {
        long brought = Managers.service != null ? Managers.service.storageResBrought : 0;
        var player = Managers.player;
        int level = player != null && player.levelingData != null ? player.levelingData.curLevel : 0;
        services.ReportScore(brought, GPGSIds.leaderboard_collected_resources,
            ok => Log.Info("leaderboard_collected_resources report succes: " + ok));
        services.ReportScore(level, GPGSIds.leaderboard_level,
            ok => Log.Info("leaderboard_level report succes: " + ok));
        services.ShowLeaderboardUI();
    }
}
