/*
 * Finds instance fields by name through reflection, then reads or writes them. The other field
 * methods go through Field, which keeps its answers in one static dictionary, and they differ on a
 * missing name: TryGetField returns false, while GetField and SetField throw
 * MissingFieldException.
 */
using System.Reflection;

namespace Burrow.Engine;

/// <summary>Reading and writing instance fields by name (public or not), and listing enumeration values.</summary>
public static class Reflect
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly Dictionary<(Type, string), FieldInfo?> cache = new();

    /// <summary>The instance field named <paramref name="name"/> on the type or a base type, or null.</summary>
    public static FieldInfo? Field(Type type, string name)
    {
        if (cache.TryGetValue((type, name), out var f)) return f;
        // Climbs one type at a time because a lookup on a derived type does not return the private
        // fields of its bases; the declaration nearest to the given type wins.
        for (var t = type; t is not null && f is null; t = t.BaseType)
            f = t.GetField(name, Flags | BindingFlags.DeclaredOnly);
        // A miss is stored as null too, so the climb is not repeated for it.
        cache[(type, name)] = f;
        return f;
    }

    public static bool TryGetField(object target, string name, out object? value, out Type? fieldType)
    {
        var f = Field(target.GetType(), name);
        if (f is null) { value = null; fieldType = null; return false; }
        value = f.GetValue(target);
        fieldType = f.FieldType;
        return true;
    }

    public static object? GetField(object target, string name)
        => (Field(target.GetType(), name) ?? throw new MissingFieldException(target.GetType().Name, name)).GetValue(target);

    public static void SetField(object target, string name, object? value)
        => (Field(target.GetType(), name) ?? throw new MissingFieldException(target.GetType().Name, name)).SetValue(target, value);

    public static Array EnumValues(Type enumType) => Enum.GetValues(enumType);

    public static T[] EnumValues<T>() where T : struct, Enum => Enum.GetValues<T>();
}
