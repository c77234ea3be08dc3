using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Multiplies the player's final speed factor, and divides it back on the next press.</summary>
public class FlashCheat : Component
{
    public float multiplier = 5f;
    public bool isEnabled;

    public void ToggleFlash()
    {
        var pm = Managers.player;
        if (pm == null) return;
        if (!isEnabled) pm.flashSpeedMultiplier *= multiplier;
        else pm.flashSpeedMultiplier /= multiplier;
        isEnabled = !isEnabled;
    }
}
