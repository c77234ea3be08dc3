/*
 * Shows the player's level as text, refreshed by each experience gain event once loading has ended
 * and rewritten only when the number changes.
 */
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>The player's level beside the experience bar.</summary>
public class LvlIcon : Component, IInitializableUI
{
    public Text? lvlText;
    public int curLevel;

    public void OnInitializeUI()
    {
        var pm = Managers.player;
        if (pm == null) return;
        UiBinding.WhenLoaded(pm, () =>
        {
            pm.levelingData.ExpGainEvent += UpdateLevelText;
            UpdateLevelText();
        });
    }

    public void UpdateLevelText()
    {
        var pm = Managers.player;
        if (pm == null || lvlText == null) return;
        int level = pm.levelingData.curLevel;
        // The empty-text check matters for the first write: at level 0, curLevel already matches,
        // yet the label is still blank.
        if (level == curLevel && lvlText.Value.Length > 0) return;
        curLevel = level;
        lvlText.Value = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
