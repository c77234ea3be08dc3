using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The registry of saveable modules. Each manager registers once at start-up with the names of the fields
/// it wants stored; it gets its stored values at once, and from then on its fields are collected at every
/// save. Fields are reached by name, public or not.
/// </summary>
public static class LoadSaveComponent
{
    public const string ManagerObjectName = "LoadSaveManager";

    /// <summary>Registered modules in registration order, which is also the order in which they are written.</summary>
    public static readonly List<LoadSaveUnit> loadSaveUnits = new();
    /// <summary>Module name to field name to value: the map read at start-up, then the map of the last save.</summary>
    public static Dictionary<string, Dictionary<string, object?>> data = new();
    /// <summary>The save manager, found at the first registration.</summary>
    public static LoadSaveManager? lsm;

    private static bool managerLookedUp;

    /// <summary>
    /// Registers a module (by convention the owner's class name) and applies its stored values: the
    /// callback gets true after they were applied and false when the save holds no such module.
    /// </summary>
    public static void LoadSaveSubscribe(string saveName, object classInst, Action<bool> loadEvent, IReadOnlyList<string> vars)
    {
        ArgumentNullException.ThrowIfNull(classInst);
        if (loadSaveUnits.Exists(u => u.saveName == saveName))
        {
            Log.Error("LoadSaveComponent: module " + saveName + ". Subscribe error, this name already used");
            return;
        }
        if (vars is null || vars.Count == 0)
        {
            Log.Error("LoadSaveComponent: module " + saveName + ". Subscribe error, null vars to  save");
            return;
        }
        loadSaveUnits.Add(new LoadSaveUnit(vars, saveName, classInst, loadEvent));

        if (!managerLookedUp)
        {
            managerLookedUp = true;
            TakeReadResult();
        }
        if (lsm == null) return; // without a save manager nothing was read, and nobody is told

        if (data.TryGetValue(saveName, out var stored))
        {
            Apply(saveName, classInst, vars, stored);
            loadEvent(true);
        }
        else
        {
            loadEvent(false);
            Log.Warning("LoadSaveComponent: module " + saveName + " not loaded");
        }
    }

    private static void TakeReadResult()
    {
        var go = GameObject.Find(ManagerObjectName);
        lsm = go != null ? go.GetComponent<LoadSaveManager>() : null;
        if (lsm == null)
        {
            Log.Error("LoadSaveComponent: no " + ManagerObjectName + " object, stored values are not applied");
            return;
        }
        switch (lsm.dataTemp)
        {
            case Dictionary<string, Dictionary<string, object?>> map:
                data = map;
                break;
            case null:
                Log.Error("save not found");
                break;
            default:
                Log.Error("save not finded");
                break;
        }
    }

    private static void Apply(string saveName, object owner, IReadOnlyList<string> vars, Dictionary<string, object?> stored)
    {
        var type = owner.GetType();
        foreach (var key in vars)
        {
            if (!stored.TryGetValue(key, out var value)) continue;
            var field = Reflect.Field(type, key);
            if (field is null)
            {
                Log.Warning(key + ": переменная не найдена при загрузке");
            }
            else if (!SameType(field.GetValue(owner), field.FieldType, value))
            {
                Log.Error(key + ": save variable bad type");
            }
            else
            {
                field.SetValue(owner, value);
                continue;
            }
            Log.Warning(saveName + ": load variable not finded - " + key);
        }
    }

    /// <summary>
    /// The stored value must have the type of the value the field holds now. A stored empty value never
    /// matches; an empty field matches any value of its declared type.
    /// </summary>
    private static bool SameType(object? current, Type declared, object? stored)
    {
        if (stored is null) return false;
        return current is null ? declared.IsInstanceOfType(stored) : current.GetType() == stored.GetType();
    }

    /// <summary>Collects the current values of every registered module into a fresh map, keeps it in <see cref="data"/> and returns it.</summary>
    public static Dictionary<string, Dictionary<string, object?>> GetDataForSave()
    {
        var map = new Dictionary<string, Dictionary<string, object?>>();
        foreach (var unit in loadSaveUnits)
        {
            var inner = new Dictionary<string, object?>();
            var type = unit.classInst.GetType();
            foreach (var key in unit.vars)
            {
                var field = Reflect.Field(type, key);
                if (field is null)
                {
                    Log.Error(key + ": save variable not finded");
                    Log.Error(unit.saveName + ": error on creating save data - " + key);
                    continue;
                }
                inner[key] = field.GetValue(unit.classInst);
            }
            map[unit.saveName] = inner;
        }
        data = map;
        return map;
    }

    /// <summary>Forgets every module and the read result (tests).</summary>
    internal static void ResetForTests()
    {
        loadSaveUnits.Clear();
        data = new Dictionary<string, Dictionary<string, object?>>();
        lsm = null;
        managerLookedUp = false;
    }
}
