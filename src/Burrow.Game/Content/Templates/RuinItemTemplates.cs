using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>
/// The house's ruin items: the whole model and the gnawed one as two children, and a trigger on layer
/// "RuinItem" about the thing's size, which the player's reach volume reports.
/// </summary>
public static class RuinItemTemplates
{
    /// <summary>What wrecking each is worth, in experience: bigger things take more gnawing.</summary>
    public static float ExpPerRuin(RuinItemType type) => type switch
    {
        RuinItemType.RuinItem1 => 8f,
        RuinItemType.RuinItem2 => 5f,
        RuinItemType.RuinItem3 => 6f,
        RuinItemType.RuinItem4 => 4f,
        RuinItemType.RuinItem5 => 3f,
        _ => 5f,
    };

    public static Func<GameObject> Template(RuinItemType type) => () => Build(type);

    public static GameObject Build(RuinItemType type)
    {
        GameLayers.Define();
        string name = Art.RuinKinds.FirstOrDefault(k => k.type == type).name ?? type.ToString();
        var go = new GameObject("Ruin " + name) { Layer = GameLayers.Of("RuinItem") };
        var ruin = go.AddComponent<RuinItem>();
        ruin.type = type;
        ruin.expPerRuin = ExpPerRuin(type);
        ruin.GoodObj = Model("Whole", Art.RuinItemMesh(type, wrecked: false), go.Transform);
        ruin.RuinedObj = Model("Wrecked", Art.RuinItemMesh(type, wrecked: true), go.Transform);
        ruin.RuinedObj.SetActive(false);
        var col = go.AddComponent<SphereCollider>();
        col.isTrigger = true;
        var bounds = Art.RuinItemMesh(type, wrecked: false).Bounds;
        col.radius = MathF.Max(0.6f, MathF.Max(bounds.Extents.X, bounds.Extents.Z) * 0.8f);
        col.center = new Vector3(0, 0.4f, 0);
        ruin.Col = col;
        go.AddComponent<ItemSpawnInfo>();
        return go;
    }

    private static GameObject Model(string name, Mesh mesh, Transform parent)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = Palette.Scenery;
        return go;
    }
}
