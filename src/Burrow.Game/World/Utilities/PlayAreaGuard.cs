using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The last safety of a closed play area: a player that still fell below the floor of its side (the
/// outside or the burrow rooms) is put back at the spawner's point of that side, as a respawn does.
/// </summary>
public class PlayAreaGuard : Component
{
    public PlayerSpawner? spawner;
    /// <summary>Below this height a player outside (forest or house) has left the world.</summary>
    public float outsideFloorY = -30f;
    /// <summary>Below this height a player in a burrow room has left it.</summary>
    public float burrowFloorY = -130f;

    public event Action? PutBackEvent;

    protected override void OnUpdate()
    {
        var pm = Managers.player;
        if (pm == null || spawner == null || pm.playerGO == null) return;
        bool outside = (pm.curLocation & EnumMasks.Outside) != 0;
        if (pm.playerGO.Transform.Position.Y >= (outside ? outsideFloorY : burrowFloorY)) return;
        var point = outside ? spawner.outsideHouseSpawn : spawner.insideHouseSpawn;
        var teleporter = pm.playerGO.GetComponent<PlayerTeleporter>();
        if (point == null || teleporter == null) return;
        Log.Warning($"The player fell out of {pm.curLocation} at {pm.playerGO.Transform.Position}; put back at {point.GameObject.Name}");
        // Falling speed must not carry over to the spawn point.
        var move = pm.playerGO.GetComponent<PlayerMove>();
        if (move != null) move.curVertSpeed = 0f;
        teleporter.Teleporting(outside ? spawner.outsideLoc : spawner.insideLoc, point.Position, point.Rotation);
        PutBackEvent?.Invoke();
    }
}
