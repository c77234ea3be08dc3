using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game.Content;

/// <summary>
/// The forest seen from above for the map window, painted from the forest's own geography: the grass
/// shaded by height, the pond, the cottage, the trees and rocks. +X runs to the right and +Z up, and the
/// picture covers the whole terrain, so a world point lands at (x / size, z / size) from its centre.
/// </summary>
public static class ForestMapPicture
{
    public const string SpriteName = "map.forest";
    public const int Size = 256;

    /// <summary>Registers the picture once (it is the same for every run).</summary>
    public static Sprite Ensure()
    {
        if (Sprites.TryGet(SpriteName, out var s)) return s;
        return Sprites.Register(Sprite.FromPixels(SpriteName, Size, Size, Paint()));
    }

    /// <summary>The picture's pixel (column, row from the top) of a world point.</summary>
    public static (int x, int y) PixelOf(float worldX, float worldZ)
    {
        float u = worldX / ForestGeography.TerrainSize + 0.5f, v = worldZ / ForestGeography.TerrainSize + 0.5f;
        return ((int)(u * Size), (int)((1f - v) * Size));
    }

    private static byte[] Paint()
    {
        var px = new byte[Size * Size * 4];
        float cell = ForestGeography.TerrainSize / Size;
        var cottageMin = new Vector2(ForestGeography.CottageCentre.X, ForestGeography.CottageCentre.Z) - ForestGeography.CottageSize / 2f;
        var cottageMax = cottageMin + ForestGeography.CottageSize;
        var pond = new Vector2(ForestGeography.PondCentre.X, ForestGeography.PondCentre.Z);
        for (int row = 0; row < Size; row++)
            for (int col = 0; col < Size; col++)
            {
                float x = -ForestGeography.HalfSize + (col + 0.5f) * cell;
                float z = ForestGeography.HalfSize - (row + 0.5f) * cell;
                Color c;
                var p = new Vector2(x, z);
                if (Vector2.Distance(p, pond) < ForestGeography.ShoreRadius) c = Color.FromHex("#59b8f0");
                else if (p.X >= cottageMin.X && p.X <= cottageMax.X && p.Y >= cottageMin.Y && p.Y <= cottageMax.Y) c = Color.FromHex("#b5835a");
                else
                {
                    // Low meadows light, hills darker, the high rim brown.
                    float h = ForestGeography.Height(x, z);
                    float t = Math.Clamp((h + 4f) / 14f, 0f, 1f);
                    c = Color.Lerp(Color.FromHex("#9ccf68"), Color.FromHex("#5e9a45"), t);
                    if (h > 12f) c = Color.Lerp(c, Color.FromHex("#8a7356"), Math.Clamp((h - 12f) / 20f, 0f, 1f));
                }
                Put(px, col, row, c);
            }
        foreach (var s in ForestGeography.Scenery)
        {
            if (s.Kind > ForestGeography.SceneryKind.Rock) continue;
            var (cx, cy) = PixelOf(s.Position.X, s.Position.Z);
            bool rock = s.Kind == ForestGeography.SceneryKind.Rock;
            Dot(px, cx, cy, rock ? 1 : 2, rock ? Color.FromHex("#8f8a82") : Color.FromHex("#2f6b2c"));
        }
        return px;
    }

    private static void Dot(byte[] px, int cx, int cy, int r, Color c)
    {
        for (int y = cy - r; y <= cy + r; y++)
            for (int x = cx - r; x <= cx + r; x++)
                if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r + 1) Put(px, x, y, c);
    }

    private static void Put(byte[] px, int x, int y, Color c)
    {
        if (x < 0 || y < 0 || x >= Size || y >= Size) return;
        int i = (y * Size + x) * 4;
        px[i] = (byte)(c.R * 255f);
        px[i + 1] = (byte)(c.G * 255f);
        px[i + 2] = (byte)(c.B * 255f);
        px[i + 3] = 255;
    }
}
