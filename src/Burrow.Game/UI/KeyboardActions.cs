using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Keyboard stand-ins for the context buttons and window buttons that are not on screen yet: T uses the
/// teleport the mouse stands at, G changes the scene at a scene-change spot, Q drinks at water, X wrecks
/// the ruin item in reach, C digs the snow heap in reach, Z sleeps in the nest, B builds at a building
/// site, N builds or upgrades the bedroom nest and K repairs it. Like the buttons, they only set the hub's
/// flags, and all but the first three only while the button they stand for could be pressed.
/// </summary>
public partial class KeyboardActions : Component
{
    public Key teleportKey = Key.T;
    public Key sceneChangeKey = Key.G;
    public Key drinkKey = Key.Q;
    public Key ruinKey = Key.X;
    public Key diggKey = Key.C;
    public Key sleepKey = Key.Z;
    public Key upgradeKey = Key.B;
    public Key nestUpgradeKey = Key.N;
    public Key nestRepairKey = Key.K;

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(teleportKey)) Brindle.Input.isTeleportPressed = true;
        if (Input.GetKeyDown(sceneChangeKey)) Brindle.Input.isSceneChangePressed = true;
        if (Input.GetKeyDown(drinkKey)) Brindle.Input.isDrinkPressed = true;
        if (Input.GetKeyDown(ruinKey) && PlayerHas<PlayerRuiner>(r => r.CanRuin())) Brindle.Input.isRuinPressed = true;
        if (Input.GetKeyDown(diggKey) && PlayerHas<PlayerDigger>(d => d.CanDigg())) Brindle.Input.isDiggPressed = true;
        // The sleep button is clickable only while the nest's sleep offer holds.
        if (Input.GetKeyDown(sleepKey) && PlayerHas<PlayerSleeper>(s => s.CanSleepInNest)) Brindle.Input.isSleepPressed = true;
        // The build and repair windows' confirm buttons are interactive only while the step can be taken.
        if (Input.GetKeyDown(upgradeKey) && PlayerHas<PlayerHoleBuilder>(b => b.IsCanUpgrade())) Brindle.Input.isUpgradePressed = true;
        if (Input.GetKeyDown(nestUpgradeKey) && PlayerHas<PlayerNestBuilder>(b => b.IsCanUpgrade())) Brindle.Input.isNestUpgradePressed = true;
        if (Input.GetKeyDown(nestRepairKey) && PlayerHas<PlayerNestBuilder>(b => b.IsCanRepair())) Brindle.Input.isNestRepairPressed = true;
        FamilyKeys();
    }

    private static bool PlayerHas<T>(Func<T, bool> condition) where T : Component
    {
        var player = Managers.player != null ? Managers.player.playerGO : null;
        var c = player != null ? player.GetComponent<T>() : null;
        return c != null && condition(c);
    }
}
