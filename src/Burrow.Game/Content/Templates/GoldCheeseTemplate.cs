using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>
/// A golden cheese: the glowing wedge as its first child (what distance hides), a trigger on layer
/// "SpecialCheese" that the player's reach volume reports, and its chime played on a source outside it.
/// </summary>
public static class GoldCheeseTemplate
{
    public const float ExpForPick = 10f;

    /// <summary>Cheeses that play their chime on <paramref name="chimeSource"/>, which outlives them.</summary>
    public static Func<GameObject> Template(AudioSource? chimeSource) => () => Build(chimeSource);

    public static GameObject Build(AudioSource? chimeSource)
    {
        GameLayers.Define();
        var go = new GameObject("Gold Cheese") { Layer = GameLayers.Of("SpecialCheese") };
        var model = new GameObject("Model", go.Transform);
        model.Transform.LocalPosition = new Vector3(0, 0.25f, 0);
        var r = model.AddComponent<MeshRenderer>();
        r.Mesh = Art.GoldCheese();
        r.SharedMaterial = Art.GoldGlow;
        var halo = new GameObject("Glow", model.Transform).AddComponent<MeshRenderer>();
        halo.Mesh = Art.GoldHalo();
        halo.SharedMaterial = Art.GoldHaloMaterial;
        var col = go.AddComponent<SphereCollider>();
        col.isTrigger = true;
        col.radius = 0.7f;
        col.center = new Vector3(0, 0.4f, 0);
        var cheese = go.AddComponent<SpecialCheese>();
        cheese.expForPick = ExpForPick;
        cheese.audioSource = chimeSource;
        cheese.pickClip = new AudioClipVolume(SoundBank.GoldChime, 0.8f);
        go.AddComponent<ItemSpawnInfo>();
        return go;
    }
}
