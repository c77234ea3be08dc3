/*
 * Supplies files that the save reader must refuse, each under a name in Cases, so that a theory
 * can run over Names and build the bytes by name. Most are written through Build, which puts the
 * header before the given records and the end record after them. The header names object 1 as the
 * root, so a body must give its outermost object that id. ValidSave goes through SaveEncoder and
 * provides the good file that tests place beside a damaged one.
 */
using Xunit;

namespace Burrow.Game.Tests.Core.Save;

/// <summary>A class the reader must never build: it is not a save record, and it counts its constructions.</summary>
public sealed class Tripwire
{
    /// <summary>
    /// Shared by all tests in the process, so a test must set it to 0 before reading a file and can
    /// then check that it stayed there.
    /// </summary>
    public static int Created;
    public int value;
    public Tripwire() => Created++;
}

/// <summary>Damaged and hostile save files, built record by record.</summary>
internal static class DamagedSaveFiles
{
    private const string ListOfObject = "Burrow.Save.List`1[[System.Object, mscorlib]]";
    private static readonly NrbfMember[] ItemsMember = [new("items", NrbfMemberKind.ObjectArray)];

    public static byte[] Build(Action<NrbfRecordWriter> body)
    {
        using var ms = new MemoryStream();
        // The writer is disposed before the bytes are taken, so nothing it may still hold is lost.
        // ToArray also works on a closed MemoryStream.
        using (var w = new NrbfRecordWriter(ms))
        {
            w.Header(rootId: 1);
            body(w);
            w.MessageEnd();
        }
        return ms.ToArray();
    }

    public static byte[] ValidSave(int count)
        => SaveEncoder.Encode(new Dictionary<string, Dictionary<string, object?>> { ["M"] = new() { ["count"] = count } });

    /// <summary>
    /// Holds functions instead of finished bytes, so a case is built when a test asks for it and
    /// each call returns its own array.
    /// </summary>
    public static readonly Dictionary<string, Func<byte[]>> Cases = new()
    {
        ["empty"] = () => [],
        ["truncated"] = () => ValidSave(1)[..^9],
        ["random bytes"] = () =>
        {
            var bytes = new byte[512];
            // The fixed seed gives the same 512 bytes on each run, so a failure can be repeated.
            new Random(7).NextBytes(bytes);
            return bytes;
        },
        ["header only"] = () => Build(_ => { }),
        ["foreign root type"] = () => Build(w =>
        {
            w.Library(2, typeof(Tripwire).Assembly.GetName().Name!);
            // The record is well formed and its member matches the real field, so it is the type
            // that makes the file unacceptable.
            w.ClassWithMembersAndTypes(1, typeof(Tripwire).FullName!, 2, [new("value", NrbfMemberKind.Primitive, NrbfPrimitive.Int32)]);
            w.PrimitiveUntyped(NrbfPrimitive.Int32, 1);
        }),
        ["runtime type"] = () => Build(w =>
        {
            // A system class record carries no library id, so here the type has to be turned down
            // by its name.
            w.SystemClassWithMembersAndTypes(1, "System.IO.FileInfo", [new("OriginalPath", NrbfMemberKind.String)]);
            w.ObjectString(2, "/etc/passwd");
        }),
        ["foreign type inside a list"] = () => Build(w =>
        {
            w.Library(2, "Burrow.Save");
            w.Library(4, typeof(Tripwire).Assembly.GetName().Name!);
            // The root is an ordinary list and the foreign object is its single element, so
            // checking the root type alone would let it through.
            w.ClassWithMembersAndTypes(1, ListOfObject, 2, ItemsMember);
            w.ArraySingleObject(3, 1);
            w.ClassWithMembersAndTypes(5, typeof(Tripwire).FullName!, 4, [new("value", NrbfMemberKind.Primitive, NrbfPrimitive.Int32)]);
            w.PrimitiveUntyped(NrbfPrimitive.Int32, 1);
        }),
        ["foreign primitive"] = () => Build(w =>
        {
            w.Library(2, "Burrow.Save");
            w.ClassWithMembersAndTypes(1, ListOfObject, 2, ItemsMember);
            w.ArraySingleObject(3, 1);
            w.PrimitiveTyped(NrbfPrimitive.Byte, (byte)1);
        }),
        ["huge claimed length"] = () => Build(w =>
        {
            w.Library(2, "Burrow.Save");
            w.ClassWithMembersAndTypes(1, ListOfObject, 2, ItemsMember);
            // A few bytes claim over two billion elements, and one null run covers them all. A
            // reader that allocated the array before checking the length would run out of memory.
            w.ArraySingleObject(3, int.MaxValue);
            w.ObjectNullMultiple(int.MaxValue);
        }),
        ["length over the bound"] = () => Build(w =>
        {
            w.Library(2, "Burrow.Save");
            w.ClassWithMembersAndTypes(1, ListOfObject, 2, ItemsMember);
            // The null run matches the claimed length, so the record is consistent and just one
            // element too long.
            w.ArraySingleObject(3, SaveLimits.MaxArrayLength + 1);
            w.ObjectNullMultiple(SaveLimits.MaxArrayLength + 1);
        }),
        ["length beyond the data"] = () => Build(w =>
        {
            w.Library(2, "Burrow.Save");
            w.ClassWithMembersAndTypes(1, ListOfObject, 2, ItemsMember);
            // One null follows where a million elements are claimed, and then the message ends.
            w.ArraySingleObject(3, 1_000_000);
            w.ObjectNull();
        }),
        ["cycle"] = () => Build(w =>
        {
            w.Library(2, "Burrow.Save");
            w.ClassWithMembersAndTypes(1, ListOfObject, 2, ItemsMember);
            w.ArraySingleObject(3, 1);
            // The list's only element points back to object 1, the list itself, so following it
            // never comes to an end.
            w.MemberReference(1);
        }),
        ["too deep"] = () => Build(w =>
        {
            w.Library(2, "Burrow.Save");
            int next = 3;
            for (int depth = 0; depth < 100; depth++)
            {
                // Id 2 belongs to the library, so ids continue from 3: the root list is 1 with
                // array 3, the next list 4 with array 5, and the hundredth list 200 with array
                // 201. That last array is empty and closes the nesting.
                w.ClassWithMembersAndTypes(depth == 0 ? 1 : next++, ListOfObject, 2, ItemsMember);
                w.ArraySingleObject(next++, depth == 99 ? 0 : 1);
            }
        }),
        ["enumeration that is not a number"] = () => Build(w =>
        {
            w.Library(2, "Burrow.Game");
            // value__ is the field in which .NET keeps an enumeration's number; here it is
            // declared as Int64 and holds 1.
            w.ClassWithMembersAndTypes(1, typeof(LocationType).FullName!, 2, [new("value__", NrbfMemberKind.Primitive, NrbfPrimitive.Int64)]);
            w.PrimitiveUntyped(NrbfPrimitive.Int64, 1L);
        }),
        ["map with a repeated key"] = () => Build(w =>
        {
            w.Library(2, "Burrow.Save");
            w.ClassWithMembersAndTypes(1, "Burrow.Save.Map`2[[System.String, mscorlib],[System.Int32, mscorlib]]", 2,
                [new("keys", NrbfMemberKind.ObjectArray), new("values", NrbfMemberKind.ObjectArray)]);
            w.ArraySingleObject(3, 2);
            // The two strings have their own ids but equal text, so the repetition shows when the
            // keys are compared, not in the record structure.
            w.ObjectString(4, "k");
            w.ObjectString(5, "k");
            w.ArraySingleObject(6, 2);
            w.PrimitiveTyped(NrbfPrimitive.Int32, 1);
            w.PrimitiveTyped(NrbfPrimitive.Int32, 2);
        }),
        ["list element of another type"] = () => Build(w =>
        {
            w.Library(2, "Burrow.Save");
            w.ClassWithMembersAndTypes(1, "Burrow.Save.List`1[[System.Single, mscorlib]]", 2, ItemsMember);
            w.ArraySingleObject(3, 1);
            // The list is declared for Single, but its element is an Int32.
            w.PrimitiveTyped(NrbfPrimitive.Int32, 1);
        }),
    };

    /// <summary>
    /// Hands out the names alone, which keeps the theory rows readable; the test looks up the
    /// function in Cases itself.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var name in Cases.Keys) data.Add(name);
        return data;
    }
}
