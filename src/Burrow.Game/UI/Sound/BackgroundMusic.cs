using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The main theme on the play camera's source: it plays only while the game window is open (pausing and
/// resuming with it), picks the forest or the house theme by the player's location, and ignores the
/// music setting. Lives with the interface and follows every player spawn, since each play scene brings
/// its own camera.
/// </summary>
public class BackgroundMusic : Component
{
    public Window? windowGame;
    public AudioSource? audioSource;
    public AudioClipVolume forestSummerClip = new();
    public AudioClipVolume houseClip = new();
    public bool isSoundEnabled;
    public bool isInited;

    protected override void OnCreate()
    {
        var pm = Managers.player;
        UiBinding.WhenLoaded(pm != null ? pm : null, Setup);
    }

    private void Setup()
    {
        isInited = true;
        if (windowGame != null)
        {
            windowGame.ChangeStateEvent += OnGameWindowChanged;
            OnGameWindowChanged(windowGame.IsOpened);
        }
        if (Managers.player != null) Managers.player.PlayerSpawnEvent += OnPlayerSpawned;
    }

    private void OnGameWindowChanged(bool opened)
    {
        isSoundEnabled = opened;
        if (opened) PlayTheme();
        else if (audioSource != null) audioSource.Pause();
    }

    private void PlayTheme()
    {
        if (audioSource == null) return;
        bool forest = Managers.player == null || Managers.player.IsPlayerInForest;
        var theme = forest ? forestSummerClip : houseClip;
        if (!ReferenceEquals(audioSource.Clip, theme.clip))
        {
            audioSource.Stop();
            audioSource.Volume = theme.volume;
            audioSource.Clip = theme.clip;
        }
        if (audioSource.IsPlaying) return;
        if (audioSource.IsPaused) audioSource.UnPause();
        else audioSource.Play();
    }

    private void OnPlayerSpawned(GameObject player)
    {
        var cam = Camera.Main;
        if (cam == null) return;
        audioSource = cam.GetComponent<AudioSource>();
        if (audioSource == null)
        {
            Log.Error("Nullref: audioSource");
            return;
        }
        if (isSoundEnabled) PlayTheme();
    }

    protected override void OnDestroy()
    {
        if (!isInited) return;
        if (windowGame != null) windowGame.ChangeStateEvent -= OnGameWindowChanged;
        if (Managers.player != null) Managers.player.PlayerSpawnEvent -= OnPlayerSpawned;
    }
}
