using System.Collections;
using System.Formats.Nrbf;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Reads a save stream through the safe decoder of the binary object-graph format (which builds no
/// objects of its own) and rebuilds values of the allow-listed types only (see <see cref="SaveTypes"/>).
/// Anything else (a type off the list, a cycle, a too long or too deep structure, a malformed stream)
/// throws, and the caller treats the file as one that failed to load. A list, map or record reached
/// twice is rebuilt once and shared, as it was when written.
/// </summary>
internal sealed class SaveDecoder
{
    private readonly Dictionary<SerializationRecord, object> built = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<SerializationRecord> open = new(ReferenceEqualityComparer.Instance);
    private long totalItems;

    private SaveDecoder() { }

    public static object? Decode(byte[] bytes)
    {
        if (bytes.Length > SaveLimits.MaxFileBytes)
            throw new SaveFormatException($"save file of {bytes.Length} bytes is larger than {SaveLimits.MaxFileBytes}");
        using var ms = new MemoryStream(bytes, writable: false);
        var root = NrbfDecoder.Decode(ms, new PayloadOptions(), leaveOpen: false);
        return new SaveDecoder().Value(root, depth: 0);
    }

    /// <summary>One value of an object slot: empty, a primitive the decoder already unpacked, or a record.</summary>
    private object? Value(object? raw, int depth)
    {
        switch (raw)
        {
            case null:
                return null;
            case PrimitiveTypeRecord p:
                return Primitive(p.Value);
            case SerializationRecord r:
                return Record(r, depth);
            default:
                return Primitive(raw);
        }
    }

    private static object Primitive(object value)
    {
        var t = value.GetType();
        if (t == typeof(string) || SaveTypes.IsPrimitive(t, out _)) return value;
        throw new SaveFormatException($"type '{t.FullName}' is not allowed in a save");
    }

    private object Record(SerializationRecord r, int depth)
    {
        if (built.TryGetValue(r, out var shared)) return shared;
        if (open.Contains(r)) throw new SaveFormatException("save file holds a cycle");
        if (depth >= SaveLimits.MaxDepth) throw new SaveFormatException($"save file is nested deeper than {SaveLimits.MaxDepth}");
        if (r is not ClassRecord c)
            throw new SaveFormatException($"unexpected {r.RecordType} record in a save");

        var t = SaveTypes.Resolve(c.TypeName);
        if (t.IsEnum) return Enumeration(c, t);
        if (t == typeof(string) || t == typeof(object) || SaveTypes.IsPrimitive(t, out _))
            throw new SaveFormatException($"type '{t.FullName}' cannot be a class record");

        open.Add(r);
        object result;
        if (SaveTypes.IsList(t, out var element))
        {
            var items = Items(c, SaveTypes.ItemsMember);
            var list = (IList)Activator.CreateInstance(t, items.Length)!;
            foreach (var item in items) list.Add(Fitting(element, Value(item, depth + 1)));
            result = list;
        }
        else if (SaveTypes.IsArray(t, out element))
        {
            var items = Items(c, SaveTypes.ItemsMember);
            var array = Array.CreateInstance(element, items.Length);
            for (int i = 0; i < items.Length; i++) array.SetValue(Fitting(element, Value(items[i], depth + 1)), i);
            result = array;
        }
        else if (SaveTypes.IsMap(t, out var keyType, out var valueType))
        {
            var keys = Items(c, SaveTypes.KeysMember);
            var values = Items(c, SaveTypes.ValuesMember);
            if (keys.Length != values.Length) throw new SaveFormatException("a saved map has as many keys as values");
            var map = (IDictionary)Activator.CreateInstance(t, keys.Length)!;
            for (int i = 0; i < keys.Length; i++)
            {
                var key = Fitting(keyType, Value(keys[i], depth + 1)) ?? throw new SaveFormatException("a saved map has an empty key");
                if (map.Contains(key)) throw new SaveFormatException("a saved map repeats a key");
                map.Add(key, Fitting(valueType, Value(values[i], depth + 1)));
            }
            result = map;
        }
        else
        {
            result = SaveRecord(c, t, depth);
        }
        open.Remove(r);
        built[r] = result;
        return result;
    }

    private static object Enumeration(ClassRecord c, Type t)
    {
        using var names = c.MemberNames.GetEnumerator();
        if (!names.MoveNext() || names.Current != SaveTypes.EnumValueMember || names.MoveNext())
            throw new SaveFormatException($"a saved {t.Name} is not a number");
        if (c.GetRawValue(SaveTypes.EnumValueMember) is not int n)
            throw new SaveFormatException($"a saved {t.Name} is not a 32-bit number");
        return Enum.ToObject(t, n);
    }

    /// <summary>The slots of a container's array member, after checking the claimed length against the bounds.</summary>
    private object?[] Items(ClassRecord c, string member)
    {
        if (!c.HasMember(member) || c.GetRawValue(member) is not SZArrayRecord<SerializationRecord> array)
            throw new SaveFormatException($"a saved container lacks its {member}");
        int length = array.Length;
        if (length < 0 || length > SaveLimits.MaxArrayLength)
            throw new SaveFormatException($"a saved container claims {length} items, more than {SaveLimits.MaxArrayLength}");
        totalItems += length;
        if (totalItems > SaveLimits.MaxTotalItems)
            throw new SaveFormatException($"save file holds more than {SaveLimits.MaxTotalItems} items");
        return array.GetArray(allowNulls: true);
    }

    private static object? Fitting(Type expected, object? value)
    {
        if (Fits(expected, value)) return value;
        throw new SaveFormatException($"a saved {value?.GetType().Name ?? "null"} stands where a {expected.Name} belongs");
    }

    /// <summary>Whether a rebuilt value may stand in a slot of the given declared type (empty only for reference types).</summary>
    public static bool Fits(Type declared, object? value)
        => value is null ? !declared.IsValueType : declared.IsInstanceOfType(value);

    private object SaveRecord(ClassRecord c, Type t, int depth)
    {
        var fields = SaveTypes.FieldsOf(t);
        var instance = Activator.CreateInstance(t, nonPublic: true)!;
        foreach (var name in c.MemberNames)
        {
            var field = Array.Find(fields, f => f.MemberName == name);
            var value = Value(c.GetRawValue(name), depth + 1);
            if (field is null)
            {
                // Written by another build of the record: the rest of it still loads.
                Log.Warning($"Save record {t.Name}: stored member {name} is unknown, ignored");
                continue;
            }
            if (!Fits(field.Field.FieldType, value))
            {
                Log.Warning($"Save record {t.Name}: stored member {name} has another type, ignored");
                continue;
            }
            field.Field.SetValue(instance, value);
        }
        return instance;
    }
}
