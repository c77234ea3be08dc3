using Burrow.Engine;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>
/// A bar of the summoned companion: shown only while its condition holds (checked at every summon and
/// dismissal and at its own events), sliding while shown and set at once while hidden.
/// </summary>
public abstract class FollowerBar : Component, IInitializableUI
{
    public UI_Bar bar = new();
    protected PlayerFamilyController? famContr;

    protected static FamilyManager? Family => Managers.family;

    protected abstract bool IsShown { get; }
    protected abstract float Fraction { get; }
    protected abstract string MissingSourceError { get; }

    public virtual void OnInitializeUI()
    {
        if (bar.MainBarObject != null) bar.MainBarObject.SetActive(false);
        UiBinding.BindPlayer(BindTo);
    }

    private void BindTo(GameObject player)
    {
        var contr = player.GetComponent<PlayerFamilyController>();
        if (contr == null || !TryBindMore(player))
        {
            Log.Error(MissingSourceError);
            return;
        }
        famContr = contr;
        contr.SummonEvent += UpdateBar;
        contr.UnsummonEvent += UpdateBar;
        UpdateBar();
    }

    /// <summary>Takes any further source of the player; false when one is missing.</summary>
    protected virtual bool TryBindMore(GameObject player) => true;

    public void UpdateBar()
    {
        var main = bar.MainBarObject;
        if (main == null) return;
        main.SetActive(famContr != null && IsShown);
        if (main.ActiveInHierarchy) Move(Fraction);
        else bar.SetValueInstant(Fraction);
    }

    protected virtual void Move(float value) => bar.SetValueSlowlyBackground(value, null, PlayerBar.SlideSpeed);

    protected static float Ratio(float cur, float max) => max > 0f ? Math.Clamp(cur / max, 0f, 1f) : 0f;
}
