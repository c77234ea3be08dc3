/*
 * Builds the meshes of statues, nests, signs, the floor arrow, earth mounds, gnawed holes and
 * storage props out of simple solids. Each method sets a colour and sometimes a transform on a
 * MeshBuilder, adds shapes and finishes with ToMesh; both settings hold until they are assigned
 * again, so the order of the lines matters. All the mesh methods but StoragePropsMesh keep their
 * result in a static field and give later callers the same Mesh, so changing a returned mesh would
 * change it for every user.
 */
using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>What the burrow's buildings look like.</summary>
public enum StatueKind { Heart, Tree, Squirrel, WaterStorage, Moneybag, Mousetrap, SpoungeDuck }

public static partial class Art
{
    // The buildings' own colours, kept apart from the other art's names.
    private static class Tone
    {
        public static readonly Color StoneLight = Color.FromHex("#B7B1A4");
        public static readonly Color HeartRed = Color.FromHex("#D2454F");
        public static readonly Color SquirrelOrange = Color.FromHex("#C4703A");
        public static readonly Color WaterBlue = Color.FromHex("#4C9CC8");
        public static readonly Color Gold = Color.FromHex("#E3B53C");
        public static readonly Color Sack = Color.FromHex("#B89A6A");
        public static readonly Color DuckYellow = Color.FromHex("#F2CF3B");
        public static readonly Color DuckBeak = Color.FromHex("#E98A2E");
        public static readonly Color SpongeGreen = Color.FromHex("#8DBF4E");
        public static readonly Color CheeseYellow = Color.FromHex("#F0C64A");
        public static readonly Color SiteSign = Color.FromHex("#F3D36B");
        public static readonly Color RepairOrange = Color.FromHex("#E2793A");
        public static readonly Color ArrowGlow = Color.FromHex("#F6E7A8");
        public static readonly Color Leaf = Color.FromHex("#5E9A3E");
        public static readonly Color Wool = Color.FromHex("#E7DCCB");
    }


    /// <summary>The see-through look of a building not built yet.</summary>
    public static readonly Material Preview = new("Building preview", Shader.UnlitTransparent, Color.FromHex("#BFE3FF").WithAlpha(0.4f));
    /// <summary>Markers glow a little in the dark burrow.</summary>
    public static readonly Material Marker = new("Building marker", Shader.Unlit);

    private static readonly Dictionary<StatueKind, Mesh> statueMeshes = new();
    /// <summary>
    /// One slot per nest level; NestMesh clamps its argument to 0..2 before it indexes here.
    /// </summary>
    private static readonly Mesh?[] nestMeshes = new Mesh?[3];

    /// <summary>A model that is shown and hidden during play (kept out of the static batches).</summary>
    internal static GameObject ToggledModel(string name, Mesh mesh, Vector3 position, float yaw, Transform? parent, Material? material = null)
    {
        // The yaw is in degrees and turns the model about the vertical axis only.
        var go = StaticModel(name, mesh, position, MathX.Euler(0, yaw, 0), parent, material);
        // Relies on StaticModel having attached a MeshRenderer; without one this line would throw.
        go.GetComponent<MeshRenderer>()!.Static = false;
        return go;
    }

    /// <summary>A statue about two units tall standing on <paramref name="foot"/>, on a stone plinth.</summary>
    public static Mesh StatueMesh(StatueKind kind)
    {
        if (statueMeshes.TryGetValue(kind, out var mesh)) return mesh;
        // The seed follows the enum's order, from 401 for Heart to 407 for SpoungeDuck, so
        // reordering StatueKind would give the statues other seeds.
        var b = new MeshBuilder().Seed((int)kind + 401);
        b.ColorVariation = 0.05f;
        b.Color = Tone.StoneLight;
        // Cylinders are placed by the middle of their base. The two plinth steps are 0.35 and 0.15
        // high, which is where the 0.5 of top comes from; change one and top must follow.
        b.AddCylinder(Vector3.Zero, 0.85f, 0.75f, 0.35f, 8);
        b.Color = Palette.Rock;
        b.AddCylinder(new Vector3(0, 0.35f, 0), 0.65f, 0.6f, 0.15f, 8);
        var top = new Vector3(0, 0.5f, 0);
        // Shapes below are placed relative to top. A kind without a case here would get the bare
        // plinth, and that mesh would be cached like the others.
        switch (kind)
        {
            case StatueKind.Heart:
                b.Color = Tone.HeartRed;
                // The lobes are 0.38 wide to each side of centres at x -0.28 and 0.28, so they
                // overlap by 0.2 in the middle and leave no gap.
                b.AddSphere(top + new Vector3(-0.28f, 1.05f, 0), new Vector3(0.38f, 0.38f, 0.28f), 1);
                b.AddSphere(top + new Vector3(0.28f, 1.05f, 0), new Vector3(0.38f, 0.38f, 0.28f), 1);
                // Turned half round about X, the cone points down: its base is at y 1.5 and its
                // tip at 0.65, just clear of the plinth. No shape follows in this case, so the
                // transform is not set back.
                b.Transform = MeshBuilder.TRS(top + new Vector3(0, 1.0f, 0), MathX.Euler(180, 0, 0));
                b.AddCone(Vector3.Zero, 0.6f, 0.85f, 10);
                break;
            case StatueKind.Tree:
                b.Color = Palette.Bark;
                // The trunk is 0.9 high while the crown begins at 0.65 above top, so its upper end
                // is hidden in the leaves.
                b.AddCylinder(top, 0.13f, 0.08f, 0.9f, 6);
                b.Color = Palette.OakLeaves;
                b.AddSphere(top + new Vector3(0, 1.15f, 0), 0.5f, 1);
                b.Color = Palette.OakLeavesLight;
                b.AddSphere(top + new Vector3(0.3f, 0.95f, 0.1f), 0.32f, 1);
                b.AddSphere(top + new Vector3(-0.3f, 1.0f, -0.1f), 0.3f, 1);
                b.Color = Tone.Gold;
                b.AddSphere(top + new Vector3(0.15f, 1.35f, 0.35f), 0.08f, 0);
                b.AddSphere(top + new Vector3(-0.25f, 1.2f, 0.3f), 0.07f, 0);
                break;
            case StatueKind.Squirrel:
                b.Color = Tone.SquirrelOrange;
                b.AddSphere(top + new Vector3(0, 0.45f, 0.1f), new Vector3(0.3f, 0.42f, 0.28f), 1);
                b.AddSphere(top + new Vector3(0, 0.98f, 0.22f), 0.22f, 1);
                b.AddCone(top + new Vector3(-0.11f, 1.13f, 0.2f), 0.06f, 0.16f, 4);
                b.AddCone(top + new Vector3(0.11f, 1.13f, 0.2f), 0.06f, 0.16f, 4);
                // The big tail curls up behind it.
                b.AddSphere(top + new Vector3(0, 0.45f, -0.35f), new Vector3(0.26f, 0.4f, 0.22f), 1);
                b.AddSphere(top + new Vector3(0, 0.95f, -0.42f), new Vector3(0.24f, 0.3f, 0.2f), 1);
                b.Color = Palette.Belly;
                b.AddSphere(top + new Vector3(0, 0.45f, 0.3f), new Vector3(0.18f, 0.28f, 0.1f), 1);
                b.Color = Palette.MushroomBrown;
                b.AddSphere(top + new Vector3(0, 0.7f, 0.42f), new Vector3(0.12f, 0.14f, 0.1f), 1);
                break;
            case StatueKind.WaterStorage:
                b.Color = Palette.Plank;
                // Two mirrored tapers make the barrel's bulge: 0.45 widens to 0.5 at half height
                // and narrows to 0.45 again at 1.1.
                b.AddCylinder(top, 0.45f, 0.5f, 0.55f, 10);
                b.AddCylinder(top + new Vector3(0, 0.55f, 0), 0.5f, 0.45f, 0.55f, 10);
                b.Color = Palette.Iron;
                // The hoops need a larger radius than the staves at their height (0.49 against
                // about 0.47 here), or they would vanish inside the wood.
                b.AddCylinder(top + new Vector3(0, 0.25f, 0), 0.49f, 0.5f, 0.06f, 10);
                b.AddCylinder(top + new Vector3(0, 0.85f, 0), 0.5f, 0.49f, 0.06f, 10);
                b.Color = Tone.WaterBlue;
                // The water disc ends at 1.11, 0.01 above the barrel's rim at 1.1, so it shows as
                // the surface.
                b.AddCylinder(top + new Vector3(0, 1.06f, 0), 0.42f, 0.42f, 0.05f, 10);
                b.AddSphere(top + new Vector3(0.2f, 1.2f, 0.1f), new Vector3(0.08f, 0.12f, 0.08f), 0);
                break;
            case StatueKind.Moneybag:
                b.Color = Tone.Sack;
                // Centre height and vertical radius are both 0.5, so the sack just touches the
                // plinth.
                b.AddSphere(top + new Vector3(0, 0.5f, 0), new Vector3(0.5f, 0.5f, 0.45f), 1);
                b.AddCylinder(top + new Vector3(0, 0.9f, 0), 0.16f, 0.12f, 0.2f, 8);
                b.AddCone(top + new Vector3(0, 1.08f, 0), 0.28f, 0.2f, 8);
                b.Color = Palette.WoodDark;
                // The cord is wider than the neck it circles, 0.17 against at most 0.16.
                b.AddCylinder(top + new Vector3(0, 0.95f, 0), 0.17f, 0.17f, 0.06f, 8);
                b.Color = Tone.Gold;
                // Each tuple gives the height last: (0.45f, 0.45f, 0.08f) means x 0.45, z 0.45 and
                // raised by 0.08.
                foreach (var (x, z, y) in new[] { (0.55f, 0.2f, 0f), (0.45f, 0.45f, 0.08f), (-0.5f, 0.35f, 0f), (0.1f, 0.55f, 0f) })
                    b.AddCylinder(top + new Vector3(x, y, z), 0.15f, 0.15f, 0.05f, 10);
                b.AddCylinder(top + new Vector3(-0.15f, 0.5f, 0.43f), 0.14f, 0.14f, 0.04f, 10);
                break;
            case StatueKind.Mousetrap:
                b.Color = Palette.Plank;
                // Boxes are placed by their centre, unlike cylinders, so a board 0.12 thick needs
                // y 0.06 to lie on the plinth.
                b.AddBox(top + new Vector3(0, 0.06f, 0), new Vector3(1.1f, 0.12f, 0.6f));
                b.Color = Palette.Iron;
                b.AddBox(top + new Vector3(-0.35f, 0.42f, 0), new Vector3(0.05f, 0.6f, 0.55f));
                b.AddBox(top + new Vector3(-0.35f, 0.72f, 0), new Vector3(0.05f, 0.05f, 0.55f));
                b.AddCylinder(top + new Vector3(0, 0.12f, 0.22f), 0.07f, 0.07f, 0.06f, 6);
                b.Color = Tone.CheeseYellow;
                b.AddBox(top + new Vector3(0.25f, 0.25f, 0), new Vector3(0.32f, 0.22f, 0.26f));
                b.Color = Palette.EarthDark;
                b.AddSphere(top + new Vector3(0.3f, 0.32f, 0.13f), 0.04f, 0);
                break;
            case StatueKind.SpoungeDuck:
                b.Color = Tone.SpongeGreen;
                b.AddBox(top + new Vector3(0, 0.15f, 0), new Vector3(1.0f, 0.3f, 0.7f));
                b.Color = Tone.DuckYellow;
                // The body's lowest point is 0.6 - 0.3 = 0.3, the top of the sponge it sits on.
                b.AddSphere(top + new Vector3(0, 0.6f, -0.05f), new Vector3(0.42f, 0.3f, 0.34f), 1);
                b.AddSphere(top + new Vector3(0, 1.0f, 0.18f), 0.22f, 1);
                b.AddCone(top + new Vector3(0, 0.75f, -0.42f), 0.14f, 0.25f, 6);
                b.Color = Tone.DuckBeak;
                // A cone grows along +Y; the quarter turn about X makes the beak point forward
                // along +Z.
                b.Transform = MeshBuilder.TRS(top + new Vector3(0, 0.98f, 0.38f), MathX.Euler(90, 0, 0));
                b.AddCone(Vector3.Zero, 0.09f, 0.18f, 6);
                // Without this reset the eyes would be turned and shifted along with the beak.
                b.Transform = Matrix4x4.Identity;
                b.Color = Palette.Eye;
                b.AddSphere(top + new Vector3(-0.11f, 1.06f, 0.35f), 0.035f, 0);
                b.AddSphere(top + new Vector3(0.11f, 1.06f, 0.35f), 0.035f, 0);
                break;
        }
        mesh = b.ToMesh("Statue " + kind);
        statueMeshes[kind] = mesh;
        return mesh;
    }

    /// <summary>
    /// A bedroom nest of level 0, 1 or 2, about 2.5 to 3.5 units across: a ring of hay, then a deeper bowl
    /// with twigs and moss, then a large woven nest with a wool bedding and a leafy hood.
    /// </summary>
    public static Mesh NestMesh(int level)
    {
        // Out-of-range levels take the nearest nest, so -1 gives level 0 and 5 gives level 2; this
        // also keeps the cache index valid.
        level = Math.Clamp(level, 0, 2);
        if (nestMeshes[level] is { } cached) return cached;
        var b = new MeshBuilder().Seed(900 + level);
        b.ColorVariation = 0.08f;
        // Levels 0, 1 and 2 give radii of 1.2, 1.55 and 1.9, with 10, 14 and 18 tufts to a ring.
        float radius = 1.2f + 0.35f * level;
        int tufts = 10 + 4 * level;
        // A nest has one more ring than its level.
        for (int ring = 0; ring <= level; ring++)
        {
            // Each ring is 0.15 narrower and 0.22 higher than the one below. At level 2 the radii
            // are 1.9, 1.75 and 1.6 at heights 0.18, 0.40 and 0.62.
            float r = radius - ring * 0.15f, y = 0.18f + ring * 0.22f;
            for (int i = 0; i < tufts; i++)
            {
                // Every ring is turned half a tuft further, like courses of bricks, so its tufts
                // sit over the gaps below. With 18 tufts that is 10 of the 20 degrees between
                // neighbours.
                float a = (i + ring * 0.5f) * MathF.Tau / tufts;
                // Every third tuft is dark, and adding the ring number shifts the pattern by one
                // so the dark tufts do not stack in columns.
                b.Color = (i + ring) % 3 == 0 ? HayDark : HayGold;
                b.AddSphere(new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r), new Vector3(0.42f, 0.25f, 0.32f), 0);
            }
        }
        // The bedding inside.
        b.Color = level == 2 ? Tone.Wool : HayDark;
        // Narrower than the hay, so the rings stand around it as a rim; its top rises with the
        // level: 0.18, 0.26, 0.34.
        b.AddCylinder(Vector3.Zero, radius - 0.2f, radius - 0.3f, 0.18f + 0.08f * level, 10);
        if (level >= 1)
        {
            b.Color = Palette.Bark;
            // Gives 8 twigs at level 1 and 10 at level 2; the angle below must divide by the same
            // number to space them evenly.
            for (int i = 0; i < 6 + 2 * level; i++)
            {
                float a = i * MathF.Tau / (6 + 2 * level) + 0.3f;
                // Just outside the hay, at heights that alternate between 0.3 and 0.45.
                var at = new Vector3(MathF.Cos(a) * (radius + 0.05f), 0.3f + 0.15f * (i % 2), MathF.Sin(a) * (radius + 0.05f));
                b.Transform = MeshBuilder.TRS(at, MathX.Euler(90, a * MathX.Rad2Deg + 90f, 15f));
                // Starting at -0.5 centres the twig of length 1 on its point, so the transform
                // turns it about its middle.
                b.AddCylinder(new Vector3(0, -0.5f, 0), 0.05f, 0.03f, 1.0f, 5);
            }
            // The moss is given in the nest's own coordinates, so the last twig's transform has to
            // go first.
            b.Transform = Matrix4x4.Identity;
            b.Color = Palette.Moss;
            for (int i = 0; i < 5; i++)
            {
                float a = i * MathF.Tau / 5f;
                b.AddSphere(new Vector3(MathF.Cos(a) * radius * 0.9f, 0.5f + 0.1f * level, MathF.Sin(a) * radius * 0.9f), new Vector3(0.3f, 0.12f, 0.3f), 0);
            }
        }
        if (level == 2)
        {
            // A leafy hood over the back half, and a pillow.
            b.Color = Tone.Leaf;
            // Dividing by 6 for seven puffs puts one at each end of the arc.
            for (int i = 0; i < 7; i++)
            {
                // The angle runs from 207 to 333 degrees with 270, straight back, at i = 3. Its
                // sine is negative throughout, which keeps the hood on the -Z side and leaves the
                // front open.
                float a = MathF.PI * (0.15f + 0.7f * i / 6f) + MathF.PI;
                // The sine of i * 0.9 makes the edge uneven: the puffs' centres lie between about
                // 0.8 and 1.4 high.
                b.AddSphere(new Vector3(MathF.Cos(a) * radius * 0.85f, 1.1f + 0.3f * MathF.Sin(i * 0.9f), MathF.Sin(a) * radius * 0.85f),
                    new Vector3(0.5f, 0.35f, 0.45f), 1);
            }
            // A wide puff at 1.75 roofs over the back; the pillow below shares that side, so it
            // lies under cover.
            b.AddSphere(new Vector3(0, 1.75f, -radius * 0.55f), new Vector3(0.9f, 0.35f, 0.6f), 1);
            b.Color = Palette.ClothLight;
            b.AddSphere(new Vector3(0, 0.45f, -radius * 0.45f), new Vector3(0.55f, 0.18f, 0.32f), 1);
        }
        var mesh = b.ToMesh("Nest " + level);
        nestMeshes[level] = mesh;
        return mesh;
    }

    /// <summary>
    /// Each stays null until its method is first called.
    /// </summary>
    private static Mesh? siteMarker, repairMarker, arrowMesh, moundMesh, gnawMesh;

    /// <summary>The sign at a building site: a stake with a yellow board showing an upward chevron.</summary>
    public static Mesh SiteMarkerMesh()
    {
        if (siteMarker != null) return siteMarker;
        var b = new MeshBuilder();
        b.Color = Palette.WoodDark;
        // The stake ends at 1.3, inside the board, whose lower edge is at 1.1.
        b.AddCylinder(Vector3.Zero, 0.06f, 0.05f, 1.3f, 6);
        b.Color = Tone.SiteSign;
        b.AddBox(new Vector3(0, 1.35f, 0), new Vector3(0.7f, 0.5f, 0.06f));
        b.Color = Palette.WoodDark;
        // The board is 0.06 thick, so its faces are at z 0.03 and -0.03. A bar 0.03 thick centred
        // 0.04 out sinks slightly into its face and stands 0.025 proud, one bar on each side.
        b.Transform = MeshBuilder.TRS(new Vector3(0, 1.38f, 0.04f), MathX.Euler(0, 0, 45));
        b.AddBox(Vector3.Zero, new Vector3(0.28f, 0.07f, 0.03f));
        b.Transform = MeshBuilder.TRS(new Vector3(0, 1.38f, -0.04f), MathX.Euler(0, 0, 45));
        b.AddBox(Vector3.Zero, new Vector3(0.07f, 0.28f, 0.03f));
        b.Transform = Matrix4x4.Identity;
        return siteMarker = b.ToMesh("Site marker");
    }

    /// <summary>The sign of a building that wants repair: crossed planks with a nail, hovering in the air.</summary>
    public static Mesh RepairMarkerMesh()
    {
        if (repairMarker != null) return repairMarker;
        var b = new MeshBuilder();
        b.Color = Tone.RepairOrange;
        // Everything is built around the origin, so the height at which the sign hovers comes from
        // where the model is put.
        b.Transform = MeshBuilder.TRS(Vector3.Zero, MathX.Euler(0, 0, 40));
        b.AddBox(Vector3.Zero, new Vector3(0.9f, 0.2f, 0.08f));
        b.Transform = MeshBuilder.TRS(Vector3.Zero, MathX.Euler(0, 0, -40));
        b.AddBox(Vector3.Zero, new Vector3(0.9f, 0.2f, 0.08f));
        b.Transform = Matrix4x4.Identity;
        b.Color = Palette.Iron;
        // Reaches z 0.13 in front but only -0.01 behind, so the nail shows on the +Z side alone.
        b.AddSphere(new Vector3(0, 0, 0.06f), 0.07f, 0);
        return repairMarker = b.ToMesh("Repair marker");
    }

    /// <summary>A flat arrow on the floor pointing along +Z, about 2 units long.</summary>
    public static Mesh ArrowMesh()
    {
        if (arrowMesh != null) return arrowMesh;
        var b = new MeshBuilder();
        b.Color = Tone.ArrowGlow;
        // The shaft runs from z -0.9 to 0.2, where the head takes over up to 0.95, 1.85 in all.
        b.AddBox(new Vector3(0, 0.04f, -0.35f), new Vector3(0.35f, 0.06f, 1.1f));
        // The head is a single flat triangle, so the order of its corners decides which way it
        // faces; swapping two would turn it over. At y 0.08 it clears the shaft's top at 0.07.
        b.AddTriangle(new Vector3(-0.55f, 0.08f, 0.2f), new Vector3(0, 0.08f, 0.95f), new Vector3(0.55f, 0.08f, 0.2f));
        return arrowMesh = b.ToMesh("Help arrow");
    }

    /// <summary>A fresh earth mound around a new tunnel mouth facing +Z.</summary>
    public static Mesh MoundMesh()
    {
        if (moundMesh != null) return moundMesh;
        var b = new MeshBuilder().Seed(4242);
        b.ColorVariation = 0.1f;
        b.Color = Palette.Earth;
        // Much of this ellipsoid is below the floor: it spans y -1.4 to 1.8, and only the upper
        // part reads as a heap.
        b.AddSphere(new Vector3(0, 0.2f, -1.1f), new Vector3(2.2f, 1.6f, 1.6f), 1);
        b.Color = Palette.EarthDark;
        for (int i = 0; i < 7; i++)
        {
            // Seven clods from 18 to 162 degrees. The z value is -0.2 + 0.8 * sin(a), so the
            // middle one lies furthest forward at 0.6 and the outer ones near 0.05.
            float a = MathF.PI * (0.1f + 0.8f * i / 6f);
            b.AddSphere(new Vector3(MathF.Cos(a) * 2.3f, 0.1f, 0.4f + MathF.Sin(a) * 0.8f - 0.6f), new Vector3(0.45f, 0.3f, 0.4f), 0);
        }
        return moundMesh = b.ToMesh("Tunnel mound");
    }

    /// <summary>Splinters and crumbs around a hole gnawed in a wall, facing +Z.</summary>
    public static Mesh GnawedHoleMesh()
    {
        if (gnawMesh != null) return gnawMesh;
        var b = new MeshBuilder().Seed(77);
        b.ColorVariation = 0.1f;
        for (int i = 0; i < 11; i++)
        {
            // Eleven slats over ten steps of 18 degrees, so both feet of the arch, at 0 and 180
            // degrees, get one.
            float a = MathF.PI * i / 10f;
            b.Color = i % 2 == 0 ? Palette.Plaster : Palette.PlankDark;
            // The added 90 degrees points each slat's long side at the middle of the hole: at a =
            // 0 it lies level, and at the top of the arch it stands upright.
            b.Transform = MeshBuilder.TRS(new Vector3(MathF.Cos(a) * 1.45f, 0.15f + MathF.Sin(a) * 1.4f, 0.05f), MathX.Euler(0, 0, a * MathX.Rad2Deg + 90f));
            b.AddBox(Vector3.Zero, new Vector3(0.14f, 0.45f, 0.1f));
        }
        b.Transform = Matrix4x4.Identity;
        b.Color = Palette.Plaster;
        // A loose row of crumbs on the floor from x -1.2 to 1.3, alternating between z 0.7 and
        // 0.9.
        for (int i = 0; i < 6; i++)
            b.AddSphere(new Vector3(-1.2f + 0.5f * i, 0.05f, 0.7f + 0.2f * (i % 2)), 0.1f, 0);
        return gnawMesh = b.ToMesh("Gnawed hole");
    }

    /// <summary>What a storage room gains with its upgrades: crates and a lantern, then shelves and a rug.</summary>
    public static Mesh StoragePropsMesh(int level)
    {
        // Nothing is cached here, so each call makes a new mesh for the caller to hold on to. The
        // level is not clamped: below 2 gives crates and lantern, and 2 or more adds the rest.
        var b = new MeshBuilder().Seed(300 + level);
        b.ColorVariation = 0.08f;
        // Between the heaps, against the walls of the room's far side.
        foreach (float deg in new[] { -160f, 160f })
        {
            // At 9.5 from the room's centre, 160 degrees comes to about x -8.9, z 3.2, and -160
            // mirrors it in z.
            float a = deg * MathF.PI / 180f;
            var at = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 9.5f;
            b.Color = Palette.Plank;
            b.AddBox(at + new Vector3(0, 0.45f, 0), new Vector3(1.1f, 0.9f, 1.1f));
            b.Color = Palette.WoodDark;
            b.AddBox(at + new Vector3(0, 0.92f, 0), new Vector3(1.15f, 0.06f, 1.15f));
        }
        b.Color = Palette.Iron;
        // The pole is 2.2 high and the globe on it starts at 2.13, so the two overlap.
        b.AddCylinder(new Vector3(9.8f, 0, 0), 0.05f, 0.05f, 2.2f, 5);
        b.Color = Tone.Gold;
        b.AddSphere(new Vector3(9.8f, 2.35f, 0), 0.22f, 1);
        if (level >= 2)
        {
            foreach (float deg in new[] { -100f, 100f })
            {
                float a = deg * MathF.PI / 180f;
                var at = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 10.2f;
                b.Color = Palette.PlankDark;
                // Boards at 0.5, 1.4 and 2.3; the uprights below are 2.8 tall and centred at 1.4,
                // so they reach the floor and pass the top board.
                for (int k = 0; k < 3; k++) b.AddBox(at + new Vector3(0, 0.5f + k * 0.9f, 0), new Vector3(2.4f, 0.1f, 0.8f));
                b.Color = Palette.WoodDark;
                b.AddBox(at + new Vector3(-1.15f, 1.4f, 0), new Vector3(0.1f, 2.8f, 0.8f));
                b.AddBox(at + new Vector3(1.15f, 1.4f, 0), new Vector3(0.1f, 2.8f, 0.8f));
                b.Color = Palette.BerryRed;
                // The berry rests on the middle board and the yellow ball on the top one, so both
                // heights must move with the boards.
                b.AddSphere(at + new Vector3(-0.5f, 1.55f, 0), 0.18f, 0);
                b.Color = CornYellow;
                b.AddSphere(at + new Vector3(0.4f, 2.45f, 0), 0.2f, 0);
            }
            b.Color = Palette.Cloth;
            b.AddCylinder(new Vector3(0, 0.02f, 0), 3.2f, 3.2f, 0.04f, 16);
            b.Color = Palette.ClothLight;
            // The inner disc is 0.01 higher than the outer one; with equal tops the two colours
            // would fight for the same surface.
            b.AddCylinder(new Vector3(0, 0.03f, 0), 2.4f, 2.4f, 0.04f, 16);
        }
        return b.ToMesh("Storage props " + level);
    }
}
