/*
 * Makes animated creatures: Creature builds one transform per bone from the Joints table, binds
 * them to a skinned mesh and adds an Animator. BuildCreatureMesh reads the same table and lets one
 * method per kind add the shapes, each tied to the bone index last set on the builder. That
 * numbering must therefore agree between CreatureBones, the rows of Joints and the shape methods:
 * 0 body, 1 head, 2 to 5 legs, 6 to 8 tail. The mesh is shared by all creatures of a kind, while
 * bones and renderer belong to one.
 */
using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>The wild creatures' models.</summary>
public enum CreatureKind { Squirrel, Spider, Snake, Badger, Cat }

public static partial class Art
{
    /// <summary>The bones every creature model shares, in the order of its skinned mesh.</summary>
    public static readonly string[] CreatureBones = ["Body", "Head", "LegFL", "LegFR", "LegBL", "LegBR", "Tail1", "Tail2", "Tail3"];

    /// <summary>
    /// Filled on first use; sharing works because a creature's pose lives in its own bones and not
    /// in the mesh.
    /// </summary>
    private static readonly Dictionary<CreatureKind, Mesh> creatureMeshes = new();

    /// <summary>
    /// A creature about the size of the mouse (1.5 to 2.5 units long) standing on its origin and facing +Z:
    /// one skinned mesh over the shared rig, with an <see cref="Animator"/> running
    /// <see cref="CreatureAnimation.Controller"/>. The templates scale it to the creature's size.
    /// </summary>
    public static GameObject Creature(CreatureKind kind, Transform? parent = null, string? name = null)
    {
        var root = new GameObject(name ?? kind.ToString(), parent);
        var joints = Joints(kind);
        var rt = root.Transform;
        var bones = new Transform[CreatureBones.Length];
        for (int i = 0; i < bones.Length; i++)
        {
            // A parent must come before its children in the table, since bones[parentIndex] has to
            // exist already.
            var (at, parentIndex) = joints[i];
            var parentT = parentIndex < 0 ? rt : bones[parentIndex];
            var parentAt = parentIndex < 0 ? Vector3.Zero : joints[parentIndex].At;
            // The table holds model-space positions but a bone is placed relative to its parent.
            // The squirrel's Tail2 at (0, 0.95, -0.7) under Tail1 at (0, 0.55, -0.45) gets (0,
            // 0.4, -0.25).
            bones[i] = Bone(CreatureBones[i], parentT, at - parentAt);
        }
        var smr = root.AddComponent<SkinnedMeshRenderer>();
        if (!creatureMeshes.TryGetValue(kind, out var mesh)) creatureMeshes[kind] = mesh = BuildCreatureMesh(kind);
        // The order of this array gives the mesh's bone indexes their meaning, so it must stay
        // that of CreatureBones.
        smr.Bind(mesh, bones);
        smr.SharedMaterial = Palette.Creature;
        smr.CullDistance = 120f;
        root.AddComponent<Animator>().Controller = CreatureAnimation.Controller;
        return root;
    }

    /// <summary>Each bone's model-space position and its parent bone (-1 for the model root).</summary>
    private static (Vector3 At, int Parent)[] Joints(CreatureKind kind) => kind switch
    {
        CreatureKind.Squirrel =>
        [
            (new(0, 0.55f, 0), -1), (new(0, 0.8f, 0.45f), 0),
            (new(-0.14f, 0.4f, 0.32f), 0), (new(0.14f, 0.4f, 0.32f), 0), (new(-0.18f, 0.42f, -0.22f), 0), (new(0.18f, 0.42f, -0.22f), 0),
            (new(0, 0.55f, -0.45f), 0), (new(0, 0.95f, -0.7f), 6), (new(0, 1.35f, -0.65f), 7),
        ],
        CreatureKind.Spider =>
        [
            (new(0, 0.45f, 0), -1), (new(0, 0.45f, 0.35f), 0),
            (new(-0.15f, 0.45f, 0.15f), 0), (new(0.15f, 0.45f, 0.15f), 0), (new(-0.15f, 0.45f, -0.1f), 0), (new(0.15f, 0.45f, -0.1f), 0),
            (new(0, 0.5f, -0.3f), 0), (new(0, 0.5f, -0.6f), 6), (new(0, 0.5f, -0.8f), 7),
        ],
        CreatureKind.Snake =>
        [
            (new(0, 0.14f, 0.3f), -1), (new(0, 0.2f, 0.85f), 0),
            (new(0, 0.14f, 0.3f), 0), (new(0, 0.14f, 0.3f), 0), (new(0, 0.14f, 0.3f), 0), (new(0, 0.14f, 0.3f), 0),
            (new(0, 0.13f, -0.3f), 0), (new(0, 0.12f, -0.9f), 6), (new(0, 0.1f, -1.5f), 7),
        ],
        CreatureKind.Badger =>
        [
            (new(0, 0.45f, 0), -1), (new(0, 0.45f, 0.62f), 0),
            (new(-0.24f, 0.3f, 0.4f), 0), (new(0.24f, 0.3f, 0.4f), 0), (new(-0.26f, 0.3f, -0.4f), 0), (new(0.26f, 0.3f, -0.4f), 0),
            (new(0, 0.5f, -0.65f), 0), (new(0, 0.48f, -0.8f), 6), (new(0, 0.44f, -0.92f), 7),
        ],
        _ => // Cat
        [
            (new(0, 0.72f, 0), -1), (new(0, 1.05f, 0.62f), 0),
            (new(-0.15f, 0.62f, 0.45f), 0), (new(0.15f, 0.62f, 0.45f), 0), (new(-0.17f, 0.62f, -0.42f), 0), (new(0.17f, 0.62f, -0.42f), 0),
            (new(0, 0.8f, -0.62f), 0), (new(0, 1.15f, -0.95f), 6), (new(0, 1.55f, -1.05f), 7),
        ],
    };

    /// <summary>
    /// Shapes are placed from the same joints as the bones, so moving a joint in the table moves
    /// both together.
    /// </summary>
    private static Mesh BuildCreatureMesh(CreatureKind kind)
    {
        var b = new MeshBuilder().Seed(31 + (int)kind);
        b.ColorVariation = 0.04f;
        var j = Joints(kind);
        switch (kind)
        {
            case CreatureKind.Squirrel: Squirrel(b, j); break;
            case CreatureKind.Spider: Spider(b, j); break;
            case CreatureKind.Snake: Snake(b, j); break;
            case CreatureKind.Badger: Badger(b, j); break;
            // An unlisted kind becomes a cat here and in Joints alike, so skeleton and shapes
            // still fit each other.
            default: Cat(b, j); break;
        }
        return b.ToMesh(kind.ToString());
    }

    /// <summary>
    /// Turns +Y to +Z, for cones that should point forward.
    /// </summary>
    private static readonly Quaternion AlongZ = MathX.Euler(90, 0, 0);

    /// <summary>A leg from its hip straight down to the ground, with a paw.</summary>
    private static void Leg(MeshBuilder b, byte bone, Vector3 hip, float radius, Color fur, Color paw)
    {
        b.Bone = bone;
        b.Color = fur;
        // Centre and length are derived from the hip so that the leg runs from the floor to one
        // radius above the joint, inside the body. A badger's hip at 0.3 with radius 0.1 gives
        // centre 0.2 and length 0.4.
        b.AddCapsule(new Vector3(hip.X, hip.Y / 2f + radius * 0.5f, hip.Z), radius, hip.Y + radius, 6, 1);
        b.Color = paw;
        // Half as high as the leg's radius and centred at that same height, so the paw rests on
        // the floor; it is pushed forward as a foot.
        b.AddSphere(new Vector3(hip.X, radius * 0.5f, hip.Z + radius * 0.6f), new Vector3(radius * 1.1f, radius * 0.5f, radius * 1.4f), 0);
    }

    /// <summary>
    /// Leaves the bone at 1 and the colour at Palette.Eye, so a caller must set its own before
    /// adding anything that belongs elsewhere. Callers have no Paint function set at this point.
    /// </summary>
    private static void Eyes(MeshBuilder b, Vector3 head, float apart, float forward, float up, float size)
    {
        b.Bone = 1;
        b.Color = Palette.Eye;
        b.AddSphere(head + new Vector3(-apart, up, forward), size, 0);
        b.AddSphere(head + new Vector3(apart, up, forward), size, 0);
    }

    private static void Squirrel(MeshBuilder b, (Vector3 At, int Parent)[] j)
    {
        var fur = Color.FromHex("#B5652E");
        var belly = Color.FromHex("#E8C9A0");
        b.Bone = 0;
        // Picks the colour by the direction a surface faces: underside and front are pale. It
        // stays set for the head as well, which gives that a pale chin and muzzle.
        b.Paint = (_, n) => n.Y < -0.3f || n.Z > 0.7f ? belly : fur;
        b.AddSphere(j[0].At + new Vector3(0, 0.02f, 0), new Vector3(0.28f, 0.3f, 0.45f), 1);
        b.Bone = 1;
        b.AddSphere(j[1].At, new Vector3(0.22f, 0.21f, 0.25f), 1);
        // Cleared so that the plain Color counts for the ears and all that follows.
        b.Paint = null;
        b.Color = fur;
        for (int s = -1; s <= 1; s += 2)
            b.AddCone(j[1].At + new Vector3(s * 0.12f, 0.16f, -0.02f), 0.06f, 0.16f, 5);
        b.Color = Palette.Eye;
        b.AddSphere(j[1].At + new Vector3(0, -0.02f, 0.25f), 0.04f, 0);
        Eyes(b, j[1].At, 0.12f, 0.17f, 0.06f, 0.045f);
        // Leg i uses bone 2 + i, front pair first; the hind legs are thicker.
        for (int i = 0; i < 4; i++) Leg(b, (byte)(2 + i), j[2 + i].At, i < 2 ? 0.06f : 0.1f, fur, belly);
        // The bushy tail: three fat puffs climbing behind the back.
        float[] puff = [0.2f, 0.26f, 0.22f];
        for (int i = 0; i < 3; i++)
        {
            b.Bone = (byte)(6 + i);
            b.Color = i == 2 ? Color.FromHex("#C97A40") : fur;
            var from = j[6 + i].At;
            // Each puff sits midway between its joint and the next. The last joint has no
            // successor, so an end point up and forward stands in, which curls the tip.
            var to = i < 2 ? j[7 + i].At : from + new Vector3(0, 0.3f, 0.2f);
            b.AddSphere((from + to) / 2f, new Vector3(puff[i], puff[i] * 1.3f, puff[i]), 1);
        }
    }

    private static void Spider(MeshBuilder b, (Vector3 At, int Parent)[] j)
    {
        var shell = Color.FromHex("#2B2624");
        var mark = Color.FromHex("#A8742E");
        b.Bone = 0;
        b.Color = shell;
        b.AddSphere(j[0].At + new Vector3(0, 0, 0.08f), new Vector3(0.22f, 0.16f, 0.24f), 1);
        b.Bone = 1;
        b.AddSphere(j[1].At, new Vector3(0.13f, 0.11f, 0.12f), 1);
        Eyes(b, j[1].At, 0.05f, 0.1f, 0.05f, 0.03f);
        b.Color = Color.FromHex("#C0392B");
        b.AddSphere(j[1].At + new Vector3(0, 0.07f, 0.08f), 0.022f, 0);
        // Abdomen on the tail bones, with a pale mark.
        b.Bone = 6;
        // Only faces pointing almost straight up take the mark's colour.
        b.Paint = (_, n) => n.Y > 0.75f ? mark : shell;
        // Placed at joint 7 but tied to bone 6, so the abdomen swings from its root as one piece;
        // bones 7 and 8 move no shape of the spider.
        b.AddSphere(j[7].At + new Vector3(0, 0.05f, 0.05f), new Vector3(0.3f, 0.26f, 0.36f), 1);
        b.Paint = null;
        // Eight legs, two on each leg bone: each bends up to a knee and down to the ground.
        for (int i = 0; i < 4; i++)
        {
            b.Bone = (byte)(2 + i);
            // Even indexes are the left legs, following the order FL, FR, BL, BR.
            float side = i % 2 == 0 ? -1 : 1;
            var hip = j[2 + i].At;
            for (int k = 0; k < 2; k++)
            {
                // Spreads the pair on one bone: the front legs reach 0.37 and 0.13 forward, the
                // back ones -0.08 and -0.32.
                float fwd = (i < 2 ? 0.25f : -0.2f) + (k == 0 ? 0.12f : -0.12f);
                var knee = hip + new Vector3(side * 0.35f, 0.22f, fwd);
                // Subtracting hip.Y cancels the hip's height, so a foot ends at y 0.02 however
                // high the hip is. Both halves of a leg share a bone, so the knee itself does not
                // bend.
                var foot = hip + new Vector3(side * 0.7f, -hip.Y + 0.02f, fwd * 1.6f);
                Segment(b, hip, knee, 0.035f, shell);
                Segment(b, knee, foot, 0.028f, shell);
            }
        }
    }

    /// <summary>A round rod from one point to another.</summary>
    private static void Segment(MeshBuilder b, Vector3 from, Vector3 to, float radius, Color color)
    {
        var d = to - from;
        float len = d.Length();
        // Points this close give no usable direction, and dividing by a zero length would yield
        // NaN.
        if (len < 1e-4f) return;
        b.Color = color;
        // Cylinders grow along +Y from their base, so this turns +Y onto the line and starts it at
        // from.
        b.Transform = MeshBuilder.TRS(from, MathX.FromToRotation(Vector3.UnitY, d / len));
        // Tapers to 0.8 of the radius, with open ends.
        b.AddCylinder(Vector3.Zero, radius, radius * 0.8f, len, 5, caps: false);
        // Callers go on in model space; a transform they had set before the call is lost.
        b.Transform = Matrix4x4.Identity;
    }

    /// <summary>
    /// The snake's leg joints lie on its body joint and get no shape; they only fill the places the
    /// shared rig expects.
    /// </summary>
    private static void Snake(MeshBuilder b, (Vector3 At, int Parent)[] j)
    {
        var scale = Color.FromHex("#5E7A34");
        var stripe = Color.FromHex("#C9B458");
        b.Paint = (p, n) => n.Y < -0.4f ? stripe : (MathF.Sin(p.Z * 14f) > 0.6f ? Color.FromHex("#3F5524") : scale);
        // The trunk in overlapping pieces, front to tail, each on the bone that bends it.
        byte[] bones = [0, 0, 6, 6, 7, 7, 8, 8];
        // The first piece, just behind the head; later ones step back and shrink from here.
        float z = 0.65f, r = 0.19f;
        for (int i = 0; i < bones.Length; i++)
        {
            b.Bone = bones[i];
            // The lowest point is 0.1 * r above the floor. Half lengths of 0.24 at a spacing of
            // 0.3 make neighbours overlap by 0.18, so the bending trunk stays closed.
            b.AddSphere(new Vector3(0, r * 0.9f, z), new Vector3(r, r * 0.8f, 0.24f), 1);
            z -= 0.3f;
            // The eighth piece still has radius 0.064, so the lower limit only matters if more
            // pieces are added.
            r = MathF.Max(0.05f, r - 0.018f);
        }
        b.Bone = 1;
        b.AddSphere(j[1].At, new Vector3(0.13f, 0.09f, 0.18f), 1);
        b.Paint = null;
        Eyes(b, j[1].At, 0.08f, 0.08f, 0.05f, 0.03f);
        b.Color = Color.FromHex("#C0392B");
        // The tongue starts just inside the head, whose front is 0.18 from its centre, and sticks
        // out forward.
        b.Transform = MeshBuilder.TRS(j[1].At + new Vector3(0, -0.02f, 0.17f), AlongZ);
        b.AddCone(Vector3.Zero, 0.02f, 0.12f, 4);
        b.Transform = Matrix4x4.Identity;
    }

    private static void Badger(MeshBuilder b, (Vector3 At, int Parent)[] j)
    {
        var coat = Color.FromHex("#6E6A66");
        var dark = Color.FromHex("#2C2A29");
        var white = Color.FromHex("#EDEBE6");
        b.Bone = 0;
        b.Paint = (_, n) => n.Y < -0.3f ? dark : coat;
        b.AddSphere(j[0].At + new Vector3(0, 0.05f, 0), new Vector3(0.42f, 0.3f, 0.7f), 1);
        b.Paint = null;
        b.Bone = 1;
        // The striped wedge of a head: white with a black band over each eye.
        b.Paint = (p, _) => MathF.Abs(MathF.Abs(p.X) - 0.1f) < 0.045f ? dark : white;
        // The cone starts 0.05 behind the joint and is 0.5 long, so its tip meets the nose placed
        // at 0.45. The turn is about X, so the bands, which depend on p.X alone, still run
        // lengthwise.
        b.Transform = MeshBuilder.TRS(j[1].At + new Vector3(0, 0, -0.05f), AlongZ);
        b.AddCone(Vector3.Zero, 0.24f, 0.5f, 8);
        b.Transform = Matrix4x4.Identity;
        b.Paint = null;
        b.Color = dark;
        b.AddSphere(j[1].At + new Vector3(0, -0.02f, 0.45f), 0.05f, 0);
        for (int s = -1; s <= 1; s += 2) b.AddSphere(j[1].At + new Vector3(s * 0.16f, 0.16f, -0.02f), new Vector3(0.06f, 0.05f, 0.03f), 0);
        Eyes(b, j[1].At, 0.1f, 0.16f, 0.07f, 0.035f);
        for (int i = 0; i < 4; i++) Leg(b, (byte)(2 + i), j[2 + i].At, 0.1f, dark, dark);
        // The stub of a tail is one shape on bone 7; bones 6 and 8 move nothing on the badger.
        b.Bone = 7;
        b.Color = coat;
        b.AddSphere(j[7].At, new Vector3(0.1f, 0.08f, 0.2f), 0);
    }

    private static void Cat(MeshBuilder b, (Vector3 At, int Parent)[] j)
    {
        var fur = Color.FromHex("#D9D4CC");
        var patch = Color.FromHex("#8A6B4E");
        b.Bone = 0;
        // Uses the position, not the facing: the sine of a mix of z and x lays slanting patches
        // across the body.
        b.Paint = (p, _) => MathF.Sin(p.Z * 9f + p.X * 4f) > 0.55f ? patch : fur;
        b.AddSphere(j[0].At + new Vector3(0, 0.03f, 0), new Vector3(0.27f, 0.3f, 0.68f), 1);
        b.Paint = null;
        b.Bone = 1;
        b.Color = fur;
        b.AddSphere(j[1].At, new Vector3(0.24f, 0.22f, 0.22f), 1);
        b.AddSphere(j[1].At + new Vector3(0, -0.06f, 0.18f), new Vector3(0.12f, 0.09f, 0.09f), 0);
        b.Color = patch;
        for (int s = -1; s <= 1; s += 2)
            b.AddCone(j[1].At + new Vector3(s * 0.13f, 0.15f, -0.02f), 0.08f, 0.2f, 4);
        b.Color = Palette.Nose;
        b.AddSphere(j[1].At + new Vector3(0, -0.02f, 0.27f), 0.03f, 0);
        // The cat adds its own green eyes, as Eyes would colour them with Palette.Eye; the bone is
        // still the head.
        b.Color = Color.FromHex("#7FB03A");
        b.AddSphere(j[1].At + new Vector3(-0.1f, 0.05f, 0.18f), 0.045f, 0);
        b.AddSphere(j[1].At + new Vector3(0.1f, 0.05f, 0.18f), 0.045f, 0);
        for (int i = 0; i < 4; i++) Leg(b, (byte)(2 + i), j[2 + i].At, 0.07f, fur, fur);
        for (int i = 0; i < 3; i++)
        {
            var from = j[6 + i].At;
            // The tip has no next joint, so its end is made up, rising and leaning forward.
            var to = i < 2 ? j[7 + i].At : from + new Vector3(0, 0.35f, 0.15f);
            b.Bone = (byte)(6 + i);
            // Radii of 0.06, 0.05 and 0.04 nearly match where Segment's taper leaves off (0.048,
            // then 0.04), so the tail narrows without steps.
            Segment(b, from, to, 0.06f - 0.01f * i, i == 2 ? patch : fur);
        }
    }
}
