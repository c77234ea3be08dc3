namespace Burrow.Game;

/// <summary>Music on (1) or off (0). The music players read the value themselves when the event fires.</summary>
public class MusicSetting : SettingComponent
{
    public event Action? ChangeMusicVolumeEvent;

    public float CurMusic
    {
        get => Settings.curMusic;
        set => Settings.curMusic = value;
    }

    public void ChangeMusicVolume(float value)
    {
        CurMusic = value;
        ChangeMusicVolumeEvent?.Invoke();
    }

    protected override void Apply() => ChangeMusicVolume(CurMusic);
}
