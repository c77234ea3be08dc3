/*
 * Checks the leaderboard and achievements buttons, from the press down to the local game services,
 * and their wiring in the menu. Two tests press the buttons over an AchievementsRig whose sign-in
 * can be made to fail, step it two frames and then read its log, its saved record and the screen
 * it opened. The last test loads the start scene in a GameTestWorld and compares the sign-in
 * component held by the buttons with the one on the managers' root.
 */
using Burrow.Engine;
using Burrow.Engine.UI;
using Xunit;

namespace Burrow.Game.Tests.Quests;

public class GameServicesButtonsTests
{
    private static LeaderboardButton Leaderboard(AchievementsRig rig)
    {
        var button = new GameObject("Leaderboard Button").AddComponent<LeaderboardButton>();
        // The button signs in through this component, so it must be set before the press.
        button.gpInit = rig.GpInit;
        return button;
    }

    [Fact]
    public void The_leaderboard_button_signed_out_signs_in_posts_both_scores_in_order_and_opens_the_screen()
    {
        using var rig = new AchievementsRig(failSignIn: true);
        rig.M.Service.storageResBrought = 37;
        rig.M.Player.levelingData.curLevel = 4;
        // The rig started with a failed sign-in, which leaves the player signed out. From here
        // signing in works, and clearing the log leaves only the lines caused by the press.
        rig.Services.FailSignIn = false;
        rig.ClearLog();

        Leaderboard(rig).LeaderBoard();
        rig.Step(2);

        var lines = rig.Info.ToList();
        int auth = lines.IndexOf("AUTH True");
        int resources = lines.IndexOf("leaderboard_collected_resources report succes: True");
        int level = lines.IndexOf("leaderboard_level report succes: True");
        // IndexOf gives -1 for a missing line, so the first check and the rising order together
        // prove that all three lines were logged.
        Assert.True(auth >= 0 && auth < resources && resources < level, string.Join(" | ", lines));
        Assert.Equal(37L, rig.Services.Record.Scores[GPGSIds.leaderboard_collected_resources]);
        Assert.Equal(4L, rig.Services.Record.Scores[GPGSIds.leaderboard_level]);
        var screen = rig.Services.OpenScreen!;
        Assert.Equal(LocalGameServices.LeaderboardsScreenName, screen.Name);
        var values = screen.GetComponentsInChildren<Text>(true).Where(t => t.GameObject.Name == "Value").Select(t => t.Value);
        Assert.Equal(new[] { "37", "4" }, values);
        // The sign-in also reached the achievements, which sent their first report.
        Assert.True(rig.Data.haveFirstAuth);
    }

    [Fact]
    public void A_failed_sign_in_still_runs_the_end_callback_and_shows_nothing()
    {
        using var rig = new AchievementsRig(failSignIn: true);
        bool ended = false;
        rig.GpInit!.Authenticate(() => ended = true);
        Leaderboard(rig).LeaderBoard();
        var achievements = new GameObject("Achievements Button").AddComponent<AchievementsButton>();
        achievements.gpInit = rig.GpInit;
        achievements.Achievements();
        rig.Step(2);

        Assert.True(ended);
        Assert.True(rig.GpInit.IsAuthEnd);
        Assert.False(rig.GpInit.IsAuthenticated);
        // One failure comes from the rig's own start, one from the direct call above and one from
        // each button.
        Assert.Equal(4, rig.Info.Count(l => l == "AUTH False"));
        Assert.DoesNotContain(rig.Info, l => l.Contains("report succes"));
        Assert.Null(rig.Services.OpenScreen);
        Assert.Empty(rig.Services.Record.Scores);
    }

    [Fact]
    public void The_menu_services_row_holds_both_buttons_bound_to_the_root_sign_in()
    {
        using var world = new Burrow.Game.Tests.Core.GameTestWorld();
        Burrow.Game.Content.GameContent.Register(world.Runtime);
        world.Runtime.Scenes.LoadNow(Burrow.Game.Content.GameContent.StartScene);
        world.Step();
        var root = Managers.gameObject;
        var gpInit = root.GetComponent<GPInit>()!;
        Assert.Same(gpInit, root.GetComponent<Achievements>()!.gpInit);
        Assert.Same(root.GetComponent<Achievements>(), root.GetComponent<ThankyouTimer>()!.achievements);
        // The search includes inactive objects, since the window need not be open, and Single
        // fails if two windows share the name.
        var frame = root.GetComponentsInChildren<Window>(true).Single(w => w.GameObject.Name == InterfaceCanvas.MenuWindow).Transform.Find("Frame")!.Find(MenuScreens.ServicesRowName)!;
        var a = frame.Find(ServicesButtons.AchievementsButtonName)!.GetComponent<AchievementsButton>()!;
        var l = frame.Find(ServicesButtons.LeaderboardButtonName)!.GetComponent<LeaderboardButton>()!;
        Assert.Same(gpInit, a.gpInit);
        Assert.Same(gpInit, l.gpInit);
        Assert.Equal("button.trophy", a.Transform.Find("Icon")!.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("button.podium", l.Transform.Find("Icon")!.GetComponent<Image>()!.Sprite!.Name);
    }
}
