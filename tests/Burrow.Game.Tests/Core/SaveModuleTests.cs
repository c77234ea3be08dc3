/*
 * Pins down what the managers store and what they do once loading ends. The first tests use
 * reflection to compare the save keys with a table of names and types, and to walk the types
 * reachable from it. The others run managers in a ManagersWorld: they call the load callbacks by
 * hand, with true for loaded data and false for a new game, and check flags, events, defaults and
 * the merging of stored state with the designers' tables.
 */
using System.Reflection;
using Xunit;

namespace Burrow.Game.Tests;

public class SaveModuleTests
{
    // The save file's table: each module's keys in order, with the type of value stored under each.
    public static TheoryData<Type, IReadOnlyList<string>, (string key, Type type)[]> Modules => new()
    {
        { typeof(PlayerManager), PlayerManager.SaveKeys, new[]
            {
                ("levelingData", typeof(LevelingData)), ("curLocation", typeof(LocationType)),
                ("visitedLocations", typeof(LocationType)), ("curHealthPercent", typeof(float)),
                ("curSatietyPercent", typeof(float)), ("curCheerfulPercent", typeof(float)),
                ("curHeatPercent", typeof(float)), ("exploredAreas", typeof(Dictionary<ExploreAreaId, bool>)),
                ("curLoadingAdvice", typeof(int)),
            } },
        { typeof(ItemsManager), ItemsManager.SaveKeys, new[]
            {
                ("specialItemsUsingState", typeof(List<List<bool>>)), ("goldCheeseState", typeof(List<bool>)),
                ("iceCheeseState", typeof(List<bool>)), ("specialItemsActiveState", typeof(List<SpecialItemState>)),
            } },
        { typeof(HolesManager), HolesManager.SaveKeys, new[]
            {
                ("storageResources", typeof(List<StorageRes>)), ("buildingsUpgradeState", typeof(List<BuildingUpgradeState>)),
                ("repairableState", typeof(List<RepairableState>)), ("extraFoodPoints", typeof(int)),
            } },
        { typeof(FamilyManager), FamilyManager.SaveKeys, new[]
            {
                ("haveWife", typeof(bool)), ("haveChild", typeof(bool)), ("childLevelingData", typeof(ChildLevelingData)),
                ("familyLocation", typeof(LocationType)), ("childReleaseCooldown", typeof(float)),
                ("curChildLove", typeof(float)), ("curWifeLove", typeof(float)), ("wasHaveChild", typeof(bool)),
            } },
        { typeof(QuestManager), QuestManager.SaveKeys, new[]
            {
                ("isQuestArrowShowed", typeof(bool)), ("curSceneQuestCounter", typeof(int)),
            } },
        { typeof(SettingsManager), SettingsManager.SaveKeys, new[]
            {
                ("isLanguageDetected", typeof(bool)), ("curLanguage", typeof(Burrow.Engine.SystemLanguage)),
                ("curUISize", typeof(float)), ("curVolume", typeof(float)), ("curGrass", typeof(float)),
                ("curJoystickType", typeof(JoystickType)), ("curMaxFps", typeof(float)), ("curMusic", typeof(float)),
            } },
        { typeof(AdManager), AdManager.SaveKeys, new[] { ("rewardedAdShowedTime", typeof(long)) } },
        { typeof(SkinManager), SkinManager.SaveKeys, new[]
            {
                ("curSkin", typeof(SkinType)), ("skinBuyStates", typeof(List<SkinBuyState>)),
            } },
        { typeof(ServiceManager), ServiceManager.SaveKeys, new[]
            {
                ("achievementsData", typeof(AchievementsData)), ("storageResBrought", typeof(long)),
                ("curTPArrowCount", typeof(int)), ("isHouseRewarded", typeof(bool)), ("curhouseEnterIUCCount", typeof(int)),
                ("curForestHoleArrowsCount", typeof(int)), ("curHouseEnterArrowCount", typeof(int)),
            } },
        { typeof(SeasonManager), SeasonManager.SaveKeys, new[]
            {
                ("curSeason", typeof(SeasonType)), ("curSeasonCoolodwn", typeof(float)), ("isTimeChangeSeason", typeof(bool)),
            } },
    };

    /// <summary>
    /// A renamed field, a reordered key or a changed type would alter the stored data, so a change
    /// to any of these has to be made in the table as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(Modules))]
    public void Each_module_lists_its_keys_in_table_order_and_each_names_a_field_of_the_stored_type(
        Type owner, IReadOnlyList<string> keys, (string key, Type type)[] table)
    {
        // Sequences are compared item by item, so the order counts as well as the names.
        Assert.Equal(table.Select(t => t.key), keys);
        foreach (var (key, type) in table)
        {
            // Keys may name private fields, so both visibilities are searched. A private field is
            // found just on the owner type itself, not on a base class.
            var field = owner.GetField(key, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            Assert.True(field is not null, $"{owner.Name}.{key} is not a field");
            Assert.Equal(type, field!.FieldType);
        }
    }

    /// <summary>
    /// The complete set of record types expected in a save. A type that becomes reachable from a
    /// key has to be added here, and one that no longer is has to be removed.
    /// </summary>
    private static readonly Type[] StoredRecords =
    {
        typeof(LevelingData), typeof(LevelRange), typeof(StorageRes), typeof(BuildingUpgradeState), typeof(RepairableState),
        typeof(ChildLevelingData), typeof(SpecialItemState), typeof(SkinBuyState), typeof(AchievementsData),
    };

    /// <summary>
    /// Starts from the table's value types and follows fields down, so records nested in lists or
    /// in other records are covered. LevelRange, for instance, is no key's direct type and is found
    /// through another record.
    /// </summary>
    [Fact]
    public void Every_record_reachable_from_a_key_is_marked_constructible_and_holds_only_storable_fields()
    {
        var seen = new HashSet<Type>();
        foreach (var row in Modules)
            foreach (var (_, type) in (ValueTuple<string, Type>[])row[2]) Walk(type, seen);
        // A hash set has no dependable order, so both sides are sorted by name before comparing.
        Assert.Equal(StoredRecords.OrderBy(t => t.Name), seen.OrderBy(t => t.Name));
    }

    /// <summary>
    /// Adds the record types found under the given type to the set. Primitives, enums and strings
    /// end the walk, lists and dictionaries pass it on to their type arguments, and whatever else
    /// turns up must qualify as a record.
    /// </summary>
    private static void Walk(Type type, HashSet<Type> records)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string)) return;
        // These two are the containers let through. An array or another generic type falls to the
        // record checks below and fails for lack of the attribute.
        if (type.IsGenericType && (type.GetGenericTypeDefinition() == typeof(List<>) || type.GetGenericTypeDefinition() == typeof(Dictionary<,>)))
        {
            foreach (var arg in type.GetGenericArguments()) Walk(arg, records);
            return;
        }
        Assert.True(type.GetCustomAttribute<SaveRecordAttribute>() is not null, $"{type.Name} is not marked as a save record");
        // GetConstructor with no flags finds public constructors, so a private parameterless one
        // would not pass.
        Assert.True(type.GetConstructor(Type.EmptyTypes) is not null, $"{type.Name} has no parameterless constructor");
        // Stops at a record already seen, which also ends the walk for records that refer to each
        // other.
        if (!records.Add(type)) return;
        // FieldsOf gives the fields that are stored, so one left out of the save is not followed.
        // That is why ChildStage is missing from the expected records.
        foreach (var f in SaveTypes.FieldsOf(type)) Walk(f.Field.FieldType, records);
    }

    /// <summary>
    /// A handler that checks the flag inside the event sees different values by manager, so the
    /// order of those two steps is part of what callers can depend on. A new row also needs a case
    /// in Hooks.
    /// </summary>
    public static TheoryData<string, bool> LoadEndOrder => new()
    {
        // Whether isLoadingEnd already reads true inside DataLoadEvent.
        { nameof(PlayerManager), true },
        { nameof(ItemsManager), true },
        { nameof(HolesManager), false },
        { nameof(FamilyManager), false },
        { nameof(QuestManager), false },
        { nameof(SettingsManager), false },
        { nameof(SkinManager), false },
        { nameof(ServiceManager), false },
        { nameof(SeasonManager), false },
    };

    /// <summary>
    /// Runs both outcomes, since the event must be raised and the end flag set whether or not data
    /// was found; just isDataLoaded tells the two apart.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoadEndOrder))]
    public void Load_callback_reports_the_flag_and_raises_the_event_once_in_the_managers_order(string manager, bool endSeenInEvent)
    {
        foreach (bool success in new[] { false, true })
        {
            // A new world for each outcome keeps flags from the first pass out of the second. It
            // is not started, so the callback called here is the one under test.
            using var w = new ManagersWorld(start: false);
            var (subscribe, load, isEnd, isData) = Hooks(w, manager);
            var seen = new List<bool>();
            // Records the flag as the handler sees it, at the moment of the event.
            subscribe(() => seen.Add(isEnd()));
            load(success);
            // One comparison checks two things: a single item means the event came once, and its
            // value shows whether the flag was set before or after.
            Assert.Equal(new[] { endSeenInEvent }, seen);
            Assert.True(isEnd());
            Assert.Equal(success, isData());
        }
    }

    /// <summary>
    /// Maps a manager's name to four delegates: add an event handler, run the load callback, and
    /// read the two flags. The flag readers are lambdas, so they give the value at the time of the
    /// call. Settings and Skin name their callback OnDataLoad. An unlisted name throws.
    /// </summary>
    private static (Action<Action> subscribe, Action<bool> load, Func<bool> isEnd, Func<bool> isData) Hooks(ManagersWorld w, string manager) => manager switch
    {
        nameof(PlayerManager) => (h => w.Player.DataLoadEvent += h, w.Player.OnLoad, () => w.Player.isLoadingEnd, () => w.Player.isDataLoaded),
        nameof(ItemsManager) => (h => w.Items.DataLoadEvent += h, w.Items.OnLoad, () => w.Items.isLoadingEnd, () => w.Items.isDataLoaded),
        nameof(HolesManager) => (h => w.Holes.DataLoadEvent += h, w.Holes.OnLoad, () => w.Holes.isLoadingEnd, () => w.Holes.isDataLoaded),
        nameof(FamilyManager) => (h => w.Family.DataLoadEvent += h, w.Family.OnLoad, () => w.Family.isLoadingEnd, () => w.Family.isDataLoaded),
        nameof(QuestManager) => (h => w.Quest.DataLoadEvent += h, w.Quest.OnLoad, () => w.Quest.isLoadingEnd, () => w.Quest.isDataLoaded),
        nameof(SettingsManager) => (h => w.Settings.DataLoadEvent += h, w.Settings.OnDataLoad, () => w.Settings.isLoadingEnd, () => w.Settings.isDataLoaded),
        nameof(SkinManager) => (h => w.Skin.DataLoadEvent += h, w.Skin.OnDataLoad, () => w.Skin.isLoadingEnd, () => w.Skin.isDataLoaded),
        nameof(ServiceManager) => (h => w.Service.DataLoadEvent += h, w.Service.OnLoad, () => w.Service.isLoadingEnd, () => w.Service.isDataLoaded),
        nameof(SeasonManager) => (h => w.Season.DataLoadEvent += h, w.Season.OnLoad, () => w.Season.isLoadingEnd, () => w.Season.isDataLoaded),
        _ => throw new ArgumentException(manager),
    };

    /// <summary>
    /// The world is started without a stored save, so the managers fall back to their own defaults,
    /// and these are checked field by field.
    /// </summary>
    [Fact]
    public void A_new_game_starts_in_the_forest_rested_unexplored_at_the_first_levels_target()
    {
        using var w = new ManagersWorld();
        Assert.True(new[] { w.Player.isLoadingEnd, w.Items.isLoadingEnd, w.Holes.isLoadingEnd, w.Family.isLoadingEnd,
            w.Quest.isLoadingEnd, w.Skin.isLoadingEnd, w.Service.isLoadingEnd, w.Season.isLoadingEnd }.All(b => b));
        Assert.Equal(LocationType.Forest, w.Player.curLocation);
        Assert.Equal(new[] { 1f, 1f, 1f, 1f },
            new[] { w.Player.curHealthPercent, w.Player.curSatietyPercent, w.Player.curCheerfulPercent, w.Player.curHeatPercent });
        // The areas must be present as keys from the start, in enum order and with the value
        // false, so a lookup by area finds an entry.
        Assert.Equal(EnumUtil.GetValues<ExploreAreaId>(), w.Player.exploredAreas.Keys);
        Assert.All(w.Player.exploredAreas.Values, Assert.False);
        Assert.Equal(1, w.Player.levelingData.curLevel);
        // The experience target is taken from the row for level 1 and not from a number repeated
        // in the test, so retuning the table does not break it.
        Assert.Equal(w.Player.levelingData.FindRange(1)!.exp, w.Player.levelingData.maxExp);
        Assert.Equal(new[] { ConstructionType.Forest_Bedroom_Nest, ConstructionType.House_Bedroom_Nest }, w.Holes.repairableState.Select(r => r.type));
        Assert.All(w.Holes.repairableState, r => Assert.Equal(100f, r.curDurable));
        Assert.Equal(SkinType.Simple, w.Skin.curSkin);
        Assert.Equal(EnumUtil.GetValues<SkinType>(), w.Skin.skinBuyStates.Select(s => s.type));
        // The list has an entry for every skin, but just the starting one is owned.
        Assert.Equal(new[] { SkinType.Simple }, w.Skin.skinBuyStates.Where(s => s.isBuyed).Select(s => s.type));
        Assert.Equal(SeasonType.Summer, w.Season.curSeason);
    }

    /// <summary>
    /// The same record goes through both outcomes. The target of 77 is a made-up number, so it can
    /// be told apart from one taken from the table.
    /// </summary>
    [Fact]
    public void A_loaded_level_record_keeps_its_target_and_a_new_game_takes_it_from_the_table()
    {
        using var w = new ManagersWorld(start: false);
        w.Player.levelingData = new LevelingData { curLevel = 4, curExp = 10, maxExp = 77, levelRanges = LevelTuning.NewTable() };
        w.Player.OnLoad(true);
        // Loaded data wins: the callback leaves the stored target alone even though the table has
        // a row for level 4.
        Assert.Equal(77f, w.Player.levelingData.maxExp);
        // Without loaded data the target is looked up again for the current level, which replaces
        // the 77.
        w.Player.OnLoad(false);
        Assert.Equal(w.Player.levelingData.FindRange(4)!.exp, w.Player.levelingData.maxExp);
    }

    /// <summary>
    /// Capacities belong to the designers' settings and counts to the player, so loading takes one
    /// from each side.
    /// </summary>
    [Fact]
    public void Loaded_heaps_take_the_designers_capacities_and_keep_their_counts()
    {
        using var w = new ManagersWorld();
        w.Holes.storageResources = new List<StorageRes>
        {
            new(ItemType.Corn, 30, 99),      // stored above today's capacity of 20
            new(ItemType.Branch, 4, 1),
            new(ItemType.Ring, 2, 7),        // a kind the designer no longer lists
        };
        w.Holes.OnLoad(true);
        // Corn goes from 30 of 99 to 30 of 20: the capacity drops but the count is not trimmed.
        // Branch rises from 1 to 12, and Ring, having no designer entry, keeps its stored 7.
        Assert.Equal(new[] { (30, 20), (4, 12), (2, 7) }, w.Holes.storageResources.Select(r => (r.curCount, r.maxCount)));
        // Of the three heaps just corn is food, so the food list must be rebuilt from the loaded
        // heaps.
        Assert.Equal(new[] { ItemType.Corn }, w.Holes.storageFood.Select(r => r.type));
        // Adding to an overfull heap still returns true, yet the count stays at 30: nothing is
        // added, and the surplus is not cut down to 20 either.
        Assert.True(w.Holes.AddResource(ItemType.Corn, 5));
        Assert.Equal(30, w.Res(ItemType.Corn).curCount);
    }

    /// <summary>
    /// The stage table is not stored with the child, so the load callback has to attach it before
    /// the current stage can be looked up.
    /// </summary>
    [Fact]
    public void A_loaded_child_record_gets_the_designers_stage_table()
    {
        using var w = new ManagersWorld(start: false);
        // Neither isInited nor the stages are set here, so the checks below show that the callback
        // supplies both.
        w.Family.childLevelingData = new ChildLevelingData { curExp = 5, curStage = 2 };
        w.Family.OnLoad(true);
        Assert.True(w.Family.childLevelingData.isInited);
        // The record must share the manager's own list and not hold a copy.
        Assert.Same(w.Family.childStages, w.Family.childLevelingData.childStages);
        // The stored curStage of 2 is used as an index into that list, counted from zero.
        Assert.Same(w.Family.childStages[2], w.Family.CurStage);
    }

    /// <summary>
    /// Stands for a save that knows fewer skins than the game has now. Owned entries stay owned,
    /// and the absent skins are added without being given away.
    /// </summary>
    [Fact]
    public void A_loaded_skin_list_keeps_ownership_and_gets_missing_skins_back_unowned()
    {
        using var w = new ManagersWorld(start: false);
        w.Skin.curSkin = SkinType.Knight;
        // Two entries are stored and eight are expected after loading, so six have to be added.
        w.Skin.skinBuyStates = new List<SkinBuyState> { new(SkinType.Knight, true), new(SkinType.Simple, true) };
        w.Skin.OnDataLoad(true);
        Assert.Equal(SkinType.Knight, w.Skin.curSkin);
        Assert.Equal(8, w.Skin.skinBuyStates.Count);
        // Filtering by ownership shows that none of the six additions is owned, and that Knight
        // still comes before Simple as stored.
        Assert.Equal(new[] { SkinType.Knight, SkinType.Simple },
            w.Skin.skinBuyStates.Where(s => s.isBuyed).Select(s => s.type));
    }
}
