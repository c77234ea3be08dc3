namespace Burrow.Engine.UI;

/// <summary>
/// An interface animation controller driven by named triggers: each trigger plays its clip from the start
/// on the animator's object, replacing the one playing. Clips advance with game time. A trigger fired
/// while the object is inactive is dropped.
/// </summary>
public sealed class UiAnimator : Component
{
    private readonly Dictionary<string, UiClip> triggers = new(StringComparer.Ordinal);
    private readonly ClipHead head = new();

    public UiAnimator AddTrigger(string trigger, UiClip clip)
    {
        triggers[trigger] = clip;
        return this;
    }

    public bool HasTrigger(string trigger) => triggers.ContainsKey(trigger);

    /// <summary>The trigger fired last (the current state), or null before any.</summary>
    public string? State { get; private set; }
    public bool IsPlaying => head.Playing;

    public void SetTrigger(string trigger)
    {
        if (!triggers.TryGetValue(trigger, out var clip))
        {
            Log.Warning($"UiAnimator on {GameObject.Name}: no trigger named '{trigger}'");
            return;
        }
        if (!GameObject.ActiveInHierarchy) return;
        State = trigger;
        head.Start(clip, GameObject);
    }

    protected internal override void OnUpdate() => head.Advance(GameObject, Burrow.Engine.Time.DeltaTime);
}
