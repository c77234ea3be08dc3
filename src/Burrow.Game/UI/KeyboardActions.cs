using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Keyboard stand-ins for the context buttons that are not on screen yet: T uses the teleport the mouse
/// stands at, G changes the scene at a scene-change spot, Q drinks at water, X wrecks the ruin item in
/// reach and C digs the snow heap in reach. Like the buttons, they only set the hub's flags, and the last
/// two only while their button would show.
/// </summary>
public class KeyboardActions : Component
{
    public Key teleportKey = Key.T;
    public Key sceneChangeKey = Key.G;
    public Key drinkKey = Key.Q;
    public Key ruinKey = Key.X;
    public Key diggKey = Key.C;

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(teleportKey)) Brindle.Input.isTeleportPressed = true;
        if (Input.GetKeyDown(sceneChangeKey)) Brindle.Input.isSceneChangePressed = true;
        if (Input.GetKeyDown(drinkKey)) Brindle.Input.isDrinkPressed = true;
        if (Input.GetKeyDown(ruinKey) && PlayerHas<PlayerRuiner>(r => r.CanRuin())) Brindle.Input.isRuinPressed = true;
        if (Input.GetKeyDown(diggKey) && PlayerHas<PlayerDigger>(d => d.CanDigg())) Brindle.Input.isDiggPressed = true;
    }

    private static bool PlayerHas<T>(Func<T, bool> condition) where T : Component
    {
        var player = Managers.player != null ? Managers.player.playerGO : null;
        var c = player != null ? player.GetComponent<T>() : null;
        return c != null && condition(c);
    }
}
