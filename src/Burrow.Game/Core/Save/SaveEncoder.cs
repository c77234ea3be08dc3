using System.Collections;

namespace Burrow.Game;

/// <summary>
/// Writes a value graph of allowed types (see <see cref="SaveTypes"/>) as one stream of the binary
/// object-graph format. The library records come first (the decoder accepts them only between top-level
/// records), then the root with its nested values inline; a list, map, array or record met a second time
/// is written as a reference to its first copy. The writer refuses what the reader would refuse (cycles,
/// types off the allow-list, too deep, too long, too big), so it never produces a file that cannot be read.
/// </summary>
internal sealed class SaveEncoder
{
    private readonly NrbfRecordWriter w;
    private readonly Dictionary<string, int> libraries = new(StringComparer.Ordinal);
    private readonly List<(int Id, string Name)> libraryOrder = new();
    private readonly Dictionary<object, int> written = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<object> open = new(ReferenceEqualityComparer.Instance);
    private int nextId = 1;

    private SaveEncoder(NrbfRecordWriter writer) => w = writer;

    public static byte[] Encode(object root)
    {
        // The root must be a record with an id of its own (the header names it).
        if (root is string || SaveTypes.IsPrimitive(root.GetType(), out _))
            throw new SaveFormatException("a save holds a list, map, array or record at its root");
        using var body = new MemoryStream();
        SaveEncoder encoder;
        using (var writer = new NrbfRecordWriter(body))
            (encoder = new SaveEncoder(writer)).WriteValue(root, depth: 0);

        using var ms = new MemoryStream();
        using (var writer = new NrbfRecordWriter(ms))
        {
            writer.Header(rootId: 1);
            foreach (var (id, name) in encoder.libraryOrder) writer.Library(id, name);
            writer.Flush();
            body.WriteTo(ms);
            writer.MessageEnd();
        }
        if (ms.Length > SaveLimits.MaxFileBytes)
            throw new SaveFormatException($"save data of {ms.Length} bytes is larger than {SaveLimits.MaxFileBytes}");
        return ms.ToArray();
    }

    private int NewId() => nextId++;

    /// <summary>Writes one value in an object slot: a record of its own that says its type.</summary>
    private void WriteValue(object? value, int depth)
    {
        if (value is null) { w.ObjectNull(); return; }
        var t = value.GetType();
        if (value is string s) { w.ObjectString(NewId(), s); return; }
        if (SaveTypes.IsPrimitive(t, out var code)) { w.PrimitiveTyped(code, value); return; }
        if (depth >= SaveLimits.MaxDepth)
            throw new SaveFormatException($"save data is nested deeper than {SaveLimits.MaxDepth}");
        if (!SaveTypes.IsSavable(t))
            throw new SaveFormatException($"{t.FullName} cannot be saved");
        if (t.IsEnum) { WriteEnum(value, t); return; }

        if (written.TryGetValue(value, out var earlier))
        {
            if (open.Contains(value))
                throw new SaveFormatException($"save data holds a cycle through a {t.Name}");
            w.MemberReference(earlier);
            return;
        }
        int id = NewId();
        written[value] = id;
        open.Add(value);
        if (SaveTypes.IsList(t, out _) || SaveTypes.IsArray(t, out _))
            WriteSequence(id, t, (IList)value, depth);
        else if (SaveTypes.IsMap(t, out _, out _))
            WriteMap(id, t, (IDictionary)value, depth);
        else
            WriteRecord(id, t, value, depth);
        open.Remove(value);
    }

    private int Library(string name)
    {
        if (libraries.TryGetValue(name, out var id)) return id;
        id = NewId();
        libraries[name] = id;
        libraryOrder.Add((id, name));
        return id;
    }

    private void WriteEnum(object value, Type t)
    {
        int id = NewId();
        int lib = Library(SaveTypes.LibraryName(t));
        w.ClassWithMembersAndTypes(id, SaveTypes.ClassName(t), lib,
            [new NrbfMember(SaveTypes.EnumValueMember, NrbfMemberKind.Primitive, NrbfPrimitive.Int32)]);
        w.PrimitiveUntyped(NrbfPrimitive.Int32, Convert.ToInt32(value));
    }

    private void WriteSequence(int id, Type t, IList items, int depth)
    {
        int lib = Library(SaveTypes.ContainerLibrary);
        w.ClassWithMembersAndTypes(id, SaveTypes.ClassName(t), lib,
            [new NrbfMember(SaveTypes.ItemsMember, NrbfMemberKind.ObjectArray)]);
        WriteSlots(items, items.Count, depth);
    }

    private void WriteMap(int id, Type t, IDictionary map, int depth)
    {
        int lib = Library(SaveTypes.ContainerLibrary);
        w.ClassWithMembersAndTypes(id, SaveTypes.ClassName(t), lib,
            [new NrbfMember(SaveTypes.KeysMember, NrbfMemberKind.ObjectArray), new NrbfMember(SaveTypes.ValuesMember, NrbfMemberKind.ObjectArray)]);
        WriteSlots(map.Keys, map.Count, depth);
        WriteSlots(map.Values, map.Count, depth);
    }

    private void WriteSlots(IEnumerable items, int count, int depth)
    {
        if (count > SaveLimits.MaxArrayLength)
            throw new SaveFormatException($"a saved collection of {count} items is longer than {SaveLimits.MaxArrayLength}");
        w.ArraySingleObject(NewId(), count);
        foreach (var item in items) WriteValue(item, depth + 1);
    }

    private void WriteRecord(int id, Type t, object record, int depth)
    {
        var fields = SaveTypes.FieldsOf(t);
        var members = new NrbfMember[fields.Length];
        for (int i = 0; i < fields.Length; i++)
        {
            var ft = fields[i].Field.FieldType;
            members[i] = SaveTypes.IsPrimitive(ft, out var code) ? new NrbfMember(fields[i].MemberName, NrbfMemberKind.Primitive, code)
                : ft == typeof(string) ? new NrbfMember(fields[i].MemberName, NrbfMemberKind.String)
                : new NrbfMember(fields[i].MemberName, NrbfMemberKind.Object);
        }
        int lib = Library(SaveTypes.LibraryName(t));
        w.ClassWithMembersAndTypes(id, SaveTypes.ClassName(t), lib, members);
        for (int i = 0; i < fields.Length; i++)
        {
            var v = fields[i].Field.GetValue(record);
            if (members[i].Kind == NrbfMemberKind.Primitive) w.PrimitiveUntyped(members[i].Primitive, v!);
            else WriteValue(v, depth + 1);
        }
    }
}
