using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// Makes a marker blink while it is shown, on real time so it still draws the eye over a paused game:
/// the image's alpha swings between <see cref="minAlpha"/> and full once per <see cref="period"/> seconds.
/// Each showing starts fully visible.
/// </summary>
public class BlinkingMarker : Component
{
    public Image? image;
    public float period = 0.8f;
    public float minAlpha = 0.15f;
    private float phase;

    protected override void OnEnable()
    {
        phase = 0f;
        Apply();
    }

    protected override void OnUpdate()
    {
        if (period <= 0f) return;
        phase = (phase + Time.UnscaledDeltaTime / period) % 1f;
        Apply();
    }

    /// <summary>Alpha at a phase of the cycle: full at 0, lowest at one half.</summary>
    public static float AlphaAt(float phase, float minAlpha)
        => minAlpha + (1f - minAlpha) * (0.5f + 0.5f * MathF.Cos(phase * 2f * MathF.PI));

    private void Apply()
    {
        if (image == null) return;
        var c = image.Color;
        image.Color = c with { A = AlphaAt(phase, minAlpha) };
    }
}
