/*
 * Drives two MusicPlayers purely by volume, one for the ambience and one for the melody. The first
 * OnEnable subscribes to the music setting and asks MusicLinks for the player; BindPlayer then
 * hooks the fight and location events and starts the melody timer. From there the timer flips the
 * melody's turn, fights mute it, and location changes move the ambience, which does not follow the
 * music setting. OnDestroy undoes the subscriptions.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The forest's music: an ambience that is full outside and silent in the burrows, and a melody that
/// comes and goes at random intervals of calm game time and falls silent during fights.
/// </summary>
public class ForestMusicController : Component
{
    public IPlayerAggression? playerAggressor;
    public MusicPlayer? melodyPlayer;
    public MusicPlayer? forestPlayer;
    /// <summary>
    /// Marks the melody's turn, not whether it is heard: it stays true through a fight, which lets
    /// the melody return afterwards.
    /// </summary>
    public bool melodyIsPlay;
    /// <summary>
    /// Bounds in seconds for both the silent and the playing stretch. Keep them above zero: a draw
    /// of zero or less skips the waiting loop, and the timer would spin without yielding.
    /// </summary>
    public float randStartVal = 60f;
    public float randEndVal = 120f;
    public float curCooldown;
    public float curRandVal;
    public float fadeDuration = 3f;
    public LocationType outsideMask = EnumMasks.Outside;
    public bool isAggro;

    private bool wasEnabled;
    private MusicSetting? setting;
    private Action<GameObject>? waitingForSpawn;
    private PlayerTeleporter? teleporter;
    private Routine? timer;

    protected override void OnEnable()
    {
        // The setup runs once, so enabling the component again adds no second set of handlers.
        if (wasEnabled) return;
        wasEnabled = true;
        setting = MusicLinks.Setting;
        if (setting != null) setting.ChangeMusicVolumeEvent += OnMusicChanged;
        OnMusicChanged();
        MusicLinks.WhenPlayer(BindPlayer, out waitingForSpawn);
    }

    private void BindPlayer(GameObject player)
    {
        // Makes the spawn subscription one-shot; when the player already existed there is nothing
        // to remove.
        StopWaitingForSpawn();
        playerAggressor = player.GetComponent<IPlayerAggression>();
        if (UiBinding.IsSet(playerAggressor)) playerAggressor!.AggressionChangeEvent += OnAggressionChanged;
        teleporter = player.GetComponent<PlayerTeleporter>();
        if (teleporter != null) teleporter.ChangeLocationEvent += OnLocationChanged;
        // Takes the present state as the baseline against which OnAggressionChanged detects a
        // change.
        isAggro = MusicLinks.IsAggro(playerAggressor);
        // A run may start inside the burrow (the save's location), where the ambience stays silent.
        bool outside = Managers.player == null || (Managers.player.curLocation & outsideMask) != 0;
        if (forestPlayer != null) forestPlayer.SetVolume(outside ? 1f : 0f, 3f);
        StartMelodyTimer();
    }

    private void StartMelodyTimer()
    {
        // Two timers running together would share curCooldown and toggle the melody twice as
        // often.
        if (timer != null) StopRoutine(timer);
        timer = StartRoutine(MelodyTimer());
    }

    private IEnumerator<object?> MelodyTimer()
    {
        while (true)
        {
            curRandVal = Rng.Range(randStartVal, randEndVal);
            curCooldown = 0f;
            // Counts whole calm seconds, so a draw of 90.5 ends after 91 of them.
            while (curCooldown < curRandVal)
            {
                yield return new WaitSeconds(1f);
                // A fight holds the count, so the melody keeps its turn for after it.
                if (!MusicLinks.IsAggro(playerAggressor)) curCooldown += 1f;
            }
            ToggleMelody();
        }
    }

    private void ToggleMelody()
    {
        if (melodyPlayer == null) return;
        if (melodyIsPlay)
        {
            melodyIsPlay = false;
            melodyPlayer.SetVolume(0f, fadeDuration);
        }
        else
        {
            melodyIsPlay = true;
            melodyPlayer.SetVolume(melodyPlayer.MaxVolume * MusicLinks.CurMusic, fadeDuration);
        }
    }

    private void OnLocationChanged(LocationType previous, LocationType next)
    {
        if (forestPlayer == null) return;
        // Any overlap with the mask counts as outside, so a move between two outside locations
        // keeps the ambience full.
        forestPlayer.SetVolume((next & outsideMask) != 0 ? forestPlayer.MaxVolume : 0f, fadeDuration);
    }

    private void OnAggressionChanged()
    {
        bool now = MusicLinks.IsAggro(playerAggressor);
        // Only a switch between calm and fight matters; repeated events within one state would
        // restart the fade.
        if (now == isAggro) return;
        isAggro = now;
        if (melodyPlayer == null) return;
        if (isAggro) melodyPlayer.SetVolume(0f, fadeDuration);
        else if (melodyIsPlay) melodyPlayer.SetVolume(melodyPlayer.MaxVolume * MusicLinks.CurMusic, fadeDuration);
    }

    private void OnMusicChanged()
    {
        if (melodyPlayer == null || !melodyIsPlay || MusicLinks.IsAggro(playerAggressor)) return;
        // Applied at once, which also cuts short a running fade. With MaxVolume 0.6, a setting of
        // 1 gives 0.6 and 0 gives silence. Outside the melody's turn or in a fight nothing is
        // done, since the next fade reads the setting itself.
        melodyPlayer.SetVolume(Math.Clamp(MusicLinks.CurMusic, 0f, melodyPlayer.MaxVolume), 0f);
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
        // The player may outlive this scene's music for a frame; leave it nothing to call.
        if (teleporter != null) teleporter.ChangeLocationEvent -= OnLocationChanged;
        if (UiBinding.IsSet(playerAggressor)) playerAggressor!.AggressionChangeEvent -= OnAggressionChanged;
    }
}
