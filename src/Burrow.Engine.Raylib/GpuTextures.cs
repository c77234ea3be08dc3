/*
 * Keeps one GPU texture per texture object and hands it out through Get, which compares version
 * numbers to decide whether the pixels must be uploaded again. Copies stay until they are replaced
 * or the cache is disposed.
 */
using Burrow.Engine;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Burrow.Engine.RaylibBackend;

/// <summary>The GPU copies of our textures, uploaded on first use and again after <see cref="Texture2D.Apply"/>.</summary>
internal sealed class GpuTextures : IDisposable
{
    private readonly Dictionary<Texture2D, (Raylib_cs.Texture2D Gpu, int Version)> entries = new(ReferenceEqualityComparer.Instance);

    public unsafe Raylib_cs.Texture2D Get(Texture2D tex)
    {
        if (entries.TryGetValue(tex, out var e))
        {
            if (e.Version == tex.Version) return e.Gpu;
            // The stale handle is freed here, and its entry is overwritten once the new upload is
            // done.
            Raylib.UnloadTexture(e.Gpu);
        }
        uint id;
        fixed (Color32* p = tex.Pixels)
            id = Rlgl.LoadTexture(p, tex.Width, tex.Height, Raylib_cs.PixelFormat.UncompressedR8G8B8A8, 1);
        var gpu = new Raylib_cs.Texture2D { Id = id, Width = tex.Width, Height = tex.Height, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
        // Filter and wrap are set only at upload, so changing them later shows only after the
        // version moves.
        Raylib.SetTextureFilter(gpu, tex.PointFilter ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, tex.Repeat ? Raylib_cs.TextureWrap.Repeat : Raylib_cs.TextureWrap.Clamp);
        entries[tex] = (gpu, tex.Version);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadTexture(e.Gpu);
        entries.Clear();
    }
}
