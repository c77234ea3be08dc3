/*
 * Builds the meshes of household items and special finds out of simple solids, as the second half
 * of the item model lookup. ItemMesh hands its seeded builder to HouseItem from its default case.
 * A true result means the shapes are in the builder and ready to become the cached mesh for that
 * type, while false sends ItemMesh on to its plain parcel. Each case works by setting the
 * builder's current colour and transform, which apply to the shapes added after them, so the order
 * of the statements matters. AddWedge is a separate helper that adds a closed prism face by face.
 */
using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

public static partial class Art
{
    private static readonly Color PaperWhite = Color.FromHex("#EEEADF");
    private static readonly Color Ink = Color.FromHex("#6F6D68");
    private static readonly Color ThreadBlue = Color.FromHex("#4A6FB5");
    private static readonly Color Gold = Color.FromHex("#E9BE3A");
    private static readonly Color GoldDark = Color.FromHex("#B98E22");
    private static readonly Color SpongeYellow = Color.FromHex("#E8D04E");
    private static readonly Color SpongeGreen = Color.FromHex("#4F9A55");
    private static readonly Color DuckYellow = Color.FromHex("#F5D33B");
    private static readonly Color DuckBeak = Color.FromHex("#E97E2A");

    /// <summary>The house's materials and special finds; false for a type that has none of its own.</summary>
    private static bool HouseItem(MeshBuilder b, ItemType type)
    {
        switch (type)
        {
            case ItemType.Paper:
                // A folded sheet with lines of print.
                b.Color = PaperWhite;
                // The tilt stays on for the print lines too, so they lie flush with the sheet.
                // Their centre at 0.017 puts their tops at 0.0195, just above the sheet's face at
                // 0.015.
                b.Transform = MeshBuilder.TRS(new Vector3(0, 0.03f, 0), MathX.Euler(0, 0, 8));
                b.AddBox(Vector3.Zero, new Vector3(0.4f, 0.03f, 0.3f));
                b.Color = Ink;
                for (int i = 0; i < 3; i++) b.AddBox(new Vector3(0, 0.017f, -0.08f + i * 0.08f), new Vector3(0.3f, 0.005f, 0.025f));
                break;
            case ItemType.Thread:
                // A spool: wooden ends, blue thread wound between.
                b.Color = Palette.Plank;
                b.AddCylinder(Vector3.Zero, 0.12f, 0.12f, 0.04f, 10);
                b.AddCylinder(new Vector3(0, 0.22f, 0), 0.12f, 0.12f, 0.04f, 10);
                b.Color = ThreadBlue;
                // Cylinders grow upward from the point given, so the thread fills 0.04 to 0.22,
                // exactly between the two ends, and its smaller radius leaves them standing out as
                // rims.
                b.AddCylinder(new Vector3(0, 0.04f, 0), 0.09f, 0.09f, 0.18f, 10);
                break;
            case ItemType.Coin:
                b.Color = Gold;
                b.AddCylinder(Vector3.Zero, 0.16f, 0.16f, 0.035f, 12);
                b.Color = GoldDark;
                b.AddCylinder(new Vector3(0, 0.035f, 0), 0.1f, 0.1f, 0.008f, 12);
                break;
            case ItemType.Handkerchief:
                // Folded cloth with a pale border.
                b.Color = Palette.ClothLight;
                b.AddBox(new Vector3(0, 0.03f, 0), new Vector3(0.38f, 0.06f, 0.38f));
                b.Color = Palette.Cloth;
                // The inner cloth is 0.08 narrower than the fold, which leaves a border of 0.04 on
                // each side, and its top at 0.067 clears the fold's top at 0.06.
                b.AddBox(new Vector3(0, 0.062f, 0), new Vector3(0.3f, 0.01f, 0.3f));
                break;
            case ItemType.Spounge:
                b.Color = SpongeYellow;
                b.AddBox(new Vector3(0, 0.1f, 0), new Vector3(0.4f, 0.16f, 0.26f));
                b.Color = SpongeGreen;
                // Spans 0.175 to 0.225, sinking 0.005 into the yellow block so no gap shows
                // between the layers.
                b.AddBox(new Vector3(0, 0.2f, 0), new Vector3(0.4f, 0.05f, 0.26f));
                break;
            case ItemType.MousetrapPart1:
                // The trap's wooden board.
                b.Color = Palette.Plank;
                b.AddBox(new Vector3(0, 0.03f, 0), new Vector3(0.24f, 0.05f, 0.5f));
                b.Color = Palette.Iron;
                b.AddBox(new Vector3(0, 0.06f, 0.15f), new Vector3(0.2f, 0.015f, 0.02f));
                break;
            case ItemType.MousetrapPart2:
                // The spring and its bar.
                b.Color = Palette.Iron;
                // Turning by -90 about Z lays the upright cylinder along +X, so starting at x =
                // -0.15 with length 0.3 centres it. Its height equals its radius, so it rests on
                // the ground.
                b.Transform = MeshBuilder.TRS(new Vector3(-0.15f, 0.05f, 0), MathX.Euler(0, 0, -90));
                b.AddCylinder(Vector3.Zero, 0.05f, 0.05f, 0.3f, 8, caps: true);
                // The bar is placed in the model's own space, so the spring's turn must be undone
                // first.
                b.Transform = Matrix4x4.Identity;
                b.AddBox(new Vector3(0, 0.02f, 0.12f), new Vector3(0.3f, 0.02f, 0.02f));
                break;
            case ItemType.MousetrapPart3:
                // The trigger plate with its bait hook.
                b.Color = Palette.Iron;
                b.AddBox(new Vector3(0, 0.015f, 0), new Vector3(0.14f, 0.02f, 0.2f));
                b.Color = CheeseYellow;
                b.AddBox(new Vector3(0, 0.05f, 0.03f), new Vector3(0.06f, 0.05f, 0.06f));
                break;
            case ItemType.DuckToy:
                b.Color = DuckYellow;
                b.AddSphere(new Vector3(0, 0.13f, 0), new Vector3(0.16f, 0.12f, 0.2f));
                b.AddSphere(new Vector3(0, 0.3f, 0.1f), 0.09f);
                b.Color = DuckBeak;
                // Lays the cone along +Z, the way the duck faces; its base at z = 0.18 sits just
                // inside the head, which ends at 0.19.
                b.Transform = MeshBuilder.TRS(new Vector3(0, 0.29f, 0.18f), MathX.Euler(90, 0, 0));
                b.AddCone(Vector3.Zero, 0.04f, 0.08f, 6);
                b.Transform = Matrix4x4.Identity;
                b.Color = Palette.Eye;
                b.AddSphere(new Vector3(0.05f, 0.33f, 0.16f), 0.015f);
                b.AddSphere(new Vector3(-0.05f, 0.33f, 0.16f), 0.015f);
                break;
            default:
                // Leaves before anything is added or changed, so the caller can go on with the
                // same builder.
                return false;
        }
        // Cases such as Paper end with their transform still set; clearing it here keeps it from
        // leaking to the caller.
        b.Transform = Matrix4x4.Identity;
        return true;
    }

    /// <summary>A wedge standing on its base: a slice of <paramref name="angle"/> degrees of a disc, its tip at the centre.</summary>
    private static void AddWedge(MeshBuilder b, Vector3 tip, float radius, float height, float angle)
    {
        // The slice is centred on +Z, half the angle to each side. For 60 degrees, left is (-0.5,
        // 0, 0.866) times the radius and right mirrors it in x.
        float half = angle * 0.5f * MathX.Deg2Rad;
        var left = new Vector3(MathF.Sin(-half), 0, MathF.Cos(-half)) * radius;
        var right = new Vector3(MathF.Sin(half), 0, MathF.Cos(half)) * radius;
        var up = new Vector3(0, height, 0);
        Vector3 a = tip, l = tip + left, r = tip + right;
        // Each face turns outward: its normal is cross(b - a, c - a).
        b.AddTriangle(a + up, l + up, r + up);       // top
        b.AddTriangle(a, r, l);                      // bottom
        b.AddQuad(a, l, l + up, a + up);             // left cut
        b.AddQuad(a, a + up, r + up, r);             // right cut
        // The rind is one flat quad along the chord, not an arc, so a wide angle looks cut short:
        // at 60 degrees its middle is only 0.866 of the radius from the tip.
        b.AddQuad(l, r, r + up, l + up);             // rind
    }
}
