using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Watches the engine log for the whole run and hands the run's first exception to the interface, which
/// shows it in the exception window. Later exceptions stay in the log only.
/// </summary>
public class BrindleLogger : Component, IExceptionReporter
{
    public bool isExceptionHangled;
    public event Action<Func<string>>? exceptionEvent;
    private bool listening;

    protected override void OnCreate()
    {
        Log.MessageReceived += OnLog;
        App.QuitRequested += StopListening;
        listening = true;
    }

    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (!listening) return;
        listening = false;
        Log.MessageReceived -= OnLog;
        App.QuitRequested -= StopListening;
    }

    private void OnLog(LogEntry e) => HandleLog(e.Message, e.StackTrace, e.Level);

    public void HandleLog(string message, string stackTrace, LogLevel level)
    {
        if (level != LogLevel.Exception || isExceptionHangled) return;
        isExceptionHangled = true;
        // The text is made when the window asks for it.
        exceptionEvent?.Invoke(() => string.Format("{0} \n {1}", message, stackTrace));
    }
}
