using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

public static partial class Art
{
    /// <summary>A wooden crate standing on <paramref name="foot"/>, <paramref name="size"/> big: the house's climbing steps.</summary>
    public static GameObject Crate(Vector3 foot, Vector3 size, Transform? parent = null)
    {
        var b = new MeshBuilder().Seed((int)(foot.X * 31 + foot.Z * 17));
        b.ColorVariation = 0.08f;
        b.Color = Palette.Plank;
        b.AddBox(new Vector3(0, size.Y / 2f, 0), size);
        b.Color = Palette.WoodDark;
        float t = MathF.Min(0.12f, size.X * 0.05f);
        // Dark corner battens keep the steps readable against each other.
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
            b.AddBox(new Vector3(x * (size.X / 2f - t / 2f + 0.01f), size.Y / 2f, z * (size.Z / 2f - t / 2f + 0.01f)), new Vector3(t, size.Y, t));
        return StaticModel("Crate", b.ToMesh("Crate"), foot, Quaternion.Identity, parent);
    }
}
