using System.Collections;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Digs the snow heap within reach: the heap sinks over the dig's time, costing heat and giving
/// experience once it is gone. A heap's collider entering the reach volume makes it the near heap.
/// </summary>
public class PlayerDigger : Component, ITriggerHandler
{
    public float diggDuration = 2f;
    public float warmDecValue = -5f;
    public float expPerDigg = 10f;
    public bool isDigging;
    public SnowHeap? nearHeap;
    public Animator? animator;
    public PlayerWarmBody? warmBody;
    public int snowHeapLayer = -1;

    public event Action? NearHeapEvent;

    private bool isFirstEnabled;

    public float DiggDuration => diggDuration;

    protected override void OnEnable()
    {
        if (isFirstEnabled) return;
        isFirstEnabled = true;
        animator = GetComponentInChildren<Animator>(true);
        warmBody = GetComponent<PlayerWarmBody>();
        snowHeapLayer = Layers.NameToLayer("SnowHeap");
    }

    protected override void OnDisable()
    {
        // A dig cut off by the player going away must not leave the digger busy for good.
        if (!isDigging) return;
        isDigging = false;
        if (animator != null) animator.SetBool("isDigging", false);
    }

    public bool CanDigg() => nearHeap != null && nearHeap.GameObject.ActiveInHierarchy;

    public bool TryDigg()
    {
        if (!CanDigg() || !GameObject.ActiveInHierarchy) return false;
        StartRoutine(Digging());
        nearHeap = null;
        NearHeapEvent?.Invoke();
        return true;
    }

    private IEnumerator Digging()
    {
        var heap = nearHeap!;
        isDigging = true;
        StartRoutine(heap.Digging(diggDuration, OnDiggEnd));
        if (animator != null) animator.SetBool("isDigging", true);
        for (float counter = 0f; counter < diggDuration; counter += Time.FixedDeltaTime)
            yield return WaitFixedStep.Instance;
        if (animator != null) animator.SetBool("isDigging", false);
        isDigging = false;
    }

    /// <summary>The heap is gone: digging in the snow chills and teaches.</summary>
    private void OnDiggEnd()
    {
        if (warmBody != null) warmBody.ChangeHeat(warmDecValue);
        var pm = Managers.player;
        if (pm != null) pm.levelingData.ExpGain(expPerDigg);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (snowHeapLayer < 0 || other.GameObject.Layer != snowHeapLayer) return;
        var heap = other.GameObject.GetComponentInParent<SnowHeap>(true);
        if (heap == null) return;
        nearHeap = heap;
        NearHeapEvent?.Invoke();
    }

    public void OnTriggerExit(Collider other)
    {
        if (snowHeapLayer < 0 || other.GameObject.Layer != snowHeapLayer) return;
        var heap = other.GameObject.GetComponentInParent<SnowHeap>(true);
        if (heap == null || heap != nearHeap) return;
        nearHeap = null;
        NearHeapEvent?.Invoke();
    }
}
