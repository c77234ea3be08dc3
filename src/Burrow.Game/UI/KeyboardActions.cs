using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Keyboard stand-ins for the context buttons that are not on screen yet: T uses the teleport the mouse
/// stands at, G changes the scene at a scene-change spot, Q drinks at water. Like the buttons, they only
/// set the hub's flags.
/// </summary>
public class KeyboardActions : Component
{
    public Key teleportKey = Key.T;
    public Key sceneChangeKey = Key.G;
    public Key drinkKey = Key.Q;

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(teleportKey)) Brindle.Input.isTeleportPressed = true;
        if (Input.GetKeyDown(sceneChangeKey)) Brindle.Input.isSceneChangePressed = true;
        if (Input.GetKeyDown(drinkKey)) Brindle.Input.isDrinkPressed = true;
    }
}
