using Burrow.Engine;

namespace Burrow.Game;

/// <summary>What the play-scene music controllers read from the managers and the player object.</summary>
internal static class MusicLinks
{
    /// <summary>The music on/off setting (1 or 0); on when there are no settings.</summary>
    public static float CurMusic => Managers.settings != null ? Managers.settings.curMusic : 1f;

    public static MusicSetting? Setting => Managers.settings != null ? Managers.settings.musicSetting : null;

    /// <summary>True while the player is in a fight; no aggression list yet reads as calm.</summary>
    public static bool IsAggro(IPlayerAggression? aggressor) => UiBinding.IsSet(aggressor) && aggressor!.IsAggro();

    /// <summary>Calls <paramref name="bind"/> with the current player at once, or once at the next spawn.</summary>
    public static void WhenPlayer(Action<GameObject> bind, out Action<GameObject>? waiting)
    {
        waiting = null;
        var pm = Managers.player;
        if (pm == null) return;
        if (pm.playerGO != null)
        {
            bind(pm.playerGO);
            return;
        }
        waiting = bind;
        pm.PlayerSpawnEvent += bind;
    }
}
