using System.Numerics;

namespace Burrow.Engine;

/// <summary>A directional light (the sun) shining along its object's forward axis.</summary>
public sealed class Light : Component
{
    internal int lightSlot = -1;

    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);
    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels, in the world.</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>The first enabled light of the loaded scenes, or null.</summary>
    public static Light? Sun => Runtime.Current.System<RenderWorld>().Sun;

    protected internal override void OnEnable() => GameObject.runtime.System<RenderWorld>().AddLight(this);
    protected internal override void OnDisable() => GameObject.runtime.System<RenderWorld>().RemoveLight(this);
}
