using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// Shows that the pause button stopped the game, so a standing picture never reads as a hang: while game
/// time stands at 0 by the button's press, the button shows the play icon and a veil dims the picture.
/// Anything else that sets the time scale (a window, an advertisement, the button again) ends the show.
/// </summary>
public class PauseView : Component
{
    public Image? icon;
    public Image? veil;
    public string pauseSprite = "button.pause";
    public string playSprite = "button.play";
    private bool pausedByButton;
    // What the icon and veil show now; null until first drawn, so the first refresh always applies.
    private bool? drawnShown;

    public bool IsShown => pausedByButton && Time.TimeScale == 0f;

    /// <summary>Runs after the button's <see cref="PauseButton.Pause"/> on each press.</summary>
    public void OnPausePressed()
    {
        pausedByButton = Time.TimeScale == 0f;
        Refresh();
    }

    protected override void OnEnable()
    {
        drawnShown = null;
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (pausedByButton && Time.TimeScale != 0f) pausedByButton = false;
        Refresh();
    }

    // Runs every frame: touches the icon and veil only when the show changes (a sprite lookup each frame
    // was a good part of the headless frame).
    private void Refresh()
    {
        bool shown = IsShown;
        if (drawnShown == shown) return;
        drawnShown = shown;
        if (icon != null) icon.Sprite = Sprites.Get(shown ? playSprite : pauseSprite);
        if (veil != null) veil.Enabled = shown;
    }
}
