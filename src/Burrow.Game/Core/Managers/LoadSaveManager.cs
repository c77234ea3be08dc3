using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Shell until its state lands.</summary>
public class LoadSaveManager : Component
{
    public void Init() { }
}
