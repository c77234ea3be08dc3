/*
 * Measures growth as experience over the current stage's maximum, so it refreshes on experience
 * gains as well as on the stage-ups ChildBar handles.
 */
namespace Burrow.Game;

/// <summary>The summoned child's growth toward its next stage, shown at the second stage.</summary>
public class ChildGrowBar : ChildBar
{
    protected override int Stage => 2;
    protected override string MissingSourceError => "Null ref: ChildGrowBar";

    protected override float Fraction
    {
        get
        {
            if (Family == null) return 0f;
            var data = Family.childLevelingData;
            return Ratio(data.curExp, data.CurStage.maxExp);
        }
    }

    protected override void Subscribe(ChildLevelingData data, bool add)
    {
        // The same flag goes to the base, keeping both handlers paired.
        base.Subscribe(data, add);
        if (add) data.ExpGainEvent += UpdateBar;
        else data.ExpGainEvent -= UpdateBar;
    }
}
