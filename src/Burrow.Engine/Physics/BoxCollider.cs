using System.Numerics;

namespace Burrow.Engine;

/// <summary>A box in its object's frame: it turns with the object and scales with it on each axis.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    /// <summary>Centre in the object's own frame.</summary>
    public Vector3 center
    {
        get => _center;
        set { RequireFinite(value, nameof(center)); _center = value; MarkShapeStale(); }
    }

    /// <summary>Full size along the object's own axes (before its scale).</summary>
    public Vector3 size
    {
        get => _size;
        set
        {
            RequireFinite(value, nameof(size));
            if (value.X < 0 || value.Y < 0 || value.Z < 0) throw new ArgumentOutOfRangeException(nameof(size), "a box size cannot be negative");
            _size = value;
            MarkShapeStale();
        }
    }

    internal override void BuildShape(ref WorldShape s)
    {
        var t = Transform;
        var rot = t.Rotation;
        s.kind = ShapeKind.Box;
        s.p0 = t.TransformPoint(_center);
        s.half = Vector3.Abs(_size * t.LossyScale) * 0.5f;
        s.ax = Vector3.Transform(Vector3.UnitX, rot);
        s.ay = Vector3.Transform(Vector3.UnitY, rot);
        s.az = Vector3.Transform(Vector3.UnitZ, rot);
    }
}
