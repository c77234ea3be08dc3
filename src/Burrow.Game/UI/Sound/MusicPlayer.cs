using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Keeps its source always playing through a list of clips in turn; the music controllers make it
/// audible only through its volume, with fades that a newer volume order cuts short.
/// </summary>
public class MusicPlayer : Component
{
    public List<AudioClip> AudioClips = new();
    public AudioSource? Audio;
    public bool IsPitchChange;
    public float MinPitch = 0.8f;
    public float MaxPitch = 1f;
    public float MaxVolume = 1f;
    public float MinVolume;
    public int volumeSettingIndex;
    public int curClipIndex;

    private bool wasEnabled;

    protected override void OnEnable()
    {
        if (wasEnabled) return;
        wasEnabled = true;
        if (Audio == null) Audio = GetComponent<AudioSource>();
        if (Audio == null) return;
        Audio.Volume = 0f;
        if (AudioClips.Count > 0) Audio.Clip = AudioClips[Math.Clamp(curClipIndex, 0, AudioClips.Count - 1)];
    }

    protected override void OnUpdate()
    {
        if (Audio == null || AudioClips.Count == 0 || Audio.IsPlaying) return;
        curClipIndex = curClipIndex + 1 >= AudioClips.Count ? 0 : curClipIndex + 1;
        Audio.Clip = AudioClips[curClipIndex];
        if (IsPitchChange) Audio.Pitch = Rng.Range(MinPitch, MaxPitch);
        Audio.Play();
    }

    /// <summary>Sets the volume at once (duration 0) or fades to it over <paramref name="duration"/> seconds of game time.</summary>
    public void SetVolume(float target, float duration)
    {
        volumeSettingIndex++;
        if (Audio == null) return;
        if (duration <= 0f)
        {
            Audio.Volume = target;
            return;
        }
        StartRoutine(Fade(target, duration, volumeSettingIndex));
    }

    private IEnumerator<object?> Fade(float target, float duration, int index)
    {
        float start = Audio!.Volume;
        float elapsed = 0f;
        while (volumeSettingIndex == index && elapsed < duration)
        {
            yield return WaitEndOfFrame.Instance;
            // A newer order took over while this one waited.
            if (volumeSettingIndex != index || Audio == null) yield break;
            elapsed += Time.DeltaTime;
            Audio.Volume = start + Math.Clamp(elapsed / duration, 0f, 1f) * (target - start);
        }
    }
}
