using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// Ground made from a <see cref="HeightField"/>. The field's corner (x = 0, z = 0, height 0) sits at the
/// object's world position; the terrain neither turns nor scales with its object. It is solid from its
/// surface down to 100 units below its lowest point, so nothing that moves through the physics layer sinks
/// into it, and rays and sweeps meet its surface from above only.
/// </summary>
public sealed class TerrainCollider : Collider
{
    private HeightField _heightField = new(2, 1f);

    public TerrainCollider()
    {
        _heightField.Changed += MarkShapeStale;
    }

    /// <summary>The heights (a flat 1-unit square until one is given).</summary>
    public HeightField heightField
    {
        get => _heightField;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _heightField)) return;
            _heightField.Changed -= MarkShapeStale;
            _heightField = value;
            _heightField.Changed += MarkShapeStale;
            MarkShapeStale();
        }
    }

    /// <summary>World height of the surface at world (x, z); outside the square, the height at the nearest edge point.</summary>
    public float SampleHeight(float x, float z)
    {
        var o = Transform.Position;
        return o.Y + _heightField.SampleHeight(x - o.X, z - o.Z);
    }

    /// <summary>Upward unit normal of the surface at world (x, z).</summary>
    public Vector3 SampleNormal(float x, float z)
    {
        var o = Transform.Position;
        return _heightField.SampleNormal(x - o.X, z - o.Z);
    }

    internal override void BuildShape(ref WorldShape s)
    {
        s.kind = ShapeKind.Terrain;
        s.p0 = Transform.Position;
        s.field = _heightField;
    }

    protected internal override void OnDestroy() => _heightField.Changed -= MarkShapeStale;
}
