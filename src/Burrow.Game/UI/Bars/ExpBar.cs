using Burrow.Engine;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>
/// The experience toward the next level, read from the player record (not the player object), so it is
/// set up once the record has loaded. A level-up fills the bar to the end, empties it and fills it again.
/// </summary>
public class ExpBar : Component, IInitializableUI, IWindowChild
{
    public UI_Bar bar = new();
    private LevelingData? leveling;

    public void OnInitializeUI()
    {
        var pm = Managers.player;
        if (pm == null) return;
        UiBinding.WhenLoaded(pm, () => Bind(pm));
    }

    private void Bind(PlayerManager pm)
    {
        leveling = pm.levelingData;
        if (leveling is null) return;
        leveling.ExpGainEvent += OnExpGain;
        bar.SetValueInstant(Fraction);
    }

    private float Fraction => leveling is null || leveling.maxExp <= 0f ? 0f : Math.Clamp(leveling.curExp / leveling.maxExp, 0f, 1f);

    private void OnExpGain()
    {
        float target = Fraction;
        if (target > bar.CurValue)
        {
            bar.SetValueSlowlyBackground(target, null, PlayerBar.SlideSpeed);
            return;
        }
        // Not above the shown value: a level was gained, so finish the old level before showing the new one.
        bar.SetValueSlowlyBackground(1f, () =>
        {
            bar.SetValueInstant(0f);
            bar.SetValueSlowlyBackground(Fraction, null, PlayerBar.SlideSpeed);
        }, PlayerBar.SlideSpeed);
    }

    public void WindowChangeState(bool enabled)
    {
        if (!enabled) bar.BreakAllActions();
        else if (leveling is not null) bar.SetValueInstant(Fraction);
    }
}
