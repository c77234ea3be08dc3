/*
 * Links an exception reporter to a window: OnInitializeUI subscribes to the reporter's event, and
 * OnException fills the text and opens the window, from which ExceptionExitButton quits.
 */
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>Shows the run's first exception in the exception window.</summary>
public class ExceptionPanel : Component, IInitializableUI
{
    public IExceptionReporter? logger;
    public Window? exceptionWindow;
    public Text? text;

    public void OnInitializeUI()
    {
        if (!UiBinding.IsSet(logger))
        {
            Log.Warning("ExceptionPanel: no log hook linked; exceptions will not be shown");
            return;
        }
        logger!.exceptionEvent += OnException;
    }

    /// <summary>
    /// The message is built only when there is a text to hold it. Without a provider the old text
    /// stays, but the window opens all the same.
    /// </summary>
    public void OnException(Func<string>? provider)
    {
        if (provider is not null && text != null) text.Value = provider();
        exceptionWindow!.Open(null);
    }
}

/// <summary>Quits the application from the exception window.</summary>
public class ExceptionExitButton : Component
{
    public Window? exceptionWindow;

    public void Exit() => App.Quit();
}
