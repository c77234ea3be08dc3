using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// Builds meshes from primitive shapes (box, sphere, capsule, cylinder, cone, plane) and free triangles.
/// Each shape is placed by the current <see cref="Transform"/> and painted with the current
/// <see cref="Color"/>, so one builder can assemble a whole low-poly model into a single mesh.
/// </summary>
/// <remarks>
/// Vertices are shared within a shape and carry smooth normals; our faceted low-poly look comes from
/// the drawing side, which lights each triangle by its own plane and colours it by one of its corners.
/// Sharing matters: drawing cost grows with the vertex count. Shape triangles are turned to face
/// outward (see <see cref="Mesh"/> for the winding), whatever the transform, mirrors included.
/// </remarks>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color32> colors = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<byte> bones = new();
    private readonly List<int> indices = new();
    private bool usesBones;
    private Random rng = new(1);

    /// <summary>Where the next shapes go (local to the mesh).</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Random brightness change per vertex (0 none, 0.1 is ±10%); since a face takes the colour of one
    /// of its corners, this gives the faces a hand-made variety.
    /// </summary>
    public float ColorVariation { get; set; }

    /// <summary>
    /// Paints each vertex of the next shapes from its position and normal (in mesh space) instead of
    /// <see cref="Color"/>: moss on the tops of rocks, snow on everything that faces the sky.
    /// </summary>
    public Func<Vector3, Vector3, Color>? Paint { get; set; }

    /// <summary>The bone the next vertices follow (skinned meshes).</summary>
    public byte Bone
    {
        get => bone;
        set { bone = value; usesBones |= value != 0; }
    }
    private byte bone;

    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;

    /// <summary>Seeds the colour variation, so that the same art comes out the same.</summary>
    public MeshBuilder Seed(int seed) { rng = new Random(seed); return this; }

    /// <summary>Scale, then rotation, then translation.</summary>
    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale)
        => Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation) => TRS(position, rotation, Vector3.One);

    // ---------- shapes ----------

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="center"/>.</summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        Span<Vector3> p = stackalloc Vector3[24];
        Span<Vector3> n = stackalloc Vector3[24];
        Span<Vector2> t = stackalloc Vector2[24];
        Span<int> tri = stackalloc int[36];
        ReadOnlySpan<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        for (int f = 0; f < 6; f++)
        {
            var nn = axes[f];
            var u = MathF.Abs(nn.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(nn, u);
            for (int k = 0; k < 4; k++)
            {
                float su = k is 0 or 3 ? -1 : 1, sv = k < 2 ? -1 : 1;
                var corner = nn + u * su + v * sv;
                p[f * 4 + k] = center + corner * h;
                n[f * 4 + k] = nn;
                t[f * 4 + k] = new Vector2((su + 1) * 0.5f, (sv + 1) * 0.5f);
            }
            int b = f * 4;
            tri[f * 6 + 0] = b; tri[f * 6 + 1] = b + 1; tri[f * 6 + 2] = b + 2;
            tri[f * 6 + 3] = b; tri[f * 6 + 4] = b + 2; tri[f * 6 + 5] = b + 3;
        }
        return AddShape(p, n, t, tri);
    }

    /// <summary>
    /// A geodesic sphere (or, with unequal radii, an ellipsoid) made by splitting an icosahedron
    /// <paramref name="detail"/> times: 20 triangles at 0, 80 at 1, 320 at 2.
    /// </summary>
    public MeshBuilder AddSphere(Vector3 center, Vector3 radii, int detail = 1)
    {
        detail = Math.Clamp(detail, 0, 4);
        var (verts, tris) = Icosphere(detail);
        var p = new Vector3[verts.Count];
        var n = new Vector3[verts.Count];
        var t = new Vector2[verts.Count];
        for (int i = 0; i < verts.Count; i++)
        {
            var d = verts[i];
            p[i] = center + d * radii;
            n[i] = Vector3.Normalize(d / radii);
            t[i] = new Vector2(0.5f + MathF.Atan2(d.X, d.Z) / (2 * MathF.PI), 0.5f + MathF.Asin(Math.Clamp(d.Y, -1, 1)) / MathF.PI);
        }
        return AddShape(p, n, t, tris.ToArray());
    }

    public MeshBuilder AddSphere(Vector3 center, float radius, int detail = 1) => AddSphere(center, new Vector3(radius), detail);

    /// <summary>
    /// A cylinder or truncated cone standing on <paramref name="baseCenter"/> along +Y, with
    /// <paramref name="segments"/> sides and, when asked, closed ends.
    /// </summary>
    public MeshBuilder AddCylinder(Vector3 baseCenter, float bottomRadius, float topRadius, float height, int segments = 8, bool caps = true)
    {
        segments = Math.Max(3, segments);
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var t = new List<Vector2>();
        var tri = new List<int>();
        float slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-6f);
        for (int s = 0; s <= segments; s++)
        {
            float a = s * 2 * MathF.PI / segments;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            var nn = Vector3.Normalize(dir + new Vector3(0, slope, 0));
            p.Add(baseCenter + dir * bottomRadius); n.Add(nn); t.Add(new Vector2((float)s / segments, 0));
            p.Add(baseCenter + dir * topRadius + new Vector3(0, height, 0)); n.Add(nn); t.Add(new Vector2((float)s / segments, 1));
        }
        for (int s = 0; s < segments; s++)
        {
            int b0 = s * 2, t0 = b0 + 1, b1 = b0 + 2, t1 = b0 + 3;
            if (bottomRadius > 1e-6f) tri.AddRange([b0, b1, t0]);
            if (topRadius > 1e-6f) tri.AddRange([t0, b1, t1]);
        }
        if (caps)
        {
            if (bottomRadius > 1e-6f) AddDisc(p, n, t, tri, baseCenter, bottomRadius, segments, -Vector3.UnitY);
            if (topRadius > 1e-6f) AddDisc(p, n, t, tri, baseCenter + new Vector3(0, height, 0), topRadius, segments, Vector3.UnitY);
        }
        return AddShape(p.ToArray(), n.ToArray(), t.ToArray(), tri.ToArray());
    }

    /// <summary>A cone standing on <paramref name="baseCenter"/> with its tip <paramref name="height"/> above.</summary>
    public MeshBuilder AddCone(Vector3 baseCenter, float radius, float height, int segments = 8, bool cap = true)
        => AddCylinder(baseCenter, radius, 0, height, segments, cap);

    /// <summary>
    /// A capsule along +Y centred on <paramref name="center"/>: total <paramref name="height"/> including
    /// the two half-spheres of <paramref name="radius"/>.
    /// </summary>
    public MeshBuilder AddCapsule(Vector3 center, float radius, float height, int segments = 8, int rings = 2)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(1, rings);
        float half = MathF.Max(height * 0.5f - radius, 0);
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var t = new List<Vector2>();
        var tri = new List<int>();
        // Latitude rows from the bottom pole to the top pole; the two middle rows are the cylinder's ends.
        int rows = rings * 2 + 2;
        for (int r = 0; r < rows; r++)
        {
            bool top = r >= rings + 1;
            int k = top ? r - 1 : r;
            float lat = -MathF.PI / 2 + k * MathF.PI / (rings * 2);
            float y = MathF.Sin(lat), rr = MathF.Cos(lat);
            for (int s = 0; s <= segments; s++)
            {
                float a = s * 2 * MathF.PI / segments;
                var d = new Vector3(MathF.Sin(a) * rr, y, MathF.Cos(a) * rr);
                p.Add(center + d * radius + new Vector3(0, top ? half : -half, 0));
                n.Add(d);
                t.Add(new Vector2((float)s / segments, (float)r / (rows - 1)));
            }
        }
        int stride = segments + 1;
        for (int r = 0; r < rows - 1; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * stride + s, b = a + 1, c = a + stride, d = c + 1;
                if (r != 0) tri.AddRange([a, b, c]);
                if (r != rows - 2) tri.AddRange([b, d, c]);
            }
        return AddShape(p.ToArray(), n.ToArray(), t.ToArray(), tri.ToArray());
    }

    /// <summary>A flat rectangle in the XZ plane facing +Y, split into cells.</summary>
    public MeshBuilder AddPlane(Vector3 center, float width, float depth, int cellsX = 1, int cellsZ = 1)
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        var p = new Vector3[(cellsX + 1) * (cellsZ + 1)];
        var n = new Vector3[p.Length];
        var t = new Vector2[p.Length];
        for (int z = 0; z <= cellsZ; z++)
            for (int x = 0; x <= cellsX; x++)
            {
                int i = z * (cellsX + 1) + x;
                float u = (float)x / cellsX, v = (float)z / cellsZ;
                p[i] = center + new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * depth);
                n[i] = Vector3.UnitY;
                t[i] = new Vector2(u, v);
            }
        var tri = new int[cellsX * cellsZ * 6];
        int k = 0;
        for (int z = 0; z < cellsZ; z++)
            for (int x = 0; x < cellsX; x++)
            {
                int a = z * (cellsX + 1) + x, b = a + 1, c = a + cellsX + 1, d = c + 1;
                tri[k++] = a; tri[k++] = c; tri[k++] = b;
                tri[k++] = b; tri[k++] = c; tri[k++] = d;
            }
        return AddShape(p, n, t, tri);
    }

    /// <summary>
    /// Adds shape triangles with their analytic normals; each triangle is turned so that its face points
    /// the way its normals do. Positions and normals are local to <see cref="Transform"/>.
    /// </summary>
    public MeshBuilder AddShape(ReadOnlySpan<Vector3> localPositions, ReadOnlySpan<Vector3> localNormals, ReadOnlySpan<Vector2> localUVs, ReadOnlySpan<int> triangles)
    {
        var m = Transform;
        Matrix4x4.Invert(m, out var inv);
        var nm = Matrix4x4.Transpose(inv);
        int count = localPositions.Length;
        var wp = new Vector3[count];
        var wn = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            wp[i] = Vector3.Transform(localPositions[i], m);
            wn[i] = MathX.SafeNormalize(Vector3.TransformNormal(localNormals[i], nm));
        }
        int start = positions.Count;
        for (int i = 0; i < count; i++) AddVertex(wp[i], wn[i], localUVs[i], Shade(wp[i], wn[i]));
        for (int k = 0; k + 2 < triangles.Length; k += 3)
        {
            int a = triangles[k], b = triangles[k + 1], c = triangles[k + 2];
            var face = Vector3.Cross(wp[b] - wp[a], wp[c] - wp[a]);
            if (face.LengthSquared() < 1e-18f) continue;
            if (Vector3.Dot(face, wn[a] + wn[b] + wn[c]) < 0) (b, c) = (c, b);
            indices.Add(start + a); indices.Add(start + b); indices.Add(start + c);
        }
        return this;
    }

    /// <summary>One triangle exactly as given (local to <see cref="Transform"/>); its face is cross(b - a, c - a).</summary>
    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var m = Transform;
        var wa = Vector3.Transform(a, m);
        var wb = Vector3.Transform(b, m);
        var wc = Vector3.Transform(c, m);
        // A mirroring transform reverses the turn of the triangle; swap to keep the intended face.
        if (m.GetDeterminant() < 0) (wb, wc) = (wc, wb);
        var n = MathX.SafeNormalize(Vector3.Cross(wb - wa, wc - wa));
        int i = positions.Count;
        AddVertex(wa, n, Vector2.Zero, Shade(wa, n));
        AddVertex(wb, n, Vector2.UnitX, Shade(wb, n));
        AddVertex(wc, n, Vector2.One, Shade(wc, n));
        indices.Add(i); indices.Add(i + 1); indices.Add(i + 2);
        return this;
    }

    /// <summary>Two triangles (a, b, c) and (a, c, d) over four shared corners.</summary>
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        ReadOnlySpan<Vector3> p = [a, b, c, d];
        var n = MathX.SafeNormalize(Vector3.Cross(b - a, c - a));
        ReadOnlySpan<Vector3> nn = [n, n, n, n];
        ReadOnlySpan<Vector2> t = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX];
        return AddShape(p, nn, t, [0, 1, 2, 0, 2, 3]);
    }

    /// <summary>Copies every triangle of <paramref name="mesh"/> placed by <see cref="Transform"/>, tinted by <see cref="Color"/>.</summary>
    public MeshBuilder AddMesh(Mesh mesh)
    {
        var m = Transform;
        Matrix4x4.Invert(m, out var inv);
        var nm = Matrix4x4.Transpose(inv);
        bool mirror = m.GetDeterminant() < 0;
        int start = positions.Count;
        var tint = Color;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            positions.Add(Vector3.Transform(mesh.Positions[i], m));
            normals.Add(MathX.SafeNormalize(Vector3.TransformNormal(mesh.Normals[i], nm)));
            colors.Add((Color)mesh.Colors[i] * tint);
            uvs.Add(mesh.UVs[i]);
            bones.Add(bone);
        }
        var idx = mesh.Indices;
        for (int k = 0; k < idx.Length; k += 3)
        {
            indices.Add(start + idx[k]);
            indices.Add(start + (mirror ? idx[k + 2] : idx[k + 1]));
            indices.Add(start + (mirror ? idx[k + 1] : idx[k + 2]));
        }
        return this;
    }

    // ---------- output ----------

    /// <summary>The mesh built so far. Throws when it has more than <see cref="Mesh.MaxVertices"/> vertices.</summary>
    public Mesh ToMesh(string name = "Mesh")
    {
        if (positions.Count > Mesh.MaxVertices)
            throw new InvalidOperationException($"Mesh '{name}' would have {positions.Count} vertices; a mesh holds at most {Mesh.MaxVertices}. Build it in parts.");
        return new Mesh(name, positions.ToArray(), normals.ToArray(), colors.ToArray(), uvs.ToArray(), indices.ToArray(),
            usesBones ? bones.ToArray() : null);
    }

    public void Clear()
    {
        positions.Clear(); normals.Clear(); colors.Clear(); uvs.Clear(); bones.Clear(); indices.Clear();
        usesBones = false;
        bone = 0;
        Transform = Matrix4x4.Identity;
    }

    // ---------- helpers ----------

    private Color32 Shade(Vector3 p, Vector3 n) => Vary(Paint is { } paint ? paint(p, n) : Color);

    private Color32 Vary(Color c)
    {
        if (ColorVariation <= 0) return c;
        float k = 1f + ((float)rng.NextDouble() * 2f - 1f) * ColorVariation;
        return c.Scaled(k);
    }

    private void AddVertex(Vector3 p, Vector3 n, Vector2 uv, Color32 c)
    {
        positions.Add(p);
        normals.Add(n);
        uvs.Add(uv);
        colors.Add(c);
        bones.Add(bone);
    }

    private static void AddDisc(List<Vector3> p, List<Vector3> n, List<Vector2> t, List<int> tri, Vector3 c, float r, int segments, Vector3 normal)
    {
        int centre = p.Count;
        p.Add(c); n.Add(normal); t.Add(new Vector2(0.5f, 0.5f));
        for (int s = 0; s <= segments; s++)
        {
            float a = s * 2 * MathF.PI / segments;
            p.Add(c + new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * r);
            n.Add(normal);
            t.Add(new Vector2(0.5f + MathF.Sin(a) * 0.5f, 0.5f + MathF.Cos(a) * 0.5f));
        }
        for (int s = 0; s < segments; s++) tri.AddRange([centre, centre + 1 + s, centre + 2 + s]);
    }

    private static readonly Dictionary<int, (List<Vector3>, List<int>)> icoCache = new();

    private static (List<Vector3> verts, List<int> tris) Icosphere(int detail)
    {
        lock (icoCache)
        {
            if (icoCache.TryGetValue(detail, out var cached)) return cached;
            float g = (1f + MathF.Sqrt(5f)) / 2f;
            var v = new List<Vector3>
            {
                new(-1, g, 0), new(1, g, 0), new(-1, -g, 0), new(1, -g, 0),
                new(0, -1, g), new(0, 1, g), new(0, -1, -g), new(0, 1, -g),
                new(g, 0, -1), new(g, 0, 1), new(-g, 0, -1), new(-g, 0, 1),
            };
            for (int i = 0; i < v.Count; i++) v[i] = Vector3.Normalize(v[i]);
            var t = new List<int>
            {
                0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
                3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
            };
            for (int d = 0; d < detail; d++)
            {
                var mid = new Dictionary<long, int>();
                int Mid(int a, int b)
                {
                    long key = a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
                    if (mid.TryGetValue(key, out var m)) return m;
                    v.Add(Vector3.Normalize((v[a] + v[b]) * 0.5f));
                    mid[key] = v.Count - 1;
                    return v.Count - 1;
                }
                var nt = new List<int>(t.Count * 4);
                for (int k = 0; k < t.Count; k += 3)
                {
                    int a = t[k], b = t[k + 1], c = t[k + 2];
                    int ab = Mid(a, b), bc = Mid(b, c), ca = Mid(c, a);
                    nt.AddRange([a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca]);
                }
                t = nt;
            }
            var result = (v, t);
            icoCache[detail] = result;
            return result;
        }
    }
}
