using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Shell until its state lands.</summary>
public class AIManager : Component
{
    public void Init() { }
}
