using Burrow.Engine;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>
/// A game-screen bar fed by one of the player's components. It binds to every new player object, slides
/// on the source's change events, jumps to the current value when the game window opens and stops its
/// animations when the window closes.
/// </summary>
public abstract class PlayerBar : Component, IInitializableUI, IWindowChild
{
    public const float SlideSpeed = 0.5f;

    public UI_Bar bar = new();

    /// <summary>True while a source component is bound.</summary>
    protected abstract bool IsBound { get; }

    /// <summary>The value to show, 0..1; only read while bound.</summary>
    protected abstract float Fraction { get; }

    /// <summary>The text logged when the player object lacks the source.</summary>
    protected abstract string MissingSourceError { get; }

    public virtual void OnInitializeUI() => UiBinding.BindPlayer(BindTo);

    /// <summary>Drops the old source and takes the new player's; false (nothing subscribed) when it is missing.</summary>
    protected abstract bool TryBind(GameObject player);

    private void BindTo(GameObject player)
    {
        if (!TryBind(player))
        {
            Log.Error(MissingSourceError);
            return;
        }
        if (IsBound) SetInstant();
    }

    public virtual void WindowChangeState(bool enabled)
    {
        if (!enabled) bar.BreakAllActions();
        else if (IsBound) SetInstant();
    }

    protected void SetInstant() => bar.SetValueInstant(Fraction);

    protected void Slide() => bar.SetValueSlowlyBackground(Fraction, null, SlideSpeed);

    protected static float Ratio(float cur, float max) => max > 0f ? Math.Clamp(cur / max, 0f, 1f) : 0f;
}
