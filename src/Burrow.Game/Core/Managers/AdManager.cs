using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Shell until its state lands.</summary>
public class AdManager : Component
{
    public void Init() { }
}
