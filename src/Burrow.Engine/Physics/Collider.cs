using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// Base of the shapes the physics layer knows. A collider follows its object's transform (position,
/// rotation and scale, as each kind documents) without any body: the game moves objects itself and the
/// physics layer answers collision, trigger and query questions about where they are now.
/// </summary>
/// <remarks>
/// A collider takes part in the world while it is enabled and its object is active in the hierarchy: it
/// joins the current runtime's <see cref="PhysicsWorld"/> when enabled and leaves it when disabled,
/// deactivated or destroyed. Its world shape is rebuilt lazily from the transform's
/// <see cref="Transform.Version"/>, so standing colliders cost nothing. It collides and reports on its
/// object's layer.
/// </remarks>
public abstract class Collider : Component
{
    internal PhysicsWorld? world;
    internal WorldShape shape;
    internal Bounds worldBounds;
    private int shapeVersion = int.MinValue;
    private bool shapeStale = true;

    // Book-keeping of the world (broad phase, change tracking, stable order).
    internal bool inWorld;
    internal bool pending;
    internal bool changed;
    internal bool inLarge;
    internal int cellX0, cellZ0, cellX1, cellZ1;
    internal int serial;
    internal int queryStamp;
    internal int doneStamp;
    internal int slot = -1;
    internal int lastLayer;
    private GameObject? body;
    private int bodyVersion = int.MinValue, bodyEpoch = -1;

    private bool _isTrigger;

    /// <summary>A trigger volume reports overlaps (see <see cref="ITriggerHandler"/>) and blocks nothing.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            if (value && !CanBeTrigger) throw new InvalidOperationException($"{GetType().Name} cannot be a trigger volume");
            _isTrigger = value;
            NoteChange();
        }
    }

    internal virtual bool CanBeTrigger => true;

    /// <summary>The axis-aligned box around the collider's current world shape.</summary>
    public Bounds bounds
    {
        get
        {
            Refresh();
            return worldBounds;
        }
    }

    /// <summary>
    /// The object that hears this collider's reports besides its own: the nearest object, from this one up
    /// the parents, that carries a <see cref="CharacterMover"/>; this collider's own object when none does.
    /// Colliders with the same attached object never collide with or report each other.
    /// </summary>
    public GameObject attachedObject
    {
        get
        {
            var t = Transform;
            int epoch = world is not null ? world.bodyEpoch : PhysicsWorld.Of(GameObject.runtime).bodyEpoch;
            if (body is null || bodyVersion != t.Version || bodyEpoch != epoch)
            {
                body = GameObject;
                for (var p = t; p is not null; p = p.Parent)
                    if (p.GameObject.GetComponent<CharacterMover>() is not null) { body = p.GameObject; break; }
                bodyVersion = t.Version;
                bodyEpoch = epoch;
            }
            return body;
        }
    }

    /// <summary>The point of the collider nearest to <paramref name="point"/>; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Refresh();
        return Narrow.ClosestPoint(shape, point);
    }

    /// <summary>The point of the collider's <see cref="bounds"/> nearest to <paramref name="point"/>.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 point) => bounds.ClosestPoint(point);

    // ---------- world membership ----------

    protected internal override void OnEnable()
    {
        if (WantsWorld) PhysicsWorld.Of(GameObject.runtime).Register(this);
    }

    protected internal override void OnDisable()
    {
        if (world is not null) world.Unregister(this);
    }

    /// <summary>Whether the collider should be in the world while enabled (a mover may opt out).</summary>
    internal virtual bool WantsWorld => true;

    // ---------- shape ----------

    internal abstract void BuildShape(ref WorldShape s);

    /// <summary>A setting that changes the shape was written.</summary>
    internal void MarkShapeStale()
    {
        shapeStale = true;
        NoteChange();
    }

    /// <summary>Something about the collider changed that the world must look at again.</summary>
    internal void NoteChange()
    {
        if (inWorld && world is not null) world.MarkPending(this);
    }

    internal bool ShapeOutOfDate => shapeStale || shapeVersion != Transform.Version;

    /// <summary>Rebuilds the world shape when the transform or a setting changed; true when it did.</summary>
    internal bool UpdateShape()
    {
        if (!ShapeOutOfDate) return false;
        BuildShape(ref shape);
        worldBounds = shape.ComputeBounds();
        shapeVersion = Transform.Version;
        shapeStale = false;
        return true;
    }

    /// <summary>Brings shape and broad phase up to date before it is read.</summary>
    internal void Refresh()
    {
        if (inWorld && world is not null) { if (pending || ShapeOutOfDate) world.Sync(this); }
        else UpdateShape();
    }

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));

    private protected static void RequireFinite(Vector3 v, string name)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
            throw new ArgumentOutOfRangeException(name, $"{name} must be a finite vector");
    }

    private protected static void RequireNonNegative(float v, string name)
    {
        if (!(v >= 0f) || float.IsInfinity(v)) throw new ArgumentOutOfRangeException(name, $"{name} must be a finite number, 0 or more");
    }
}
