using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

public static partial class Art
{
    /// <summary>A fallen trunk lying along x on the ground at <paramref name="position"/>, with a mossy top and cut ends.</summary>
    public static GameObject FallenLog(Vector3 position, float length, float thickness, Transform? parent = null)
    {
        var b = new MeshBuilder().Seed(5);
        b.ColorVariation = 0.06f;
        b.Paint = (_, n) => n.Y > 0.7f ? Palette.Moss : MathF.Abs(n.X) > 0.9f ? Palette.Earth : Palette.Bark;
        b.Transform = MeshBuilder.TRS(new Vector3(-length / 2f, thickness / 2f, 0), MathX.Euler(0, 0, -90));
        b.AddCylinder(Vector3.Zero, thickness / 2f, thickness * 0.45f, length, 9);
        b.Transform = Matrix4x4.Identity;
        return StaticModel("Fallen Log", b.ToMesh("Fallen Log"), position, Quaternion.Identity, parent);
    }
}
