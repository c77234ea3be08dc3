namespace Burrow.Engine.UI;

/// <summary>What a clip curve drives on its target object.</summary>
public enum ClipProperty
{
    /// <summary>The canvas group's alpha, or the graphic's colour alpha when the object has no group.</summary>
    Alpha,
    ScaleX, ScaleY,
    /// <summary>The anchored position.</summary>
    PositionX, PositionY,
    Rotation,
    ColorR, ColorG, ColorB, ColorA,
    /// <summary>Object activation: active while the value is 0.5 or more (keys hold until the next key).</summary>
    Active,
}

public readonly record struct Keyframe(float Time, float Value);

/// <summary>One animated value: linear between keys, held before the first and after the last.</summary>
public sealed class ClipCurve
{
    public ClipCurve(string path, ClipProperty property, IEnumerable<Keyframe> keys)
    {
        Path = path;
        Property = property;
        Keys = keys.OrderBy(k => k.Time).ToArray();
        if (Keys.Length == 0) throw new ArgumentException("A curve needs at least one key", nameof(keys));
    }

    /// <summary>The target below the clip's object: child names joined by '/', "" for the object itself.</summary>
    public string Path { get; }
    public ClipProperty Property { get; }
    public Keyframe[] Keys { get; }

    public float Evaluate(float time)
    {
        var k = Keys;
        if (time <= k[0].Time) return k[0].Value;
        if (time >= k[^1].Time) return k[^1].Value;
        for (int i = 1; i < k.Length; i++)
        {
            if (time > k[i].Time) continue;
            var a = k[i - 1];
            var b = k[i];
            if (Property == ClipProperty.Active) return a.Value;
            float span = b.Time - a.Time;
            return span <= 0 ? b.Value : a.Value + (b.Value - a.Value) * (time - a.Time) / span;
        }
        return k[^1].Value;
    }
}

/// <summary>
/// A keyframed animation of an interface branch (alpha, scale, position, rotation, colour, activation).
/// Its length is the time of its last key.
/// </summary>
public sealed class UiClip(string name)
{
    private readonly List<ClipCurve> curves = new();

    public string Name { get; } = name;
    public bool Loop { get; set; }
    public IReadOnlyList<ClipCurve> Curves => curves;
    public float Length => curves.Count == 0 ? 0f : curves.Max(c => c.Keys[^1].Time);

    /// <summary>Adds a curve from (time, value) pairs.</summary>
    public UiClip Add(string path, ClipProperty property, params (float time, float value)[] keys)
    {
        curves.Add(new ClipCurve(path, property, keys.Select(k => new Keyframe(k.time, k.value))));
        return this;
    }

    /// <summary>Poses the branch under <paramref name="root"/> as the clip is at <paramref name="time"/>.</summary>
    public void Sample(GameObject root, float time)
    {
        foreach (var c in curves)
        {
            var target = Resolve(root, c.Path);
            if (target is null) continue;
            ApplyValue(target, c.Property, c.Evaluate(time));
        }
    }

    private static GameObject? Resolve(GameObject root, string path)
    {
        if (string.IsNullOrEmpty(path)) return root;
        var t = root.Transform;
        foreach (var part in path.Split('/'))
        {
            var next = t.Find(part);
            if (next is null) return null;
            t = next;
        }
        return t.GameObject;
    }

    private static void ApplyValue(GameObject go, ClipProperty p, float v)
    {
        if (p == ClipProperty.Active) { go.SetActive(v >= 0.5f); return; }
        var rt = go.GetComponent<RectTransform>();
        var g = go.GetComponent<Graphic>();
        switch (p)
        {
            case ClipProperty.Alpha:
                var group = go.GetComponent<CanvasGroup>();
                if (group is not null) group.Alpha = v;
                else if (g is not null) g.Color = g.Color with { A = v };
                break;
            case ClipProperty.ScaleX when rt is not null: rt.LocalScale = rt.LocalScale with { X = v }; break;
            case ClipProperty.ScaleY when rt is not null: rt.LocalScale = rt.LocalScale with { Y = v }; break;
            case ClipProperty.PositionX when rt is not null: rt.AnchoredPosition = rt.AnchoredPosition with { X = v }; break;
            case ClipProperty.PositionY when rt is not null: rt.AnchoredPosition = rt.AnchoredPosition with { Y = v }; break;
            case ClipProperty.Rotation when rt is not null: rt.Rotation = v; break;
            case ClipProperty.ColorR when g is not null: g.Color = g.Color with { R = v }; break;
            case ClipProperty.ColorG when g is not null: g.Color = g.Color with { G = v }; break;
            case ClipProperty.ColorB when g is not null: g.Color = g.Color with { B = v }; break;
            case ClipProperty.ColorA when g is not null: g.Color = g.Color with { A = v }; break;
        }
    }
}

/// <summary>The play head of one clip on one object (shared by the clip player and the animator).</summary>
internal sealed class ClipHead
{
    public UiClip? Clip;
    public float Time;
    public bool Playing;

    public void Start(UiClip clip, GameObject go)
    {
        Clip = clip;
        Time = 0;
        Playing = true;
        clip.Sample(go, 0);
    }

    public void Advance(GameObject go, float dt)
    {
        if (!Playing || Clip is null) return;
        Time += dt;
        float len = Clip.Length;
        if (Clip.Loop && len > 0)
        {
            Time %= len;
        }
        else if (Time >= len)
        {
            Time = len;
            Playing = false;
        }
        Clip.Sample(go, Time);
    }
}
