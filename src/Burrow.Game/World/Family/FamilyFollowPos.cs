using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Marks the point on the player that a summoned companion follows.</summary>
public class FamilyFollowPos : Component
{
}
