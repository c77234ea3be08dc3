/*
 * Collects the hiding colliders being touched and raises HideEvent only when the list gains its
 * first entry or loses its last.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Whether the player stands in a hiding place; overlapping places keep it hidden until the last is left.</summary>
public class PlayerHide : Component, ITriggerHandler
{
    public List<Collider> hideCols = new();
    public event Action<bool>? HideEvent;
    public int hideLayer = -1;

    private bool isFirstEnabled;

    public bool IsHidden => hideCols.Count > 0;

    protected override void OnEnable()
    {
        if (isFirstEnabled) return;
        isFirstEnabled = true;
        hideLayer = Layers.NameToLayer("PlayerHideTrigger");
    }

    public void OnTriggerEnter(Collider other)
    {
        // A collider listed twice would survive its single exit and keep the player hidden.
        if (hideLayer < 0 || other.GameObject.Layer != hideLayer || hideCols.Contains(other)) return;
        hideCols.Add(other);
        if (hideCols.Count == 1) HideEvent?.Invoke(true);
    }

    public void OnTriggerExit(Collider other)
    {
        // No layer test is needed, because only listed colliders can be removed.
        if (!hideCols.Remove(other)) return;
        if (hideCols.Count == 0) HideEvent?.Invoke(false);
    }
}
