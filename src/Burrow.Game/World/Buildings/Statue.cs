using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// A decorative statue of the burrow: built once (level 0), after which its model stands and its bonus
/// holds wherever that quantity is computed.
/// </summary>
public class Statue : ShownBuilding
{
    public GameObject? myMeshObj;

    protected override void UpdateDisplay()
    {
        if (myMeshObj != null) myMeshObj.SetActive(CurUpgrade >= 0);
    }
}

/// <summary>Adds to the player's maximum health and to the love gained from family resources.</summary>
public class HeartStatue : Statue
{
    public override void OnUpgrade() { }
}

/// <summary>Speeds the player and the companions in the forest; corn counts more in its heap.</summary>
public class SquirrelStatue : Statue
{
    public override void OnUpgrade() { }
}

/// <summary>A branch or hay deposit adds more.</summary>
public class TreeStatue : Statue
{
    public override void OnUpgrade() { }
}

/// <summary>A drink restores health.</summary>
public class WaterStorageStatue : Statue
{
    public override void OnUpgrade() { }
}

/// <summary>Skins cost less food.</summary>
public class MoneybagStatue : Statue
{
    public override void OnUpgrade() { }
}

/// <summary>The player takes less damage; cheese counts more in its heap.</summary>
public class MousetrapStatue : Statue
{
    public override void OnUpgrade() { }
}

/// <summary>Experience gains are larger.</summary>
public class SpoungeDuckToyStatue : Statue
{
    public override void OnUpgrade() { }
}
