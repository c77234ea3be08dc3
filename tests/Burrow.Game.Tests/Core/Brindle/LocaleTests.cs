/*
 * Checks the localisation table behind `LocaleString`: which keys it holds and in what order,
 * which script each column is written in, and what a read returns. The key arrays are a hand-kept
 * copy of the expected table, and the first three tests compare `Locale.db` and `Locale.Keys` with
 * it or scan the rows directly. The later tests create a `ManagersWorld`, set the language on its
 * settings and read texts through `LocaleString`, so they cover the lookup and not just the data.
 * Changing the table means changing the arrays and the pinned counts along with it.
 */
using Burrow.Engine;
using Burrow.Game.Brindle;
using Xunit;

namespace Burrow.Game.Tests;

public class LocaleTests
{
    /// <summary>
    /// Order matters here, because the keys are compared with the table position by position.
    /// Spelling matters too: lookup is exact, so a key such as `teachChildIU1Inf` has to stay
    /// letter for letter as the table has it.
    /// </summary>
    private static readonly string[] TableKeys =
    {
        "eatingTxt", "drinkingTxt", "questHelpTxt", "questChainTxt", "questEndTxt", "questRewardTxt",
        "nestNotExistTxt", "buildNestTxt", "nestDestroyedTxt", "nestDurabilityTxt", "upgradeNestTxt", "sceneCottageNameTxt",
        "sceneHouseNameTxt", "sceneForestNameTxt", "sceneChangeInfoTxt", "newQuestTxt", "aggressionTxt", "newLevelTxt",
        "notActiveRewardAdTxt", "rewardTxt", "getReward1Txt", "getReward2Txt", "rewardExpTxt", "notRewardTxt",
        "skinsTxt", "saveTxt", "saveProcessingTxt", "crossPromoDownload", "settings", "language",
        "volume", "grassAmount", "interfaceElementsSize", "joystickSettingLabel", "joystickFixed", "joystickMobile",
        "musicLabel", "musicEnabled", "musicDisabled", "skinDressTxt", "buySkinText", "conditionsTxt",
        "foodAmountTxt", "minimumLevelTxt", "repairNestTxt", "makeChildTxt", "childInfoTxt", "familyResourcesTxt",
        "childNotGathererTxt", "spouseTxt", "childTxt", "getResTxt", "collectFoodName", "collectFoodInfo",
        "collectBranchName", "collectBranchInfo", "collectHayName", "collectHayInfo", "collectPaperName", "collectPaperInfo",
        "collectThreadName", "collectThreadInfo", "stealMousetrapName", "stealMousetrapInfo", "stealCoinName", "stealCoinInfo",
        "stealDuckToyName", "stealDuckToyInfo", "stealSpongeName", "stealSpongeInfo", "stealHandkerchiefName", "stealHandkerchiefInfo",
        "buildForestNestName", "buildForestNestInfo", "buildHouseNestName", "buildHouseNestInfo", "buildWaterStorageName", "buildWaterStorageInfo",
        "buildHazelmootName", "buildHazelmootInfo", "buildTreeName", "buildTreeInfo", "buildHeartName", "buildHeartInfo",
        "buildDuckOnWashclothName", "buildDuckOnWashclothInfo", "buildMoneyBagName", "buildMoneyBagInfo", "buildMousetrapName", "buildMousetrapInfo",
        "repairForestNestName", "repairForestNestInfo", "repairHouseNestName", "repairHouseNestInfo", "upgradeForestNestName", "upgradeForestNestInfo",
        "upgradeHouseNestName", "upgradeHouseNestInfo", "digTunnelName", "digTunnelInfo", "gnawTheWallName", "gnawTheWallInfo",
        "makeChildName", "makeChildInfo", "satisfyHungerName", "satisfyHungerInfo", "satisfyThirstName", "satisfyThirstInfo",
        "cureName", "cureInfo", "getSleepName", "getSleepInfo", "collectCornName", "collectCornInfo",
        "collectMushroomName", "collectMushroomInfo", "collectBerriesName", "collectBerriesInfo", "collectBreadName", "collectBreadInfo",
        "collectCheeseName", "collectCheeseInfo", "collectCatFoodName", "collectCatFoodInfo", "getSpouseName", "getSpouseInfo",
        "walkWithWifeName", "walkWithWifeInfo", "walkWithChildName", "walkWithChildInfo", "careOfTheSpouseName", "careOfTheSpouseInfo",
        "feedChildName", "feedChildInfo", "teachChildName", "teachChildInfo", "huntingSpiderName", "huntingSpiderInfo",
        "angryPredatorName", "angryPredatorInfo", "forestHoleEnterName", "forestHoleEnterInfo", "houseEnterName", "houseEnterInfo",
        "visitTheForestName", "visitTheForestInfo", "goldCheeseName", "goldCheeseInfo", "simpleSkinInfo", "laboratorySkinInfo",
        "decorativeSkinInfo", "ghostSkinInfo", "goldSkinInfo", "graySkinInfo", "homeSkinInfo", "knightSkinInfo",
        "tunnelConstructionName", "tunnelConstructionInfo", "wallHoleConstructionName", "wallHoleConstructionInfo", "heartConstructionName", "heartConstructionInfo",
        "treeConstructionName", "treeConstructionInfo", "squirrelConstructionName", "squirrelConstructionInfo", "waterStorageConstructionName", "waterStorageConstructionInfo",
        "moneyBagConstructionName", "moneyBagConstructionInfo", "mousetrapConstructionName", "mousetrapConstructionInfo", "duckOnSpongeConstructionName", "duckOnSpongeConstructionInfo",
        "forestNest1ConstructionName", "forestNest1ConstructionInfo", "forestNest2ConstructionName", "forestNest2ConstructionInfo", "forestNest3ConstructionName", "forestNest3ConstructionInfo",
        "houseNest1ConstructionName", "houseNest1ConstructionInfo", "houseNest2ConstructionName", "houseNest2ConstructionInfo", "houseNest3ConstructionName", "houseNest3ConstructionInfo",
        "introduceIU1Info", "introduceIU2Info", "holeIU1Info", "cottageIU1Info", "cottageGameplayIU1Info", "getSpouseIU1Info",
        "spouseIU1Info", "makeChildIU1Info", "feedChildIU1Info", "teachChildIU1Inf", "adultChildIU1Info", "childGoneIU1Info",
        "mroomGoodItemName", "mroomBadItemName", "cornItemName", "berryItemName", "breadItemName", "cheeseItemName",
        "catFoodItemName", "branchItemName", "hayItemName", "paperItemName", "threadItemName", "coinItemName",
        "spongeItemName", "mousetrapPart1ItemName", "mousetrapPart2ItemName", "mousetrapPart3ItemName", "duckToyItemName", "handkerchiefItemName",
        "flowerItemName", "ringItemName", "catAIName", "mouseAIName", "badgerAIName", "spiderAIName",
        "snakeAIName", "squirrelAIName", "wildWifeAIName", "deathEvent", "dieInfoEvent", "sleepEvent",
        "sleepInfoEvent", "buildEvent", "upgradeEvent", "makeChildEvent", "makeSpouseEvent", "familyAdvice",
        "constructionsAdvice", "cottageEnterAdvice", "questCancelAdvice", "questChainsAdvice", "cottageLifeAdvice", "skinsAdvice",
        "achievmentsLeaderboardAdvice", "gatherAdvice",
    };

    // The titles and descriptions of the quests the first table had no text for, after it.
    private static readonly string[] QuestKeys =
    {
        "getWarmName", "getWarmInfo", "upgradeForestStorageName", "upgradeForestStorageInfo", "familyMigrationName",
        "familyMigrationInfo", "ruiningName", "ruiningInfo", "huntingMouseName", "huntingMouseInfo", "forestHoleNestName",
        "forestHoleNestInfo", "forestHoleStorageName", "forestHoleStorageInfo", "exploringForestName", "exploringForestInfo",
        "exploringHouseName", "exploringHouseInfo",
    };

    // The rows whose second text is English; every other row's second text is Chinese.
    private static readonly string[] EnglishKeys =
    {
        "eatingTxt", "notActiveRewardAdTxt", "notRewardTxt", "saveProcessingTxt", "crossPromoDownload", "language",
        "makeChildTxt", "childNotGathererTxt", "spouseTxt", "childTxt", "digTunnelName", "gnawTheWallName",
        "makeChildName", "satisfyHungerName", "satisfyHungerInfo", "satisfyThirstName", "cureName", "walkWithWifeName",
        "walkWithWifeInfo", "walkWithChildName", "careOfTheSpouseName", "feedChildName", "teachChildName", "huntingSpiderName",
        "huntingSpiderInfo", "angryPredatorName", "waterStorageConstructionInfo", "breadItemName", "flowerItemName", "ringItemName",
        "mouseAIName", "spiderAIName", "wildWifeAIName", "buildEvent", "upgradeEvent", "makeChildEvent",
        "makeSpouseEvent", "gatherAdvice",
    };

    /// <summary>
    /// One ideograph from U+4E00 to U+9FFF is enough, so a Chinese text may also hold digits, Latin
    /// letters or punctuation. Chinese punctuation alone lies outside the range and would not
    /// count.
    /// </summary>
    private static bool HasCjk(string s) => s.Any(c => c >= '\u4e00' && c <= '\u9fff');
    /// <summary>
    /// One character from U+0400 to U+04FF is enough, so a Russian text that mixes in Latin letters
    /// or digits still passes.
    /// </summary>
    private static bool HasCyrillic(string s) => s.Any(c => c >= '\u0400' && c <= '\u04ff');

    /// <summary>
    /// The arrays are checked for repeats first, then laid end to end and compared with the start
    /// of the table.
    /// </summary>
    [Fact]
    public void The_table_holds_its_keys_once_each_in_order()
    {
        // Counting distinct keys exposes both a repeat and a lost entry in the array: either one
        // moves the count away from 242. A key added on purpose needs this number raised.
        Assert.Equal(242, TableKeys.Distinct().Count());
        Assert.Equal(18, QuestKeys.Distinct().Count());
        var all = TableKeys.Concat(QuestKeys).ToArray();
        // `Take` limits the comparison to the first 260 keys (242 + 18), so the table may grow
        // after them without failing here. A key inserted among them shifts the rest and fails.
        Assert.Equal(all, Locale.Keys.Take(all.Length));
        // The dictionary is enumerated in the same order as `Locale.Keys`, so code walking either
        // one meets the rows in the same sequence.
        Assert.Equal(all, Locale.db.Keys.Take(all.Length));
        // This one covers the whole key list, including keys past the 260 that the arrays name.
        Assert.Equal(Locale.Keys.Count, Locale.Keys.Distinct().Count());
    }

    /// <summary>
    /// The `key` passed to each assertion is its failure message, so a failing run names the row at
    /// fault.
    /// </summary>
    [Fact]
    public void Russian_texts_are_russian_and_the_other_column_is_english_only_where_listed()
    {
        Assert.Equal(38, EnglishKeys.Distinct().Count());
        foreach (var key in TableKeys.Concat(QuestKeys))
        {
            var row = Locale.db[key];
            Assert.True(HasCyrillic(row.stringRU), key);
            bool english = EnglishKeys.Contains(key);
            // The two flags must differ, which checks both directions at once. A listed row with
            // an ideograph fails (true, true), and so does an unlisted row without one (false,
            // false). Translating a listed row into Chinese therefore means removing its key from
            // `EnglishKeys`.
            Assert.True(english != HasCjk(row.stringEN), key);
            // Having no ideograph would also be true of an empty text or one made of digits, so a
            // listed row must show at least one ASCII letter as well.
            if (english) Assert.Contains(row.stringEN, c => char.IsAsciiLetter(c));
        }
    }

    /// <summary>
    /// A character missing from `TextGlyphs` fails here, with the character itself in the message.
    /// New wording in either column may therefore need the glyph set extended.
    /// </summary>
    [Fact]
    public void Every_table_character_is_in_the_glyph_set()
    {
        // This walks all rows of the table, not just those in the arrays. Both columns are joined
        // into one string because only the single characters matter. Control characters are
        // skipped since a line break, as in `newLevelTxt`, has no glyph to look up.
        foreach (var row in Locale.db.Values)
            foreach (var c in row.stringEN + row.stringRU)
                if (!char.IsControl(c)) Assert.True(Burrow.Engine.UI.TextGlyphs.Contains(c), $"'{c}'");
    }

    /// <summary>
    /// Code 30 selects the Russian column and the six other codes fall to the second column. 0 and
    /// 999 are there to show that the choice is "Russian or not", with no separate failure for an
    /// unexpected code.
    /// </summary>
    [Theory]
    [InlineData(30, "Лес")]
    [InlineData(10, "森林")]
    [InlineData(3, "森林")]
    [InlineData(38, "森林")]
    [InlineData(40, "森林")]
    [InlineData(0, "森林")]
    [InlineData(999, "森林")]
    public void Russian_reads_the_russian_text_and_every_other_code_the_other_column(int code, string text)
    {
        using var w = new ManagersWorld();
        // A cast from int to an enum is not checked at run time, which is how a number like 999
        // can reach the setting.
        w.Settings.curLanguage = (SystemLanguage)code;
        Assert.Equal(text, new LocaleString("sceneForestNameTxt").Value);
    }

    /// <summary>
    /// One `LocaleString` is read under both languages. If it kept the text from its first read,
    /// the second assertion would still see the Russian word.
    /// </summary>
    [Fact]
    public void A_language_change_shows_at_the_next_read_of_the_same_text()
    {
        using var w = new ManagersWorld();
        var text = new LocaleString("sceneForestNameTxt");
        w.Settings.curLanguage = SystemLanguage.Russian;
        Assert.Equal("Лес", text.Value);
        w.Settings.curLanguage = SystemLanguage.English;
        Assert.Equal("森林", text.Value);
    }

    /// <summary>
    /// The cases are an unknown key, a real key with the wrong first letter (`eatingTxt` exists,
    /// `EatingTxt` does not) and an empty key. All three give an empty string instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("noSuchKeyTxt")]
    [InlineData("EatingTxt")]
    [InlineData("")]
    public void A_missing_key_reads_empty_and_logs_at_every_read(string key)
    {
        using var w = new ManagersWorld();
        var text = new LocaleString(key);
        Assert.Equal("", text.Value);
        Assert.Equal("", text.Value);
        var errors = w.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);
        // Two reads must leave exactly two errors, so the failed lookup is neither remembered nor
        // reported just once. The comparison takes in all error lines of the world, so an
        // unrelated error would fail it too.
        Assert.Equal(new[] { $"Nullref: LocaleString({key})", $"Nullref: LocaleString({key})" }, errors);
    }

    /// <summary>
    /// The correctly cased `eatingTxt` is read here; its counterpart `EatingTxt`, which reads
    /// empty, is a case of the missing-key test.
    /// </summary>
    [Fact]
    public void Keys_are_case_sensitive_and_the_level_up_notice_has_two_lines_in_russian()
    {
        using var w = new ManagersWorld();
        w.Settings.curLanguage = SystemLanguage.Russian;
        Assert.Equal("Прием пищи", new LocaleString("eatingTxt").Value);
        // Splitting on one line feed into two pieces means exactly one break in the text, so a
        // translation that drops or adds a break fails.
        Assert.Equal(2, new LocaleString("newLevelTxt").Value.Split('\n').Length);
    }

    /// <summary>
    /// The language is changed through the `LanguageSetting` component here, not by writing
    /// `curLanguage`, because the component is what notifies subscribers.
    /// </summary>
    [Fact]
    public void A_text_follows_the_language_setting()
    {
        using var w = new ManagersWorld();
        var language = w.Root.AddComponent<LanguageSetting>();
        w.Settings.languageSetting = language;
        ILocaleText text = new LocaleString("settings");
        var seen = new List<string>();
        // The handler reads `Value` while the notification is running. The new language must
        // already be in force by then, or the list would lag one step behind.
        text.SubscribeForChangeLanguage(() => seen.Add(text.Value));

        language.ChangeLanguage(SystemLanguage.Russian);
        language.ChangeLanguage(SystemLanguage.English);

        // Two entries for two changes also show that subscribing does not call the handler by
        // itself.
        Assert.Equal(new[] { "Настройки", "设置" }, seen);
    }
}
