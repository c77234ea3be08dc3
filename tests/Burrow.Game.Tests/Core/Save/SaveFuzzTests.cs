/*
 * Saves a module holding varied values and a small record to a real file, then damages copies of
 * that file in three ways and has the same save manager read each copy again. A load must either
 * be refused or give back data made of types that SaveTypes allows. The random generator has a
 * fixed seed, so a failing round can be repeated, and the tripwire count must stay at zero through
 * all the rounds.
 */
using System.Collections;
using Xunit;

namespace Burrow.Game.Tests.Core.Save;

public class SaveFuzzTests
{
    /// <summary>
    /// Walks the loaded object graph depth first, failing on the first type that
    /// SaveTypes.IsSavable rejects. Maps are followed through keys and values, lists through items,
    /// and other objects through the fields SaveTypes.FieldsOf returns.
    /// </summary>
    private static void AssertOnlyAllowedTypes(object? value, HashSet<object> seen)
    {
        if (value is null) return;
        var t = value.GetType();
        Assert.True(SaveTypes.IsSavable(t), t.FullName);
        // The type was checked above, so value types and strings end the walk here. The set stops
        // a shared or cyclic object from being walked twice.
        if (t.IsValueType || value is string || !seen.Add(value)) return;
        switch (value)
        {
            case IDictionary map:
                foreach (DictionaryEntry e in map) { AssertOnlyAllowedTypes(e.Key, seen); AssertOnlyAllowedTypes(e.Value, seen); }
                break;
            case IList list:
                foreach (var item in list) AssertOnlyAllowedTypes(item, seen);
                break;
            default:
                foreach (var f in SaveTypes.FieldsOf(t)) AssertOnlyAllowedTypes(f.Field.GetValue(value), seen);
                break;
        }
    }

    [Fact]
    public void Damaged_copies_of_a_real_save_either_load_allowed_values_or_are_refused()
    {
        using var world = new GameTestWorld();
        var lsm = world.StartSaveManager();
        var every = new EveryKindModule();
        every.Fill();
        LoadSaveComponent.LoadSaveSubscribe("EveryKind", every, _ => { }, EveryKindModule.Keys);
        LoadSaveComponent.LoadSaveSubscribe("TestMan3", new TestMan3 { ter = new TerRecord { f = 2, i = 3, text = "ter" } }, _ => { }, ["ter"]);
        lsm.SaveMain();
        var original = File.ReadAllBytes(world.MainPath);

        var rng = new Random(20240611);
        int loaded = 0, refused = 0;
        // The counter is static, so it is zeroed here to count just what the damaged loads create.
        Tripwire.Created = 0;
        for (int n = 0; n < 3000; n++)
        {
            var bytes = (byte[])original.Clone();
            switch (n % 3)
            {
                case 0: // a few bytes set to random values
                    for (int k = rng.Next(1, 5); k > 0; k--) bytes[rng.Next(bytes.Length)] = (byte)rng.Next(256);
                    break;
                case 1: // cut short
                    // The new length is below the old one, so at least one byte is lost, and the
                    // file may become empty.
                    bytes = bytes[..rng.Next(bytes.Length)];
                    break;
                default: // a run of bytes copied over another place
                    // Both offsets stay below Length - len, so a run of 1 to 31 bytes fits inside
                    // the array at either end.
                    int len = rng.Next(1, 32), from = rng.Next(bytes.Length - len), to = rng.Next(bytes.Length - len);
                    Array.Copy(original, from, bytes, to, len);
                    break;
            }
            File.WriteAllBytes(world.MainPath, bytes);

            lsm.Init();

            Assert.True(lsm.IsReady);
            // Comparing by reference makes two equal but separate objects both get checked.
            if (lsm.IsLoaded) { loaded++; AssertOnlyAllowedTypes(lsm.dataTemp, new(ReferenceEqualityComparer.Instance)); }
            else refused++;
        }
        Assert.Equal(0, Tripwire.Created);
        // Both outcomes must occur, or the rounds would have tested one path alone.
        Assert.True(loaded > 0 && refused > 0, $"loaded {loaded}, refused {refused}");
    }
}
