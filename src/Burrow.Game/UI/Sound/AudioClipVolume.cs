using Burrow.Engine;

namespace Burrow.Game;

/// <summary>An audio clip with its playback volume (themes and one-shot sounds).</summary>
public sealed class AudioClipVolume
{
    public AudioClip? clip;
    public float volume = 1f;

    public AudioClipVolume() { }
    public AudioClipVolume(AudioClip? clip, float volume = 1f) { this.clip = clip; this.volume = volume; }

    /// <summary>Plays the clip once on the source at its volume; nothing when either is missing.</summary>
    public void PlayOneShot(AudioSource? source)
    {
        if (source == null || clip is null) return;
        source.PlayOneShot(clip, volume);
    }
}
