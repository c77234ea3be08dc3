using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// The hidden tap area over the version label: enough quick taps unlock the developer mode for the rest of
/// the run, and from then on each tap moves the debug mode on (Development, PublicTest, Release, again).
/// </summary>
public class DevModeSwitcher : Component, IPointerClickHandler
{
    /// <summary>Tap times in unscaled seconds, oldest first.</summary>
    public Queue<float> clickTimes = new();
    public static bool isDevModeAvailable;

    public int DevModeClickCount => Managers.debug != null ? Managers.debug.DevModeClickCount : 10;
    public float DevModeClickTime => Managers.debug != null ? Managers.debug.DevModeClickTime : 10f;

    public void OnPointerClick(PointerEventData e) => OnClick();

    public void OnClick()
    {
        var debug = Managers.debug;
        if (isDevModeAvailable)
        {
            if (debug != null) debug.ChangeDebugState(Next(debug.debugState));
            return;
        }
        // The tap that unlocks changes no mode; the next one does.
        float now = Time.UnscaledTime;
        clickTimes.Enqueue(now);
        while (clickTimes.Count > 0 && clickTimes.Peek() < now - DevModeClickTime) clickTimes.Dequeue();
        if (clickTimes.Count >= DevModeClickCount) isDevModeAvailable = true;
    }

    public static DebugManager.Mode Next(DebugManager.Mode mode) => mode switch
    {
        DebugManager.Mode.Development => DebugManager.Mode.PublicTest,
        DebugManager.Mode.PublicTest => DebugManager.Mode.Release,
        _ => DebugManager.Mode.Development,
    };

    /// <summary>A new run starts locked (tests run several in one process).</summary>
    public static void ResetForRun() => isDevModeAvailable = false;
}
