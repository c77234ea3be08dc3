using System.Formats.Nrbf;
using Xunit;

namespace Burrow.Game.Tests.Core.Save;

public class SaveRoundTripTests
{
    private static bool? Subscribe(string name, object owner, IReadOnlyList<string> keys)
    {
        bool? result = null;
        LoadSaveComponent.LoadSaveSubscribe(name, owner, ok => result = ok, keys);
        return result;
    }

    [Fact]
    public void Every_kind_of_value_reads_back_with_its_own_type()
    {
        using var world = new GameTestWorld();
        var lsm = world.StartSaveManager();
        var saved = new EveryKindModule();
        saved.Fill();
        Assert.False(Subscribe("EveryKind", saved, EveryKindModule.Keys));
        lsm.SaveMain();

        world.Restart();
        world.StartSaveManager();
        var back = new EveryKindModule();
        Assert.True(Subscribe("EveryKind", back, EveryKindModule.Keys));

        Assert.Equal(7, back.anInt);
        Assert.Equal(5_000_000_000L, back.aLong);
        Assert.Equal(0.25f, back.aFloat);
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
        Assert.IsType<RowRecord>(back.rows[0]);
        var derived = Assert.IsType<DerivedRowRecord>(back.rows[1]);
        Assert.Equal(2, derived.level);
        Assert.Equal("d", derived.note);
        Assert.Equal([1, -2, 3], back.numbers);
        Assert.Equal(42, back.Secret);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Test_module_record_keeps_its_fields_but_not_its_events()
    {
        using var world = new GameTestWorld();
        var lsm = world.StartSaveManager();
        var man = new TestMan3 { ter = new TerRecord { f = 1.5f, i = 3, text = "ter" } };
        man.ter.ChangedEvent += () => { };
        man.ter.callback = () => { };
        Subscribe("TestMan3", man, ["ter"]);
        lsm.SaveMain();

        var root = (ClassRecord)NrbfDecoder.Decode(File.OpenRead(world.MainPath));
        var ter = (ClassRecord)Values(Values(root)[0]!)[0]!;
        Assert.Equal(["f", "i", "text"], ter.MemberNames);

        world.Restart();
        world.StartSaveManager();
        var back = new TestMan3();
        Assert.True(Subscribe("TestMan3", back, ["ter"]));
        Assert.Equal((1.5f, 3, "ter"), (back.ter.f, back.ter.i, back.ter.text));
        Assert.Null(back.ter.callback);
    }

    private static SerializationRecord?[] Slots(ClassRecord map, string member)
        => ((SZArrayRecord<SerializationRecord>)map.GetArrayRecord(member)!).GetArray();

    private static ClassRecord?[] Values(ClassRecord map) => Slots(map, "values").Cast<ClassRecord?>().ToArray();

    private static string[] Keys(ClassRecord map)
        => Slots(map, "keys").Select(k => ((PrimitiveTypeRecord<string>)k!).Value).ToArray();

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
        var season = (ClassRecord)values[0]!;
        Assert.Equal(typeof(SeasonType).FullName, season.TypeName.FullName);
        Assert.Equal((int)SeasonType.Winter, season.GetInt32("value__"));
        Assert.IsAssignableFrom<PrimitiveTypeRecord<int>>(values[1]);
        Assert.IsAssignableFrom<PrimitiveTypeRecord<float>>(values[2]);
        Assert.IsAssignableFrom<PrimitiveTypeRecord<long>>(values[3]);
        Assert.Equal(64, ((ClassRecord)values[4]!).GetInt32("value__"));
    }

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
