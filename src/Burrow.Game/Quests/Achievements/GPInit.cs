using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Signs the player in to the game-services platform: once when created, and again whenever a services
/// button asks while signed out. <see cref="gPLoginEvent"/> tells the achievements how each attempt ended.
/// </summary>
public class GPInit : Component
{
    /// <summary>Raised with the success flag at the end of every sign-in attempt.</summary>
    public event Action<bool>? gPLoginEvent;
    /// <summary>The platform; the offline stand-in of the runtime unless one was given.</summary>
    public IGameServices? services;

    /// <summary>The last sign-in succeeded.</summary>
    public bool IsAuthenticated { get; private set; }
    /// <summary>A sign-in attempt has ended (stays true from the first one on).</summary>
    public bool IsAuthEnd { get; private set; }

    /// <summary>The platform's own view: its local user is signed in now.</summary>
    public bool IsSignedIn => services != null && services.IsAuthenticated;

    protected override void OnCreate() => Authenticate(null);

    /// <summary>Activates the platform and signs the local user in; <paramref name="end"/> runs after the answer, whatever it is.</summary>
    public void Authenticate(Action? end)
    {
        services ??= Runtime.Current.System<LocalGameServices>();
        services.Activate(GPGSIds.Catalog);
        services.Authenticate(success =>
        {
            if (IsDestroyed) return;
            IsAuthenticated = success;
            IsAuthEnd = true;
            gPLoginEvent?.Invoke(success);
            Log.Info("AUTH " + success);
            end?.Invoke();
        });
    }
}
