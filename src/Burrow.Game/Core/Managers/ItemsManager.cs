using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Shell until its state lands.</summary>
public class ItemsManager : Component
{
    public void Init() { }
}
