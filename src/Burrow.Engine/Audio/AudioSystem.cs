namespace Burrow.Engine;

public enum AudioCommandKind { Play, Pause, Resume, Stop, OneShot, StopOneShots }

/// <summary>A change a source asks of the sound device.</summary>
public readonly record struct AudioCommand(AudioCommandKind Kind, AudioSource Source, AudioClip? Clip, float Volume);

/// <summary>A sound device: told every change of the sources, then synced once per frame.</summary>
public interface IAudioOutput
{
    void Execute(in AudioCommand command);
    /// <summary>After the frame's commands: apply each live source's volume and pitch, keep streams fed.</summary>
    void Update(IReadOnlyList<AudioSource> sources, float masterVolume, bool paused);
}

/// <summary>
/// Keeps the enabled audio sources, advances their playback in real time and passes their changes to
/// the sound device, when there is one (<see cref="Output"/>); without one it keeps the state only.
/// </summary>
public sealed class AudioSystem : RuntimeSystem
{
    private readonly List<AudioSource> sources = new();
    private readonly List<AudioCommand> pending = new();

    /// <summary>The process-wide sound device, set by the desktop backend; null runs silent.</summary>
    public static IAudioOutput? Output { get; set; }

    public IReadOnlyList<AudioSource> Sources => sources;

    public override int Order => 100;

    internal void Post(AudioCommand c)
    {
        if (Output is not null) pending.Add(c);
    }

    internal void Add(AudioSource s)
    {
        if (s.sourceSlot >= 0) return;
        s.sourceSlot = sources.Count;
        sources.Add(s);
    }

    internal void Remove(AudioSource s)
    {
        int i = s.sourceSlot;
        if (i < 0) return;
        int last = sources.Count - 1;
        if (i != last)
        {
            sources[i] = sources[last];
            sources[i].sourceSlot = i;
        }
        sources.RemoveAt(last);
        s.sourceSlot = -1;
    }

    public override void OnLateFrame()
    {
        float dt = AudioListener.Pause ? 0 : Runtime.Clock.UnscaledDeltaTime;
        for (int i = 0; i < sources.Count; i++) sources[i].Advance(dt);
        var output = Output;
        if (output is null) { pending.Clear(); return; }
        foreach (var c in pending)
        {
            try { output.Execute(c); }
            catch (Exception e) { Log.Exception(e); }
        }
        pending.Clear();
        try { output.Update(sources, AudioListener.Volume, AudioListener.Pause); }
        catch (Exception e) { Log.Exception(e); }
    }

    public override void OnShutdown()
    {
        var output = Output;
        if (output is not null)
            foreach (var s in sources.ToArray())
                try { output.Execute(new AudioCommand(AudioCommandKind.Stop, s, s.Clip, 1f)); output.Execute(new AudioCommand(AudioCommandKind.StopOneShots, s, null, 1f)); }
                catch (Exception e) { Log.Exception(e); }
        sources.Clear();
        pending.Clear();
    }
}
