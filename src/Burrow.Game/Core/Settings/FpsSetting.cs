using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The frame-rate setting: a fraction 0..1 of the range from <see cref="minFps"/> to <see cref="maxFps"/>.</summary>
public class FpsSetting : SettingComponent
{
    public float minFps = 30f;
    public float maxFps = 60f;

    public float CurMaxFPS
    {
        get => Settings.curMaxFps;
        set => Settings.curMaxFps = value;
    }

    public void ChangeFPS(float value)
    {
        CurMaxFPS = value;
        Apply();
    }

    protected override void Apply() => App.TargetFrameRate = (int)Lerp(minFps, maxFps, Math.Clamp(CurMaxFPS, 0f, 1f));
}
