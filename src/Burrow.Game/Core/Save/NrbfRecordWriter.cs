using System.Text;

namespace Burrow.Game;

/// <summary>Record kinds of the binary object-graph format that the save file uses.</summary>
internal enum NrbfRecord : byte
{
    Header = 0,
    ClassWithId = 1,
    SystemClassWithMembersAndTypes = 4,
    ClassWithMembersAndTypes = 5,
    ObjectString = 6,
    PrimitiveTyped = 8,
    MemberReference = 9,
    ObjectNull = 10,
    MessageEnd = 11,
    Library = 12,
    ObjectNullMultiple256 = 13,
    ObjectNullMultiple = 14,
    ArraySinglePrimitive = 15,
    ArraySingleObject = 16,
    ArraySingleString = 17,
}

/// <summary>How a class member is declared in a class record.</summary>
internal enum NrbfMemberKind : byte
{
    Primitive = 0,
    String = 1,
    Object = 2,
    SystemClass = 3,
    Class = 4,
    ObjectArray = 5,
    StringArray = 6,
    PrimitiveArray = 7,
}

/// <summary>Primitive type codes of the format.</summary>
internal enum NrbfPrimitive : byte
{
    None = 0,
    Boolean = 1,
    Byte = 2,
    Char = 3,
    Decimal = 5,
    Double = 6,
    Int16 = 7,
    Int32 = 8,
    Int64 = 9,
    SByte = 10,
    Single = 11,
    TimeSpan = 12,
    DateTime = 13,
    UInt16 = 14,
    UInt32 = 15,
    UInt64 = 16,
    String = 18,
}

/// <summary>One member of a class record: its name, how it is declared, and its primitive code when primitive.</summary>
internal readonly record struct NrbfMember(string Name, NrbfMemberKind Kind, NrbfPrimitive Primitive = NrbfPrimitive.None);

/// <summary>
/// Emits the records of the binary object-graph format one by one (little-endian, strings with a
/// 7-bit length prefix). It knows nothing of the game's types; the save encoder decides what to write,
/// and tests use it to build damaged or hostile files.
/// </summary>
internal sealed class NrbfRecordWriter : IDisposable
{
    private readonly BinaryWriter w;

    public NrbfRecordWriter(Stream output) => w = new BinaryWriter(output, new UTF8Encoding(false), leaveOpen: true);

    public void Header(int rootId)
    {
        w.Write((byte)NrbfRecord.Header);
        w.Write(rootId);
        w.Write(-1); // header id
        w.Write(1);  // major version
        w.Write(0);  // minor version
    }

    public void Library(int id, string name)
    {
        w.Write((byte)NrbfRecord.Library);
        w.Write(id);
        w.Write(name);
    }

    /// <summary>A class record with its member declarations; the member values must follow, in order.</summary>
    public void ClassWithMembersAndTypes(int id, string className, int libraryId, IReadOnlyList<NrbfMember> members)
    {
        w.Write((byte)NrbfRecord.ClassWithMembersAndTypes);
        ClassInfoAndTypes(id, className, members);
        w.Write(libraryId);
    }

    /// <summary>A class record of the runtime's own library (no library record needed).</summary>
    public void SystemClassWithMembersAndTypes(int id, string className, IReadOnlyList<NrbfMember> members)
    {
        w.Write((byte)NrbfRecord.SystemClassWithMembersAndTypes);
        ClassInfoAndTypes(id, className, members);
    }

    private void ClassInfoAndTypes(int id, string className, IReadOnlyList<NrbfMember> members)
    {
        w.Write(id);
        w.Write(className);
        w.Write(members.Count);
        foreach (var m in members) w.Write(m.Name);
        foreach (var m in members) w.Write((byte)m.Kind);
        foreach (var m in members)
        {
            switch (m.Kind)
            {
                case NrbfMemberKind.Primitive:
                case NrbfMemberKind.PrimitiveArray:
                    w.Write((byte)m.Primitive);
                    break;
                case NrbfMemberKind.SystemClass:
                case NrbfMemberKind.Class:
                    throw new NotSupportedException("class-typed members are written as object members");
            }
        }
    }

    public void ObjectString(int id, string value)
    {
        w.Write((byte)NrbfRecord.ObjectString);
        w.Write(id);
        w.Write(value);
    }

    /// <summary>A primitive value in an object slot (array element or object member).</summary>
    public void PrimitiveTyped(NrbfPrimitive type, object value)
    {
        w.Write((byte)NrbfRecord.PrimitiveTyped);
        w.Write((byte)type);
        PrimitiveUntyped(type, value);
    }

    /// <summary>The raw bytes of a primitive, as a member declared primitive is written.</summary>
    public void PrimitiveUntyped(NrbfPrimitive type, object value)
    {
        switch (type)
        {
            case NrbfPrimitive.Boolean: w.Write((bool)value); break;
            case NrbfPrimitive.Int32: w.Write((int)value); break;
            case NrbfPrimitive.Int64: w.Write((long)value); break;
            case NrbfPrimitive.Single: w.Write((float)value); break;
            case NrbfPrimitive.Double: w.Write((double)value); break;
            case NrbfPrimitive.Byte: w.Write((byte)value); break;
            default: throw new NotSupportedException($"primitive {type} is not written");
        }
    }

    public void MemberReference(int id)
    {
        w.Write((byte)NrbfRecord.MemberReference);
        w.Write(id);
    }

    public void ObjectNull() => w.Write((byte)NrbfRecord.ObjectNull);

    public void ObjectNullMultiple(int count)
    {
        w.Write((byte)NrbfRecord.ObjectNullMultiple);
        w.Write(count);
    }

    /// <summary>An array of object slots; exactly <paramref name="length"/> element records must follow.</summary>
    public void ArraySingleObject(int id, int length)
    {
        w.Write((byte)NrbfRecord.ArraySingleObject);
        w.Write(id);
        w.Write(length);
    }

    public void MessageEnd() => w.Write((byte)NrbfRecord.MessageEnd);

    public void Flush() => w.Flush();

    public void Dispose() => w.Dispose();
}
