using System.Collections;
using Burrow.Engine;

namespace Burrow.Game;

// The wreck order: the companion goes to a thing of the house and gnaws it apart.
public partial class FamilyFollower
{
    public float ruinInterval = 2f;
    public float ruinStopDist = 2f;
    public RuinItem? targetRuinItem;

    protected virtual void OnItemRuined(RuinItem item) { }

    /// <summary>Goes to the item and wrecks it; its wreck timer starts at once.</summary>
    public bool TryRuin(RuinItem? item)
    {
        if (item == null || !CanRuin) return false;
        targetRuinItem = item;
        ChangeState(FollowerState.RUINING);
        return true;
    }

    private IEnumerator Ruining(int v)
    {
        var item = targetRuinItem;
        if (item == null)
        {
            ChangeState(FollowerState.FOLLOWING);
            yield break;
        }
        StartRoutine(item.Ruining(ruinInterval, OnItemRuined));
        SetMotion(Speed, ruinStopDist + SpawnScale);
        var target = ClosestPointOf(item);
        var tick = new WaitSeconds(Tick);
        float counter = 0f;
        bool arrived = false;
        while (Holds(FollowerState.RUINING, v))
        {
            if (IsOnLink)
            {
                yield return LinkStep(FollowerState.RUINING, v, tick);
                continue;
            }
            if (NavMesh.SamplePosition(target, followSampleRadius, out var hit))
            {
                RequestPath(hit.Position);
                GivePath();
            }
            if (IsReachDestination)
            {
                arrived = true;
                break;
            }
            SetAnimatorSpeed();
            yield return tick;
        }
        if (arrived)
        {
            yield return StopMoving();
            Face(item.Transform.Position);
            if (animator != null) animator.SetBool("isRuining", true);
            while (Holds(FollowerState.RUINING, v) && counter < ruinInterval)
            {
                counter += Tick;
                yield return tick;
            }
            if (animator != null) animator.SetBool("isRuining", false);
        }
        // Cut short (dismissed on the way or while gnawing): the thing stays whole.
        if (counter < ruinInterval) item.UndoRuining();
        if (Holds(FollowerState.RUINING, v)) ChangeState(FollowerState.FOLLOWING);
    }

    /// <summary>The point of the item's collider bounds nearest to the companion (the collider is switched on for the query only).</summary>
    private System.Numerics.Vector3 ClosestPointOf(RuinItem item)
    {
        var col = item.Col != null ? item.Col : item.GetComponentInChildren<Collider>(true);
        if (col == null) return item.Transform.Position;
        bool was = col.Enabled;
        col.Enabled = true;
        var p = col.ClosestPointOnBounds(Transform.Position);
        col.Enabled = was;
        return p;
    }
}
