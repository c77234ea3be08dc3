using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The start scene's designer values for the managers. The scene builder calls <see cref="Apply"/> on the
/// "Managers" object after adding the manager components and before the registry starts them; it also adds
/// the helper components the managers work with when they are missing.
/// </summary>
public static class StartSceneTuning
{
    public const bool AllowCheatsInBuild = false;
    /// <summary>
    /// A build ships in Release mode: even where the remote setting allows cheats, a tester unlocks the
    /// developer mode on the version label and taps on to Development before the cheats show.
    /// </summary>
    public const DebugManager.Mode DebugState = DebugManager.Mode.Release;

    public static void Apply(GameObject managersObject)
    {
        var player = managersObject.GetComponentInChildren<PlayerManager>(true);
        if (player != null) player.levelingData = LevelTuning.NewRecord();

        var items = managersObject.GetComponentInChildren<ItemsManager>(true);
        if (items != null) items.specialItemsActiveState = ItemsTuning.NewSpecialItemsActiveState();

        var holes = managersObject.GetComponentInChildren<HolesManager>(true);
        if (holes != null)
        {
            holes.storageResources = StorageTuning.NewStorageList();
            holes.buildingsUpgradeState = BuildingTuning.NewUpgradeStates();
            BonusTuning.ApplyTo(holes);
            var checker = holes.GetComponent<GameConditionChecker>();
            if (checker == null) checker = holes.GameObject.AddComponent<GameConditionChecker>();
            holes.gameConditionChecker = checker;
        }

        var family = managersObject.GetComponentInChildren<FamilyManager>(true);
        if (family != null)
        {
            family.childStages = FamilyTuning.NewChildStages();
            family.maxWifeLove = FamilyTuning.MaxWifeLove;
            family.maxChildLove = FamilyTuning.MaxChildLove;
            family.wifeDamage = FamilyTuning.WifeDamage;
            family.makeChildConditions = FamilyTuning.NewMakeChildConditions();
        }

        var season = managersObject.GetComponentInChildren<SeasonManager>(true);
        if (season != null)
        {
            var changer = season.GetComponent<SeasonChanger>();
            if (changer == null) changer = season.GameObject.AddComponent<SeasonChanger>();
            season.seasonChanger = changer;
        }

        var skin = managersObject.GetComponentInChildren<SkinManager>(true);
        if (skin != null)
        {
            var buyer = skin.GetComponent<SkinBuyer>();
            if (buyer == null) buyer = skin.GameObject.AddComponent<SkinBuyer>();
            buyer.skinFoodPrices = SkinTuning.NewFoodPrices();
            skin.skinBuyer = buyer;
            var dresser = skin.GetComponent<SkinDresser>();
            if (dresser == null) dresser = skin.GameObject.AddComponent<SkinDresser>();
            skin.skinDresser = dresser;
        }

        var ai = managersObject.GetComponentInChildren<AIManager>(true);
        if (ai != null) ai.aggroRanges = LevelTuning.NewAggroRanges();

        var debug = managersObject.GetComponentInChildren<DebugManager>(true);
        if (debug != null)
        {
            debug.allowCheatsInBuild = AllowCheatsInBuild;
            debug.debugState = DebugState;
        }
    }
}
