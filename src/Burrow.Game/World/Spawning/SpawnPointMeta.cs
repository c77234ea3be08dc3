using System.Numerics;

namespace Burrow.Game;

/// <summary>
/// The runtime copy of one <see cref="SpawnPoint"/> that an item-like spawner keeps: its pose, whether an
/// object lies on it, and its pick priority (a smaller number is a higher priority; a point takes an object
/// only while its priority is below the maximum).
/// </summary>
public class SpawnPointMeta
{
    /// <summary>The maximum when the scene has no items manager (the manager's own default).</summary>
    public const int DefaultMaxPriority = 1;

    public readonly Vector3 pos;
    public readonly Quaternion rot;
    public bool m_isBusy;
    public float resetPriorityCooldown;

    public SpawnPointMeta(Vector3 pos, Quaternion rot)
    {
        this.pos = pos;
        this.rot = rot;
    }

    /// <summary>A copy of the marker's world pose, taken once.</summary>
    public SpawnPointMeta(SpawnPoint point) : this(point.Transform.Position, point.Transform.Rotation) { }

    public bool IsBusy => m_isBusy;

    public int CurPriority { get; private set; }

    public int MaxPriority
    {
        get
        {
            var items = Managers.items;
            return items != null ? items.SpawnPointMaxPrior : DefaultMaxPriority;
        }
    }

    public bool IsValid() => !m_isBusy && CurPriority < MaxPriority;

    public void TakePoint() => m_isBusy = true;

    public void ReleasePoint() => m_isBusy = false;

    /// <summary>Raises the priority: one step towards 0.</summary>
    public void IncPriority() => CurPriority = Math.Clamp(CurPriority - 1, 0, MaxPriority);

    /// <summary>Lowers the priority: one step towards the maximum.</summary>
    public void DecPriority() => CurPriority = Math.Clamp(CurPriority + 1, 0, MaxPriority);
}
