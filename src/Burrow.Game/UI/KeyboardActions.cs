using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// Keyboard shortcuts of the game screen's context buttons: T teleports, G changes the scene, Q drinks,
/// X wrecks, C digs and Z sleeps. Each presses its button as a click would, so only while the button is
/// shown and clickable (not while the menu or another window covers the game screen). B, N and K press
/// the buttons on the way to a build or a repair (see the building keys' part).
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

    private GameObject? canvas;

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(teleportKey)) Press<TeleportButton>();
        if (Input.GetKeyDown(sceneChangeKey)) Press<SceneChangeGroup>();
        if (Input.GetKeyDown(drinkKey)) Press<DrinkButton>();
        if (Input.GetKeyDown(ruinKey)) Press<RuinButton>();
        if (Input.GetKeyDown(diggKey)) Press<DiggButton>();
        if (Input.GetKeyDown(sleepKey)) Press<SleepButton>();
        if (Input.GetKeyDown(upgradeKey)) UpgradeKey();
        if (Input.GetKeyDown(nestUpgradeKey)) NestUpgradeKey();
        if (Input.GetKeyDown(nestRepairKey)) NestRepairKey();
        FamilyKeys();
    }

    /// <summary>Clicks the button of the game screen's control <typeparamref name="T"/> (nothing while it is hidden or locked).</summary>
    public bool Press<T>() where T : Component
    {
        var button = ButtonOf<T>();
        if (button == null || !button.IsInteractable()) return false;
        button.Click();
        return true;
    }

    private Button? ButtonOf<T>() where T : Component
    {
        if (canvas == null) canvas = GameObject.Find(InterfaceCanvas.CanvasName);
        var control = canvas != null ? canvas.GetComponentInChildren<T>(includeInactive: true) : null;
        return control != null ? control.GetComponentInChildren<Button>(includeInactive: true) : null;
    }

    private static bool PlayerHas<T>(Func<T, bool> condition) where T : Component
    {
        var player = Managers.player != null ? Managers.player.playerGO : null;
        var c = player != null ? player.GetComponent<T>() : null;
        return c != null && condition(c);
    }
}
