using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// Empties the player's cheerfulness in the record (no event: the sleep component sees it at its next
/// tick), and shows the cheerfulness left on its label whenever it is shown.
/// </summary>
public class SleepTimerToZeroCheat : Component
{
    public Text? text;
    public PlayerSleeper? playerSleeper;

    protected override void OnEnable() => UpdateText();

    public void SetSleepTimerToZero()
    {
        if (Managers.player != null) Managers.player.curCheerfulPercent = 0f;
        UpdateText();
    }

    public void UpdateText()
    {
        if (playerSleeper == null) playerSleeper = GameObject.FindObjectOfType<PlayerSleeper>();
        if (playerSleeper == null || Managers.player == null) return;
        if (text == null) text = GetComponentInChildren<Text>(includeInactive: true);
        if (text == null) return;
        int cheerful = (int)(Managers.player.curCheerfulPercent * playerSleeper._maxCheerful);
        text.Value = "Sleep timer (" + cheerful + ") to zero";
    }
}
