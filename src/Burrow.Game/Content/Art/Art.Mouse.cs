using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

public static partial class Art
{
    /// <summary>The bones of the mouse model, in the order of its skinned mesh.</summary>
    public static readonly string[] MouseBones =
        ["Body", "Head", "Eyes", "EarL", "EarR", "LegFL", "LegFR", "LegBL", "LegBR", "Tail1", "Tail2", "Tail3"];

    private static Mesh? mouseMesh;

    /// <summary>
    /// A mouse about 1.6 units from nose to rump (plus its tail), standing on its origin and facing +Z:
    /// one skinned mesh over twelve bones, with an <see cref="Animator"/> running
    /// <see cref="MouseAnimation.Controller"/> (walk, jump, fall, eat, drink, dig, gnaw, attack, hit,
    /// sleep, die). <paramref name="fur"/> tints the whole body.
    /// </summary>
    public static GameObject Mouse(Vector3 position, Quaternion rotation, Transform? parent = null, float scale = 1f, Color? fur = null, string name = "Mouse")
    {
        var root = new GameObject(name, parent);
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        root.Transform.LocalScale = new Vector3(scale);

        var rt = root.Transform;
        var body = Bone("Body", rt, new(0, 0.47f, 0));
        var head = Bone("Head", body, new(0, 0.16f, 0.5f));
        var eyes = Bone("Eyes", head, new(0, 0.09f, 0.22f));
        var earL = Bone("EarL", head, new(-0.16f, 0.21f, 0.02f));
        var earR = Bone("EarR", head, new(0.16f, 0.21f, 0.02f));
        var legFL = Bone("LegFL", body, new(-0.18f, -0.11f, 0.32f));
        var legFR = Bone("LegFR", body, new(0.18f, -0.11f, 0.32f));
        var legBL = Bone("LegBL", body, new(-0.22f, -0.07f, -0.3f));
        var legBR = Bone("LegBR", body, new(0.22f, -0.07f, -0.3f));
        var tail1 = Bone("Tail1", body, new(0, -0.05f, -0.56f));
        var tail2 = Bone("Tail2", tail1, new(0, 0, -0.42f));
        var tail3 = Bone("Tail3", tail2, new(0, 0, -0.4f));

        var smr = root.AddComponent<SkinnedMeshRenderer>();
        smr.Bind(mouseMesh ??= BuildMouseMesh(), [body, head, eyes, earL, earR, legFL, legFR, legBL, legBR, tail1, tail2, tail3]);
        if (fur is { } tint)
        {
            smr.Material = new Material(Palette.Creature) { Name = "Mouse fur", Color = tint };
        }
        else smr.SharedMaterial = Palette.Creature;
        smr.CullDistance = 90f;

        var animator = root.AddComponent<Animator>();
        animator.Controller = MouseAnimation.Controller;
        return root;
    }

    /// <summary>
    /// A snow texture for a body's "_DecalTex": white flecks, denser toward the top of each body part,
    /// covering about <paramref name="cover"/> (0 none, 1 nearly all) of it.
    /// </summary>
    public static Texture2D SnowDecal(float cover, int seed = 0)
    {
        const int w = 64, h = 32;
        var tex = new Texture2D(w, h, new Color32(255, 255, 255, 0), $"Snow {cover:0.##}");
        var r = new Random(seed + 77);
        cover = MathX.Clamp01(cover);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // v grows upward on the model's parts: snow lies from the top down.
                float height = (float)y / (h - 1);
                float chance = MathX.Clamp01((height - (1 - cover)) * 2.5f);
                if (r.NextDouble() < chance) tex.SetPixel(x, y, new Color32(245, 248, 252, (byte)(190 + r.Next(60))));
            }
        tex.Apply();
        return tex;
    }

    private static Transform Bone(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        return go.Transform;
    }

    /// <summary>The mouse in its rest pose, in the model's own space (bone origins as placed in <see cref="Mouse"/>).</summary>
    private static Mesh BuildMouseMesh()
    {
        var b = new MeshBuilder().Seed(11);
        b.ColorVariation = 0.04f;
        var toZ = MathX.Euler(90, 0, 0);     // builder shapes stand along +Y; this lays them along +Z
        var toBack = MathX.Euler(-90, 0, 0); // ...and this along -Z

        // Body: fur above, a pale belly below.
        b.Bone = 0;
        b.Paint = (_, n) => n.Y < -0.35f ? Palette.Belly : Palette.Fur;
        b.AddSphere(new Vector3(0, 0.47f, -0.02f), new Vector3(0.36f, 0.34f, 0.6f), 1);
        b.Paint = null;

        // Head with its pointed snout and pink nose.
        b.Bone = 1;
        b.Paint = (_, n) => n.Y < -0.5f ? Palette.Belly : Palette.Fur;
        b.AddSphere(new Vector3(0, 0.67f, 0.6f), new Vector3(0.26f, 0.24f, 0.3f), 1);
        b.Paint = null;
        b.Color = Palette.Fur;
        b.Transform = MeshBuilder.TRS(new Vector3(0, 0.62f, 0.74f), toZ);
        b.AddCone(Vector3.Zero, 0.16f, 0.3f, 7);
        b.Transform = Matrix4x4.Identity;
        b.Color = Palette.Nose;
        b.AddSphere(new Vector3(0, 0.62f, 1.04f), 0.055f, 0);

        b.Bone = 2;
        b.Color = Palette.Eye;
        b.AddSphere(new Vector3(-0.13f, 0.72f, 0.76f), 0.05f, 0);
        b.AddSphere(new Vector3(0.13f, 0.72f, 0.76f), 0.05f, 0);

        for (int side = -1; side <= 1; side += 2)
        {
            b.Bone = (byte)(side < 0 ? 3 : 4);
            b.Transform = MeshBuilder.TRS(new Vector3(side * 0.22f, 0.92f, 0.5f), MathX.Euler(-8, 0, side * -18f));
            b.Color = Palette.Fur;
            b.AddSphere(Vector3.Zero, new Vector3(0.18f, 0.2f, 0.045f), 0);
            b.Color = Palette.Pink;
            b.AddSphere(new Vector3(0, -0.01f, 0.025f), new Vector3(0.12f, 0.14f, 0.03f), 0);
            b.Transform = Matrix4x4.Identity;
        }

        // Legs: slim front legs, heavy haunches behind, pink paws.
        for (int i = 0; i < 4; i++)
        {
            bool front = i < 2;
            float x = (i % 2 == 0 ? -1 : 1) * (front ? 0.18f : 0.22f);
            b.Bone = (byte)(5 + i);
            if (front)
            {
                b.Color = Palette.FurDark;
                b.AddCapsule(new Vector3(x, 0.2f, 0.33f), 0.07f, 0.36f, 6, 1);
                b.Color = Palette.Pink;
                b.AddSphere(new Vector3(x, 0.04f, 0.38f), new Vector3(0.08f, 0.04f, 0.1f), 0);
            }
            else
            {
                b.Color = Palette.FurDark;
                b.AddSphere(new Vector3(x, 0.3f, -0.3f), new Vector3(0.14f, 0.2f, 0.2f), 0);
                b.Color = Palette.Pink;
                b.AddSphere(new Vector3(x, 0.04f, -0.2f), new Vector3(0.08f, 0.04f, 0.17f), 0);
            }
        }

        // Tail in three tapering pieces, each on its own bone.
        var tail = Color.FromHex("#C9A196");
        float z = -0.56f;
        float[] lengths = [0.42f, 0.4f, 0.38f];
        float[] radii = [0.06f, 0.045f, 0.032f, 0.012f];
        for (int i = 0; i < 3; i++)
        {
            b.Bone = (byte)(9 + i);
            b.Color = tail;
            b.Transform = MeshBuilder.TRS(new Vector3(0, 0.42f, z), toBack);
            b.AddCylinder(Vector3.Zero, radii[i], radii[i + 1], lengths[i] + 0.02f, 6, caps: i == 2);
            b.Transform = Matrix4x4.Identity;
            z -= lengths[i];
        }
        return b.ToMesh("Mouse");
    }
}
