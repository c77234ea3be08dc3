using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// A menu button that opens a game-services screen: it signs the player in first when needed, and acts
/// only once signed in (a failed sign-in still ends there; the platform then shows nothing).
/// </summary>
public abstract class ServicesScreenButton : Component, IInitializableUI
{
    public GPInit? gpInit;

    public void OnInitializeUI() { }

    protected void OpenSignedIn(string nullRefError, Action<IGameServices> open)
    {
        if (gpInit == null)
        {
            Log.Error(nullRefError);
            return;
        }
        if (gpInit.IsAuthenticated) OpenIfSignedIn(open);
        else gpInit.Authenticate(() => OpenIfSignedIn(open));
    }

    private void OpenIfSignedIn(Action<IGameServices> open)
    {
        if (gpInit != null && gpInit.IsSignedIn) open(gpInit.services!);
    }
}
