namespace Burrow.Engine.UI;

/// <summary>
/// Plays keyframed clips on its object (the panels' simple animations). Clips advance with game time, so
/// they stand still while the time scale is 0; a clip that does not loop stops on its last pose.
/// Deactivating the object stops the clip where it is.
/// </summary>
public sealed class ClipPlayer : Component
{
    private readonly Dictionary<string, UiClip> clips = new(StringComparer.Ordinal);
    private readonly ClipHead head = new();

    /// <summary>The clip that <see cref="Play()"/> without a name plays (the first added unless set).</summary>
    public UiClip? Clip { get; set; }
    public bool IsPlaying => head.Playing;
    /// <summary>Seconds into the current clip.</summary>
    public float Time => head.Time;
    public UiClip? Current => head.Clip;

    public ClipPlayer AddClip(UiClip clip)
    {
        clips[clip.Name] = clip;
        Clip ??= clip;
        return this;
    }

    public UiClip? GetClip(string name) => clips.TryGetValue(name, out var c) ? c : null;

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play() => Clip is not null && Play(Clip);

    /// <summary>Plays a clip by name from its start; false (and a warning) when there is none.</summary>
    public bool Play(string name)
    {
        if (!clips.TryGetValue(name, out var c))
        {
            Log.Warning($"ClipPlayer on {GameObject.Name}: no clip named '{name}'");
            return false;
        }
        return Play(c);
    }

    private bool Play(UiClip clip)
    {
        if (!GameObject.ActiveInHierarchy) return false;
        head.Start(clip, GameObject);
        return true;
    }

    public void Stop() => head.Playing = false;

    /// <summary>Back to the first frame: the time returns to 0 and the object takes the first pose.</summary>
    public void Rewind()
    {
        head.Time = 0;
        var c = head.Clip ?? Clip;
        c?.Sample(GameObject, 0);
    }

    /// <summary>Poses the object as the clip (the default one unless named) is at a time, without playing.</summary>
    public void Sample(float time, string? clipName = null)
    {
        var c = clipName is null ? head.Clip ?? Clip : GetClip(clipName);
        c?.Sample(GameObject, time);
    }

    protected internal override void OnUpdate() => head.Advance(GameObject, Burrow.Engine.Time.DeltaTime);

    protected internal override void OnDisable() => head.Playing = false;
}
