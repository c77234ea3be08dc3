using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>One condition row of a window: its object, the condition's name and its value.</summary>
[Serializable]
public class BuildConditionUI
{
    public GameObject? mainObj;
    public Text? label;
    public Text? value;
}

/// <summary>How a kind of condition is shown: its name, and whether the current value precedes the needed one.</summary>
[Serializable]
public class BuildConditionInfo
{
    public BuildConditionType type;
    public bool useCurValue = true;
    public LocaleString label = new();

    public BuildConditionInfo() { }

    public BuildConditionInfo(BuildConditionType type, string labelKey, bool useCurValue = true)
    {
        this.type = type;
        label = new LocaleString(labelKey);
        this.useCurValue = useCurValue;
    }
}

/// <summary>
/// Writes a list of conditions into a window's rows: one row per condition that has an info record, in
/// order, as "current/needed" (or the needed value alone) in the met or unmet colour; spare rows hide.
/// </summary>
public static class ConditionRows
{
    public static void Fill(IReadOnlyList<GameCondition>? conditions, List<BuildConditionUI> rows, List<BuildConditionInfo> infos,
        Color normColor, Color badColor)
    {
        var checker = Managers.holes != null ? Managers.holes.gameConditionChecker : null;
        int row = 0;
        if (conditions != null)
        {
            foreach (var condition in conditions)
            {
                if (row == rows.Count) break;
                var info = infos.FirstOrDefault(i => i.type == condition.type);
                if (info == null) continue;
                var ui = rows[row];
                int cur = checker != null ? checker.GetCurValue(condition.type) : 0;
                if (ui.label != null) ui.label.Value = info.label.Value;
                if (ui.value != null) ui.value.Value = info.useCurValue ? $"{cur}/{condition.value}" : condition.value.ToString();
                bool met = checker != null && checker.CheckCondition(condition);
                var color = met ? normColor : badColor;
                if (ui.label != null) ui.label.Color = color;
                if (ui.value != null) ui.value.Color = color;
                if (ui.mainObj != null && !ui.mainObj.ActiveSelf) ui.mainObj.SetActive(true);
                row++;
            }
        }
        for (; row < rows.Count; row++)
            if (rows[row].mainObj is { } obj && obj.ActiveSelf) obj.SetActive(false);
    }
}
