using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// A settings row with a slider 0..1: the slider shows the stored value when the window opens, and each
/// change of the slider (its value-changed binding) stores and applies the new value.
/// </summary>
public abstract class SliderSettingPanel : Component, IInitializableUI, IWindowChild
{
    public Slider? slider;

    public void OnInitializeUI() => FindSlider();

    protected Slider? FindSlider()
    {
        if (slider == null) slider = GetComponentInChildren<Slider>(includeInactive: true);
        return slider;
    }

    public void WindowChangeState(bool enabled)
    {
        if (!enabled || Managers.settings == null) return;
        var s = FindSlider();
        if (s != null) s.Value = StoredValue;
    }

    /// <summary>The value the slider shows.</summary>
    protected abstract float StoredValue { get; }
}

public class FpsPanel : SliderSettingPanel
{
    public FpsSetting? fpsSetting;
    protected override float StoredValue => Managers.settings.curMaxFps;
    public void OnFPSSlider(float value)
    {
        if (fpsSetting != null) fpsSetting.ChangeFPS(value);
    }
}

public class GrassPanel : SliderSettingPanel
{
    public GrassSetting? grassSetting;
    protected override float StoredValue => Managers.settings.curGrass;
    public void OnGrassSlider(float value)
    {
        if (grassSetting != null) grassSetting.ChangeGrass(value);
    }
}

public class UISizePanel : SliderSettingPanel
{
    public UISizeSetting? sizeSetting;
    protected override float StoredValue => Managers.settings.curUISize;
    public void OnUIScaleSlider(float value)
    {
        if (sizeSetting != null) sizeSetting.ChangeUISize(value);
    }
}

public class VolumePanel : SliderSettingPanel
{
    public VolumeSetting? volumeSetting;
    protected override float StoredValue => Managers.settings.curVolume;
    public void OnVolumeSlider(float value)
    {
        if (volumeSetting != null) volumeSetting.ChangeVolume(value);
    }
}
