using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The developer mode and the cheat switch (replaced at start-up by the remote setting).</summary>
public class DebugManager : Component
{
    public enum Mode
    {
        Development = 0,
        PublicTest = 1,
        Release = 2,
    }

    public bool allowCheatsInBuild;
    public Mode debugState = Mode.Development;
    public int devModeClickCount = 10;
    public float devModeClickTime = 10f;

    public static event EventHandler? DebugModeChanged;

    /// <summary>Nothing to start: the registry only looks this manager up.</summary>
    public void Init() { }

    public bool AreCheatsActive => allowCheatsInBuild && debugState == Mode.Development;

    public void ChangeDebugState(Mode mode)
    {
        if (mode == debugState) return;
        debugState = mode;
        DebugModeChanged?.Invoke(this, EventArgs.Empty);
    }

    public int DevModeClickCount => devModeClickCount;
    public float DevModeClickTime => devModeClickTime;
}
