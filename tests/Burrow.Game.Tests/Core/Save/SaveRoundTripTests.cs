/*
 * Checks that what the save manager writes can be read back, and that the file has the expected
 * layout. The round-trip tests subscribe an owner, save, restart the world and subscribe a fresh
 * owner under the same name, whose fields are then compared. The layout tests open the main file
 * with NrbfDecoder, independently of the game's own reader, and walk its records through Slots,
 * Values and Keys. One more test starts from stored bytes to show that a file with a member no
 * longer saved still loads.
 */
using System.Formats.Nrbf;
using Xunit;

namespace Burrow.Game.Tests.Core.Save;

public class SaveRoundTripTests
{
    /// <summary>
    /// Gives back what the load callback reported: true when stored data was put into the owner,
    /// false when there was none, and null if the callback had not run by the time the subscription
    /// returned. The tests thus rely on the callback running inside the call.
    /// </summary>
    private static bool? Subscribe(string name, object owner, IReadOnlyList<string> keys)
    {
        bool? result = null;
        LoadSaveComponent.LoadSaveSubscribe(name, owner, ok => result = ok, keys);
        return result;
    }

    /// <summary>
    /// The fresh owner starts with values that differ from the filled ones in nearly all fields, so
    /// a load that skipped a field would show up here.
    /// </summary>
    [Fact]
    public void Every_kind_of_value_reads_back_with_its_own_type()
    {
        using var world = new GameTestWorld();
        var lsm = world.StartSaveManager();
        var saved = new EveryKindModule();
        saved.Fill();
        // No file exists yet in the new world, so the callback reports false and the filled values
        // stay in place for saving.
        Assert.False(Subscribe("EveryKind", saved, EveryKindModule.Keys));
        lsm.SaveMain();

        // The restart comes before the second manager starts, so the values below have to come
        // from the file and not from the first manager's memory.
        world.Restart();
        world.StartSaveManager();
        var back = new EveryKindModule();
        Assert.True(Subscribe("EveryKind", back, EveryKindModule.Keys));

        Assert.Equal(7, back.anInt);
        // Five billion does not fit in 32 bits, so a long stored as an int would fail here.
        Assert.Equal(5_000_000_000L, back.aLong);
        Assert.Equal(0.25f, back.aFloat);
        // One third has no exact binary form; exact equality shows that the double was not
        // narrowed to a float or rounded through text.
        Assert.Equal(1.0 / 3.0, back.aDouble);
        Assert.True(back.aBool);
        Assert.Equal("мышь 鼠", back.aText);
        Assert.Equal(LocationType.House_Storage, back.location);
        Assert.Equal(EnumMasks.Outside, back.visited);
        Assert.Equal(SeasonType.Winter, back.season);
        Assert.Equal([true, false, true], back.flags);
        Assert.Equal(3, back.nested.Count);
        Assert.Equal([false, false], back.nested[2]);
        Assert.Empty(back.nested[1]);
        Assert.Empty(back.emptyFloats);
        Assert.Equal(2, back.explored.Count);
        Assert.True(back.explored[ExploreAreaId.ForestArea2]);
        Assert.False(back.explored[ExploreAreaId.HouseArea5]);
        Assert.Equal(3, back.row.level);
        Assert.Equal(12L, back.row.exp);
        Assert.Equal([10, 20], back.row.thresholds);
        Assert.True(back.row.Hidden);
        // IsType demands the exact type, so a base row read back as a derived one fails, as does
        // the reverse on the next line.
        Assert.IsType<RowRecord>(back.rows[0]);
        var derived = Assert.IsType<DerivedRowRecord>(back.rows[1]);
        Assert.Equal(2, derived.level);
        Assert.Equal("d", derived.note);
        Assert.Equal([1, -2, 3], back.numbers);
        // The key names a private field, so this shows that saving and loading reach non-public
        // fields.
        Assert.Equal(42, back.Secret);
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// A delegate can't be stored as plain data, so both the event and the public callback field
    /// must be left out without failing the save.
    /// </summary>
    [Fact]
    public void Test_module_record_keeps_its_fields_but_not_its_events()
    {
        using var world = new GameTestWorld();
        var lsm = world.StartSaveManager();
        var man = new TestMan3 { ter = new TerRecord { f = 1.5f, i = 3, text = "ter" } };
        // Both delegates are set before saving; were they null, their absence from the file would
        // prove less.
        man.ter.ChangedEvent += () => { };
        man.ter.callback = () => { };
        Subscribe("TestMan3", man, ["ter"]);
        lsm.SaveMain();

        var root = (ClassRecord)NrbfDecoder.Decode(File.OpenRead(world.MainPath));
        // The root map holds modules and a module's map holds its values. With one module and one
        // key, index 0 at both levels leads to the ter record.
        var ter = (ClassRecord)Values(Values(root)[0]!)[0]!;
        // Checking the member names in the file shows that the delegates were left out when
        // writing, not merely ignored when reading.
        Assert.Equal(["f", "i", "text"], ter.MemberNames);

        world.Restart();
        world.StartSaveManager();
        var back = new TestMan3();
        Assert.True(Subscribe("TestMan3", back, ["ter"]));
        Assert.Equal((1.5f, 3, "ter"), (back.ter.f, back.ter.i, back.ter.text));
        Assert.Null(back.ter.callback);
    }

    /// <summary>
    /// The field names must match the keys passed to Subscribe, since values are found by field
    /// name.
    /// </summary>
    private sealed class FamilyModule { public bool haveChild; public ChildLevelingData childLevelingData = new(); }

    /// <summary>
    /// The stage table is filled before saving, so its absence from the file is the writer's doing
    /// and not the result of an empty list.
    /// </summary>
    [Fact]
    public void The_child_record_is_written_with_its_growth_but_without_the_designer_stage_table()
    {
        using var world = new GameTestWorld();
        var lsm = world.StartSaveManager();
        var family = new FamilyModule
        {
            haveChild = true,
            childLevelingData = new ChildLevelingData { isInited = true, curExp = 2.5f, curStage = 1, childStages = FamilyTuning.NewChildStages() },
        };
        Subscribe("FamilyManager", family, ["haveChild", "childLevelingData"]);
        lsm.SaveMain();

        var root = (ClassRecord)NrbfDecoder.Decode(File.OpenRead(world.MainPath));
        // Slot 1 follows the key order given above: haveChild is slot 0 and childLevelingData slot
        // 1. Slots is used because the bool in slot 0 is not a class record.
        var child = (ClassRecord)Slots(Values(root)[0]!, "values")[1]!;
        Assert.Equal(typeof(ChildLevelingData).FullName, child.TypeName.FullName);
        Assert.Equal(["isInited", "curExp", "curStage"], child.MemberNames);
        // Type names appear as readable text in the file, so a search for the stage type's name
        // finds a table stored anywhere in it.
        Assert.DoesNotContain(nameof(ChildStage), File.ReadAllText(world.MainPath));
    }

    // A family module as an earlier build wrote it, the stage table (four rows) stored inside the child record.
    private const string FamilyWithStoredStages =
        "AAEAAAD/////AQAAAAAAAAAMAgAAAAtCdXJyb3cuU2F2ZQwMAAAAC0J1cnJvdy5HYW1lBQEAAACCAUJ1cnJvdy5TYXZlLk1hcGAy" +
        "W1tTeXN0ZW0uU3RyaW5nLCBtc2NvcmxpYl0sW0J1cnJvdy5TYXZlLk1hcGAyW1tTeXN0ZW0uU3RyaW5nLCBtc2NvcmxpYl0sW1N5" +
        "c3RlbS5PYmplY3QsIG1zY29ybGliXV0sIEJ1cnJvdy5TYXZlXV0CAAAABGtleXMGdmFsdWVzBQUCAAAAEAMAAAABAAAABgQAAAAN" +
        "RmFtaWx5TWFuYWdlchAFAAAAAQAAAAUGAAAARkJ1cnJvdy5TYXZlLk1hcGAyW1tTeXN0ZW0uU3RyaW5nLCBtc2NvcmxpYl0sW1N5" +
        "c3RlbS5PYmplY3QsIG1zY29ybGliXV0CAAAABGtleXMGdmFsdWVzBQUCAAAAEAcAAAACAAAABggAAAAJaGF2ZUNoaWxkBgkAAAAR" +
        "Y2hpbGRMZXZlbGluZ0RhdGEQCgAAAAIAAAAIAQEFCwAAAB1CdXJyb3cuR2FtZS5DaGlsZExldmVsaW5nRGF0YQQAAAAIaXNJbml0" +
        "ZWQGY3VyRXhwCGN1clN0YWdlC2NoaWxkU3RhZ2VzAAAAAgELCAwAAAABAAAgQAEAAAAFDQAAADlCdXJyb3cuU2F2ZS5MaXN0YDFb" +
        "W0J1cnJvdy5HYW1lLkNoaWxkU3RhZ2UsIEJ1cnJvdy5HYW1lXV0BAAAABWl0ZW1zBQIAAAAQDgAAAAQAAAAFDwAAABZCdXJyb3cu" +
        "R2FtZS5DaGlsZFN0YWdlBAAAAAZtYXhFeHAKY2hpbGRTY2FsZRRhdHRhY2tEYW1hZ2VNb2RpZmllcg5hdHRhY2tJbnRlcnZhbAAA" +
        "AAALCwsLDAAAAAAAgD8zM7M+AAAAAAAAAEAFEAAAABZCdXJyb3cuR2FtZS5DaGlsZFN0YWdlBAAAAAZtYXhFeHAKY2hpbGRTY2Fs" +
        "ZRRhdHRhY2tEYW1hZ2VNb2RpZmllcg5hdHRhY2tJbnRlcnZhbAAAAAALCwsLDAAAAAAA8EEAAAA/mpmZPs3MzD8FEQAAABZCdXJy" +
        "b3cuR2FtZS5DaGlsZFN0YWdlBAAAAAZtYXhFeHAKY2hpbGRTY2FsZRRhdHRhY2tEYW1hZ2VNb2RpZmllcg5hdHRhY2tJbnRlcnZh" +
        "bAAAAAALCwsLDAAAAAAA8EIAAEA/mpkZP2Zmpj8FEgAAABZCdXJyb3cuR2FtZS5DaGlsZFN0YWdlBAAAAAZtYXhFeHAKY2hpbGRT" +
        "Y2FsZRRhdHRhY2tEYW1hZ2VNb2RpZmllcg5hdHRhY2tJbnRlcnZhbAAAAAALCwsLDAAAAAAA8EIAAIA/AACAPwAAgD8L";

    /// <summary>
    /// Growth values must survive although the stored record has a member that is no longer saved.
    /// The extra member is dropped with a warning, not treated as an error.
    /// </summary>
    [Fact]
    public void A_file_that_stored_the_stage_table_still_loads_its_growth_with_a_warning()
    {
        using var world = new GameTestWorld();
        // The bytes must be in place before the manager starts, as that is when the file is read.
        File.WriteAllBytes(world.MainPath, Convert.FromBase64String(FamilyWithStoredStages));
        world.StartSaveManager();
        var back = new FamilyModule();
        Assert.True(Subscribe("FamilyManager", back, ["haveChild", "childLevelingData"]));
        var c = back.childLevelingData;
        Assert.Equal((true, true, 2.5f, 1), (back.haveChild, c.isInited, c.curExp, c.curStage));
        // The four stored rows are not handed over; the list is left empty, and filling it is up
        // to the family manager's load callback.
        Assert.Empty(c.childStages);
        Assert.Contains("Save record ChildLevelingData: stored member childStages is unknown, ignored", world.Messages(Burrow.Engine.LogLevel.Warning));
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// Returns the records in one of a map's two parallel arrays, "keys" or "values"; the same
    /// index in both belongs to one entry. A null value gives a null slot.
    /// </summary>
    private static SerializationRecord?[] Slots(ClassRecord map, string member)
        => ((SZArrayRecord<SerializationRecord>)map.GetArrayRecord(member)!).GetArray();

    /// <summary>
    /// Fits maps whose values are class records or null. A primitive value makes the cast throw, so
    /// mixed maps go through Slots instead.
    /// </summary>
    private static ClassRecord?[] Values(ClassRecord map) => Slots(map, "values").Cast<ClassRecord?>().ToArray();

    private static string[] Keys(ClassRecord map)
        => Slots(map, "keys").Select(k => ((PrimitiveTypeRecord<string>)k!).Value).ToArray();

    /// <summary>
    /// Zeta is subscribed before Alpha, and Alpha's keys are in neither alphabetical nor
    /// declaration order, so a writer that sorted either level would fail.
    /// </summary>
    [Fact]
    public void File_decodes_as_the_format_and_lists_modules_and_keys_in_order()
    {
        using var world = new GameTestWorld();
        var lsm = world.StartSaveManager();
        var second = new EveryKindModule();
        second.Fill();
        Subscribe("Zeta", new TestMan3(), ["ter"]);
        Subscribe("Alpha", second, ["season", "anInt", "aFloat", "aLong", "location"]);
        lsm.SaveMain();

        using var file = File.OpenRead(world.MainPath);
        Assert.True(NrbfDecoder.StartsWithPayloadHeader(file));
        var root = (ClassRecord)NrbfDecoder.Decode(file);
        Assert.Equal(["Zeta", "Alpha"], Keys(root));
        var alpha = Values(root)[1]!;
        Assert.Equal(["season", "anInt", "aFloat", "aLong", "location"], Keys(alpha));

        var values = Slots(alpha, "values");
        // An enum is stored as a class record named after its type, with the number in the member
        // value__, while plain numbers are primitive records of their own type.
        var season = (ClassRecord)values[0]!;
        Assert.Equal(typeof(SeasonType).FullName, season.TypeName.FullName);
        Assert.Equal((int)SeasonType.Winter, season.GetInt32("value__"));
        Assert.IsAssignableFrom<PrimitiveTypeRecord<int>>(values[1]);
        Assert.IsAssignableFrom<PrimitiveTypeRecord<float>>(values[2]);
        Assert.IsAssignableFrom<PrimitiveTypeRecord<long>>(values[3]);
        // The module was filled with House_Storage, so this pins that location's stored number to
        // 64; renumbering the enum would change what existing files mean.
        Assert.Equal(64, ((ClassRecord)values[4]!).GetInt32("value__"));
    }

    /// <summary>
    /// One row object is referenced from a field and twice from a list. Reading must give one
    /// object in all three places, not three equal copies, or a change through one reference would
    /// not reach the others.
    /// </summary>
    [Fact]
    public void A_record_met_twice_is_shared_after_reading()
    {
        using var world = new GameTestWorld();
        var lsm = world.StartSaveManager();
        var row = new RowRecord { level = 9 };
        var m = new EveryKindModule { row = row, rows = [row, row] };
        Subscribe("M", m, ["row", "rows"]);
        lsm.SaveMain();

        world.Restart();
        world.StartSaveManager();
        var back = new EveryKindModule();
        Subscribe("M", back, ["row", "rows"]);
        Assert.Equal(9, back.row.level);
        Assert.Same(back.row, back.rows[0]);
        Assert.Same(back.row, back.rows[1]);
    }
}
