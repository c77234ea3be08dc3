using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The body material the player wears with one skin.</summary>
public sealed class SkinMaterial
{
    public SkinType type;
    public Material? material;

    public SkinMaterial() { }
    public SkinMaterial(SkinType type, Material material) { this.type = type; this.material = material; }
}
