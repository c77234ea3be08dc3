using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// Moves its object along paths on the navigation mesh, on the ground, by scaled frame time: it speeds up
/// and brakes with <see cref="Acceleration"/>, stops <see cref="StoppingDistance"/> short of the end and
/// turns the object toward its motion. Enabling it puts the object on the nearest mesh point.
/// </summary>
/// <remarks>
/// Paths are calculated at once, so <see cref="PathPending"/> is always false. A position written to the
/// object from outside is taken onto the mesh at the next step. On an off-mesh link with
/// <see cref="AutoTraverseOffMeshLink"/> off, the agent halts at the link's start and leaves the object
/// to the script until <see cref="CompleteOffMeshLink"/>; the link stays current through path changes
/// and resets, and ends only by completion, <see cref="Warp"/> or disabling.
/// </remarks>
public sealed class NavAgent : Component
{
    private float speed = 3.5f, acceleration = 8f, angularSpeed = 120f, stoppingDistance, radius = 0.5f;

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get => speed; set => speed = NonNegative(value); }
    /// <summary>Units per second squared, for speeding up and braking; 0 changes speed at once.</summary>
    public float Acceleration { get => acceleration; set => acceleration = NonNegative(value); }
    /// <summary>Degrees per second the object turns toward its motion.</summary>
    public float AngularSpeed { get => angularSpeed; set => angularSpeed = NonNegative(value); }
    /// <summary>How far short of the path's end the agent comes to rest.</summary>
    public float StoppingDistance { get => stoppingDistance; set => stoppingDistance = NonNegative(value); }
    /// <summary>The agent's size, for scripts (the mesh is widened by its own build radius).</summary>
    public float Radius { get => radius; set => radius = NonNegative(value); }
    /// <summary>Height of the object's origin above the ground it stands on.</summary>
    public float BaseOffset
    {
        get => baseOffset;
        set
        {
            if (baseOffset == value || !float.IsFinite(value)) return;
            baseOffset = value;
            if (IsOnNavMesh && !onLink) WritePosition();
        }
    }
    private float baseOffset;
    /// <summary>When on, off-mesh links are crossed in a straight line at <see cref="Speed"/>; when off, scripts cross them.</summary>
    public bool AutoTraverseOffMeshLink { get; set; } = true;

    private NavMeshData? mesh;
    private bool onMesh;
    private NavSpot spot;            // the ground point and the cell under it
    private Vector3 along;           // position on the corner line (corner heights), for path progress
    private int writtenVersion = -1;
    private Vector3 writtenPosition;  // as read back, so a parent's rounding does not look like a move

    private readonly NavPath path = new();
    private readonly NavPath scratch = new();
    private float[] suffix = new float[8];  // length of the path from each corner to its end
    private bool hasPath;
    private int next;                // corner being walked to
    private int nextLink;            // first entry of path.links not yet passed

    private float currentSpeed;
    private Vector3 velocity;

    private bool onLink, traversing;
    private Vector3 linkStart, linkEnd;
    private NavSpot linkEndSpot;
    private int resumeCorner;        // corner walked to after the link
    private float linkTravelled;

    public bool HasPath => hasPath;
    /// <summary>Always false: paths are calculated in the call that asks for them.</summary>
    public bool PathPending => false;
    /// <summary>Exactly zero while the agent stands, and after <see cref="ResetPath"/>.</summary>
    public Vector3 Velocity => velocity;
    /// <summary>On the mesh (an agent on an off-mesh link counts as on it).</summary>
    public bool IsOnNavMesh => onMesh && IsActiveAndEnabled;
    public bool IsOnOffMeshLink => onLink;
    public OffMeshLinkData CurrentOffMeshLinkData => onLink ? new OffMeshLinkData(true, linkStart, linkEnd) : default;

    /// <summary>Distance left along the path (from a link's end while on it); 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!hasPath) return 0;
            if (onLink) return suffix[Math.Max(resumeCorner - 1, 0)];
            if (next >= path.corners.Count) return 0;
            return Vector3.Distance(along, path.corners[next]) + suffix[next];
        }
    }

    // ---------- orders ----------

    /// <summary>Calculates a path from the agent to <paramref name="target"/> and follows it; false when there is none.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!CalculatePath(target, scratch))
        {
            ResetPath();
            return false;
        }
        return SetPath(scratch);
    }

    /// <summary>
    /// Calculates a path from where the agent stands (from the link's end while on a link) into
    /// <paramref name="into"/>; false, with an invalid path, when the agent is not on the mesh.
    /// </summary>
    public bool CalculatePath(Vector3 target, NavPath into)
    {
        ArgumentNullException.ThrowIfNull(into);
        Sync();
        if (!IsOnNavMesh || mesh is null)
        {
            into.Clear();
            return false;
        }
        return mesh.CalculatePath(onLink ? linkEndSpot : spot, target, into);
    }

    /// <summary>Follows a copy of <paramref name="newPath"/>; an invalid or empty path, or one of another mesh, clears the path and answers false.</summary>
    public bool SetPath(NavPath newPath)
    {
        ArgumentNullException.ThrowIfNull(newPath);
        Sync();
        if (!IsOnNavMesh || newPath.Status == NavPathStatus.Invalid || newPath.CornerCount < 2 || !ReferenceEquals(newPath.mesh, mesh))
        {
            ResetPath();
            return false;
        }
        path.CopyFrom(newPath);
        var c = path.corners;
        if (suffix.Length < c.Count) suffix = new float[Math.Max(c.Count, suffix.Length * 2)];
        suffix[c.Count - 1] = 0;
        for (int i = c.Count - 2; i >= 0; i--) suffix[i] = suffix[i + 1] + Vector3.Distance(c[i], c[i + 1]);
        hasPath = true;
        nextLink = 0;
        // A path that begins on a link's start enters the link at once.
        int first = path.links.Count > 0 && path.links[0].Corner == 0 ? 0 : 1;
        if (onLink) resumeCorner = first;
        else
        {
            next = first;
            along = spot.Point;
        }
        return true;
    }

    /// <summary>Drops the path and stops dead: the velocity is exactly zero afterwards.</summary>
    public void ResetPath()
    {
        hasPath = false;
        path.Clear();
        next = 0;
        nextLink = 0;
        StopDead();
    }

    /// <summary>Ends the current off-mesh link: the agent stands at its end and walks on along its path.</summary>
    public void CompleteOffMeshLink()
    {
        if (!onLink) return;
        onLink = false;
        traversing = false;
        spot = linkEndSpot;
        along = spot.Point;
        StopDead();
        if (hasPath)
        {
            next = resumeCorner;
            if (next >= path.corners.Count) ResetPath();
        }
        WritePosition();
    }

    /// <summary>Moves the agent to the mesh point nearest to <paramref name="position"/>, dropping its path; false when none is near.</summary>
    public bool Warp(Vector3 position)
    {
        if (!IsActiveAndEnabled) return false;
        mesh = CurrentMesh();
        if (mesh is null || !mesh.Locate(position, mesh.SnapDistance, out var s)) return false;
        onLink = traversing = false;
        ResetPath();
        Place(s);
        return true;
    }

    // ---------- lifecycle ----------

    protected internal override void OnEnable()
    {
        ResetPath();
        onLink = traversing = false;
        mesh = CurrentMesh();
        Relocate();
        if (!onMesh)
            Log.Warning(mesh is null
                ? $"Navigation agent {Name}: the scene has no navigation mesh"
                : $"Navigation agent {Name}: not close enough to the navigation mesh at {Transform.Position}");
    }

    protected internal override void OnDisable()
    {
        ResetPath();
        onLink = traversing = false;
        onMesh = false;
    }

    protected internal override void OnUpdate()
    {
        Sync();
        if (!onMesh) return;
        float dt = GameObject.runtime.Clock.DeltaTime;
        if (dt <= 0) return;
        if (onLink)
        {
            if (traversing) Traverse(dt);
            return;
        }
        if (!hasPath) return;
        var before = spot.Point;
        Advance(dt);
        velocity = currentSpeed > 0 ? MathX.SafeNormalize(spot.Point - before) * currentSpeed : Vector3.Zero;
        WritePosition();
        Turn(velocity, dt);
    }

    // ---------- moving ----------

    private void Advance(float dt)
    {
        var c = path.corners;
        int n = c.Count;
        // Halt at the next link's start when scripts cross links, else at the end.
        int linkCorner = nextLink < path.links.Count ? path.links[nextLink].Corner : -1;
        bool haltAtLink = linkCorner >= 0 && !AutoTraverseOffMeshLink;
        int stopCorner = haltAtLink ? linkCorner : n - 1;
        float toStop = Vector3.Distance(along, c[next]) + suffix[next] - suffix[stopCorner];
        float room = haltAtLink ? toStop : toStop - StoppingDistance;

        float s = currentSpeed;
        float a = acceleration;
        if (a <= 0) s = speed;
        else s = s < speed ? MathF.Min(s + a * dt, speed) : MathF.Max(s - a * dt, speed);
        // Brake so as to come to rest where the room ends.
        float brake = room > 0 ? (a > 0 ? MathF.Sqrt(2 * a * room) : float.PositiveInfinity) : 0;
        s = MathF.Min(s, brake);
        float move = s * dt;
        bool arrive = move >= room;
        if (arrive) move = MathF.Max(room, 0);
        currentSpeed = arrive ? 0 : s;

        while (next < n)
        {
            var seg = c[next] - along;
            float len = seg.Length();
            // A hair short of a corner counts as on it, so rounding never leaves a stop for the next frame.
            if (len > move + 1e-5f)
            {
                along += seg * (move / len);
                break;
            }
            along = c[next];
            move -= len;
            if (next == linkCorner)
            {
                if (haltAtLink) { EnterLink(); break; }
                EnterLink();
                traversing = true;
                linkTravelled = 0;
                break;
            }
            if (next == stopCorner) break;
            next++;
        }
        Follow(along.X, along.Z);

        if (arrive && !onLink && next >= n - 1 && Vector3.DistanceSquared(along, c[n - 1]) < 1e-8f) ResetPath();
        if (arrive) StopDead();
    }

    private void EnterLink()
    {
        var (corner, link, reversed) = path.links[nextLink++];
        var data = mesh!.links[link];
        onLink = true;
        linkStart = path.corners[corner];
        linkEnd = path.corners[corner + 1];
        linkEndSpot = mesh.SpotInRegion(reversed ? data.StartRegion : data.EndRegion, linkEnd);
        resumeCorner = corner + 2;
        StopDead();
    }

    private void Traverse(float dt)
    {
        float len = Vector3.Distance(linkStart, linkEnd);
        linkTravelled += speed * dt;
        if (linkTravelled >= len || len < 1e-6f)
        {
            CompleteOffMeshLink();
            return;
        }
        var dir = (linkEnd - linkStart) / len;
        spot.Point = linkStart + dir * linkTravelled;
        velocity = dir * speed;
        WritePosition();
        Turn(velocity, dt);
    }

    /// <summary>Keeps the ground point under (x, z), moving to a neighbouring surface within a step when the current one ends.</summary>
    private void Follow(float x, float z)
    {
        var layers = mesh!.layers;
        var l = layers[spot.Layer];
        int lx = l.LocalX(x), lz = l.LocalZ(z);
        if (l.WalkableAt(lx, lz))
        {
            Set(l, lx, lz, x, z);
            return;
        }
        float bestDh = mesh.StepHeight + 0.05f;
        NavLayer? best = null;
        int bx = 0, bz = 0;
        foreach (var m in layers)
        {
            if (m == l) continue;
            int mx = m.LocalX(x), mz = m.LocalZ(z);
            if (!m.WalkableAt(mx, mz)) continue;
            float dh = MathF.Abs(m.HeightInCell(mx, mz, x, z) - spot.Point.Y);
            if (dh <= bestDh) { bestDh = dh; best = m; bx = mx; bz = mz; }
        }
        if (best is not null) Set(best, bx, bz, x, z);
        else Set(l, spot.LX, spot.LZ, x, z); // a hair off the cell (a corner cut by rounding): keep its ground
    }

    private void Set(NavLayer l, int lx, int lz, float x, float z)
    {
        spot.Layer = l.Index;
        spot.LX = lx;
        spot.LZ = lz;
        spot.Region = l.Region[lz * l.W + lx];
        spot.Point = new Vector3(x, l.HeightInCell(lx, lz, x, z), z);
    }

    private void Turn(Vector3 motion, float dt)
    {
        var flat = new Vector3(motion.X, 0, motion.Z);
        if (flat.LengthSquared() < 1e-10f) return;
        var target = MathX.LookRotation(flat, Vector3.UnitY);
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, target, angularSpeed * dt);
        writtenVersion = Transform.Version;
    }

    private void StopDead()
    {
        currentSpeed = 0;
        velocity = Vector3.Zero;
    }

    // ---------- keeping to the mesh ----------

    private NavMeshData? CurrentMesh() => GameObject.runtime.GetSystem<Navigation>()?.Mesh;

    /// <summary>Catches up with a new mesh or with a position written from outside.</summary>
    private void Sync()
    {
        if (!IsActiveAndEnabled) return;
        var current = CurrentMesh();
        if (!ReferenceEquals(current, mesh))
        {
            mesh = current;
            onLink = traversing = false;
            ResetPath();
            Relocate();
            return;
        }
        if (onLink && !traversing) return; // the script moves the object
        if (Transform.Version == writtenVersion) return;
        // Turning or scaling the object is no move; only a new position is taken onto the mesh.
        if (onMesh && Transform.Position == writtenPosition) writtenVersion = Transform.Version;
        else Relocate(keepSpeed: onMesh);
    }

    private void Relocate(bool keepSpeed = false)
    {
        if (mesh is not null && mesh.Locate(Transform.Position - new Vector3(0, baseOffset, 0), mesh.SnapDistance, out var s))
        {
            onLink = traversing = false;
            if (keepSpeed)
            {
                onMesh = true;
                spot = s;
                along = s.Point;
                WritePosition();
            }
            else Place(s);
        }
        else
        {
            onMesh = false;
            StopDead();
            writtenVersion = Transform.Version;
        }
    }

    private void Place(NavSpot s)
    {
        onMesh = true;
        spot = s;
        along = s.Point;
        StopDead();
        WritePosition();
    }

    private void WritePosition()
    {
        Transform.Position = spot.Point + new Vector3(0, baseOffset, 0);
        writtenPosition = Transform.Position;
        writtenVersion = Transform.Version;
    }

    private static float NonNegative(float v) => v > 0 && float.IsFinite(v) ? v : 0;
}
