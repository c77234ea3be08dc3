using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The menu's two game-services buttons: achievements (a trophy) and leaderboards (a podium).</summary>
public static class ServicesButtons
{
    public const string AchievementsButtonName = "Achievements Button";
    public const string LeaderboardButtonName = "Leaderboard Button";
    public const float Size = 72f;

    /// <summary>
    /// Puts both buttons in the menu window's frame, at its lower left corner, each bound to
    /// <paramref name="gpInit"/> and clicking with <paramref name="clickSound"/>. Whoever lays the frame
    /// out may move them.
    /// </summary>
    public static (AchievementsButton achievements, LeaderboardButton leaderboard) Place(Transform menuFrame, GPInit gpInit, IUiClickSound? clickSound)
    {
        var a = InterfaceCanvas.IconButton(AchievementsButtonName, menuFrame, "button.trophy", Vector2.Zero, new Vector2(16, 16), Size);
        var achievements = a.GameObject.AddComponent<AchievementsButton>();
        achievements.gpInit = gpInit;
        Bind(a, clickSound, achievements.Achievements);

        var l = InterfaceCanvas.IconButton(LeaderboardButtonName, menuFrame, "button.podium", Vector2.Zero, new Vector2(32 + Size, 16), Size);
        var leaderboard = l.GameObject.AddComponent<LeaderboardButton>();
        leaderboard.gpInit = gpInit;
        Bind(l, clickSound, leaderboard.LeaderBoard);
        return (achievements, leaderboard);
    }

    private static void Bind(Burrow.Engine.UI.Button button, IUiClickSound? clickSound, Action press)
    {
        button.Clicked += () =>
        {
            if (UiBinding.IsSet(clickSound)) clickSound!.PlayUIClick();
            press();
        };
    }
}
