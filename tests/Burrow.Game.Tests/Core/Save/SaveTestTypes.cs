/*
 * Defines small records and modules that the save tests write and read back. The records carry the
 * SaveRecord attribute, while the modules are plain owners whose fields are picked by key name.
 * EveryKindModule goes furthest: a test calls Fill on one instance, saves it under Keys, and
 * compares a fresh instance after loading.
 */
namespace Burrow.Game.Tests.Core.Save;

/// <summary>The registry's test record: a float, an integer and a text.</summary>
[SaveRecord]
public sealed class TerRecord
{
    public float f;
    public int i;
    public string text = "";
    public event Action? ChangedEvent;
    /// <summary>
    /// A public field, but of a delegate type, so it is expected to stay out of the stored record
    /// just as the event does.
    /// </summary>
    public Action? callback;
    public void Raise() => ChangedEvent?.Invoke();
}

/// <summary>The registry's test module, with its one key "ter".</summary>
public sealed class TestMan3
{
    public TerRecord ter = new();
}

/// <summary>
/// Left open for inheritance so that a list of this type can also hold a derived record.
/// </summary>
[SaveRecord]
public class RowRecord
{
    public int level;
    public long exp;
    public List<int> thresholds = new();
    /// <summary>
    /// Private on purpose for the tests: the value is stored from the field, and the property just
    /// lets a test set and read it.
    /// </summary>
    private bool hidden;
    public bool Hidden { get => hidden; set => hidden = value; }
}

/// <summary>
/// Its stored form must cover the inherited fields as well as note.
/// </summary>
[SaveRecord]
public sealed class DerivedRowRecord : RowRecord
{
    public string note = "";
}

/// <summary>A module with one field of every kind the save holds.</summary>
public sealed class EveryKindModule
{
    public int anInt;
    public long aLong;
    public float aFloat;
    public double aDouble;
    public bool aBool;
    public string aText = "";
    public LocationType location = LocationType.Forest;
    public LocationType visited = LocationType.Forest;
    public SeasonType season = SeasonType.Summer;
    public List<bool> flags = new();
    public List<List<bool>> nested = new();
    /// <summary>
    /// Fill leaves this empty, so the round trip also covers a list without items.
    /// </summary>
    public List<float> emptyFloats = new();
    public Dictionary<ExploreAreaId, bool> explored = new();
    public RowRecord row = new();
    public List<RowRecord> rows = new();
    public int[] numbers = [];
    private int secret;
    public int Secret { get => secret; set => secret = value; }

    /// <summary>
    /// The order here is the order of the keys in the file. The list sits inside the class because
    /// nameof needs access to the private field secret.
    /// </summary>
    public static readonly string[] Keys =
    [
        nameof(anInt), nameof(aLong), nameof(aFloat), nameof(aDouble), nameof(aBool), nameof(aText), nameof(location),
        nameof(visited), nameof(season), nameof(flags), nameof(nested), nameof(emptyFloats), nameof(explored), nameof(row),
        nameof(rows), nameof(numbers), nameof(secret),
    ];

    /// <summary>
    /// Picks values that differ from the field defaults, apart from emptyFloats, so a field that
    /// was not loaded can be told from one that was.
    /// </summary>
    public void Fill()
    {
        anInt = 7;
        aLong = 5_000_000_000L;
        aFloat = 0.25f;
        aDouble = 1.0 / 3.0;
        aBool = true;
        aText = "мышь 鼠";
        location = LocationType.House_Storage;
        visited = EnumMasks.Outside;
        season = SeasonType.Winter;
        flags = [true, false, true];
        // Inner lists of one, zero and two items show that lengths are kept separately.
        nested = [[true], [], [false, false]];
        explored = new() { [ExploreAreaId.ForestArea2] = true, [ExploreAreaId.HouseArea5] = false };
        row = new RowRecord { level = 3, exp = 12, thresholds = [10, 20], Hidden = true };
        rows = [new RowRecord { level = 1 }, new DerivedRowRecord { level = 2, note = "d" }];
        numbers = [1, -2, 3];
        secret = 42;
    }
}
