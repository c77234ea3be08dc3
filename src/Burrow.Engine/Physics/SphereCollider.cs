using System.Numerics;

namespace Burrow.Engine;

/// <summary>A ball around a point of its object. Its radius grows with the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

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

    internal override void BuildShape(ref WorldShape s)
    {
        var t = Transform;
        var sc = t.LossyScale;
        s.kind = ShapeKind.Sphere;
        s.p0 = t.TransformPoint(_center);
        s.radius = _radius * MathF.Max(MaxAbs(sc.X, sc.Y), MathF.Abs(sc.Z));
    }
}
