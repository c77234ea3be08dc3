namespace Burrow.Game.Tests;

/// <summary>The errors a player object reports while some of its components do not exist yet.</summary>
internal static class StillToCome
{
    /// <summary>Game-screen controls whose player component is not on the player yet.</summary>
    private static readonly HashSet<string> Hud = new()
    {
        "Null ref: FollowerWifeBar", "Null ref: ChildGrowBar", "Null ref: ChildLoveBar", "Null ref: EnemyHealthBar",
        "Null ref: GetWifeButton", "Null ref: GiveGiftButton", "Null ref: MakeChildEatButton",
        "Null ref: FamilyDrinkButton", "Null ref: FamilyEatButton", "Null ref: FamilyRuinButton", "Null ref: MakeChildButton",
        "Null ref: SummonWifeButton", "Null ref: SummonChildButton", "Null ref: UnsummonButton", "Null ref: SummonFamilyButton",
        "Null ref: MapHeartIcon",
    };

    public static bool IsExpected(string error) => error.StartsWith("Null ref: PlayerBrain ", StringComparison.Ordinal) || Hud.Contains(error);
}
