using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// The runtime's registry of what can be drawn: renderers, cameras, lights, terrains and particle
/// effects register themselves while enabled. It simulates particles each frame and, for a backend,
/// builds the <see cref="RenderView"/> of a camera: frustum and distance culling, static batches, the
/// posing of skinned models, and the transparent items sorted farthest first. Building a view is the
/// drawing's culling pass: each renderer it takes is marked drawn in that frame
/// (<see cref="Renderer.LastDrawnFrame"/>).
/// </summary>
public sealed class RenderWorld : RuntimeSystem
{
    private readonly List<Renderer> renderers = new();
    private readonly List<Camera> cameras = new();
    private readonly List<Light> lights = new();
    private readonly List<Terrain> terrains = new();
    private readonly List<ParticleEffect> effects = new();
    private readonly List<ParticleEffect> visibleEffects = new();
    private readonly ParticleMeshBuilder particleMesh = new();
    private static readonly Material particleMaterial = new("Particles", Shader.UnlitTransparent);
    private static readonly Material fallbackMaterial = new("Default", Shader.Lit, new Color(0.8f, 0.8f, 0.8f));

    public StaticBatcher Batcher { get; } = new();

    /// <summary>
    /// Merge static scenery and draw terrain details in blocks (on by default); off draws every renderer,
    /// and every detail instance, by itself, for comparison.
    /// </summary>
    public bool StaticBatching { get; set; } = true;

    public IReadOnlyList<Renderer> Renderers => renderers;
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<ParticleEffect> Effects => effects;

    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras) if (c.CompareTag(Camera.MainCameraTag)) return c;
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    public Light? Sun => lights.Count > 0 ? lights[0] : null;
    public Terrain? FirstTerrain => terrains.Count > 0 ? terrains[0] : null;

    // ---------- registration ----------

    internal void Add(Renderer r)
    {
        if (r.worldSlot >= 0) return;
        r.worldSlot = renderers.Count;
        renderers.Add(r);
        if (r.Static && r is MeshRenderer mr) Batcher.Add(mr);
    }

    internal void Remove(Renderer r)
    {
        if (r.worldSlot < 0) return;
        SwapRemove(renderers, r.worldSlot, (x, i) => x.worldSlot = i);
        r.worldSlot = -1;
        if (r is MeshRenderer mr) Batcher.Remove(mr);
    }

    internal void Reregister(Renderer r)
    {
        Remove(r);
        Add(r);
    }

    internal void AddCamera(Camera c) => cameras.Add(c);
    internal void RemoveCamera(Camera c) => cameras.Remove(c);
    internal void AddLight(Light l) => lights.Add(l);
    internal void RemoveLight(Light l) => lights.Remove(l);
    internal void AddTerrain(Terrain t) => terrains.Add(t);
    internal void RemoveTerrain(Terrain t) => terrains.Remove(t);
    internal void AddEffect(ParticleEffect e) { if (!effects.Contains(e)) effects.Add(e); }
    internal void RemoveEffect(ParticleEffect e) => effects.Remove(e);

    private static void SwapRemove<T>(List<T> list, int i, Action<T, int> setSlot)
    {
        int last = list.Count - 1;
        if (i != last)
        {
            list[i] = list[last];
            setSlot(list[i], i);
        }
        list.RemoveAt(last);
    }

    // ---------- frame ----------

    public override void OnFrame()
    {
        float dt = Runtime.Clock.DeltaTime;
        for (int i = 0; i < effects.Count; i++) effects[i].Simulate(dt);
    }

    /// <summary>Each scene starts from the default look (no fog, no sky) and sets its own.</summary>
    public override void OnBeforeSceneLoad(string scene) => RenderSettings.Reset();

    public override void OnShutdown()
    {
        renderers.Clear();
        cameras.Clear();
        lights.Clear();
        terrains.Clear();
        effects.Clear();
    }

    // ---------- view ----------

    /// <summary>Fills <paramref name="view"/> with what <paramref name="camera"/> sees.</summary>
    public void BuildView(Camera camera, RenderView view)
    {
        view.Clear();
        view.Camera = camera;
        var camPos = camera.Transform.Position;
        view.View = camera.ViewMatrix;
        view.Projection = camera.ProjectionMatrix;
        view.CameraPosition = camPos;
        view.Sky = RenderSettings.Skybox;
        view.Background = camera.BackgroundColor;
        var sun = Sun;
        view.LightDirection = sun == null ? Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)) : sun.Direction;
        view.LightColor = sun == null ? Color.Black : sun.Color.Scaled(sun.Intensity);

        var frustum = Frustum.FromViewProjection(view.View * view.Projection);
        float far2 = camera.FarClip * camera.FarClip;

        if (StaticBatching)
        {
            Batcher.Refresh();
            var batches = Batcher.list;
            for (int bi = 0; bi < batches.Count; bi++)
            {
                var b = batches[bi];
                var material = b.Material ?? fallbackMaterial;
                float limit = b.CullDistance > 0 ? MathF.Min(b.CullDistance * b.CullDistance, far2) : far2;
                var parts = b.parts;
                // A whole group switches to its simpler meshes once its nearest corner is far enough.
                if (b.LodDistance > 0 && b.lodParts.Count > 0)
                {
                    float nearest = float.MaxValue;
                    for (int i = 0; i < parts.Count; i++) nearest = MathF.Min(nearest, parts[i].Bounds.SqrDistance(camPos));
                    if (nearest > b.LodDistance * b.LodDistance) parts = b.lodParts;
                }
                for (int pi = 0; pi < parts.Count; pi++)
                {
                    var part = parts[pi];
                    view.Considered++;
                    var bounds = part.Bounds;
                    float d2 = bounds.SqrDistance(camPos);
                    if (d2 > limit || !frustum.Intersects(bounds)) { view.Culled++; continue; }
                    Queue(view, new DrawItem(part, material, Matrix4x4.Identity, Vector3.DistanceSquared(bounds.Center, camPos), part.TriangleCount));
                }
            }
        }

        int frame = Runtime.Clock.FrameCount;
        for (int ri = 0; ri < renderers.Count; ri++)
        {
            var r = renderers[ri];
            if (StaticBatching && r.batch is not null) continue;
            view.Considered++;
            var bounds = r.WorldBounds;
            float d2 = bounds.SqrDistance(camPos);
            float limit = r.CullDistance > 0 ? MathF.Min(r.CullDistance * r.CullDistance, far2) : far2;
            if (d2 > limit || !frustum.Intersects(bounds)) { view.Culled++; continue; }
            // Before the skin is posed: a model that comes into view takes its current pose first.
            r.MarkDrawn(frame);
            var material = r.SharedMaterial ?? fallbackMaterial;
            float centre2 = Vector3.DistanceSquared(bounds.Center, camPos);
            switch (r)
            {
                case MeshRenderer mr when mr.MeshAt(d2) is { } mesh:
                    Queue(view, new DrawItem(mesh, material, r.Transform.LocalToWorldMatrix, centre2, mesh.TriangleCount));
                    break;
                case SkinnedMeshRenderer sr when sr.SkinnedMesh is not null:
                    sr.UpdateSkin();
                    Queue(view, new DrawItem(sr.SkinnedMesh!, material, r.Transform.LocalToWorldMatrix, centre2, sr.SkinnedMesh!.TriangleCount));
                    break;
                case DetailRenderer dr when dr.Mesh is { } dmesh:
                    if (StaticBatching)
                    {
                        int tris = dr.TrianglesAt(dr.Density);
                        if (tris > 0) Queue(view, new DrawItem(dmesh, material, r.Transform.LocalToWorldMatrix, centre2, tris));
                    }
                    else QueueInstances(view, dr, dmesh, material, frustum, camPos, limit);
                    break;
            }
        }

        // Opaque nearest first, so that hidden surfaces fail the depth test early; transparent farthest first.
        view.Opaque.Sort((a, b) => a.SqrDistance.CompareTo(b.SqrDistance));
        view.Transparent.Sort((a, b) => b.SqrDistance.CompareTo(a.SqrDistance));

        visibleEffects.Clear();
        for (int i = 0; i < effects.Count; i++)
            if (effects[i].ParticleCount > 0) visibleEffects.Add(effects[i]);
        if (visibleEffects.Count > 0)
        {
            var rot = camera.Transform.Rotation;
            var (mesh, tris) = particleMesh.Build(visibleEffects, Vector3.Transform(Vector3.UnitX, rot), Vector3.Transform(Vector3.UnitY, rot));
            if (mesh is not null && tris > 0)
                view.Particles = new DrawItem(mesh, particleMaterial, Matrix4x4.Identity, 0, tris);
        }
    }

    /// <summary>Without batching, every detail instance (each grass tuft) is culled and drawn by itself.</summary>
    private static void QueueInstances(RenderView view, DetailRenderer dr, Mesh mesh, Material material, in Frustum frustum, Vector3 camPos, float limit)
    {
        var m = dr.Transform.LocalToWorldMatrix;
        int n = dr.InstancesAt(dr.Density);
        for (int i = 0; i < n; i++)
        {
            var (first, count, local) = dr.Instance(i);
            var b = local.Transformed(m);
            view.Considered++;
            if (count == 0 || b.SqrDistance(camPos) > limit || !frustum.Intersects(b)) { view.Culled++; continue; }
            Queue(view, new DrawItem(mesh, material, m, Vector3.DistanceSquared(b.Center, camPos), count, first));
        }
    }

    private static void Queue(RenderView view, DrawItem item)
    {
        if (item.Material.IsTransparent) view.Transparent.Add(item);
        else view.Opaque.Add(item);
    }
}
