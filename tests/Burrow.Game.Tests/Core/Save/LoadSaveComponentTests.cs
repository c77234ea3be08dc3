/*
 * Checks how LoadSaveComponent moves named fields between owner objects and the save file, and
 * what it reports when a module, key or type does not fit. Most tests call SaveAndRestart to write
 * modules in one run and read them in the next, then subscribe a fresh owner under the same name.
 * Its fields are filled during that call, and the callback's result and the log show the outcome.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests.Core.Save;

public class LoadSaveComponentTests
{
    /// <summary>
    /// IntValue and FloatValue share their field names but not the type of value, so one can be
    /// saved and the other loaded in its place. The non-zero defaults make an untouched field
    /// visible.
    /// </summary>
    private sealed class IntValue { public int value = 5; public int other = 1; }
    private sealed class FloatValue { public float value = 0.5f; public int other = 0; }
    private sealed class TextValue { public string? text = "kept"; }
    private sealed class Counter { public int count; }

    private static bool? Subscribe(string name, object owner, params string[] keys)
    {
        // Stays null when the callback is not called, which the tests use to tell a refused
        // subscription from a module that was not loaded.
        bool? result = null;
        LoadSaveComponent.LoadSaveSubscribe(name, owner, ok => result = ok, keys);
        return result;
    }

    /// <summary>Saves the given modules, then starts a new run that has read the file.</summary>
    private static void SaveAndRestart(GameTestWorld world, params (string name, object owner, string[] keys)[] modules)
    {
        var lsm = world.StartSaveManager();
        // Nothing has been saved yet, so subscribing leaves the owners' values as given, and
        // SaveMain then collects them.
        foreach (var (name, owner, keys) in modules) Subscribe(name, owner, keys);
        lsm.SaveMain();
        // The first run's registrations must be gone by now, or subscribing the same module name
        // again would be refused as a duplicate.
        world.Restart();
        world.StartSaveManager();
    }

    [Fact]
    public void Modules_present_load_and_the_others_report_not_loaded()
    {
        using var world = new GameTestWorld();
        SaveAndRestart(world, ("A", new Counter { count = 3 }, ["count"]), ("B", new Counter { count = 4 }, ["count"]));

        var a = new Counter();
        var c = new Counter { count = 11 };
        Assert.True(Subscribe("A", a, "count"));
        Assert.False(Subscribe("C", c, "count"));
        Assert.Equal(3, a.count);
        Assert.Equal(11, c.count);
        Assert.Contains("LoadSaveComponent: module C not loaded", world.Messages(LogLevel.Warning));
        Assert.Contains("LoadSaveManager: Loaded from local  (MainFile)", world.Messages(LogLevel.Info));
    }

    /// <summary>
    /// The stored 9 would convert to a float without loss, but the types must match, so value stays
    /// 0.5. The module still reports true, because one bad key does not fail the rest.
    /// </summary>
    [Fact]
    public void An_int_stored_under_a_float_field_is_refused_and_the_other_keys_still_load()
    {
        using var world = new GameTestWorld();
        SaveAndRestart(world, ("M", new IntValue { value = 9, other = 2 }, ["value", "other"]));

        var back = new FloatValue();
        Assert.True(Subscribe("M", back, "value", "other"));
        Assert.Equal(0.5f, back.value);
        Assert.Equal(2, back.other);
        Assert.Contains("value: save variable bad type", world.Messages(LogLevel.Error));
        Assert.Contains("M: load variable not finded - value", world.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_stored_null_counts_as_a_bad_type()
    {
        using var world = new GameTestWorld();
        SaveAndRestart(world, ("T", new TextValue { text = null }, ["text"]));

        var back = new TextValue();
        Assert.True(Subscribe("T", back, "text"));
        Assert.Equal("kept", back.text);
        Assert.Contains("text: save variable bad type", world.Messages(LogLevel.Error));
    }

    [Fact]
    public void An_empty_field_takes_a_stored_value_of_its_declared_type()
    {
        using var world = new GameTestWorld();
        SaveAndRestart(world, ("T", new TextValue { text = "stored" }, ["text"]));

        // With the field null there is no current value to take a type from, so the stored text
        // has to be compared with the declared type.
        var back = new TextValue { text = null };
        Subscribe("T", back, "text");
        Assert.Equal("stored", back.text);
    }

    [Fact]
    public void A_stored_key_without_a_field_warns_and_the_rest_loads()
    {
        using var world = new GameTestWorld();
        SaveAndRestart(world, ("M", new IntValue { value = 8, other = 6 }, ["value", "other"]));

        var back = new Counter();
        // The file holds value and other, while Counter has just count. No requested key has both
        // a stored value and a field, so count stays 0, yet the callback still gets true.
        Assert.True(Subscribe("M", back, "value", "count"));
        Assert.Equal(0, back.count);
        Assert.Contains("value: переменная не найдена при загрузке", world.Messages(LogLevel.Warning));
        Assert.Contains("M: load variable not finded - value", world.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_duplicate_module_is_refused_and_its_callback_never_called()
    {
        using var world = new GameTestWorld();
        SaveAndRestart(world, ("M", new Counter { count = 5 }, ["count"]));

        var first = new Counter();
        var second = new Counter();
        Assert.True(Subscribe("M", first, "count"));
        // The second owner gets neither a callback nor data, although the file holds 5 for this
        // name; the first registration stays as it was.
        Assert.Null(Subscribe("M", second, "count"));
        Assert.Equal(0, second.count);
        Assert.Single(LoadSaveComponent.loadSaveUnits);
        Assert.Contains("LoadSaveComponent: module M. Subscribe error, this name already used", world.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_module_without_keys_is_refused()
    {
        using var world = new GameTestWorld();
        world.StartSaveManager();
        // Leaving out the keys passes an empty array, not null, and that is refused as well.
        Assert.Null(Subscribe("M", new Counter()));
        Assert.Empty(LoadSaveComponent.loadSaveUnits);
        Assert.Contains("LoadSaveComponent: module M. Subscribe error, null vars to  save", world.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_listed_field_that_does_not_exist_is_left_out_of_the_save()
    {
        using var world = new GameTestWorld();
        var lsm = world.StartSaveManager();
        Subscribe("M", new Counter { count = 2 }, "missing", "count");
        var data = LoadSaveComponent.GetDataForSave();
        Assert.Equal(["count"], data["M"].Keys);
        Assert.Same(data, LoadSaveComponent.data);
        // The first error is skipped because subscribing in a new game already logs that no save
        // was found; the two that remain come from the missing field.
        Assert.Equal(["missing: save variable not finded", "M: error on creating save data - missing"], world.Errors.Skip(1));
        lsm.SaveMain();
        // The manager keeps a reference to the collected data and not a copy.
        Assert.Same(LoadSaveComponent.data, lsm.dataTemp);
    }

    /// <summary>
    /// The manager sits on an object called "Elsewhere", and the component does not find it, so lsm
    /// stays null and the callback never runs. Saving still works, because the manager collects the
    /// registered modules itself.
    /// </summary>
    [Fact]
    public void Without_a_save_manager_object_modules_are_written_but_never_told()
    {
        using var world = new GameTestWorld();
        var lsm = new GameObject("Elsewhere").AddComponent<LoadSaveManager>();
        lsm.Init();
        Assert.Null(Subscribe("M", new Counter { count = 4 }, "count"));
        Assert.Null(LoadSaveComponent.lsm);
        lsm.SaveMain();
        var stored = (Dictionary<string, Dictionary<string, object?>>)SaveFile.Read(world.MainPath)!;
        Assert.Equal(4, stored["M"]["count"]);
    }

    [Fact]
    public void A_file_holding_another_kind_of_value_reports_every_module_missing()
    {
        using var world = new GameTestWorld();
        // A list of integers is a readable save, so the manager counts it as loaded. It is no
        // dictionary of modules, however, so the lookup fails later, at the subscription.
        SaveFile.Write(world.MainPath, new List<int> { 1, 2 });
        var lsm = world.StartSaveManager();
        Assert.True(lsm.IsLoaded);

        Assert.False(Subscribe("M", new Counter(), "count"));
        Assert.Contains("save not finded", world.Messages(LogLevel.Error));
        Assert.Contains("LoadSaveComponent: module M not loaded", world.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_new_game_reports_every_module_missing()
    {
        using var world = new GameTestWorld();
        var lsm = world.StartSaveManager();
        bool? raised = null;
        Assert.True(lsm.IsReady);
        Assert.False(lsm.IsLoaded);
        Assert.False(Subscribe("M", new Counter(), "count"));
        Assert.Contains("LoadSaveManager: local file don't exists", world.Messages(LogLevel.Warning));
        Assert.Contains("save not found", world.Messages(LogLevel.Error));
        lsm.OnLoadDataEvent += ok => raised = ok;
        // Start-up was over before the handler was attached, so Init runs again to raise the event
        // for it. The assertion would also fail on null, so it proves that the event came and
        // carried false.
        lsm.Init();
        Assert.False(raised);
    }
}
