using System.Numerics;
using Burrow.Engine;

namespace Burrow.Engine.RaylibBackend;

/// <summary>
/// Conversions between our types and raylib's. Matrices: ours use the row-vector convention of
/// System.Numerics (v * M) and raylib the column-vector one (M * v) over the same memory layout, so
/// every matrix crosses transposed. Handedness is converted once, in <see cref="Camera.ViewMatrix"/>;
/// the triangle turn it mirrors is undone in <see cref="GpuMeshes"/> when meshes are uploaded.
/// </summary>
internal static class RlConvert
{
    public static Matrix4x4 ToRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static Raylib_cs.Color ToRaylib(Color c)
    {
        Color32 b = c;
        return new Raylib_cs.Color(b.R, b.G, b.B, b.A);
    }

    // Raylib-cs's own Color.Lerp gives wrong results; blend with ours (Color.Lerp) before converting.
}
