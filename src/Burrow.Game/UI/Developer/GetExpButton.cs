using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Grants experience through the player's level record, as a quest reward would.</summary>
public class GetExpButton : Component
{
    public float expAmount = 500f;

    public void GetExp()
    {
        var pm = Managers.player;
        if (pm != null) pm.levelingData?.ExpGain(expAmount);
    }
}
