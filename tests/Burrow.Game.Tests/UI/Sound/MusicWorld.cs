using Burrow.Engine;

namespace Burrow.Game.Tests;

/// <summary>The managers of a new game with the music setting, stepped in 0.1 s frames, and a player that can fight.</summary>
internal sealed class MusicWorld : IDisposable
{
    public ManagersWorld M { get; } = new();
    public MusicSetting Music { get; }

    public MusicWorld()
    {
        Music = M.Root.AddComponent<MusicSetting>();
        M.Settings.musicSetting = Music;
    }

    public void Step(int frames = 1) => M.Host.Step(frames);
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / M.Host.FrameTime));

    /// <summary>A music player on its own source (found at its first enabling) with the given clips or one of its own.</summary>
    public static MusicPlayer Player(string name, params AudioClip[] clips)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.AddComponent<AudioSource>();
        var p = go.AddComponent<MusicPlayer>();
        p.AudioClips.AddRange(clips.Length > 0 ? clips : new[] { Clip(name) });
        go.SetActive(true);
        return p;
    }

    public static AudioClip Clip(string name, float seconds = 2f) => new(name, new float[(int)(seconds * 100)], 1, 100);

    /// <summary>A spawned player with a teleporter, a fight state, and a main camera carrying the theme and one-shot sources.</summary>
    public (GameObject player, FakeAggression aggression, PlayerTeleporter teleporter) SpawnPlayer(bool cameraSource = true)
    {
        var go = new GameObject("Player");
        var aggression = go.AddComponent<FakeAggression>();
        var teleporter = go.AddComponent<PlayerTeleporter>();
        var cam = new GameObject("PlayerCamera", go.Transform) { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        if (cameraSource) cam.AddComponent<AudioSource>();
        new GameObject("UISound", cam.Transform).AddComponent<AudioSource>();
        Messenger.Broadcast(Brindle.GameEvent.PLAYER_SPAWNED, go);
        return (go, aggression, teleporter);
    }

    public void Dispose() => M.Dispose();
}

/// <summary>Stands in for the player's aggression list.</summary>
public sealed class FakeAggression : Component, IPlayerAggression
{
    private bool aggro;
    public event Action? AggressionChangeEvent;
    public bool IsAggro() => aggro;

    public void Set(bool value)
    {
        aggro = value;
        AggressionChangeEvent?.Invoke();
    }
}
