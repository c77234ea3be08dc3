using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// Covers the menu with the advertisement window while an advertisement shows: the window opens when the
/// launcher starts a show and goes back to the menu when it ends; its bar fills over the show's length.
/// </summary>
public class WindowAdPanel : Component, IInitializableUI
{
    public Window? adWindow;
    public Window? menuWindow;
    /// <summary>Fills from empty to full over <see cref="showSeconds"/> of real time.</summary>
    public Image? showBar;
    public float showSeconds = 2f;

    private bool bound;
    private double shownSince;

    public void OnInitializeUI()
    {
        if (bound) return;
        bound = true;
        AdsLauncher.adShowStartEvent += OnShowStart;
        AdsLauncher.adShowEndEvent += OnShowEnd;
    }

    protected override void OnDestroy() => Unbind();

    private void Unbind()
    {
        if (!bound) return;
        AdsLauncher.adShowStartEvent -= OnShowStart;
        AdsLauncher.adShowEndEvent -= OnShowEnd;
        bound = false;
    }

    // The launcher's events are class-wide: a panel destroyed before it ever ran (its window never opened)
    // gets no destroy hook, so it lets go at the next show instead.
    private void OnShowStart(AdsCreator.AdPlacement _)
    {
        if (IsDestroyed) Unbind();
        else BlockMenuScreen();
    }

    private void OnShowEnd(AdsCreator.AdPlacement _, bool success)
    {
        if (IsDestroyed) Unbind();
        else UnblockScreen();
    }

    public void BlockMenuScreen()
    {
        shownSince = Time.RealtimeSinceStartup;
        if (showBar != null) showBar.FillAmount = 0f;
        adWindow!.Open(menuWindow);
        menuWindow!.BackClose(false);
    }

    public void UnblockScreen()
    {
        if (adWindow!.IsOpened) adWindow.BackClose(true);
    }

    protected override void OnUpdate()
    {
        // Real time: game time stands still during a show.
        if (showBar != null && adWindow != null && adWindow.IsOpened)
            showBar.FillAmount = showSeconds <= 0f ? 1f : (float)((Time.RealtimeSinceStartup - shownSince) / showSeconds);
    }
}
