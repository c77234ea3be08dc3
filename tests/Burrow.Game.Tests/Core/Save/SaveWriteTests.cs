/*
 * Checks what is on disk after a save succeeds, fails midway or is refused. The tests subscribe a
 * small owner under the name M, save through the manager, and read the stored count with
 * SaveFile.Read. Where a save fails, the earlier file must keep its old count, or no file may
 * appear, and the failure must be logged as an error instead of being thrown to the caller.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests.Core.Save;

public class SaveWriteTests
{
    private sealed class Counter { public int count; }
    /// <summary>
    /// The vector's type is off the savable list, but it matters just when the key "where" is
    /// subscribed.
    /// </summary>
    private sealed class Unsavable { public int count; public System.Numerics.Vector3 where = System.Numerics.Vector3.One; }
    /// <summary>
    /// A list of object can hold itself, which gives the cycle test its loop.
    /// </summary>
    private sealed class Holder { public List<object> items = new(); }

    /// <summary>
    /// Looks up module M and then its key count. A missing file, module or key makes the lookup
    /// throw, so the test fails instead of getting a default number.
    /// </summary>
    private static int StoredCount(string path)
        => (int)((Dictionary<string, Dictionary<string, object?>>)SaveFile.Read(path)!)["M"]["count"]!;

    [Fact]
    public void A_write_interrupted_after_the_temporary_file_leaves_the_old_file_whole()
    {
        using var world = new GameTestWorld();
        var lsm = world.StartSaveManager();
        var owner = new Counter { count = 1 };
        LoadSaveComponent.LoadSaveSubscribe("M", owner, _ => { }, ["count"]);
        lsm.SaveMain();

        owner.count = 2;
        string? tempSeen = null;
        // The hook is static and runs once the temporary file exists but before it takes the place
        // of the main file. Throwing here imitates a failure between those two steps.
        SaveFile.BeforeReplace = temp =>
        {
            tempSeen = temp;
            Assert.True(File.Exists(temp));
            throw new IOException("disk lost");
        };
        lsm.SaveMain();

        Assert.Equal(1, StoredCount(world.MainPath));
        Assert.Equal(world.MainPath + SaveFile.TempSuffix, tempSeen);
        // The failed save must also clean up after itself, leaving no temporary file.
        Assert.False(File.Exists(tempSeen));
        Assert.Contains("LoadSaveManager: Ошибка при сохранении данных: disk lost", world.Messages(LogLevel.Error));
        Assert.Equal("Save (MainFile)", world.Messages(LogLevel.Info).Last());

        // The hook would fail the next save too, so it is removed before checking that saving
        // works again.
        SaveFile.BeforeReplace = null;
        lsm.SaveMain();
        Assert.Equal(2, StoredCount(world.MainPath));
    }

    [Fact]
    public void The_backup_copy_is_the_main_path_followed_by_backup()
    {
        using var world = new GameTestWorld();
        var lsm = world.StartSaveManager();
        LoadSaveComponent.LoadSaveSubscribe("M", new Counter { count = 6 }, _ => { }, ["count"]);
        lsm.SaveBackup();

        Assert.False(File.Exists(world.MainPath));
        Assert.Equal(6, StoredCount(world.MainPath + "_backup"));
        Assert.Equal("Save (BackupFile)", world.Messages(LogLevel.Info).Last());
    }

    [Fact]
    public void A_value_of_a_type_off_the_list_fails_the_save_and_keeps_the_old_file()
    {
        using var world = new GameTestWorld();
        var lsm = world.StartSaveManager();
        var owner = new Unsavable { count = 1 };
        // Just the key count is subscribed, so the first save succeeds and leaves a good file with
        // count 1 for the second save to endanger.
        LoadSaveComponent.LoadSaveSubscribe("M", owner, _ => { }, ["count"]);
        lsm.SaveMain();
        world.Restart();

        lsm = world.StartSaveManager();
        LoadSaveComponent.LoadSaveSubscribe("M", new Unsavable { count = 2 }, _ => { }, ["count", "where"]);
        lsm.SaveMain();

        // Count would have become 2, but one unsavable value rejects the whole save, not merely
        // its own key.
        Assert.Equal(1, StoredCount(world.MainPath));
        Assert.Contains(world.Messages(LogLevel.Error), m => m.StartsWith("LoadSaveManager: Ошибка при сохранении данных: ") && m.Contains("Vector3"));
    }

    [Fact]
    public void A_cycle_in_the_saved_values_fails_the_save()
    {
        using var world = new GameTestWorld();
        var lsm = world.StartSaveManager();
        var owner = new Holder();
        // The list contains itself, so a writer that followed it without a check would not come to
        // an end.
        owner.items.Add(owner.items);
        LoadSaveComponent.LoadSaveSubscribe("M", owner, _ => { }, ["items"]);
        lsm.SaveMain();

        Assert.False(File.Exists(world.MainPath));
        Assert.Contains(world.Messages(LogLevel.Error), m => m.Contains("cycle"));
    }

    [Fact]
    public void Nothing_is_written_before_the_file_was_read()
    {
        using var world = new GameTestWorld();
        File.WriteAllBytes(world.MainPath, DamagedSaveFiles.ValidSave(3));
        // The component is added directly and Init is not called, so it has not read the file.
        // Saving now would replace the stored 3 with an empty set of modules.
        var lsm = new GameObject(LoadSaveComponent.ManagerObjectName).AddComponent<LoadSaveManager>();
        lsm.SaveMain();

        Assert.Equal(3, StoredCount(world.MainPath));
        Assert.Single(world.Messages(LogLevel.Error));
    }
}
