using Burrow.Engine;

namespace Burrow.Game;

/// <summary>A component that is told each time its object is placed again (after a death, by a spawner).</summary>
public interface IRespawnable
{
    void OnRespawn();
}

public static class Respawning
{
    /// <summary>Calls OnRespawn on every respawnable component of the object, in component order.</summary>
    public static void RespawnAll(GameObject go)
    {
        foreach (var r in go.GetComponents<IRespawnable>())
        {
            try { r.OnRespawn(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
