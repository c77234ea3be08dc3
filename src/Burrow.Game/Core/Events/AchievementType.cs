/*
 * Numbers twenty kinds of achievement event from 0 to 19; they are consecutive values, not bits,
 * so they cannot be combined into masks.
 */
namespace Burrow.Game;

/// <summary>What an achievement event reports to the achievements.</summary>
public enum AchievementType
{
    GoldCorn = 0,
    ThankYou = 1,
    Marriage = 2,
    Love = 3,
    Genes = 4,
    ResponsibleParents = 5,
    HappyFamily = 6,
    UpgradeBuilding = 7,
    TheFirstBrick = 8,
    Jacuzzi = 9,
    Mole = 10,
    Appartment = 11,
    HardWorker = 12,
    MrDollar = 13,
    LittleMonster = 14,
    ChangeLocation = 15,
    Level = 16,
    Kill = 17,
    CollectItem = 18,
    Eating = 19,
}
