using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

public static partial class Art
{
    /// <summary>
    /// The pieces of a storage heap: <paramref name="pieces"/> copies of the item's model on a new object,
    /// laid in rings that rise toward the middle, so the first pieces form the base and the pile grows upward
    /// as more are shown. The heap shows a prefix of the children, in child order.
    /// </summary>
    public static GameObject HeapPile(ItemType type, int pieces, Vector3 foot, Transform? parent = null)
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
                var at = new Vector3(MathF.Cos(a) * radius, ring * 0.12f, MathF.Sin(a) * radius);
                var piece = new GameObject($"Piece {placed + 1}", pile.Transform);
                piece.Transform.LocalPosition = at;
                piece.Transform.LocalRotation = MathX.Euler(0, (float)rng.NextDouble() * 360f, 0);
                var r = piece.AddComponent<MeshRenderer>();
                r.Mesh = mesh;
                r.SharedMaterial = Palette.Scenery;
            }
        }
        return pile;
    }
}
