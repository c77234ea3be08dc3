using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

public static partial class Art
{
    /// <summary>The wife's fur: a tint over the mouse's own colours, lighter and a little warmer than the player's.</summary>
    public static readonly Color WifeFur = new(1.32f, 1.24f, 1.14f);
    /// <summary>The baby's fur: lighter still.</summary>
    public static readonly Color ChildFur = new(1.45f, 1.38f, 1.3f);
    private static readonly Color HaloColor = Color.FromHex("#FFF3B8");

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

    /// <summary>A ring of pale beads floating over a mouse model's head, hidden until a skin shows it.</summary>
    public static GameObject Halo(GameObject mouse, float radius = 0.2f, string name = "Halo")
    {
        var head = HeadOrRoot(mouse);
        var go = new GameObject(name, head);
        go.Transform.LocalPosition = new Vector3(0, 0.42f, 0);
        var b = new MeshBuilder { Color = HaloColor };
        const int beads = 14;
        for (int i = 0; i < beads; i++)
        {
            float a = i * MathF.Tau / beads;
            b.AddSphere(new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius), new Vector3(0.045f, 0.03f, 0.045f), 0);
        }
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = b.ToMesh(name);
        r.SharedMaterial = HaloMaterial;
        go.SetActive(false);
        return go;
    }

    private static readonly Material HaloMaterial = new("Halo", Shader.Unlit, Color.White);

    /// <summary>
    /// One fur material per skin for a companion of <paramref name="fur"/>: the same tints the skins give
    /// the player, the Ghost see-through.
    /// </summary>
    public static List<(SkinType type, Material material)> FamilySkinMaterials(Color fur)
    {
        var list = new List<(SkinType, Material)>();
        foreach (var (type, tint) in SkinTints)
        {
            var c = new Color(fur.R * tint.R, fur.G * tint.G, fur.B * tint.B, tint.A);
            var shader = tint.A < 1f ? Shader.LitTransparent : Shader.Lit;
            list.Add((type, new Material($"{type} fur", shader, c)));
        }
        return list;
    }

    /// <summary>The tint each skin gives a body's fur (the Ghost one is see-through).</summary>
    public static readonly IReadOnlyList<(SkinType type, Color tint)> SkinTints =
    [
        (SkinType.Simple, Color.White),
        (SkinType.Laboratory, Color.FromHex("#F4F6F8")),
        (SkinType.Decorative, Color.FromHex("#F0B9A8")),
        (SkinType.Gold, Color.FromHex("#F2C94C")),
        (SkinType.Ghost, new Color(0.85f, 0.92f, 1f, 0.55f)),
        (SkinType.Gray, Color.FromHex("#9A9A9A")),
        (SkinType.Home, Color.FromHex("#B88A63")),
        (SkinType.Knight, Color.FromHex("#A8B0BA")),
    ];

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
