using Burrow.Engine;

namespace Burrow.Game;

/// <summary>An extra tunnel entrance: once built, its objects (the opening outside and the ways through) stand.</summary>
public class HoleEntrance : ShownBuilding
{
    public List<GameObject> myBuildObjs = new();

    public override void OnUpgrade() { }

    protected override void UpdateDisplay()
    {
        bool built = CurUpgrade >= 0;
        foreach (var go in myBuildObjs)
            if (go != null) go.SetActive(built);
    }
}
