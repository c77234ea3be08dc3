using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// A walking capsule that moves only when told to: <see cref="Move"/> carries it through the world,
/// stopping at solid colliders and sliding along them. It has no gravity or speed of its own; the game
/// applies those.
/// </summary>
/// <remarks>
/// <para>Shape. The capsule always stands upright along world Y, whatever the rotation of its object (the
/// player tilts with the slope; its capsule does not). Its centre is the object's world position plus
/// <see cref="center"/> taken in world axes; <see cref="radius"/> and <see cref="height"/> are world
/// units and ignore the object's scale.</para>
/// <para>Moving. A move is cut into pieces no longer than half the radius; after each piece the capsule is
/// pushed out of whatever it entered, so it cannot pass through a wall or a floor however thin, at any
/// speed. The push-out turns what is left of the move into a slide along the surface. Ground no steeper
/// than <see cref="slopeLimit"/> pushes straight up, so the capsule climbs walkable slopes and never
/// creeps downhill while standing; steeper ground and walls push sideways only, so they cannot be climbed;
/// a ceiling pushes down. An edge up to <see cref="stepOffset"/> above the capsule's foot, with walkable
/// ground on top, is stepped onto. A move by zero leaves the capsule where it is (even when something
/// has been moved into it); it still reports what the capsule touches. Where the capsule does not fit (a gap
/// between two obstacles narrower than it), the part of the move that would wedge it in is not taken.</para>
/// <para>Contacts. Anything within <see cref="skinWidth"/> of the capsule counts as touched: it sets
/// <see cref="collisionFlags"/> and is reported, once per collider per move and after the move, to every
/// <see cref="IControllerHitHandler"/> on the mover's object.</para>
/// <para>The mover keeps no position of its own: setting the transform's position or rotation directly
/// (a teleport, a respawn) is simply where the next move starts. For other colliders the capsule is a solid
/// collider, and it counts for trigger volumes like any collider, while <see cref="detectCollisions"/> is
/// on. It cannot be a trigger.</para>
/// </remarks>
public sealed class CharacterMover : Collider
{
    private const int MaxPushIterations = 4;
    /// <summary>Depth left after the push-outs beyond which a piece of a move is not taken.</summary>
    private const float WedgeTolerance = 0.005f;
    private const int MaxPieces = 4096;

    private float _radius = 0.5f;
    private float _height = 2f;
    private Vector3 _center;
    private float _stepOffset = 0.3f;
    private float _skinWidth = 0.08f;
    private float _slopeLimit = 45f;
    private float walkableCos = MathF.Cos(45f * MathX.Deg2Rad);
    private bool _detectCollisions = true;

    private readonly List<Collider> near = new();
    private List<ControllerHit> hits = new();
    private List<ControllerHit>? spareHits = new();
    private readonly List<IControllerHitHandler> handlers = new();

    // State of the move under way.
    private CollisionFlags moveFlags;
    private Vector3 moveDir;
    private float halfSegment;

    public float radius
    {
        get => _radius;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(radius), "a mover's radius must be a positive number");
            _radius = value;
            MarkShapeStale();
        }
    }

    /// <summary>Full height, caps included; below twice the radius the capsule is a ball.</summary>
    public float height
    {
        get => _height;
        set { RequireNonNegative(value, nameof(height)); _height = value; MarkShapeStale(); }
    }

    /// <summary>Offset of the capsule's centre from the object's position, in world axes.</summary>
    public Vector3 center
    {
        get => _center;
        set { RequireFinite(value, nameof(center)); _center = value; MarkShapeStale(); }
    }

    /// <summary>Highest edge above the capsule's foot that it steps onto.</summary>
    public float stepOffset
    {
        get => _stepOffset;
        set { RequireNonNegative(value, nameof(stepOffset)); _stepOffset = value; }
    }

    /// <summary>Distance within which a surface counts as touched.</summary>
    public float skinWidth
    {
        get => _skinWidth;
        set { RequireNonNegative(value, nameof(skinWidth)); _skinWidth = value; }
    }

    /// <summary>Steepest ground, in degrees from level (0 to 90), that counts as ground to stand and walk on.</summary>
    public float slopeLimit
    {
        get => _slopeLimit;
        set
        {
            if (!(value >= 0f && value <= 90f)) throw new ArgumentOutOfRangeException(nameof(slopeLimit), "a slope limit is 0 to 90 degrees");
            _slopeLimit = value;
            // Near-vertical "ground" would need an endless push upward; the steepest that counts is 85 degrees.
            walkableCos = MathF.Max(MathF.Cos(value * MathX.Deg2Rad), MathF.Cos(85f * MathX.Deg2Rad));
        }
    }

    /// <summary>
    /// Whether trigger volumes report the capsule. A body whose own trigger volume does its touching (the
    /// player's reach volume) turns it off, so each volume it meets is reported once, not once per collider.
    /// A designer value: set it before the mover is enabled.
    /// </summary>
    public bool triggerContacts = true;

    /// <summary>
    /// Whether other colliders know the capsule: with it off, other movers pass through it, trigger volumes
    /// do not report it and queries do not find it. Its own moves collide either way.
    /// </summary>
    public bool detectCollisions
    {
        get => _detectCollisions;
        set
        {
            if (_detectCollisions == value) return;
            _detectCollisions = value;
            if (!IsActiveAndEnabled) return;
            var w = PhysicsWorld.Of(GameObject.runtime);
            if (value) w.Register(this);
            else w.Unregister(this);
        }
    }

    /// <summary>What the capsule touched during the last move.</summary>
    public CollisionFlags collisionFlags { get; private set; }

    /// <summary>Whether the capsule touched ground it can stand on during the last move.</summary>
    public bool isGrounded => (collisionFlags & CollisionFlags.Below) != 0;

    /// <summary>Distance actually travelled by the last move, per second of that frame's time.</summary>
    public Vector3 velocity { get; private set; }

    internal override bool CanBeTrigger => false;
    internal override bool WantsWorld => _detectCollisions;

    internal override void BuildShape(ref WorldShape s)
    {
        var c = Transform.Position + _center;
        float half = MathF.Max(0f, _height * 0.5f - _radius);
        s.kind = ShapeKind.Capsule;
        s.radius = _radius;
        s.p0 = c - Vector3.UnitY * half;
        s.p1 = c + Vector3.UnitY * half;
    }

    /// <summary>
    /// Moves the capsule by <paramref name="motion"/> (world units), colliding and sliding; returns what it
    /// touched. Contact reports go out before it returns.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled)
        {
            Log.Error($"Move called on the character mover of {Name}, which is disabled or on an inactive object");
            return CollisionFlags.None;
        }
        if (!PhysicsWorld.IsFinite(motion))
        {
            Log.Error($"Move of {Name} ignored: the motion {motion} is not a finite vector");
            return CollisionFlags.None;
        }

        var world = PhysicsWorld.Of(GameObject.runtime);
        world.SyncPending();
        var t = Transform;
        var startPivot = t.Position;
        var c = startPivot + _center;
        halfSegment = MathF.Max(0f, _height * 0.5f - _radius);
        moveFlags = CollisionFlags.None;
        hits.Clear();

        float length = motion.Length();
        moveDir = length > 0f ? motion / length : Vector3.Zero;
        GatherNear(world, c, motion);

        if (length < 1e-7f)
        {
            Touch(c, 0f);
        }
        else
        {
            float maxPiece = MathF.Max(_radius * 0.5f, 1e-3f);
            int pieces = Math.Clamp((int)MathF.Ceiling(length / maxPiece), 1, MaxPieces);
            var piece = motion / pieces;
            float pieceLength = length / pieces;
            float travelled = 0f;
            for (int k = 0; k < pieces; k++)
            {
                var before = c;
                c += piece;
                travelled += pieceLength;
                Resolve(ref c, piece, record: true, travelled, out bool stepBlocked, out float left);
                // Wedged where the capsule does not fit (between two round obstacles, say): pushing out of
                // one pushes into the other. Such a piece is not taken, unless it starts out as deep.
                if (left > WedgeTolerance && left > Deepest(before) + 1e-4f) c = before;
                if (stepBlocked && _stepOffset > 0f
                    && TryStepUp(before, piece, out var stepped)
                    && Progress(stepped - before, piece) > Progress(c - before, piece) + 1e-5f)
                {
                    c = stepped;
                    Touch(c, travelled);
                }
            }
        }

        var end = c - _center;
        if (end != startPivot) t.Position = end;
        float dt = GameObject.runtime.Clock.DeltaTime;
        velocity = dt > 0f ? (end - startPivot) / dt : Vector3.Zero;
        collisionFlags = moveFlags;
        near.Clear();
        ReportHits();
        return collisionFlags;
    }

    private void GatherNear(PhysicsWorld world, Vector3 c, Vector3 motion)
    {
        var ext = new Vector3(_radius, halfSegment + _radius, _radius);
        var area = Bounds.FromMinMax(Vector3.Min(c, c + motion) - ext, Vector3.Max(c, c + motion) + ext);
        area = area.Expanded(2f * (_skinWidth + _stepOffset + _radius));
        world.CollectSolids(area, this, near);
    }

    private static float Progress(Vector3 moved, Vector3 piece)
    {
        var h = new Vector3(piece.X, 0f, piece.Z);
        float l = h.Length();
        return l > 1e-9f ? Vector3.Dot(new Vector3(moved.X, 0f, moved.Z), h / l) : 0f;
    }

    private bool IsGround(Vector3 n) => n.Y >= walkableCos;

    /// <summary>Pushes the capsule centred at c out of everything it entered; returns the kinds of surface touched.</summary>
    private CollisionFlags Resolve(ref Vector3 c, Vector3 piece, bool record, float travelled, out bool stepBlocked, out float left)
    {
        stepBlocked = false;
        left = 0f;
        var touched = CollisionFlags.None;
        float reach = _radius + _skinWidth;
        for (int iter = 0; iter < MaxPushIterations; iter++)
        {
            bool pushed = false;
            for (int i = 0; i < near.Count; i++)
            {
                var col = near[i];
                var a = c - Vector3.UnitY * halfSegment;
                var b = c + Vector3.UnitY * halfSegment;
                if (!Narrow.CapsuleContact(col.shape, a, b, reach, out float dist, out var n, out var p)) continue;
                var kind = Classify(n, p, b);
                touched |= kind;
                if (record) Record(col, kind, p, n, travelled);
                float depth = _radius - dist;
                if (depth <= 1e-6f) continue;

                Vector3 push;
                if (kind == CollisionFlags.Below)
                {
                    push = Vector3.UnitY * (depth / n.Y);
                }
                else if (kind == CollisionFlags.Above)
                {
                    push = n * depth;
                }
                else
                {
                    var side = new Vector3(n.X, 0f, n.Z);
                    float sl = side.Length();
                    push = sl < 0.2f ? n * depth : side / sl * (depth / sl);
                    float foot = a.Y - _radius;
                    if (p.Y - foot <= _stepOffset + 1e-4f && Vector3.Dot(side, new Vector3(piece.X, 0f, piece.Z)) < 0f)
                        stepBlocked = true;
                }
                c += push;
                pushed = true;
            }
            if (!pushed) return touched;
        }
        // Every push-out was used: how deep the capsule still is.
        left = Deepest(c);
        return touched;
    }

    /// <summary>How far the capsule centred at c reaches into the deepest collider near it (0 when clear).</summary>
    private float Deepest(Vector3 c)
    {
        float deepest = 0f;
        var a = c - Vector3.UnitY * halfSegment;
        var b = c + Vector3.UnitY * halfSegment;
        for (int i = 0; i < near.Count; i++)
            if (Narrow.CapsuleContact(near[i].shape, a, b, _radius, out float dist, out _, out _))
                deepest = MathF.Max(deepest, _radius - dist);
        return deepest;
    }

    private CollisionFlags Classify(Vector3 n, Vector3 point, Vector3 topCentre)
    {
        if (IsGround(n)) return CollisionFlags.Below;
        if (point.Y > topCentre.Y + 1e-4f && n.Y < 0f) return CollisionFlags.Above;
        return CollisionFlags.Sides;
    }

    /// <summary>Records what the capsule touches where it stands, without moving it.</summary>
    private void Touch(Vector3 c, float travelled)
    {
        float reach = _radius + _skinWidth;
        var a = c - Vector3.UnitY * halfSegment;
        var b = c + Vector3.UnitY * halfSegment;
        for (int i = 0; i < near.Count; i++)
        {
            var col = near[i];
            if (!Narrow.CapsuleContact(col.shape, a, b, reach, out _, out var n, out var p)) continue;
            Record(col, Classify(n, p, b), p, n, travelled);
        }
    }

    private void Record(Collider col, CollisionFlags kind, Vector3 point, Vector3 normal, float travelled)
    {
        moveFlags |= kind;
        for (int i = 0; i < hits.Count; i++)
            if (ReferenceEquals(hits[i].collider, col)) return;
        hits.Add(new ControllerHit(this, col, point, normal, moveDir, travelled));
    }

    /// <summary>
    /// Up by the step offset, across, and down until something is touched. The step counts only when
    /// there is walkable ground on top of the obstacle: a probe goes far enough across for the capsule's
    /// foot to pass the edge, so a low ledge is climbed and a steep slope is not. The capsule itself goes
    /// only as far as asked, which may leave it resting on the edge until the next move carries it over.
    /// </summary>
    private bool TryStepUp(Vector3 before, Vector3 piece, out Vector3 result)
    {
        result = before;
        var across = new Vector3(piece.X, 0f, piece.Z);
        float acrossLength = across.Length();
        if (acrossLength < 1e-9f) return false;
        float maxPiece = MathF.Max(_radius * 0.5f, 1e-3f);

        var raised = before;
        int rises = Math.Max(1, (int)MathF.Ceiling(_stepOffset / maxPiece));
        for (int k = 0; k < rises; k++)
        {
            raised.Y += _stepOffset / rises;
            if (Penetrates(raised)) return false;
        }

        var probe = raised + across / acrossLength * MathF.Max(acrossLength, _radius + _skinWidth);
        Resolve(ref probe, across, record: false, 0f, out _, out _);
        if (!Land(ref probe, out bool walkable) || !walkable) return false;

        var p = raised + piece;
        Resolve(ref p, across, record: false, 0f, out _, out _);
        if (!Land(ref p, out _)) return false;
        result = p;
        return true;
    }

    /// <summary>Lowers the capsule by up to the step offset until it touches something; false when nothing is there.</summary>
    private bool Land(ref Vector3 c, out bool walkable)
    {
        walkable = false;
        float drop = _stepOffset + _skinWidth;
        float maxPiece = MathF.Max(_radius * 0.25f, 1e-3f);
        int falls = Math.Max(1, (int)MathF.Ceiling(drop / maxPiece));
        float clear = 0f;
        for (int k = 1; k <= falls; k++)
        {
            float d = drop * k / falls;
            if (!Penetrates(c - Vector3.UnitY * d)) { clear = d; continue; }
            // Touching lies between the last clear height and this one.
            float lo = clear, hi = d;
            for (int i = 0; i < 10; i++)
            {
                float mid = (lo + hi) * 0.5f;
                if (Penetrates(c - Vector3.UnitY * mid)) hi = mid;
                else lo = mid;
            }
            c.Y -= lo;
            walkable = (Contacts(c) & CollisionFlags.Below) != 0;
            return true;
        }
        return false;
    }

    /// <summary>The kinds of surface within skin width of the capsule centred at c.</summary>
    private CollisionFlags Contacts(Vector3 c)
    {
        var kinds = CollisionFlags.None;
        float reach = _radius + _skinWidth;
        var a = c - Vector3.UnitY * halfSegment;
        var b = c + Vector3.UnitY * halfSegment;
        for (int i = 0; i < near.Count; i++)
            if (Narrow.CapsuleContact(near[i].shape, a, b, reach, out _, out var n, out var p))
                kinds |= Classify(n, p, b);
        return kinds;
    }

    private bool Penetrates(Vector3 c)
    {
        var a = c - Vector3.UnitY * halfSegment;
        var b = c + Vector3.UnitY * halfSegment;
        for (int i = 0; i < near.Count; i++)
            if (Narrow.CapsuleContact(near[i].shape, a, b, _radius, out float dist, out _, out _) && dist < _radius - 1e-4f)
                return true;
        return false;
    }

    private void ReportHits()
    {
        if (hits.Count == 0) return;
        // A handler may move this mover again; that move fills the other list.
        var mine = hits;
        hits = spareHits ?? new List<ControllerHit>();
        spareHits = null;
        int start = handlers.Count;
        GameObject.GetComponents(handlers);
        try
        {
            foreach (var hit in mine)
                for (int i = start; i < handlers.Count; i++)
                {
                    var h = handlers[i];
                    if (h is Component comp && comp.IsDestroyed) continue;
                    try { h.OnControllerHit(hit); }
                    catch (Exception e) { Log.Exception(e); }
                }
        }
        finally
        {
            handlers.RemoveRange(start, handlers.Count - start);
            mine.Clear();
            spareHits ??= mine;
        }
    }
}
