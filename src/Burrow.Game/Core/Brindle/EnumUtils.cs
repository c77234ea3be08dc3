/*
 * Forwards to EnumUtil, which alone decides the values and their order.
 */
namespace Burrow.Game.Brindle;

/// <summary>The utility library's enumeration helpers.</summary>
public static class EnumUtils
{
    public static IEnumerable<T> GetValues<T>() where T : struct, Enum => EnumUtil.GetValues<T>();
    /// <summary>
    /// Copies into a new list each call, so callers may change it.
    /// </summary>
    public static List<T> ToList<T>() where T : struct, Enum => EnumUtil.GetValues<T>().ToList();
}
