namespace Burrow.Engine;

public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One line of the engine log.</summary>
public readonly record struct LogEntry(string Message, string StackTrace, LogLevel Level);

/// <summary>
/// The engine log. Every line goes to each <see cref="MessageReceived"/> handler; the desktop and
/// headless hosts add a console writer. A failing handler is dropped from nothing and never recurses.
/// </summary>
public static class Log
{
    public static event Action<LogEntry>? MessageReceived;
    [ThreadStatic] private static bool inside;

    public static void Info(string message) => Write(message, "", LogLevel.Info);
    public static void Warning(string message) => Write(message, "", LogLevel.Warning);
    public static void Error(string message) => Write(message, Environment.StackTrace, LogLevel.Error);

    public static void Exception(Exception e)
        => Write($"{e.GetType().Name}: {e.Message}", e.StackTrace ?? "", LogLevel.Exception);

    public static void Write(string message, string stackTrace, LogLevel level)
    {
        var handler = MessageReceived;
        if (handler is null || inside) return;
        inside = true;
        try { handler(new LogEntry(message, stackTrace, level)); }
        catch { /* a broken log handler must not take the game down */ }
        finally { inside = false; }
    }

    /// <summary>Writes every line to standard output ("[level] message", with the trace of exceptions).</summary>
    public static IDisposable ToConsole(LogLevel minimum = LogLevel.Info)
    {
        void Sink(LogEntry e)
        {
            if (e.Level < minimum) return;
            var tag = e.Level switch { LogLevel.Info => "info", LogLevel.Warning => "warn", LogLevel.Error => "error", _ => "exception" };
            Console.Out.WriteLine($"[{tag}] {e.Message}");
            if (e.Level == LogLevel.Exception && e.StackTrace.Length > 0) Console.Out.WriteLine(e.StackTrace);
        }
        MessageReceived += Sink;
        return new Unsubscribe(() => MessageReceived -= Sink);
    }

    private sealed class Unsubscribe(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
