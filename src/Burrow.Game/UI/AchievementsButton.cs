namespace Burrow.Game;

/// <summary>Opens the platform's achievements screen, signing the player in first when needed.</summary>
public class AchievementsButton : ServicesScreenButton
{
    public void Achievements() =>
        OpenSignedIn("Null ref: AchievementsButton", services => services.ShowAchievementsUI());
}
