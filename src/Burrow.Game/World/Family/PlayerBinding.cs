using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Binds a world component to the player once: at once when a player exists, otherwise when the next one
/// spawns (that subscription is dropped on binding, or by <see cref="Stop"/> when the component goes).
/// </summary>
public sealed class PlayerBinding
{
    private Action<GameObject>? waiting;

    public bool IsWaiting => waiting != null;

    public void Start(Action<GameObject> bind)
    {
        Stop();
        var pm = Managers.player;
        if (pm == null) return;
        if (pm.playerGO != null)
        {
            bind(pm.playerGO);
            return;
        }
        waiting = player =>
        {
            Stop();
            bind(player);
        };
        pm.PlayerSpawnEvent += waiting;
    }

    public void Stop()
    {
        if (waiting != null && Managers.player != null) Managers.player.PlayerSpawnEvent -= waiting;
        waiting = null;
    }
}
