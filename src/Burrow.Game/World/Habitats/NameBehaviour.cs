using Burrow.Engine;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>The display name of a scene object in the current language, read by the name label.</summary>
public class NameBehaviour : Component
{
    public LocaleString name = new();

    /// <summary>The localised name (the object's own name stays <see cref="EngineObject.Name"/>).</summary>
    public new string Name => name.Value;
}
