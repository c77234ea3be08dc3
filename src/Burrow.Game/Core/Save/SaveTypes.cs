using System.Reflection;
using System.Reflection.Metadata;

namespace Burrow.Game;

/// <summary>One stored field of a save record: the member name it has in the file and the field itself.</summary>
internal sealed record RecordField(string MemberName, FieldInfo Field);

/// <summary>
/// The allow-list of the save file: the only types that may be written and that the reader ever builds,
/// and the names they carry in the file. Allowed are bool, int, long, float, double and string, the game's
/// enumerations and the engine's language code (by number), lists, maps and arrays of allowed types, and the game's classes marked
/// <see cref="SaveRecordAttribute"/>. Containers carry their element types in their class names, so an
/// empty list still says what it holds and an int never reads back as a float.
/// </summary>
internal static class SaveTypes
{
    public const string ContainerLibrary = "Burrow.Save";
    public const string CoreLibrary = "mscorlib";
    public const string ListClass = "Burrow.Save.List`1";
    public const string MapClass = "Burrow.Save.Map`2";
    public const string ArrayClass = "Burrow.Save.Array`1";
    public const string EnumValueMember = "value__";
    public const string ItemsMember = "items";
    public const string KeysMember = "keys";
    public const string ValuesMember = "values";

    private static readonly Dictionary<Type, (string Name, NrbfPrimitive Code)> primitives = new()
    {
        [typeof(bool)] = ("System.Boolean", NrbfPrimitive.Boolean),
        [typeof(int)] = ("System.Int32", NrbfPrimitive.Int32),
        [typeof(long)] = ("System.Int64", NrbfPrimitive.Int64),
        [typeof(float)] = ("System.Single", NrbfPrimitive.Single),
        [typeof(double)] = ("System.Double", NrbfPrimitive.Double),
    };

    private static readonly Assembly gameAssembly = typeof(SaveTypes).Assembly;
    // Engine enumerations the game stores as they are (the settings keep the device's language code).
    private static readonly Type[] engineEnums = { typeof(Burrow.Engine.SystemLanguage) };
    private static readonly List<Assembly> assemblies = new() { gameAssembly };
    private static Dictionary<string, Type>? byQualifiedName;
    private static readonly Dictionary<Type, bool> savable = new();
    private static readonly Dictionary<Type, RecordField[]> recordFields = new();

    /// <summary>Lets a test assembly's enumerations and marked classes be saved (tests only).</summary>
    internal static void AllowTypesFrom(Assembly assembly)
    {
        if (assemblies.Contains(assembly)) return;
        assemblies.Add(assembly);
        ClearCaches();
    }

    /// <summary>Back to the game's own types only.</summary>
    internal static void ResetForTests()
    {
        assemblies.Clear();
        assemblies.Add(gameAssembly);
        ClearCaches();
    }

    private static void ClearCaches()
    {
        byQualifiedName = null;
        savable.Clear();
        recordFields.Clear();
    }

    public static bool IsPrimitive(Type t, out NrbfPrimitive code)
    {
        var found = primitives.TryGetValue(t, out var p);
        code = p.Code;
        return found;
    }

    public static bool IsGameEnum(Type t)
        => t.IsEnum && Enum.GetUnderlyingType(t) == typeof(int) && (assemblies.Contains(t.Assembly) || Array.IndexOf(engineEnums, t) >= 0);

    public static bool IsList(Type t, out Type element)
    {
        element = typeof(object);
        if (!t.IsGenericType || t.GetGenericTypeDefinition() != typeof(List<>)) return false;
        element = t.GetGenericArguments()[0];
        return true;
    }

    public static bool IsMap(Type t, out Type key, out Type value)
    {
        key = value = typeof(object);
        if (!t.IsGenericType || t.GetGenericTypeDefinition() != typeof(Dictionary<,>)) return false;
        var args = t.GetGenericArguments();
        key = args[0];
        value = args[1];
        return true;
    }

    public static bool IsArray(Type t, out Type element)
    {
        element = typeof(object);
        if (!t.IsSZArray) return false;
        element = t.GetElementType()!;
        return true;
    }

    /// <summary>A marked class of an allowed assembly that the reader may build: concrete, not generic, with a parameterless constructor.</summary>
    public static bool IsRecord(Type t)
    {
        if (!t.IsClass || t.IsAbstract || t.ContainsGenericParameters || t.IsGenericType) return false;
        if (!t.IsDefined(typeof(SaveRecordAttribute), inherit: false) || !assemblies.Contains(t.Assembly)) return false;
        if (t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null) return false;
        for (var b = t.BaseType; b is not null && b != typeof(object); b = b.BaseType)
            if (!assemblies.Contains(b.Assembly) || b.IsGenericType) return false;
        return true;
    }

    /// <summary>Whether a value of this exact type may be stored (a field's declared type, or an element type).</summary>
    public static bool IsSavable(Type t)
    {
        if (savable.TryGetValue(t, out var known)) return known;
        // A record that refers to itself is assumed fine while it is being checked.
        savable[t] = true;
        bool ok = Check(t);
        savable[t] = ok;
        if (!ok) recordFields.Remove(t);
        return ok;
    }

    private static bool Check(Type t)
    {
        if (t == typeof(string) || t == typeof(object) || primitives.ContainsKey(t)) return true;
        if (t.IsEnum) return IsGameEnum(t);
        if (IsList(t, out var e) || IsArray(t, out e)) return IsSavable(e);
        if (IsMap(t, out var k, out var v)) return IsKey(k) && IsSavable(v);
        if (!IsRecord(t)) return false;
        var fields = CollectFields(t);
        recordFields[t] = fields;
        foreach (var f in fields)
            if (!IsSavable(f.Field.FieldType)) return false;
        return true;
    }

    /// <summary>Map keys: text, the primitives and the game's enumerations (values with plain equality).</summary>
    public static bool IsKey(Type t) => t == typeof(string) || primitives.ContainsKey(t) || IsGameEnum(t);

    /// <summary>The stored fields of a record: every instance field except delegates, events and those marked [NonSerialized], inherited ones named "Base+field".</summary>
    public static RecordField[] FieldsOf(Type record)
    {
        if (!IsSavable(record) || !recordFields.TryGetValue(record, out var fields))
            throw new SaveFormatException($"{record.FullName} is not a save record");
        return fields;
    }

    private static RecordField[] CollectFields(Type t)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var list = new List<RecordField>();
        for (var type = t; type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var f in type.GetFields(flags))
            {
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                if (IsNotSaved(f)) continue;
                list.Add(new RecordField(type == t ? f.Name : type.Name + "+" + f.Name, f));
            }
        }
        return list.ToArray();
    }

    // The designer's tables attached at load (the child's stage table) carry the marker.
#pragma warning disable SYSLIB0050 // the marker is read here, not used for formatter serialisation
    private static bool IsNotSaved(FieldInfo f) => f.IsNotSerialized;
#pragma warning restore SYSLIB0050

    // ---------- names in the file ----------

    /// <summary>The class name a value of type <paramref name="t"/> is written under.</summary>
    public static string ClassName(Type t)
    {
        if (primitives.TryGetValue(t, out var p)) return p.Name;
        if (t == typeof(string)) return "System.String";
        if (t == typeof(object)) return "System.Object";
        if (IsList(t, out var e)) return $"{ListClass}[[{QualifiedName(e)}]]";
        if (IsArray(t, out e)) return $"{ArrayClass}[[{QualifiedName(e)}]]";
        if (IsMap(t, out var k, out var v)) return $"{MapClass}[[{QualifiedName(k)}],[{QualifiedName(v)}]]";
        return t.FullName!;
    }

    /// <summary>The library (assembly) name a class record of type <paramref name="t"/> names.</summary>
    public static string LibraryName(Type t)
    {
        if (t == typeof(string) || t == typeof(object) || primitives.ContainsKey(t)) return CoreLibrary;
        if (IsList(t, out _) || IsArray(t, out _) || IsMap(t, out _, out _)) return ContainerLibrary;
        return t.Assembly.GetName().Name!;
    }

    public static string QualifiedName(Type t) => ClassName(t) + ", " + LibraryName(t);

    /// <summary>
    /// The allowed type a name from the file stands for. Nothing is loaded by name: the name is matched
    /// against the allow-list, and anything else is refused.
    /// </summary>
    public static Type Resolve(TypeName name)
    {
        Type? t = null;
        if (name.IsConstructedGenericType)
        {
            var def = name.GetGenericTypeDefinition();
            var args = name.GetGenericArguments();
            if (def.AssemblyName?.Name == ContainerLibrary)
            {
                t = (def.FullName, args.Length) switch
                {
                    (ListClass, 1) => typeof(List<>).MakeGenericType(Resolve(args[0])),
                    (ArrayClass, 1) => Resolve(args[0]).MakeArrayType(),
                    (MapClass, 2) => typeof(Dictionary<,>).MakeGenericType(Resolve(args[0]), Resolve(args[1])),
                    _ => null,
                };
            }
        }
        else if (!name.IsArray && !name.IsPointer && !name.IsByRef)
        {
            Named().TryGetValue(name.FullName + ", " + name.AssemblyName?.Name, out t);
        }
        if (t is null || !IsSavable(t))
            throw new SaveFormatException($"type '{name.FullName}' is not allowed in a save");
        return t;
    }

    private static Dictionary<string, Type> Named()
    {
        if (byQualifiedName is not null) return byQualifiedName;
        var map = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var t in primitives.Keys) map[QualifiedName(t)] = t;
        map[QualifiedName(typeof(string))] = typeof(string);
        map[QualifiedName(typeof(object))] = typeof(object);
        foreach (var t in engineEnums) map[QualifiedName(t)] = t;
        foreach (var a in assemblies)
            foreach (var t in a.GetTypes())
                if (IsGameEnum(t) || IsRecord(t))
                    map[QualifiedName(t)] = t;
        return byQualifiedName = map;
    }
}
