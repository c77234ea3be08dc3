using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Lifts the frame-rate cap to 60 when the scene starts.</summary>
public class FrameRateUnlock : Component
{
    public const int FrameRate = 60;

    protected override void OnStart() => App.TargetFrameRate = FrameRate;
}
