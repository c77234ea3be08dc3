using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// Something a state plays: it writes a pose (turns, shifts and scales of named bones relative to their
/// rest pose) for a time within its cycle.
/// </summary>
public abstract class Motion
{
    protected Motion(string name, float length)
    {
        Name = name;
        Length = length > 0 ? length : 1f;
    }

    public string Name { get; }
    /// <summary>Seconds in one cycle (normalised time 1).</summary>
    public float Length { get; }

    public abstract void Sample(PoseContext context);
}

/// <summary>A motion written as code: a function of the time in the cycle (and of the animator's parameters).</summary>
public sealed class ProceduralMotion(string name, float length, Action<PoseContext> sample) : Motion(name, length)
{
    public override void Sample(PoseContext context) => sample(context);
}

/// <summary>The pose being written by a motion, with its time and the animator's parameters.</summary>
public sealed class PoseContext
{
    private Pose pose = null!;

    internal PoseContext(Animator animator) => Animator = animator;

    /// <summary>Points the context at the next pose to write (one context serves an animator's every sample).</summary>
    internal PoseContext For(Pose target, float time, float length)
    {
        pose = target;
        Time = time;
        Length = length;
        return this;
    }

    public Animator Animator { get; }
    /// <summary>Seconds into the cycle (0..Length).</summary>
    public float Time { get; private set; }
    public float Length { get; private set; }
    /// <summary>0..1 through the cycle.</summary>
    public float Phase => Length <= 0 ? 0 : Time / Length;

    /// <summary>Turns a bone by <paramref name="rotation"/> after its rest rotation; unknown bones are ignored.</summary>
    public void Rotate(string bone, Quaternion rotation)
    {
        int i = pose.Rig.IndexOf(bone);
        if (i >= 0) pose.Rotations[i] = pose.Rotations[i] * rotation;
    }

    /// <summary>Turns a bone by Euler degrees (see <see cref="MathX.Euler(float,float,float)"/>).</summary>
    public void Rotate(string bone, float x, float y, float z) => Rotate(bone, MathX.Euler(x, y, z));

    /// <summary>Moves a bone from its rest position, in its parent's space.</summary>
    public void Offset(string bone, Vector3 offset)
    {
        int i = pose.Rig.IndexOf(bone);
        if (i >= 0) pose.Offsets[i] += offset;
    }

    public void Scale(string bone, Vector3 scale)
    {
        int i = pose.Rig.IndexOf(bone);
        if (i >= 0) pose.Scales[i] *= scale;
    }
}

/// <summary>The bones of a model, found by name below the animator's object, with their rest poses.</summary>
public sealed class PoseRig
{
    private readonly Dictionary<string, int> byName = new();

    public PoseRig(Transform root)
    {
        var list = new List<Transform>();
        Collect(root, list, skipSelf: true);
        Bones = list.ToArray();
        RestPositions = new Vector3[Bones.Length];
        RestRotations = new Quaternion[Bones.Length];
        RestScales = new Vector3[Bones.Length];
        for (int i = 0; i < Bones.Length; i++)
        {
            byName.TryAdd(Bones[i].GameObject.Name, i);
            RestPositions[i] = Bones[i].LocalPosition;
            RestRotations[i] = Bones[i].LocalRotation;
            RestScales[i] = Bones[i].LocalScale;
        }
    }

    public Transform[] Bones { get; }
    public Vector3[] RestPositions { get; }
    public Quaternion[] RestRotations { get; }
    public Vector3[] RestScales { get; }

    /// <summary>The index of the first bone of that name (pre-order), or -1.</summary>
    public int IndexOf(string name) => byName.TryGetValue(name, out var i) ? i : -1;

    private static void Collect(Transform t, List<Transform> into, bool skipSelf)
    {
        if (!skipSelf) into.Add(t);
        foreach (var c in t.Children) Collect(c, into, false);
    }
}

/// <summary>Per-bone changes from the rest pose.</summary>
public sealed class Pose
{
    public Pose(PoseRig rig)
    {
        Rig = rig;
        Rotations = new Quaternion[rig.Bones.Length];
        Offsets = new Vector3[rig.Bones.Length];
        Scales = new Vector3[rig.Bones.Length];
        Reset();
    }

    public PoseRig Rig { get; }
    public Quaternion[] Rotations { get; }
    public Vector3[] Offsets { get; }
    public Vector3[] Scales { get; }

    public void Reset()
    {
        Array.Fill(Rotations, Quaternion.Identity);
        Array.Fill(Offsets, Vector3.Zero);
        Array.Fill(Scales, Vector3.One);
    }

    /// <summary>This pose moved toward <paramref name="other"/> by <paramref name="t"/> (0 keeps this, 1 takes other).</summary>
    public void BlendToward(Pose other, float t)
    {
        for (int i = 0; i < Rotations.Length; i++)
        {
            Rotations[i] = Quaternion.Slerp(Rotations[i], other.Rotations[i], t);
            Offsets[i] = Vector3.Lerp(Offsets[i], other.Offsets[i], t);
            Scales[i] = Vector3.Lerp(Scales[i], other.Scales[i], t);
        }
    }
}
