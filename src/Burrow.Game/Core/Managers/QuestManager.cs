using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Shell until its state lands.</summary>
public class QuestManager : Component
{
    public void Init() { }
}
