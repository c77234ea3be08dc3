using System.Text.Json;

namespace Burrow.Engine;

/// <summary>
/// The offline remote configuration's file: an optional JSON object of booleans named
/// <see cref="FileName"/> in the data folder, where a developer sets what a server would send. A missing
/// file delivers no configuration; a malformed or oversize one is ignored with a warning, as is a key
/// whose value is not a boolean.
/// </summary>
public static class RemoteSettingsFile
{
    public const string FileName = "remote_settings";
    public const int MaxBytes = 4 * 1024;

    /// <summary>The stand-in for the file in the data folder.</summary>
    public static LocalRemoteConfig FromDataFolder() => Load(App.PersistentDataPath + FileName);

    /// <summary>A stand-in that delivers the file's booleans, or no configuration when there is no usable file.</summary>
    public static LocalRemoteConfig Load(string path)
    {
        var values = Read(path);
        return new LocalRemoteConfig(values ?? new Dictionary<string, object>()) { ProvidesConfig = values != null };
    }

    private static Dictionary<string, object>? Read(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            long length = new FileInfo(path).Length;
            if (length > MaxBytes) return Ignored(path, $"larger than {MaxBytes} bytes");
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { MaxDepth = 2 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return Ignored(path, "not a JSON object");
            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False) values[p.Name] = p.Value.GetBoolean();
                else Log.Warning($"Remote settings: {path}: \"{p.Name}\" is not a boolean; ignored");
            }
            return values;
        }
        catch (JsonException e) { return Ignored(path, e.Message); }
        catch (IOException e) { return Ignored(path, e.Message); }
        catch (UnauthorizedAccessException e) { return Ignored(path, e.Message); }
    }

    private static Dictionary<string, object>? Ignored(string path, string fault)
    {
        Log.Warning($"Remote settings: {path} is ignored ({fault})");
        return null;
    }
}
