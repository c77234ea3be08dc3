/*
 * Turns audio commands into raylib playback, keeping at most one voice per source beside any
 * number of one-shots. Execute acts on single commands, while Update must be called regularly: it
 * refreshes volume and pitch, feeds the music streams and unloads finished one-shots. Single clips
 * and one-shots play as aliases of one cached sound per clip, whereas looping clips stream from a
 * WAV image built in memory by the encoder at the end. Instances come from TryOpen, and Dispose
 * closes the device.
 */
using System.Runtime.InteropServices;
using Burrow.Engine;
using Raylib = Raylib_cs.Raylib;

namespace Burrow.Engine.RaylibBackend;

/// <summary>
/// Plays the audio sources through raylib's sound device: a looping clip as a music stream (decoded
/// from an in-memory WAV whose bytes stay pinned for the stream's life, since raylib keeps reading
/// them), a single clip as a sound, and each one-shot as its own sound alias so that they overlap.
/// </summary>
public sealed class RaylibAudio : IAudioOutput, IDisposable
{
    /// <summary>
    /// Holds either a music stream with its pinned bytes or a sound alias; IsMusic tells which
    /// fields are valid.
    /// </summary>
    private sealed class Voice
    {
        public Raylib_cs.Sound Sound;
        public Raylib_cs.Music Music;
        public GCHandle Pinned;
        public bool IsMusic;
    }

    /// <summary>
    /// Base sounds own the samples that aliases share, so they stay loaded until Dispose.
    /// </summary>
    private readonly Dictionary<AudioClip, Raylib_cs.Sound> sounds = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// A single clip that has finished keeps its entry until its source is played again or stopped,
    /// or the output is disposed.
    /// </summary>
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<(AudioSource Source, Raylib_cs.Sound Alias, float Volume)> shots = new();
    private bool paused;

    private RaylibAudio() { }

    /// <summary>Opens the default sound device; without one, logs one warning and returns null (the game runs silent).</summary>
    public static RaylibAudio? TryOpen()
    {
        // On Linux without any sound card or sound server, asking the device layer only fills the
        // console with its failed probes; the answer is known already.
        if (!MayHaveSoundDevice())
        {
            Log.Warning("No sound device: the game runs silent");
            return null;
        }
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudio();
        Log.Warning("No sound device: the game runs silent");
        return null;
    }

    /// <summary>
    /// A true answer only means that opening is worth trying; TryOpen still asks raylib whether the
    /// device is ready. On Linux any entry under /dev/snd, a PULSE_SERVER setting, or a PulseAudio
    /// or PipeWire socket in the runtime directory is enough.
    /// </summary>
    private static bool MayHaveSoundDevice()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtimeDir) && (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0")));
    }

    public void Execute(in AudioCommand c)
    {
        switch (c.Kind)
        {
            case AudioCommandKind.Play:
                // The old voice goes first, since storing a new one under the same source would
                // lose its handles. With a null clip, Play therefore just stops the source.
                StopVoice(c.Source);
                if (c.Clip is not null) StartVoice(c.Source, c.Clip);
                break;
            case AudioCommandKind.Pause:
                if (voices.TryGetValue(c.Source, out var pv))
                {
                    if (pv.IsMusic) Raylib.PauseMusicStream(pv.Music);
                    else Raylib.PauseSound(pv.Sound);
                }
                break;
            case AudioCommandKind.Resume:
                if (voices.TryGetValue(c.Source, out var rv))
                {
                    if (rv.IsMusic) Raylib.ResumeMusicStream(rv.Music);
                    else Raylib.ResumeSound(rv.Sound);
                }
                break;
            case AudioCommandKind.Stop:
                StopVoice(c.Source);
                break;
            case AudioCommandKind.OneShot:
                if (c.Clip is null) break;
                var alias = Raylib.LoadSoundAlias(BaseSound(c.Clip));
                // Set once at the start: Update does not touch the volume or pitch of one-shots. A
                // source at 0.5, a shot at 0.8 and a listener at 1 give 0.4.
                Raylib.SetSoundVolume(alias, c.Source.EffectiveVolume * c.Volume * AudioListener.Volume);
                // A negative pitch plays forwards at its absolute value, and zero is raised to
                // 0.01 so that the rate stays positive.
                Raylib.SetSoundPitch(alias, MathF.Max(0.01f, MathF.Abs(c.Source.Pitch)));
                Raylib.PlaySound(alias);
                shots.Add((c.Source, alias, c.Volume));
                break;
            case AudioCommandKind.StopOneShots:
                for (int i = shots.Count - 1; i >= 0; i--)
                    if (ReferenceEquals(shots[i].Source, c.Source)) RemoveShot(i);
                break;
        }
    }

    public void Update(IReadOnlyList<AudioSource> sources, float masterVolume, bool pause)
    {
        // Acts only on a change of the pause state, so the voices are not paused or resumed again
        // on every call.
        if (pause != paused)
        {
            paused = pause;
            foreach (var v in voices.Values)
            {
                if (v.IsMusic) { if (pause) Raylib.PauseMusicStream(v.Music); else Raylib.ResumeMusicStream(v.Music); }
                else { if (pause) Raylib.PauseSound(v.Sound); else Raylib.ResumeSound(v.Sound); }
            }
        }
        foreach (var (source, v) in voices)
        {
            float vol = source.EffectiveVolume * masterVolume;
            float pitch = MathF.Max(0.01f, MathF.Abs(source.Pitch));
            if (v.IsMusic)
            {
                Raylib.SetMusicVolume(v.Music, vol);
                Raylib.SetMusicPitch(v.Music, pitch);
                // Refills the stream's buffers with decoded audio; without regular calls the music
                // would run dry.
                Raylib.UpdateMusicStream(v.Music);
            }
            else
            {
                Raylib.SetSoundVolume(v.Sound, vol);
                Raylib.SetSoundPitch(v.Sound, pitch);
            }
        }
        // One-shots are not swept while paused. Going from the end keeps the remaining indices
        // valid, because RemoveShot deletes from the list.
        for (int i = shots.Count - 1; i >= 0; i--)
            if (!paused && !Raylib.IsSoundPlaying(shots[i].Alias)) RemoveShot(i);
    }

    private unsafe void StartVoice(AudioSource source, AudioClip clip)
    {
        var v = new Voice();
        // Loop is read only here, so changing it on a playing source takes effect at the next
        // Play.
        if (source.Loop)
        {
            var bytes = Wav.Encode(clip);
            v.Pinned = GCHandle.Alloc(bytes, GCHandleType.Pinned);
            // The type string is needed only during this call, so fixed is enough for it; the WAV
            // bytes need a handle that outlives the method.
            fixed (byte* type = ".wav"u8)
                v.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)v.Pinned.AddrOfPinnedObject(), bytes.Length);
            v.Music.Looping = true;
            v.IsMusic = true;
            Raylib.PlayMusicStream(v.Music);
        }
        else
        {
            v.Sound = Raylib.LoadSoundAlias(BaseSound(clip));
            Raylib.PlaySound(v.Sound);
        }
        voices[source] = v;
    }

    private void StopVoice(AudioSource source)
    {
        if (!voices.Remove(source, out var v)) return;
        if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
            // Only now may the bytes move or go: the stream read them until it was unloaded.
            if (v.Pinned.IsAllocated) v.Pinned.Free();
        }
        else
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    private void RemoveShot(int i)
    {
        Raylib.StopSound(shots[i].Alias);
        Raylib.UnloadSoundAlias(shots[i].Alias);
        shots.RemoveAt(i);
    }

    /// <summary>
    /// Loads a clip's samples once and returns the cached sound afterwards, so samples changed
    /// later are not picked up. Callers play aliases of it, which lets one clip sound several times
    /// at once.
    /// </summary>
    private unsafe Raylib_cs.Sound BaseSound(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var s)) return s;
        var pcm = Wav.ToPcm16(clip);
        fixed (short* p = pcm)
        {
            var wave = new Raylib_cs.Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.Frequency,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = p,
            };
            s = Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        sounds[clip] = s;
        return s;
    }

    public void Dispose()
    {
        // Aliases must go before the base sounds whose samples they share, and the device closes
        // last. The keys are copied because StopVoice removes entries from the dictionary.
        foreach (var source in voices.Keys.ToArray()) StopVoice(source);
        for (int i = shots.Count - 1; i >= 0; i--) RemoveShot(i);
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}

/// <summary>16-bit PCM and WAV encoding of clips.</summary>
internal static class Wav
{
    public static short[] ToPcm16(AudioClip clip)
    {
        var s = clip.Samples;
        var pcm = new short[s.Length];
        // Maps 1.0 to 32767 and -1.0 to -32767. Clamping before the cast keeps louder samples from
        // wrapping: 1.5 becomes 32767 instead of a negative number.
        for (int i = 0; i < s.Length; i++) pcm[i] = (short)Math.Clamp((int)MathF.Round(s[i] * 32767f), -32768, 32767);
        return pcm;
    }

    /// <summary>
    /// Writes a 44-byte header followed by the samples, little-endian as BinaryWriter does and WAV
    /// requires.
    /// </summary>
    public static byte[] Encode(AudioClip clip)
    {
        var pcm = ToPcm16(clip);
        int dataBytes = pcm.Length * 2;
        using var ms = new MemoryStream(44 + dataBytes);
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // The RIFF size leaves out the first 8 bytes, hence 44 - 8 = 36. With 200 samples the data
        // takes 400 bytes, this field holds 436 and the whole file is 444 bytes.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)clip.Channels);
        w.Write(clip.Frequency);
        // Bytes per second, at two bytes a sample: 44100 Hz in stereo gives 176400. The next field
        // is the size of one frame, 4 bytes in stereo.
        w.Write(clip.Frequency * clip.Channels * 2);
        w.Write((short)(clip.Channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var v in pcm) w.Write(v);
        w.Flush();
        return ms.ToArray();
    }
}
