namespace Burrow.Game;

/// <summary>Lists an enumeration's declared values in ascending numeric order.</summary>
public static class EnumUtil
{
    public static IEnumerable<T> GetValues<T>() where T : struct, Enum => Enum.GetValues<T>().OrderBy(v => Convert.ToInt64(v));
}
