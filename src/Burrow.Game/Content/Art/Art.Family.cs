using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

public static partial class Art
{
    /// <summary>The wife's fur: a tint over the mouse's own colours, lighter and a little warmer than the player's.</summary>
    public static readonly Color WifeFur = new(1.32f, 1.24f, 1.14f);
    /// <summary>The baby's fur: lighter still.</summary>
    public static readonly Color ChildFur = new(1.45f, 1.38f, 1.3f);

    /// <summary>
    /// The wife: the mouse model, slimmer and a little longer, in her own fur. Its animation controller is
    /// the mouse's.
    /// </summary>
    public static GameObject Wife(Transform? parent, string name = "Wife Model")
    {
        var model = Mouse(Vector3.Zero, Quaternion.Identity, parent, fur: WifeFur, name: name);
        AtParent(model);
        model.Transform.LocalScale = new Vector3(0.86f, 0.96f, 1.04f);
        return model;
    }

    /// <summary>The child: the mouse model with a big head, in pale fur (its size is its growth stage's).</summary>
    public static GameObject Baby(Transform? parent, string name = "Child Model")
    {
        var model = Mouse(Vector3.Zero, Quaternion.Identity, parent, fur: ChildFur, name: name);
        AtParent(model);
        var head = HeadBone(model);
        if (head != null) head.LocalScale = new Vector3(1.45f);
        return model;
    }

    private static void AtParent(GameObject model)
    {
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>The "Head" bone of a mouse model.</summary>
    public static Transform? HeadBone(GameObject mouse)
    {
        var body = mouse.Transform.Find("Body");
        return body != null ? body.Find("Head") : null;
    }

    private static Transform HeadOrRoot(GameObject mouse)
    {
        var head = HeadBone(mouse);
        return head != null ? head : mouse.Transform;
    }

    /// <summary>A point in front of a mouse model's snout, on its head bone: where it holds food.</summary>
    public static Transform MouthPoint(GameObject mouse)
    {
        var head = HeadOrRoot(mouse);
        var mouth = new GameObject("Mouth Bone", head);
        mouth.Transform.LocalPosition = new Vector3(0, -0.07f, 0.42f);
        return mouth.Transform;
    }

    /// <summary>The ghost's halo riding over a mouse model's head (the player's, sized by <paramref name="size"/>), hidden until a skin shows it.</summary>
    public static GameObject Halo(GameObject mouse, float size = 1f, string name = "Halo")
    {
        var head = HeadOrRoot(mouse);
        var go = new GameObject(name, head);
        go.Transform.LocalPosition = new Vector3(0, 0.42f, 0.02f);
        go.Transform.LocalRotation = MathX.Euler(-8f, 0f, 0f);
        go.Transform.LocalScale = new Vector3(size);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = HaloMesh();
        r.SharedMaterial = GhostHalo;
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The player's body material of every skin, over a companion's own <paramref name="fur"/> tint, so the
    /// wife and the child wear what the mouse wears, in their lighter coats.
    /// </summary>
    public static List<(SkinType type, Material material)> FamilySkinMaterials(Color fur)
    {
        var list = new List<(SkinType, Material)>();
        foreach (var skin in SkinMaterials)
        {
            if (skin.material == null) continue;
            var c = skin.material.Color;
            var m = new Material(skin.material) { Name = skin.material.Name + " (family)", Color = new Color(c.R * fur.R, c.G * fur.G, c.B * fur.B, c.A) };
            list.Add((skin.type, m));
        }
        return list;
    }

    /// <summary>A wild wife's home: a low mossy mound with a burrow opening facing <paramref name="yaw"/>.</summary>
    public static GameObject WifeHome(Vector3 foot, float yaw, int seed, bool winter, Transform? parent)
    {
        var home = new GameObject("Home Mound", parent);
        home.Transform.Position = foot;
        var forward = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0, yaw, 0));
        Rock(foot - forward * 1.8f + new Vector3(0, -0.4f, 0), 4.2f, seed, winter, home.Transform);
        TunnelMouth(foot - forward * 0.3f, yaw, home.Transform, 0.8f);
        return home;
    }
}
