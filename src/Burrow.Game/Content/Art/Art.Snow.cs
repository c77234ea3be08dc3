using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

public static partial class Art
{
    private static readonly Color MoundFoot = Color.FromHex("#AFC0D6");
    private static Mesh? snowMoundMesh, goldCheeseMesh, goldHaloMesh;

    /// <summary>The radius and height of a snow mound; it stands on its origin.</summary>
    public const float SnowMoundRadius = 1.7f, SnowMoundHeight = 1.3f;

    /// <summary>A lumpy snow mound a mouse can dig into: a low dome with a few heaps on its sides.</summary>
    public static Mesh SnowMound()
    {
        if (snowMoundMesh != null) return snowMoundMesh;
        var b = new MeshBuilder().Seed(4711);
        b.ColorVariation = 0.04f;
        // A cool blue shade at the foot sets the mound off against the snowy ground.
        b.Color = MoundFoot;
        b.AddCylinder(new Vector3(0, -0.05f, 0), SnowMoundRadius * 1.05f, SnowMoundRadius * 0.95f, 0.3f, 12);
        b.Color = Palette.SnowShade;
        b.AddSphere(new Vector3(0, 0.2f, 0), new Vector3(SnowMoundRadius, SnowMoundHeight - 0.2f, SnowMoundRadius * 0.9f), detail: 2);
        b.Color = Palette.Snow;
        foreach (var (x, z, r) in new[] { (0.9f, 0.5f, 0.7f), (-1f, 0.2f, 0.6f), (0.2f, -1f, 0.65f), (-0.5f, 0.9f, 0.5f) })
            b.AddSphere(new Vector3(x, 0.15f, z), new Vector3(r, r * 0.75f, r), detail: 1);
        return snowMoundMesh = b.ToMesh("Snow Mound");
    }

    /// <summary>A golden cheese wedge, bright enough to read as glowing from afar, standing on its origin.</summary>
    public static Mesh GoldCheese()
    {
        if (goldCheeseMesh != null) return goldCheeseMesh;
        var b = new MeshBuilder();
        b.Color = Color.FromHex("#FFD54A");
        AddWedge(b, new Vector3(0, 0.05f, -0.25f), 0.55f, 0.34f, 55f);
        b.Color = Color.FromHex("#E8A91E");
        b.AddSphere(new Vector3(0.08f, 0.2f, 0.1f), 0.05f);
        b.AddSphere(new Vector3(-0.05f, 0.15f, 0.2f), 0.04f);
        return goldCheeseMesh = b.ToMesh("Gold Cheese");
    }

    /// <summary>A soft golden glow around the golden cheese.</summary>
    public static Mesh GoldHalo()
    {
        if (goldHaloMesh != null) return goldHaloMesh;
        var b = new MeshBuilder();
        b.Color = Color.White;
        b.AddSphere(new Vector3(0, 0.25f, 0), 0.6f, detail: 2);
        return goldHaloMesh = b.ToMesh("Gold Halo");
    }

    /// <summary>Unlit, so the cheese keeps its colour in the forest's shade.</summary>
    public static readonly Material GoldGlow = new("Gold Glow", Shader.Unlit);
    public static readonly Material GoldHaloMaterial = new("Gold Halo", Shader.UnlitTransparent, Color.FromHex("#FFE27A").WithAlpha(0.28f));
}
