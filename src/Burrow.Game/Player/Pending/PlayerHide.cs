using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Stand-in until hiding is built: never hidden. The player object does not carry it yet, so creatures
/// read a missing component as "not hidden".
/// </summary>
public class PlayerHide : Component
{
    public bool IsHidden => false;
}
