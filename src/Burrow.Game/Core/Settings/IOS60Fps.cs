using Burrow.Engine;

namespace Burrow.Game;

/// <summary>A marker the scenes carry; it has no behaviour.</summary>
public class IOS60Fps : Component
{
}
