using System.Numerics;

namespace Burrow.Engine;

/// <summary>The axis of the object's own frame a capsule collider lies along.</summary>
public enum CapsuleAxis { X, Y, Z }

/// <summary>
/// A capsule (a cylinder with half-ball ends) along one axis of its object: it turns with the object; its
/// length scales with that axis and its radius with the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleAxis _direction = CapsuleAxis.Y;

    /// <summary>Centre in the object's own frame.</summary>
    public Vector3 center
    {
        get => _center;
        set { RequireFinite(value, nameof(center)); _center = value; MarkShapeStale(); }
    }

    public float radius
    {
        get => _radius;
        set { RequireNonNegative(value, nameof(radius)); _radius = value; MarkShapeStale(); }
    }

    /// <summary>Full length from end to end, caps included; below twice the radius it is a ball.</summary>
    public float height
    {
        get => _height;
        set { RequireNonNegative(value, nameof(height)); _height = value; MarkShapeStale(); }
    }

    public CapsuleAxis direction
    {
        get => _direction;
        set
        {
            if (value is < CapsuleAxis.X or > CapsuleAxis.Z) throw new ArgumentOutOfRangeException(nameof(direction));
            _direction = value;
            MarkShapeStale();
        }
    }

    internal override void BuildShape(ref WorldShape s)
    {
        var t = Transform;
        var sc = t.LossyScale;
        float along, across;
        Vector3 axis;
        switch (_direction)
        {
            case CapsuleAxis.X: along = MathF.Abs(sc.X); across = MaxAbs(sc.Y, sc.Z); axis = Vector3.UnitX; break;
            case CapsuleAxis.Z: along = MathF.Abs(sc.Z); across = MaxAbs(sc.X, sc.Y); axis = Vector3.UnitZ; break;
            default: along = MathF.Abs(sc.Y); across = MaxAbs(sc.X, sc.Z); axis = Vector3.UnitY; break;
        }
        float r = _radius * across;
        float half = MathF.Max(0f, _height * along * 0.5f - r);
        var c = t.TransformPoint(_center);
        var dir = Geometry.SafeNormal(t.TransformDirection(axis), Vector3.UnitY);
        s.kind = ShapeKind.Capsule;
        s.radius = r;
        s.p0 = c - dir * half;
        s.p1 = c + dir * half;
    }
}
