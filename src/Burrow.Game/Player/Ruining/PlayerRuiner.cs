using System.Collections;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Wrecks the ruin items within reach, one at a time over a fixed time, for experience; or hands the
/// first of them to the companion. Ruin items' colliders entering and leaving the reach volume keep the
/// list of near items.
/// </summary>
public class PlayerRuiner : Component, ITriggerHandler
{
    public Animator? animator;
    public PlayerEater? eater;
    public PlayerDamageTaker? damageTaker;
    public List<RuinItem> nearItems = new();
    public event Action? NearRuinItemEvent;
    public int ruinItemLayer = -1;
    public float ruinDuration = 2f;
    public bool isRuining;
    public RuinItem? curRuiningItem;

    public float RuinDuration => ruinDuration;
    public bool HaveNearRuinItems => nearItems.Count > 0;

    public void Init()
    {
        animator = GetComponentInChildren<Animator>(true);
        eater = GetComponent<PlayerEater>();
        damageTaker = GetComponent<PlayerDamageTaker>();
        ruinItemLayer = Layers.NameToLayer("RuinItem");
    }

    public void AddNearItem(RuinItem? item)
    {
        if (item == null || nearItems.Contains(item) || item.isRuined) return;
        nearItems.Add(item);
        NearRuinItemEvent?.Invoke();
    }

    public void RemoveNearItem(RuinItem? item)
    {
        if (item == null || !nearItems.Remove(item)) return;
        NearRuinItemEvent?.Invoke();
    }

    public bool CanRuin() => nearItems.Count > 0 && !isRuining;

    public bool TryRuin()
    {
        if (!CanRuin() || !GameObject.ActiveInHierarchy) return false;
        var item = nearItems[0];
        RemoveNearItem(item);
        curRuiningItem = item;
        NearRuinItemEvent?.Invoke();
        StartRoutine(Ruining(item));
        return true;
    }

    private IEnumerator Ruining(RuinItem item)
    {
        StartRoutine(item.Ruining(ruinDuration, RuinSuccess));
        if (animator != null) animator.SetBool("isRuining", true);
        isRuining = true;
        for (float elapsed = 0f; elapsed < ruinDuration && isRuining; elapsed += Time.FixedDeltaTime)
            yield return WaitFixedStep.Instance;
        if (animator != null) animator.SetBool("isRuining", false);
        isRuining = false;
    }

    /// <summary>The item is wrecked: experience and the quest event.</summary>
    public void RuinSuccess(RuinItem item)
    {
        var pm = Managers.player;
        if (pm != null) pm.levelingData.ExpGain(item.ExpPerRuin);
        Brindle.Input.FireQuestEvent(QuestEventType.Ruining);
    }

    public bool TryUndoRuin()
    {
        if (!isRuining || curRuiningItem == null) return false;
        isRuining = false;
        var item = curRuiningItem;
        AddNearItem(item);
        item.UndoRuining();
        curRuiningItem = null;
        return true;
    }

    public bool CanGetRuinItem() => nearItems.Count > 0;

    /// <summary>Hands the first near item over (to the companion, which wrecks it instead).</summary>
    public RuinItem? TryGetRuinItem()
    {
        if (nearItems.Count == 0) return null;
        var item = nearItems[0];
        RemoveNearItem(item);
        NearRuinItemEvent?.Invoke();
        return item;
    }

    protected override void OnDisable()
    {
        // A wreck cut off by the player going away ends here; the item mends itself.
        if (!isRuining) return;
        isRuining = false;
        curRuiningItem = null;
        if (animator != null) animator.SetBool("isRuining", false);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (ruinItemLayer < 0 || other.GameObject.Layer != ruinItemLayer) return;
        AddNearItem(other.GameObject.GetComponentInParent<RuinItem>(true));
    }

    public void OnTriggerExit(Collider other)
    {
        if (ruinItemLayer < 0 || other.GameObject.Layer != ruinItemLayer) return;
        RemoveNearItem(other.GameObject.GetComponentInParent<RuinItem>(true));
    }
}
