using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The one-shot source for interface clicks and other short sounds: the source on the play camera's
/// first child, taken again after every player spawn. Without a camera the sounds are skipped.
/// </summary>
public class BackgroundSound : Singleton<BackgroundSound>, IUiClickSound
{
    public AudioSource? audioSource;
    public AudioClip? clickUISound;
    public float clickUIVolume = 1f;

    private bool subscribed;

    protected override void OnSingletonInit()
    {
        TakeSource();
        if (subscribed || Managers.player == null) return;
        Managers.player.PlayerSpawnEvent += OnPlayerSpawned;
        subscribed = true;
    }

    private void OnPlayerSpawned(GameObject player) => TakeSource();

    private void TakeSource()
    {
        var cam = Camera.Main;
        if (cam == null || cam.Transform.ChildCount == 0) return;
        audioSource = cam.Transform.GetChild(0).GameObject.GetComponent<AudioSource>();
    }

    public void PlayOneShot(AudioClip? clip, float volume)
    {
        if (audioSource == null || clip is null) return;
        audioSource.PlayOneShot(clip, volume);
    }

    public void PlayUIClick() => PlayOneShot(clickUISound, clickUIVolume);

    protected override void OnDestroy()
    {
        if (subscribed && Managers.player != null) Managers.player.PlayerSpawnEvent -= OnPlayerSpawned;
        subscribed = false;
    }
}
