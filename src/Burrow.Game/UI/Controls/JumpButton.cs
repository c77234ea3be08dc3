using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Sets the hub's jump flag; the brain clears it.</summary>
public class JumpButton : Component
{
    public void Jump() => Brindle.Input.isJumpPressed = true;
}
