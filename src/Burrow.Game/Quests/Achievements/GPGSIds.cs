/*
 * Gives each achievement and leaderboard a string identifier and pairs it with its Russian and
 * English titles in Catalog. GPInit hands Catalog to the platform's Activate just before each
 * sign-in attempt, so the entries are in place before the player is signed in. Nothing in the code
 * ties the constants to the rows: an identifier added here without a row in Catalog compiles, but
 * is never passed to Activate. Catalog is built once and is exposed as a read-only list.
 */
namespace Burrow.Game;

/// <summary>The game-services identifiers of our 28 achievements and 2 leaderboards.</summary>
public static class GPGSIds
{
    /// <summary>
    /// The string value is what Catalog passes on, so renaming a constant leaves the identifier
    /// unchanged, while editing the string changes it. As these are const, the compiler copies the
    /// value into the code that uses it; another assembly built against the old value keeps it
    /// until it is rebuilt.
    /// </summary>
    public const string achievement_gold_rush = "achievement_gold_rush";
    /// <summary>
    /// Separate from AchievementType.ThankYou, the enum value that ThankyouTimer raises; this class
    /// holds only the string side and no mapping between the two.
    /// </summary>
    public const string achievement_thank_you = "achievement_thank_you";
    public const string achievement_marriage = "achievement_marriage";
    public const string achievement_love = "achievement_love";
    public const string achievement_genes = "achievement_genes";
    public const string achievement_responsible_parents = "achievement_responsible_parents";
    public const string achievement_happy_family = "achievement_happy_family";
    public const string achievement_deep_sleep = "achievement_deep_sleep";
    public const string achievement_the_first_brick = "achievement_the_first_brick";
    public const string achievement_jacuzzi = "achievement_jacuzzi";
    public const string achievement_mole = "achievement_mole";
    public const string achievement_apartment_in_the_wall = "achievement_apartment_in_the_wall";
    public const string achievement_hard_worker = "achievement_hard_worker";
    /// <summary>
    /// Titles can't be worked out from identifiers: this one is shown as "Mr. Dollar", with a dot
    /// that the identifier lacks. That is why Catalog spells out both titles.
    /// </summary>
    public const string achievement_mr_dollar = "achievement_mr_dollar";
    public const string achievement_little_monster = "achievement_little_monster";
    public const string achievement_home_sweet_home = "achievement_home_sweet_home";
    public const string achievement_newbie = "achievement_newbie";
    public const string achievement_experienced = "achievement_experienced";
    /// <summary>
    /// Another title that differs from its identifier: "oldtimer" is one word here, but its English
    /// title is "Old-Timer".
    /// </summary>
    public const string achievement_oldtimer = "achievement_oldtimer";
    public const string achievement_real_mouse = "achievement_real_mouse";
    public const string achievement_true_gamer = "achievement_true_gamer";
    public const string achievement_squaddie = "achievement_squaddie";
    public const string achievement_soldier = "achievement_soldier";
    public const string achievement_gatherer = "achievement_gatherer";
    public const string achievement_cleaner = "achievement_cleaner";
    public const string achievement_gourmet = "achievement_gourmet";
    public const string achievement_glutton = "achievement_glutton";
    public const string achievement_owner_of_the_forest = "achievement_owner_of_the_forest";

    /// <summary>
    /// The leaderboard rows in Catalog pass true as their second argument where the achievement
    /// rows pass false. The prefix of the string plays no part in that, so a new leaderboard needs
    /// the flag set by hand in its row. The English title also turns the words round: "Resources
    /// Collected".
    /// </summary>
    public const string leaderboard_collected_resources = "leaderboard_collected_resources";
    /// <summary>
    /// Also flagged true in Catalog, where it is the last row.
    /// </summary>
    public const string leaderboard_level = "leaderboard_level";

    /// <summary>
    /// Our platform project's catalog: every achievement, then both leaderboards, each with its Russian
    /// and English title. The platform shows these on its screens.
    /// </summary>
    public static readonly IReadOnlyList<Burrow.Engine.GameServiceEntry> Catalog = new Burrow.Engine.GameServiceEntry[]
    {
        new(achievement_gold_rush, false, "Золотая лихорадка", "Gold Rush"),
        new(achievement_thank_you, false, "Спасибо!", "Thank You!"),
        new(achievement_marriage, false, "Свадьба", "Marriage"),
        new(achievement_love, false, "Любовь", "Love"),
        new(achievement_genes, false, "Гены", "Genes"),
        new(achievement_responsible_parents, false, "Ответственные родители", "Responsible Parents"),
        new(achievement_happy_family, false, "Счастливая семья", "Happy Family"),
        new(achievement_deep_sleep, false, "Крепкий сон", "Deep Sleep"),
        new(achievement_the_first_brick, false, "Первый кирпич", "The First Brick"),
        new(achievement_jacuzzi, false, "Джакузи", "Jacuzzi"),
        new(achievement_mole, false, "Крот", "Mole"),
        new(achievement_apartment_in_the_wall, false, "Квартира в стене", "Apartment in the Wall"),
        new(achievement_hard_worker, false, "Трудяга", "Hard Worker"),
        new(achievement_mr_dollar, false, "Мистер Доллар", "Mr. Dollar"),
        new(achievement_little_monster, false, "Маленький монстр", "Little Monster"),
        new(achievement_home_sweet_home, false, "Дом, милый дом", "Home Sweet Home"),
        new(achievement_newbie, false, "Новичок", "Newbie"),
        new(achievement_experienced, false, "Опытный", "Experienced"),
        new(achievement_oldtimer, false, "Старожил", "Old-Timer"),
        new(achievement_real_mouse, false, "Настоящая мышь", "Real Mouse"),
        new(achievement_true_gamer, false, "Настоящий игрок", "True Gamer"),
        new(achievement_squaddie, false, "Боец", "Squaddie"),
        new(achievement_soldier, false, "Солдат", "Soldier"),
        new(achievement_gatherer, false, "Собиратель", "Gatherer"),
        new(achievement_cleaner, false, "Чистильщик", "Cleaner"),
        new(achievement_gourmet, false, "Гурман", "Gourmet"),
        new(achievement_glutton, false, "Обжора", "Glutton"),
        new(achievement_owner_of_the_forest, false, "Хозяин леса", "Owner of the Forest"),
        new(leaderboard_collected_resources, true, "Собранные ресурсы", "Resources Collected"),
        new(leaderboard_level, true, "Уровень", "Level"),
    };
}
