using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Stand-in until this player component is built; not on the player, so the name panel stays hidden.</summary>
public class PlayerNameDetector : Component
{
    public NameBehaviour? aggrBeh;
    public NameBehaviour? curNameBeh;
#pragma warning disable CS0067 // raised once names are detected
    public event Action? AggrBehEvent;
    public event Action? NearBehEvent;
#pragma warning restore CS0067
    public NameBehaviour? AggrBeh => aggrBeh;
    public NameBehaviour? CurNameBeh => curNameBeh;
}
