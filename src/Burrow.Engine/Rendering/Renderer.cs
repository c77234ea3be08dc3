namespace Burrow.Engine;

/// <summary>
/// Base of everything drawn. A renderer is drawn while it is enabled and its object is active in the
/// hierarchy; code hides and shows models by switching <see cref="Component.Enabled"/>.
/// </summary>
/// <remarks>
/// Materials: <see cref="SharedMaterial"/> is the material as placed (possibly shared with other
/// renderers); reading <see cref="Material"/> gives this renderer its own copy the first time, so that a
/// change of colour or shader touches this renderer only. Assigning either swaps the material.
/// <see cref="Static"/> scenery is merged with its neighbours into a few large meshes (static batching);
/// it may still be switched off, swapped or, rarely, moved: the merged mesh of its region is rebuilt.
/// </remarks>
public abstract class Renderer : Component
{
    private Material? material;
    private bool ownsMaterial;
    private bool isStatic;
    internal int worldSlot = -1;
    internal StaticBatch? batch;
    internal int batchSlot = -1;
    internal int batchedTransformVersion;
    internal int batchedContentVersion;

    private int boundsTransformVersion = -1, boundsContentVersion = -1;
    private Bounds worldBounds;

    /// <summary>Bumped when what this renderer draws changes (mesh or material), not its pose.</summary>
    public int ContentVersion { get; private set; }

    public Material? SharedMaterial
    {
        get => material;
        set
        {
            if (ReferenceEquals(material, value) && !ownsMaterial) return;
            material = value;
            ownsMaterial = false;
            ContentChanged();
        }
    }

    /// <summary>This renderer's own material: a copy of the shared one, made on first read.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                material = material is null ? new Material("Default") : new Material(material) { Name = material.Name + " (Instance)" };
                ownsMaterial = true;
                ContentChanged();
            }
            return material!;
        }
        set
        {
            material = value;
            ownsMaterial = true;
            ContentChanged();
        }
    }

    /// <summary>Scenery that does not move: merged with its neighbours by static batching.</summary>
    public bool Static
    {
        get => isStatic;
        set
        {
            if (isStatic == value) return;
            isStatic = value;
            if (worldSlot >= 0) World.Reregister(this);
        }
    }

    /// <summary>Beyond this distance from the camera the renderer is not drawn; 0 means the camera's far clip.</summary>
    public float CullDistance { get; set; }

    /// <summary>The box around the drawn geometry in the renderer's own space.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>The box around the drawn geometry in the world.</summary>
    public virtual Bounds WorldBounds
    {
        get
        {
            int tv = Transform.Version;
            if (tv != boundsTransformVersion || ContentVersion != boundsContentVersion)
            {
                worldBounds = LocalBounds.Transformed(Transform.LocalToWorldMatrix);
                boundsTransformVersion = tv;
                boundsContentVersion = ContentVersion;
            }
            return worldBounds;
        }
    }

    /// <summary>True while the renderer is enabled and its object active.</summary>
    public bool IsVisible => IsActiveAndEnabled;

    /// <summary>
    /// The frame (<see cref="Clock.FrameCount"/>) in which the drawing last took this renderer, past the
    /// culling, into a camera's picture; -1 before its first drawing, and for ever without a window.
    /// Animators that cull by visibility read it.
    /// </summary>
    public int LastDrawnFrame { get; private set; } = -1;

    /// <summary>The animator that poses this renderer's bones, when it culls by visibility (set when it binds).</summary>
    internal Animator? poser;

    /// <summary>Called by the drawing for each renderer it draws: records the frame and brings a culled pose up to date.</summary>
    internal void MarkDrawn(int frame)
    {
        LastDrawnFrame = frame;
        poser?.CatchUpPose();
    }

    protected void ContentChanged()
    {
        ContentVersion++;
        if (batch is not null) batch.Dirty = true;
    }

    internal RenderWorld World => GameObject.runtime.System<RenderWorld>();

    protected internal override void OnEnable() => World.Add(this);
    protected internal override void OnDisable() => World.Remove(this);
}

/// <summary>
/// Draws one mesh with one material at its object's pose; beyond <see cref="LodDistance"/> from the
/// camera it draws the simpler <see cref="LodMesh"/> instead, when it has one.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private Mesh? mesh, lodMesh;
    private float lodDistance;

    /// <summary>A cheaper stand-in drawn far away (fewer triangles, same silhouette), or null.</summary>
    public Mesh? LodMesh
    {
        get => lodMesh;
        set
        {
            if (ReferenceEquals(lodMesh, value)) return;
            lodMesh = value;
            ContentChanged();
        }
    }

    /// <summary>From this distance on the <see cref="LodMesh"/> is drawn (0: never).</summary>
    public float LodDistance
    {
        get => lodDistance;
        set
        {
            if (lodDistance == value) return;
            lodDistance = value;
            ContentChanged();
        }
    }

    /// <summary>The mesh to draw at <paramref name="sqrDistance"/> (squared) from the camera.</summary>
    public Mesh? MeshAt(float sqrDistance)
        => lodMesh is not null && lodDistance > 0 && sqrDistance > lodDistance * lodDistance ? lodMesh : mesh;

    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            if (ReferenceEquals(mesh, value)) return;
            mesh = value;
            ContentChanged();
        }
    }

    public override Bounds LocalBounds => mesh is null ? default : mesh.Bounds;
}
