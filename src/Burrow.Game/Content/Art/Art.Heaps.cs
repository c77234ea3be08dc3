using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

public static partial class Art
{
    /// <summary>
    /// The pieces of a storage heap: <paramref name="pieces"/> copies of the item's model, each
    /// <paramref name="pieceScale"/> times its carried size, on a new object, laid in rings that rise toward
    /// the middle, so the first pieces form the base and the pile grows upward as more are shown. The heap
    /// shows a prefix of the children, in child order.
    /// </summary>
    public static GameObject HeapPile(ItemType type, int pieces, Vector3 foot, Transform? parent = null, float pieceScale = 1f)
    {
        var pile = new GameObject("Meshes", parent);
        pile.Transform.Position = foot;
        var mesh = ItemMesh(type);
        var rng = new Random((int)type * 7 + pieces);
        int placed = 0;
        for (int ring = 0; placed < pieces; ring++)
        {
            // Each layer holds fewer pieces on a smaller ring, a little higher up.
            float radius = MathF.Max(0f, 0.45f - ring * 0.12f);
            int perRing = radius <= 0.05f ? 1 : Math.Max(3, (int)(radius * 14f));
            for (int i = 0; i < perRing && placed < pieces; i++, placed++)
            {
                float a = (i + ring * 0.5f) / perRing * MathF.Tau;
                var at = new Vector3(MathF.Cos(a) * radius, ring * 0.12f, MathF.Sin(a) * radius) * pieceScale;
                var piece = new GameObject($"Piece {placed + 1}", pile.Transform);
                piece.Transform.LocalPosition = at;
                piece.Transform.LocalRotation = MathX.Euler(0, (float)rng.NextDouble() * 360f, 0);
                piece.Transform.LocalScale = new Vector3(pieceScale);
                var r = piece.AddComponent<MeshRenderer>();
                r.Mesh = mesh;
                r.SharedMaterial = Palette.Scenery;
            }
        }
        return pile;
    }

    /// <summary>
    /// Where a heap lies, seen even while it is empty: a low ring of stones of <paramref name="radius"/>
    /// round the pile's foot, and behind it a post carrying a large piece of the heap's kind as its sign.
    /// </summary>
    public static GameObject HeapBed(ItemType type, Vector3 foot, float radius, float yawDegrees, Transform? parent = null)
    {
        var b = new MeshBuilder().Seed((int)type + 301);
        b.ColorVariation = 0.08f;
        b.Color = Palette.Rock;
        int stones = Math.Max(7, (int)(radius * 7f));
        for (int i = 0; i < stones; i++)
        {
            float a = i * MathF.Tau / stones;
            b.AddSphere(new Vector3(MathF.Cos(a) * radius, 0.05f, MathF.Sin(a) * radius), new Vector3(0.22f, 0.14f, 0.22f), 0);
        }
        // The sign stands at the back of the ring, away from the room's middle.
        b.Color = Palette.WoodDark;
        b.AddCylinder(new Vector3(0, 0, radius + 0.3f), 0.08f, 0.07f, 1.7f, 6);
        b.Color = Palette.Plank;
        b.AddBox(new Vector3(0, 1.6f, radius + 0.3f), new Vector3(0.9f, 0.08f, 0.7f));
        var go = StaticModel("Heap Bed", b.ToMesh("Heap bed"), foot, MathX.Euler(0, yawDegrees, 0), parent);
        var sign = new GameObject("Heap Sign", go.Transform);
        sign.Transform.LocalPosition = new Vector3(0, 1.64f, radius + 0.3f);
        sign.Transform.LocalScale = new Vector3(2.2f);
        var r = sign.AddComponent<MeshRenderer>();
        r.Mesh = ItemMesh(type);
        r.SharedMaterial = Palette.Scenery;
        return go;
    }
}
