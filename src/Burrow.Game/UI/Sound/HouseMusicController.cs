/*
 * Sets the volume of one MusicPlayer from the player's fight state and the music setting. The
 * first OnEnable subscribes to the setting and binds the player at once or at the next spawn;
 * after that, fight changes fade the melody while setting changes apply immediately. OnDestroy
 * releases the handlers, including a spawn wait that never ended.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The house's melody: full while calm (scaled by the music setting), down to its minimum during fights.</summary>
public class HouseMusicController : Component
{
    public IPlayerAggression? playerAggressor;
    public MusicPlayer? melodyPlayer;
    public bool isAggro;

    private bool wasEnabled;
    private MusicSetting? setting;
    private Action<GameObject>? waitingForSpawn;

    protected override void OnEnable()
    {
        // Later enables must not subscribe again, or each event would be handled twice.
        if (wasEnabled) return;
        wasEnabled = true;
        setting = MusicLinks.Setting;
        if (setting != null) setting.ChangeMusicVolumeEvent += OnMusicChanged;
        OnMusicChanged();
        MusicLinks.WhenPlayer(BindPlayer, out waitingForSpawn);
        if (melodyPlayer != null) melodyPlayer.SetVolume(melodyPlayer.MaxVolume * MusicLinks.CurMusic, 3f);
    }

    private void BindPlayer(GameObject player)
    {
        // Drops the spawn handler, so later spawns do not bind again.
        StopWaitingForSpawn();
        playerAggressor = player.GetComponent<IPlayerAggression>();
        if (UiBinding.IsSet(playerAggressor)) playerAggressor!.AggressionChangeEvent += OnAggressionChanged;
        isAggro = MusicLinks.IsAggro(playerAggressor);
    }

    private void OnMusicChanged()
    {
        // A change made during a fight is not applied here; it is picked up when
        // OnAggressionChanged next reads CurMusic.
        if (melodyPlayer == null || MusicLinks.IsAggro(playerAggressor)) return;
        melodyPlayer.SetVolume(melodyPlayer.MaxVolume * MusicLinks.CurMusic, 0f);
    }

    private void OnAggressionChanged()
    {
        bool now = MusicLinks.IsAggro(playerAggressor);
        if (now == isAggro) return;
        isAggro = now;
        if (melodyPlayer == null) return;
        // With MinVolume 0.2 and MaxVolume 0.8, a fight fades to 0.2 and calm back to 0.8; with
        // the music off both products are 0.
        float level = isAggro ? melodyPlayer.MinVolume : melodyPlayer.MaxVolume;
        melodyPlayer.SetVolume(level * MusicLinks.CurMusic, 3f);
    }

    private void StopWaitingForSpawn()
    {
        if (waitingForSpawn == null) return;
        if (Managers.player != null) Managers.player.PlayerSpawnEvent -= waitingForSpawn;
        waitingForSpawn = null;
    }

    protected override void OnDestroy()
    {
        if (setting != null) setting.ChangeMusicVolumeEvent -= OnMusicChanged;
        StopWaitingForSpawn();
        if (UiBinding.IsSet(playerAggressor)) playerAggressor!.AggressionChangeEvent -= OnAggressionChanged;
    }
}
