using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>An invisible interface rectangle that still receives pointer events.</summary>
public class InputRect : TouchArea
{
}
