using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// SEAM: shell until the sleep component lands. It only offers the sleep event that the season changer
/// (and later the family keepers and the nests) listen to; the real component replaces this file.
/// </summary>
public class PlayerSleeper : Component
{
    public event Action? SleepEvent;

    /// <summary>Shell behaviour: every sleep succeeds and only raises the event.</summary>
    public bool TrySleep()
    {
        SleepEvent?.Invoke();
        return true;
    }
}
