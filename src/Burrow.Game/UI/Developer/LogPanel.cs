using System.Text;
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// The on-screen log viewer: the newest information, error and exception lines of the engine log (not
/// warnings), within <c>maxRows</c> − 1 rows of <c>rowLength</c> characters, and a one-line preview of
/// the last one's level and time.
/// </summary>
public class LogPanel : Component
{
    /// <summary>One shown entry: its characters in <see cref="logData"/> and the rows it takes.</summary>
    public sealed class LogStr
    {
        public int charsCount;
        public int rowsCount;

        public LogStr(int charsCount, int rowsCount) { this.charsCount = charsCount; this.rowsCount = rowsCount; }
    }

    public int maxRows = 20;
    public int rowLength = 40;
    public string logData = "";
    public List<LogStr> logRows = new();
    public Text? logText;
    public Text? logPreviewText;

    private readonly StringBuilder data = new();
    private bool listening;

    protected override void OnCreate()
    {
        Log.MessageReceived += OnLogMessage;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening) Log.MessageReceived -= OnLogMessage;
        listening = false;
    }

    private void OnLogMessage(LogEntry e) => HandleLog(e.Message, e.StackTrace, e.Level);

    public void HandleLog(string message, string stackTrace, LogLevel level)
    {
        if (level == LogLevel.Warning) return;
        string name = LevelName(level);
        string time = TimeOfDay(App.LocalNowTicks);
        if (logPreviewText != null) logPreviewText.Value = name + " [" + time + "]";
        string entry = name + " [" + time + "] " + message
            + (level is LogLevel.Error or LogLevel.Exception ? " | " + stackTrace : " ") + "\n";
        AddEntry(entry);
        if (logText != null) logText.Value = logData;
    }

    /// <summary>Appends an entry after dropping the oldest ones it would push past the rows; one too large is not shown.</summary>
    public void AddEntry(string entry)
    {
        int rows = RowsOf(entry.Length, rowLength);
        if (rows >= maxRows) return;
        int kept = 0;
        foreach (var r in logRows) kept += r.rowsCount;
        int removed = 0, removedChars = 0, removedEntries = 0;
        while (kept - removed + rows >= maxRows && removedEntries < logRows.Count)
        {
            removed += logRows[removedEntries].rowsCount;
            removedChars += logRows[removedEntries].charsCount;
            removedEntries++;
        }
        logRows.RemoveRange(0, removedEntries);
        data.Remove(0, removedChars);
        data.Append(entry);
        logRows.Add(new LogStr(entry.Length, rows));
        logData = data.ToString();
    }

    /// <summary>The rows an entry of <paramref name="chars"/> characters takes: rounded up.</summary>
    public static int RowsOf(int chars, int rowLength) => rowLength <= 0 ? chars : (chars + rowLength - 1) / rowLength;

    public static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Error => "Error",
        LogLevel.Exception => "Exception",
        _ => "Log",
    };

    /// <summary>The local time of day as hours, minutes and seconds with seven digits of the second (14:03:09.1234567).</summary>
    public static string TimeOfDay(long localTicks) => new TimeSpan(localTicks % TimeSpan.TicksPerDay).ToString(@"hh\:mm\:ss\.fffffff");
}
