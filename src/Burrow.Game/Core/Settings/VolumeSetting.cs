using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The master-volume setting, handed to the listener as stored (the slider keeps it within 0..1).</summary>
public class VolumeSetting : SettingComponent
{
    public float curVolume
    {
        get => Settings.curVolume;
        set => Settings.curVolume = value;
    }

    public void ChangeVolume(float value)
    {
        curVolume = value;
        Apply();
    }

    protected override void Apply() => AudioListener.Volume = curVolume;
}
