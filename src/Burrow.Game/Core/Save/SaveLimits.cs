namespace Burrow.Game;

/// <summary>
/// Bounds of a save file. Real saves are a few kilobytes; the bounds only keep a damaged or hostile file
/// from costing memory or stack, and the writer keeps to them so every written file can be read.
/// </summary>
internal static class SaveLimits
{
    public const int MaxFileBytes = 16 * 1024 * 1024;
    /// <summary>Items of one list, map or array.</summary>
    public const int MaxArrayLength = 1 << 20;
    /// <summary>Items of all lists, maps and arrays of one file together.</summary>
    public const long MaxTotalItems = 4L << 20;
    /// <summary>Nesting of values below the root.</summary>
    public const int MaxDepth = 32;
}
