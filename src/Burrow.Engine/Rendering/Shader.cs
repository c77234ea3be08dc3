namespace Burrow.Engine;

/// <summary>How a shader lights a surface.</summary>
public enum ShaderKind
{
    /// <summary>Diffuse sun light plus the three ambient colours and fog.</summary>
    Lit,
    /// <summary>Colour as given (texture times colour), with fog.</summary>
    Unlit,
    /// <summary>Lit with a sun glint, for water surfaces.</summary>
    Water,
    /// <summary>A gradient from "_SkyColor" overhead through "_HorizonColor" to "_GroundColor" below.</summary>
    Sky,
}

/// <summary>
/// A named way of drawing a material. Materials switch shaders at run time (a creature turning
/// see-through swaps <see cref="Lit"/> for <see cref="LitTransparent"/>).
/// </summary>
public sealed class Shader
{
    public string Name { get; }
    public ShaderKind Kind { get; }
    /// <summary>Blended over what is behind, drawn after every opaque surface, farthest first.</summary>
    public bool Transparent { get; }

    private Shader(string name, ShaderKind kind, bool transparent)
    {
        Name = name;
        Kind = kind;
        Transparent = transparent;
        all.Add(this);
    }

    private static readonly List<Shader> all = new();

    public static readonly Shader Lit = new("Burrow/Lit", ShaderKind.Lit, false);
    public static readonly Shader LitTransparent = new("Burrow/Lit Transparent", ShaderKind.Lit, true);
    public static readonly Shader Unlit = new("Burrow/Unlit", ShaderKind.Unlit, false);
    public static readonly Shader UnlitTransparent = new("Burrow/Unlit Transparent", ShaderKind.Unlit, true);
    public static readonly Shader Water = new("Burrow/Water", ShaderKind.Water, true);
    public static readonly Shader Sky = new("Burrow/Sky", ShaderKind.Sky, false);

    public static IReadOnlyList<Shader> All => all;

    /// <summary>The shader with this name, or null.</summary>
    public static Shader? Find(string name)
    {
        foreach (var s in all) if (s.Name == name) return s;
        return null;
    }

    public override string ToString() => Name;
}
