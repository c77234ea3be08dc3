namespace Burrow.Game;

/// <summary>Reading and replacing one save file on disk.</summary>
internal static class SaveFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>Test hook: runs after the new content is on disk in the temporary file, before it replaces the target.</summary>
    internal static Action<string>? BeforeReplace;

    /// <summary>Reads and decodes one file; throws on any failure (missing, too large, unreadable, refused).</summary>
    public static object? Read(string path)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (fs.Length > SaveLimits.MaxFileBytes)
            throw new SaveFormatException($"save file of {fs.Length} bytes is larger than {SaveLimits.MaxFileBytes}, not read");
        var bytes = new byte[fs.Length];
        fs.ReadExactly(bytes);
        return SaveDecoder.Decode(bytes);
    }

    /// <summary>Encodes and writes a value, replacing the file only once the new content is complete.</summary>
    public static void Write(string path, object data) => WriteBytes(path, SaveEncoder.Encode(data));

    /// <summary>
    /// Writes to a temporary file in the same folder, flushes it to the disk and renames it over the target,
    /// so a failure at any point leaves the previous file whole.
    /// </summary>
    public static void WriteBytes(string path, byte[] bytes)
    {
        var temp = path + TempSuffix;
        try
        {
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            try { if (File.Exists(temp)) File.Delete(temp); }
            catch (IOException) { /* a left-over temporary file is overwritten next time */ }
            catch (UnauthorizedAccessException) { }
        }
    }
}
