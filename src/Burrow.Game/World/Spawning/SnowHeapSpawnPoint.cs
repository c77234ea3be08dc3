using System.Numerics;

namespace Burrow.Game;

/// <summary>A snow-heap point that also counts as busy while the player stands close to it.</summary>
public class SnowHeapSpawnPoint : SpawnPoint
{
    public float playerRadiusToBan = 7f;

    public override bool IsBusy
    {
        get
        {
            if (m_isBusy) return true;
            var player = Managers.player != null ? Managers.player.playerGO : null;
            return player != null && Vector3.Distance(player.Transform.Position, Transform.Position) < playerRadiusToBan;
        }
        set => m_isBusy = value;
    }
}
