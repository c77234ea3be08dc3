using System.Numerics;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// The interface-size setting: the canvas scaler's reference resolution between two designer values. A
/// larger reference resolution draws the interface smaller.
/// </summary>
public class UISizeSetting : SettingComponent
{
    public CanvasScaler? canvasScaler;
    public Vector2 minResolution;
    public Vector2 maxResolution;

    public float curUISize
    {
        get => Settings.curUISize;
        set => Settings.curUISize = value;
    }

    public void ChangeUISize(float value)
    {
        curUISize = value;
        Apply();
    }

    protected override void Apply()
    {
        if (canvasScaler == null) return;
        canvasScaler.ReferenceResolution = Vector2.Lerp(minResolution, maxResolution, Math.Clamp(curUISize, 0f, 1f));
    }
}
