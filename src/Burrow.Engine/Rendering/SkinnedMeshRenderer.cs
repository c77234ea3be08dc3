using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// Draws a mesh whose vertices each follow one bone (a transform below the model), so that a whole
/// animated model is one mesh with one material: swapping the material re-dresses the whole body.
/// </summary>
/// <remarks>
/// <see cref="Bind"/> records how each bone sits relative to the renderer in the current (rest) pose.
/// Each frame the drawing side calls <see cref="UpdateSkin"/>, which moves the vertices of
/// <see cref="SkinnedMesh"/> (in the renderer's own space) only when a bone moved.
/// </remarks>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Mesh? sharedMesh;
    private Transform[] bones = [];
    private Matrix4x4[] bindPoses = [];
    private Matrix4x4[] skin = [];
    private int[] boneVersions = [];
    private int ownVersion = -1;
    private Mesh? skinned;

    /// <summary>The mesh in its rest pose, with <see cref="Mesh.BoneIndices"/>.</summary>
    public Mesh? SharedMesh => sharedMesh;
    public IReadOnlyList<Transform> Bones => bones;

    /// <summary>The posed copy of the mesh that is drawn (null before <see cref="Bind"/>).</summary>
    public Mesh? SkinnedMesh => skinned;

    /// <summary>
    /// Uses <paramref name="mesh"/> with <paramref name="boneTransforms"/> (index i is bone i of the mesh),
    /// taking their current pose as the rest pose.
    /// </summary>
    public void Bind(Mesh mesh, Transform[] boneTransforms)
    {
        int max = 0;
        if (mesh.BoneIndices is { } bi) foreach (var b in bi) max = Math.Max(max, b);
        if (boneTransforms.Length <= max)
            throw new ArgumentException($"Mesh '{mesh.Name}' uses bone {max} but only {boneTransforms.Length} bones were given");
        sharedMesh = mesh;
        bones = boneTransforms;
        var toLocal = Transform.WorldToLocalMatrix;
        bindPoses = new Matrix4x4[bones.Length];
        for (int i = 0; i < bones.Length; i++)
        {
            Matrix4x4.Invert(bones[i].LocalToWorldMatrix * toLocal, out bindPoses[i]);
        }
        skin = new Matrix4x4[bones.Length];
        boneVersions = new int[bones.Length];
        Array.Fill(boneVersions, int.MinValue);
        skinned = new Mesh(mesh.Name + " (Skinned)", (Vector3[])mesh.Positions.Clone(), (Vector3[])mesh.Normals.Clone(),
            mesh.Colors, mesh.UVs, mesh.Indices) { Dynamic = true, ColorsFixed = true };
        ownVersion = -1;
        ContentChanged();
    }

    /// <summary>Poses <see cref="SkinnedMesh"/> from the bones; false when nothing moved since the last call.</summary>
    public bool UpdateSkin()
    {
        if (sharedMesh is null || skinned is null) return false;
        bool moved = Transform.Version != ownVersion;
        for (int i = 0; i < bones.Length && !moved; i++)
            if (bones[i] == null || bones[i].Version != boneVersions[i]) moved = true;
        if (!moved) return false;

        ownVersion = Transform.Version;
        var toLocal = Transform.WorldToLocalMatrix;
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            if (bone == null) { skin[i] = Matrix4x4.Identity; continue; }
            boneVersions[i] = bone.Version;
            skin[i] = bindPoses[i] * bone.LocalToWorldMatrix * toLocal;
        }
        var src = sharedMesh.Positions;
        var srcN = sharedMesh.Normals;
        var dst = skinned.Positions;
        var dstN = skinned.Normals;
        var ids = sharedMesh.BoneIndices;
        for (int v = 0; v < src.Length; v++)
        {
            ref readonly var m = ref skin[ids is null ? 0 : ids[v]];
            dst[v] = Vector3.Transform(src[v], m);
            dstN[v] = MathX.SafeNormalize(Vector3.TransformNormal(srcN[v], m));
        }
        skinned.RecalculateBounds();
        skinned.MarkChanged();
        return true;
    }

    public override Bounds LocalBounds => skinned is null ? default : skinned.Bounds;

    /// <summary>
    /// A box that holds the model in any pose of its animations: the rest box grown by half its largest
    /// side, so that culling never drops a stretched limb.
    /// </summary>
    public override Bounds WorldBounds
    {
        get
        {
            if (sharedMesh is null) return new Bounds(Transform.Position, Vector3.Zero);
            var b = sharedMesh.Bounds;
            float grow = MathF.Max(b.Extents.X, MathF.Max(b.Extents.Y, b.Extents.Z));
            return new Bounds(b.Center, b.Extents + new Vector3(grow)).Transformed(Transform.LocalToWorldMatrix);
        }
    }
}
