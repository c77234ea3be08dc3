using Burrow.Engine;

namespace Burrow.Game;

/// <summary>A trigger volume that reports the colliders of its <see cref="layerMask"/> entering and leaving.</summary>
public class Trigger : Component, ITriggerHandler
{
    public event Action? TriggerEnterEvent;
    public event Action? TriggerExitEvent;
    public int layerMask;

    public void OnTriggerEnter(Collider other)
    {
        if (Counts(other)) TriggerEnterEvent?.Invoke();
    }

    public void OnTriggerExit(Collider other)
    {
        if (Counts(other)) TriggerExitEvent?.Invoke();
    }

    // A destroyed collider still names its object, so its leaving is heard too.
    private bool Counts(Collider other) => (layerMask & (1 << other.GameObject.Layer)) != 0;
}
