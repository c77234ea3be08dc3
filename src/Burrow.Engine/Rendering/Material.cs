namespace Burrow.Engine;

/// <summary>
/// How a surface looks: a shader, a main colour (which multiplies the mesh's vertex colours), a main
/// texture and further named textures, colours and numbers (such as "_DecalTex", a texture blended over
/// the main one by its alpha).
/// </summary>
/// <remarks>
/// Renderers share materials; scenery that shares one material is merged by static batching. To change
/// one renderer only, use <see cref="Renderer.Material"/>, which gives that renderer its own copy.
/// </remarks>
public sealed class Material
{
    public const string MainTextureName = "_MainTex";
    public const string DecalTextureName = "_DecalTex";
    public const string ColorName = "_Color";
    /// <summary>A number: above 0 draws both sides of each triangle (grass blades, leaves cards).</summary>
    public const string DoubleSidedName = "_DoubleSided";
    /// <summary>
    /// A number: above 0 shades smoothly (normals and vertex colours blended across each triangle)
    /// instead of our default faceted look (each triangle lit by its own plane, in one colour).
    /// </summary>
    public const string SmoothName = "_Smooth";
    /// <summary>
    /// A number: the distance from the camera within which the surface thins out in a dither, gone
    /// entirely at a third of it, so that foliage the camera passes into does not fill the screen.
    /// </summary>
    public const string NearFadeName = "_NearFade";

    private readonly Dictionary<string, Texture2D> textures = new();
    private readonly Dictionary<string, Color> colors = new();
    private readonly Dictionary<string, float> floats = new();

    public string Name { get; set; }
    public Shader Shader { get; set; }

    public Material(string name, Shader? shader = null, Color? color = null)
    {
        Name = name;
        Shader = shader ?? Shader.Lit;
        colors[ColorName] = color ?? Color.White;
    }

    /// <summary>A copy with its own textures, colours and numbers.</summary>
    public Material(Material source) : this(source.Name, source.Shader)
    {
        foreach (var kv in source.textures) textures[kv.Key] = kv.Value;
        foreach (var kv in source.colors) colors[kv.Key] = kv.Value;
        foreach (var kv in source.floats) floats[kv.Key] = kv.Value;
    }

    public Color Color
    {
        get => GetColor(ColorName);
        set => SetColor(ColorName, value);
    }

    public Texture2D? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public bool IsTransparent => Shader.Transparent;

    /// <summary>Sets (or with null removes) the texture in the slot <paramref name="name"/>.</summary>
    public void SetTexture(string name, Texture2D? texture)
    {
        if (texture is null) textures.Remove(name);
        else textures[name] = texture;
    }

    public Texture2D? GetTexture(string name) => textures.GetValueOrDefault(name);
    public bool HasTexture(string name) => textures.ContainsKey(name);

    public void SetColor(string name, Color c) => colors[name] = c;
    /// <summary>The colour of that name, or white when none was set.</summary>
    public Color GetColor(string name) => colors.TryGetValue(name, out var c) ? c : Color.White;

    public void SetFloat(string name, float v) => floats[name] = v;
    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>A sky material: overhead, horizon and below-horizon colours.</summary>
    public static Material CreateSky(Color top, Color horizon, Color ground)
    {
        var m = new Material("Sky", Shader.Sky);
        m.SetColor("_SkyColor", top);
        m.SetColor("_HorizonColor", horizon);
        m.SetColor("_GroundColor", ground);
        return m;
    }

    public override string ToString() => $"{Name} ({Shader.Name})";
}
