using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Opens the platform's achievements screen, signing the player in first when needed.</summary>
public class AchievementsButton : Component, IInitializableUI
{
    public GPInit? gpInit;

    public void OnInitializeUI() { }

    public void Achievements()
    {
        if (gpInit == null)
        {
            Log.Error("Null ref: AchievementsButton");
            return;
        }
        if (gpInit.IsAuthenticated) Show();
        else gpInit.Authenticate(Show);
    }

    // A failed sign-in still ends here; the platform then shows nothing.
    private void Show()
    {
        if (gpInit != null && gpInit.IsSignedIn) gpInit.services!.ShowAchievementsUI();
    }
}
