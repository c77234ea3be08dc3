/*
 * Passes the family's make-child conditions, with a normal and a bad colour, to the row filler
 * whenever its window reports opening.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The make-child window's conditions, filled each time the window opens.</summary>
public class MakeChildPanel : Component, IWindowChild
{
    public Color normConditionCol = Color.FromHex("#2f6b2a");
    public Color badConditionCol = Color.FromHex("#b23a2a");
    public List<BuildConditionUI> conditionsUI = new();
    public List<BuildConditionInfo> conditionsInfo = new();

    public void WindowChangeState(bool enabled)
    {
        if (!enabled) return;
        // Without a family manager the filler receives null instead of a list.
        var conditions = Managers.family != null ? Managers.family.makeChildConditions.conditions : null;
        ConditionRows.Fill(conditions, conditionsUI, conditionsInfo, normConditionCol, badConditionCol);
    }
}
