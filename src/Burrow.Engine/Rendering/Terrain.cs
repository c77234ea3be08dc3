using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// A ground surface made from a height field: its meshes are child renderers, and its small scattered
/// details (grass) are <see cref="DetailRenderer"/>s below it, thinned by <see cref="DetailObjectDensity"/>.
/// </summary>
public sealed class Terrain : Component
{
    private float detailDensity = 1f;
    internal int terrainSlot = -1;

    public TerrainHeights? Heights { get; set; }

    /// <summary>Share of the detail instances drawn, 0..1 (the grass setting writes it).</summary>
    public float DetailObjectDensity
    {
        get => detailDensity;
        set => detailDensity = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f);
    }

    /// <summary>The first enabled terrain of the loaded scenes, or null.</summary>
    public static Terrain? ActiveTerrain => Runtime.Current.System<RenderWorld>().FirstTerrain;

    /// <summary>The ground height below <paramref name="worldPosition"/>; the terrain's own height when it has no field.</summary>
    public float SampleHeight(Vector3 worldPosition)
    {
        var origin = Transform.Position;
        if (Heights is null) return origin.Y;
        return origin.Y + Heights.Sample(worldPosition.X - origin.X, worldPosition.Z - origin.Z);
    }

    protected internal override void OnEnable() => GameObject.runtime.System<RenderWorld>().AddTerrain(this);
    protected internal override void OnDisable() => GameObject.runtime.System<RenderWorld>().RemoveTerrain(this);
}
