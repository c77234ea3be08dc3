namespace Burrow.Engine;

/// <summary>
/// Plays one clip at a time (looping or once) at a volume and pitch, plus any number of overlapping
/// one-shots. Its state (playing, paused, position) is kept by the game whether or not a sound device
/// exists; without one the game is simply silent.
/// </summary>
/// <remarks>
/// <see cref="IsPlaying"/> is true while the main clip plays, not while it is paused or stopped, and
/// does not count one-shots. Playback runs in real time, so it goes on at time scale 0. Changing the
/// clip stops playback; disabling the source or deactivating its object stops it and its one-shots,
/// and a disabled source does not start.
/// </remarks>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;
    private readonly List<OneShot> oneShots = new();
    internal int sourceSlot = -1;

    internal readonly record struct OneShot(AudioClip Clip, float Volume, float Remaining);

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            if (IsPlaying || IsPaused) StopMain();
            clip = value;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f);
    }

    /// <summary>Playback rate; 1 is normal, 2 an octave up and twice as fast.</summary>
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    /// <summary>Starts the clip when the source is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }
    public int OneShotCount => oneShots.Count;

    /// <summary>Starts the clip from its beginning (nothing without a clip, or while the source is disabled or inactive).</summary>
    public void Play()
    {
        if (clip is null) return;
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Cannot play the disabled audio source on {Name}");
            return;
        }
        IsPlaying = true;
        IsPaused = false;
        Time = 0;
        Audio.Post(new AudioCommand(AudioCommandKind.Play, this, clip, 1f));
    }

    /// <summary>Holds the clip where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
        Audio.Post(new AudioCommand(AudioCommandKind.Pause, this, clip, 1f));
    }

    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
        IsPlaying = true;
        Audio.Post(new AudioCommand(AudioCommandKind.Resume, this, clip, 1f));
    }

    /// <summary>Same as <see cref="UnPause"/>.</summary>
    public void Resume() => UnPause();

    /// <summary>Stops the clip (back to its start) and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        if (oneShots.Count > 0)
        {
            oneShots.Clear();
            Audio.Post(new AudioCommand(AudioCommandKind.StopOneShots, this, null, 1f));
        }
    }

    /// <summary>Plays <paramref name="shot"/> once over whatever plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null || !IsActiveAndEnabled) return;
        float v = Math.Max(0, volumeScale);
        oneShots.Add(new OneShot(shot, v, shot.Length / MathF.Max(MathF.Abs(Pitch), 0.01f)));
        Audio.Post(new AudioCommand(AudioCommandKind.OneShot, this, shot, v));
    }

    private void StopMain()
    {
        if (!IsPlaying && !IsPaused && Time == 0) return;
        IsPlaying = false;
        IsPaused = false;
        Time = 0;
        Audio.Post(new AudioCommand(AudioCommandKind.Stop, this, clip, 1f));
    }

    /// <summary>Advances playback by <paramref name="seconds"/> of real time (the audio system calls it each frame).</summary>
    internal void Advance(float seconds)
    {
        float rate = MathF.Abs(Pitch);
        if (IsPlaying && clip is not null)
        {
            Time += seconds * rate;
            if (Time >= clip.Length)
            {
                if (Loop && clip.Length > 0) Time %= clip.Length;
                else
                {
                    // Ended by itself: the device stops on its own, no command needed.
                    IsPlaying = false;
                    Time = 0;
                }
            }
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var s = oneShots[i];
            float left = s.Remaining - seconds;
            if (left <= 0) oneShots.RemoveAt(i);
            else oneShots[i] = s with { Remaining = left };
        }
    }

    /// <summary>The volume the device should use: the source's, or 0 when muted (the listener's volume applies on top).</summary>
    public float EffectiveVolume => Mute ? 0f : volume;

    internal AudioSystem Audio => GameObject.runtime.System<AudioSystem>();

    protected internal override void OnEnable()
    {
        Audio.Add(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Audio.Remove(this);
    }
}
