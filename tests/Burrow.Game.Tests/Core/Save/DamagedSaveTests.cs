/*
 * Checks that the save manager refuses damaged files, falls back to the backup, and starts a new
 * game when neither file can be read. A test writes its files first, because StartSaveManager
 * reads them, and then subscribes a Counter to module "M" to see which count arrived.
 * DamagedSaveFiles supplies broken input, and GuardedSaveFiles supplies files meant to be stopped
 * by one particular guard, recognised by its words in the error.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests.Core.Save;

public class DamagedSaveTests
{
    private sealed class Counter { public int count; }

    /// <summary>
    /// Returns what the callback was given: true for loaded, false for not loaded, and null if it
    /// had not run by the time LoadSaveSubscribe returned.
    /// </summary>
    private static bool? Subscribe(object owner)
    {
        bool? result = null;
        LoadSaveComponent.LoadSaveSubscribe("M", owner, ok => result = ok, ["count"]);
        return result;
    }

    [Theory]
    [MemberData(nameof(DamagedSaveFiles.Names), MemberType = typeof(DamagedSaveFiles))]
    public void A_damaged_main_file_is_refused_and_the_backup_is_read(string damage)
    {
        using var world = new GameTestWorld();
        Tripwire.Created = 0;
        File.WriteAllBytes(world.MainPath, DamagedSaveFiles.Cases[damage]());
        File.WriteAllBytes(world.BackupPath, DamagedSaveFiles.ValidSave(5));

        var lsm = world.StartSaveManager();
        var owner = new Counter();

        Assert.True(lsm.IsLoaded);
        Assert.True(Subscribe(owner));
        Assert.Equal(5, owner.count);
        Assert.Equal(0, Tripwire.Created);
        // Exactly one error means that the main file was reported once and the backup was read
        // without a complaint.
        var error = Assert.Single(world.Messages(LogLevel.Error));
        Assert.StartsWith("LoadSaveManager: Error on loading local (MainFile) ", error);
        Assert.Contains("LoadSaveManager: Loaded from local  (BackupFile)", world.Messages(LogLevel.Info));
    }

    [Theory]
    [MemberData(nameof(DamagedSaveFiles.Names), MemberType = typeof(DamagedSaveFiles))]
    public void Both_files_damaged_start_a_new_game(string damage)
    {
        using var world = new GameTestWorld();
        Tripwire.Created = 0;
        var bytes = DamagedSaveFiles.Cases[damage]();
        File.WriteAllBytes(world.MainPath, bytes);
        File.WriteAllBytes(world.BackupPath, bytes);

        var lsm = world.StartSaveManager();
        // Starting from 1 instead of the default 0 shows that a refused load leaves the field
        // alone.
        var owner = new Counter { count = 1 };

        // The manager becomes ready even though nothing was loaded, so the game can start.
        Assert.True(lsm.IsReady);
        Assert.False(lsm.IsLoaded);
        Assert.False(Subscribe(owner));
        Assert.Equal(1, owner.count);
        Assert.Equal(0, Tripwire.Created);
        Assert.Contains(world.Messages(LogLevel.Error), m => m.StartsWith("LoadSaveManager: Error on loading local (BackupFile) "));
    }

    /// <summary>
    /// The backup is valid and would give 5, yet it is not consulted: it stands in for a main file
    /// that exists and is refused, not for one that is absent.
    /// </summary>
    [Fact]
    public void A_missing_main_file_is_a_new_game_even_with_a_backup()
    {
        using var world = new GameTestWorld();
        File.WriteAllBytes(world.BackupPath, DamagedSaveFiles.ValidSave(5));
        var lsm = world.StartSaveManager();
        Assert.False(lsm.IsLoaded);
        Assert.Contains("LoadSaveManager: local file don't exists", world.Messages(LogLevel.Warning));
    }

    [Fact]
    public void The_guarded_saves_load_as_they_are_when_nothing_refuses_them()
    {
        // The fixture itself: a small guarded file's shape reads as a save.
        using var world = new GameTestWorld();
        // The save also holds the key "x", which Counter does not ask for; it causes no error.
        File.WriteAllBytes(world.MainPath, GuardedSaveFiles.Save(9, (w, id) => w.ObjectString(id(), "fine")));
        world.StartSaveManager();
        var owner = new Counter();
        Assert.True(Subscribe(owner));
        Assert.Equal(9, owner.count);
        Assert.Empty(world.Errors);
    }

    [Theory]
    [MemberData(nameof(GuardedSaveFiles.Names), MemberType = typeof(GuardedSaveFiles))]
    public void Each_guard_alone_refuses_its_file_and_the_backup_is_read(string guard)
    {
        using var world = new GameTestWorld();
        Tripwire.Created = 0;
        var (refusal, file) = GuardedSaveFiles.Cases[guard];
        // The main file carries 9 and the backup 5, so the count tells which of them was read.
        File.WriteAllBytes(world.MainPath, file(9));
        File.WriteAllBytes(world.BackupPath, DamagedSaveFiles.ValidSave(5));

        world.StartSaveManager();
        var owner = new Counter();

        Assert.True(Subscribe(owner));
        Assert.Equal(5, owner.count);
        Assert.Equal(0, Tripwire.Created);
        var error = Assert.Single(world.Messages(LogLevel.Error));
        Assert.StartsWith("LoadSaveManager: Error on loading local (MainFile) ", error);
        // The guard's own words must appear, otherwise the file could have been refused for a
        // different reason and the test would still pass.
        Assert.Contains(refusal, error);
    }

    [Fact]
    public void The_decoder_refuses_bytes_over_the_size_cap_by_itself()
    {
        // Calls the decoder directly, because through the manager an oversized file is already
        // turned away with "not read" and the decoder's own check would go untested.
        var ex = Assert.Throws<SaveFormatException>(() => SaveDecoder.Decode(GuardedSaveFiles.OverSizeCap(9)));
        Assert.Contains("larger", ex.Message);
    }
}
