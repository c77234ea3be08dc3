using System.Collections;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// A thing of the house a mouse gnaws apart on the spot. The wrecker runs <see cref="Ruining"/> on its own
/// component; the item shows its wrecked model when that ends and leaves play a while later by itself.
/// A wreck that is undone, or whose routine stops early, leaves the item intact and touchable.
/// </summary>
public class RuinItem : Component, IRespawnable
{
    public RuinItemType type;
    public float expPerRuin;
    public float healthPerRuin;
    public float satietyPerRuin;
    public float ruinedUnspawnInterval = 15f;
    public bool isRuined;
    public GameObject? GoodObj;
    public GameObject? RuinedObj;
    public Collider? Col;
    public bool isStopped;

    // A wreck under way ticks this each physics step; the item's own step notices when the ticks stop.
    private bool isBeingRuined;
    private int stepsSinceTick;
    private Routine? removalCor;

    public RuinItemType Type => type;
    public float ExpPerRuin => expPerRuin;
    public float HealthPerRuin => healthPerRuin;
    public float SatietyPerRuin => satietyPerRuin;
    public bool IsRuined => isRuined;

    /// <summary>Placed again: intact, touchable.</summary>
    public void OnRespawn()
    {
        StopRoutine(removalCor);
        removalCor = null;
        isBeingRuined = false;
        isRuined = false;
        if (GoodObj != null) GoodObj.SetActive(true);
        if (RuinedObj != null) RuinedObj.SetActive(false);
        SetCollider(true);
    }

    /// <summary>The wreck, stepped in physics steps, for the wrecker to start on its own component.</summary>
    public IEnumerator Ruining(float duration, Action<RuinItem>? OnSuccess)
    {
        if (isRuined) yield break;
        SetCollider(false);
        isStopped = false;
        isBeingRuined = true;
        stepsSinceTick = 0;
        for (float counter = 0f; counter < duration;)
        {
            if (isStopped)
            {
                isStopped = false;
                isBeingRuined = false;
                SetCollider(true);
                yield break;
            }
            counter += Time.FixedDeltaTime;
            stepsSinceTick = 0;
            yield return WaitFixedStep.Instance;
        }
        isBeingRuined = false;
        OnSuccess?.Invoke(this);
        isRuined = true;
        if (GoodObj != null) GoodObj.SetActive(false);
        SetCollider(true);
        if (RuinedObj != null) RuinedObj.SetActive(true);
        // The removal belongs to the item, so it happens even when the wrecker goes away.
        if (GameObject.ActiveInHierarchy) removalCor = StartRoutine(RemoveAfterRuin());
    }

    /// <summary>Cuts a running wreck short: the item is intact again at once.</summary>
    public void UndoRuining()
    {
        SetCollider(true);
        isStopped = true;
        isRuined = false;
    }

    protected override void OnFixedUpdate()
    {
        if (!isBeingRuined) return;
        // The fixed hooks run before the routines of the same step, so a live wreck keeps this at 1.
        if (++stepsSinceTick <= 2) return;
        isBeingRuined = false;
        isStopped = false;
        SetCollider(true);
    }

    private IEnumerator RemoveAfterRuin()
    {
        yield return new WaitSeconds(ruinedUnspawnInterval);
        removalCor = null;
        Remove();
    }

    /// <summary>Back to its spawner, or destroyed when none placed it.</summary>
    private void Remove()
    {
        var info = GetComponent<ItemSpawnInfo>();
        if (info != null && info.args != null)
        {
            GameObject.SetActive(false);
            info.Unspawn();
        }
        else Destroy(GameObject);
    }

    private void SetCollider(bool on)
    {
        if (Col != null) Col.Enabled = on;
    }
}
