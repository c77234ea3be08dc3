using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

public static partial class Art
{
    private static readonly Color TunnelDark = Color.FromHex("#1A130D");

    /// <summary>
    /// A tunnel opening standing on <paramref name="foot"/> and facing along <paramref name="yawDegrees"/>:
    /// a dark mouth in an earthen rim, big enough for the mouse, so that a player sees where a way leads.
    /// </summary>
    public static GameObject TunnelMouth(Vector3 foot, float yawDegrees, Transform? parent = null, float size = 1f)
    {
        var b = new MeshBuilder().Seed((int)(foot.X * 13 + foot.Z * 7));
        b.ColorVariation = 0.07f;
        b.Color = TunnelDark;
        b.AddSphere(new Vector3(0, 0.95f * size, 0), new Vector3(1.05f * size, 0.95f * size, 0.25f * size), 1);
        b.Color = Palette.EarthDark;
        const int stones = 9;
        for (int i = 0; i < stones; i++)
        {
            float a = MathF.PI * i / (stones - 1);
            var at = new Vector3(MathF.Cos(a) * 1.25f * size, 0.1f * size + MathF.Sin(a) * 1.15f * size, 0.05f * size);
            b.AddSphere(at, new Vector3(0.38f * size, 0.34f * size, 0.4f * size), 0);
        }
        return StaticModel("Tunnel Mouth", b.ToMesh("Tunnel mouth"), foot, MathX.Euler(0, yawDegrees, 0), parent);
    }
}
