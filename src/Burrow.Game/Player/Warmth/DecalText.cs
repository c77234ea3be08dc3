using Burrow.Engine;

namespace Burrow.Game;

/// <summary>A body texture for a range of heat (both ends included).</summary>
public class DecalText
{
    public Texture2D? texture;
    public float minVal;
    public float maxVal;

    public DecalText() { }

    public DecalText(Texture2D? texture, float minVal, float maxVal)
    {
        this.texture = texture;
        this.minVal = minVal;
        this.maxVal = maxVal;
    }
}
