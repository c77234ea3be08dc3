using Xunit;

namespace Burrow.Game.Tests.Core.Save;

/// <summary>
/// Well-formed saves of the module "M" (key "count", plus one more value "x") that exactly one of the
/// reader's guards refuses: without that guard the file would load, or be refused for another reason.
/// </summary>
internal static class GuardedSaveFiles
{
    private static readonly NrbfMember[] Items = [new(SaveTypes.ItemsMember, NrbfMemberKind.ObjectArray)];
    private static readonly NrbfMember[] KeysAndValues =
        [new(SaveTypes.KeysMember, NrbfMemberKind.ObjectArray), new(SaveTypes.ValuesMember, NrbfMemberKind.ObjectArray)];
    private static readonly string ListOfObject = SaveTypes.ClassName(typeof(List<object>));
    private const int Containers = 2, Foreign = 3, FirstFreeId = 100;

    /// <summary>The module "M" holding the count and the value <paramref name="x"/> writes (its ids start at 100).</summary>
    public static byte[] Save(int count, Action<NrbfRecordWriter, Func<int>> x)
    {
        int next = FirstFreeId;
        return DamagedSaveFiles.Build(w =>
        {
            w.Library(Containers, SaveTypes.ContainerLibrary);
            w.Library(Foreign, typeof(Tripwire).Assembly.GetName().Name!);
            w.ClassWithMembersAndTypes(1, SaveTypes.ClassName(typeof(Dictionary<string, Dictionary<string, object?>>)), Containers, KeysAndValues);
            w.ArraySingleObject(10, 1);
            w.ObjectString(11, "M");
            w.ArraySingleObject(12, 1);
            w.ClassWithMembersAndTypes(13, SaveTypes.ClassName(typeof(Dictionary<string, object?>)), Containers, KeysAndValues);
            w.ArraySingleObject(14, 2);
            w.ObjectString(15, "count");
            w.ObjectString(16, "x");
            w.ArraySingleObject(17, 2);
            w.PrimitiveTyped(NrbfPrimitive.Int32, count);
            x(w, () => next++);
        });
    }

    private static void List(NrbfRecordWriter w, Func<int> id, int length)
    {
        w.ClassWithMembersAndTypes(id(), ListOfObject, Containers, Items);
        w.ArraySingleObject(id(), length);
    }

    /// <summary>Each case: the guard's words in the refusal, and the file only that guard refuses.</summary>
    public static readonly Dictionary<string, (string refusal, Func<int, byte[]> file)> Cases = new()
    {
        // Lists nested down to exactly the depth cap, no cycle anywhere.
        ["deep but acyclic"] = ("nested deeper", count => Save(count, (w, id) =>
        {
            const int lists = SaveLimits.MaxDepth - 1; // "x" itself lies at depth 2
            for (int i = 0; i < lists; i++) List(w, id, i == lists - 1 ? 0 : 1);
        })),
        // A list holding itself, three levels below the root: without the cycle check the depth cap would refuse it.
        ["cycle shallower than the cap"] = ("cycle", count => Save(count, (w, id) =>
        {
            int self = FirstFreeId;
            List(w, id, 1);
            w.MemberReference(self);
        })),
        ["claimed length just over the cap"] = ("claims", count => Save(count, (w, id) =>
        {
            List(w, id, SaveLimits.MaxArrayLength + 1);
            w.ObjectNullMultiple(SaveLimits.MaxArrayLength + 1);
        })),
        // Four lists each at the per-container cap: only their sum is too much.
        ["total items over the cap"] = ("items", count => Save(count, (w, id) =>
        {
            List(w, id, 4);
            for (int i = 0; i < 4; i++)
            {
                List(w, id, SaveLimits.MaxArrayLength);
                w.ObjectNullMultiple(SaveLimits.MaxArrayLength);
            }
        })),
        ["well-formed record of a foreign type"] = ("not allowed", count => Save(count, (w, id) =>
        {
            w.ClassWithMembersAndTypes(id(), typeof(Tripwire).FullName!, Foreign, [new("value", NrbfMemberKind.Primitive, NrbfPrimitive.Int32)]);
            w.PrimitiveUntyped(NrbfPrimitive.Int32, 1);
        })),
        ["one byte over the size cap"] = ("not read", OverSizeCap),
    };

    /// <summary>A valid save padded with a long text so the file is one byte larger than the cap.</summary>
    public static byte[] OverSizeCap(int count)
    {
        byte[] With(int chars) => Save(count, (w, id) => w.ObjectString(id(), new string('a', chars)));
        const int first = SaveLimits.MaxFileBytes - 1000;
        int overhead = With(first).Length - first;
        var bytes = With(SaveLimits.MaxFileBytes + 1 - overhead);
        if (bytes.Length != SaveLimits.MaxFileBytes + 1) throw new InvalidOperationException($"padded save is {bytes.Length} bytes");
        return bytes;
    }

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var name in Cases.Keys) data.Add(name);
        return data;
    }
}
