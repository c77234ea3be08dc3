using System.Text.Json;

namespace Burrow.Engine;

/// <summary>
/// What the local game-services stand-in keeps for the local account: the best progress reported per
/// achievement and the best score per leaderboard. It lives in its own file of the data folder, apart
/// from the save, so a new game keeps it as a platform account would. The file is JSON of at most
/// <see cref="MaxBytes"/>; a malformed or oversize one is renamed aside and the record starts empty.
/// </summary>
public sealed class GameServicesRecord
{
    public const string FileName = "game_services";
    public const int MaxBytes = 64 * 1024;
    public const float MaxProgress = 300f;

    private readonly Dictionary<string, float> progress = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> scores = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, float> Progress => progress;
    public IReadOnlyDictionary<string, long> Scores => scores;

    /// <summary>Keeps the higher of the stored and the reported progress; true when the record changed.</summary>
    public bool RecordProgress(string id, float value)
    {
        if (progress.TryGetValue(id, out var old) && old >= value) return false;
        progress[id] = value;
        return true;
    }

    /// <summary>Keeps the higher of the stored and the posted score; true when the record changed.</summary>
    public bool RecordScore(string id, long value)
    {
        if (scores.TryGetValue(id, out var old) && old >= value) return false;
        scores[id] = value;
        return true;
    }

    /// <summary>Reads the record of <paramref name="path"/>; a missing file is an empty record.</summary>
    public static GameServicesRecord Load(string path)
    {
        var record = new GameServicesRecord();
        if (!File.Exists(path)) return record;
        string? fault;
        try
        {
            var info = new FileInfo(path);
            fault = info.Length > MaxBytes ? $"larger than {MaxBytes} bytes" : record.Parse(File.ReadAllBytes(path));
        }
        catch (IOException e) { fault = e.Message; }
        catch (UnauthorizedAccessException e) { fault = e.Message; }
        if (fault is null) return record;

        var aside = $"{path}.{DateTime.Now:yyyyMMddHHmmss}.bad";
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Warning($"Game services: {path} is unreadable ({fault}); moved to {aside}, starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Game services: {path} is unreadable ({fault}) and could not be moved aside ({e.Message}); starting empty");
        }
        return new GameServicesRecord();
    }

    /// <summary>Fills the record from the file's bytes; returns what is wrong with them, or null.</summary>
    private string? Parse(byte[] bytes)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 4 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "not a JSON object";
            if (root.TryGetProperty("achievements", out var a))
            {
                if (a.ValueKind != JsonValueKind.Object) return "achievements is not an object";
                foreach (var p in a.EnumerateObject())
                {
                    if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetSingle(out var v)
                        || !float.IsFinite(v) || v < 0 || v > MaxProgress)
                        return $"achievement {p.Name} has no progress from 0 to {MaxProgress}";
                    progress[p.Name] = v;
                }
            }
            if (root.TryGetProperty("leaderboards", out var l))
            {
                if (l.ValueKind != JsonValueKind.Object) return "leaderboards is not an object";
                foreach (var p in l.EnumerateObject())
                {
                    if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt64(out var v))
                        return $"leaderboard {p.Name} has no whole score";
                    scores[p.Name] = v;
                }
            }
            return null;
        }
        catch (JsonException e) { return e.Message; }
    }

    /// <summary>Writes the record through a temporary file and a rename, so a crash never leaves half a file.</summary>
    public void Save(string path)
    {
        var temp = path + ".tmp";
        using (var stream = File.Create(temp))
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject("achievements");
            foreach (var (id, v) in progress) w.WriteNumber(id, v);
            w.WriteEndObject();
            w.WriteStartObject("leaderboards");
            foreach (var (id, v) in scores) w.WriteNumber(id, v);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        File.Move(temp, path, overwrite: true);
    }
}
