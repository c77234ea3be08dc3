/*
 * Registers a scene that fills a grid with copies of one sphere, reading environment variables at
 * each load to set how many there are and whether they share a mesh.
 */
using System.Numerics;
using Burrow.Engine;
namespace Burrow.Game.Content;
public static class ExpScene
{
    public static void Register(Runtime rt) => rt.Scenes.Register("Exp", _ =>
    {
        Art.SummerLook(); Art.Sun(); if (Environment.GetEnvironmentVariable("NOSKY") is not null) RenderSettings.Skybox = null;
        Art.MainCamera(new Vector3(0, 10, -60), new Vector3(0, 0, 0), 60f);
        bool smooth = Environment.GetEnvironmentVariable("SMOOTH") is not null;
        // Unset gives 100; text that is not a number makes int.Parse throw, and zero or less adds
        // no spheres.
        int n = int.Parse(Environment.GetEnvironmentVariable("N") ?? "100");
        var b = new MeshBuilder();
        b.AddSphere(Vector3.Zero, 1.5f, int.Parse(Environment.GetEnvironmentVariable("D") ?? "3"));
        var mesh = b.ToMesh();
        Console.WriteLine($"sphere verts {mesh.VertexCount} tris {mesh.TriangleCount}");
        for (int i = 0; i < n; i++)
        {
            var go = new GameObject("s");
            // Integer division makes layers of 10 by 10, spaced 4 apart: i = 123 gives x = (3 - 5)
            // * 4 = -8, y = (2 - 5) * 4 = -12, z = 1 * 4 = 4.
            go.Transform.Position = new Vector3((i % 10 - 5) * 4, (i / 10 % 10 - 5) * 4, i / 100 * 4);
            // With UNIQUE set, each renderer gets its own mesh built with 0 in place of D, so D
            // then affects only the printed counts.
            var r = go.AddComponent<MeshRenderer>(); r.Mesh = Environment.GetEnvironmentVariable("UNIQUE") is null ? mesh : new MeshBuilder().AddSphere(Vector3.Zero, 1.5f, 0).ToMesh(); r.SharedMaterial = Palette.Scenery;
        }
    });
}
