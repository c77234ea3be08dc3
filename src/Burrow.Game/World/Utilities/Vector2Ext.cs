using System.Numerics;

namespace Burrow.Game;

/// <summary>Operations on 2D vectors that System.Numerics lacks.</summary>
public static class Vector2Ext
{
    /// <summary>The vector turned by <paramref name="degrees"/> (counter-clockwise for positive angles, x toward y).</summary>
    public static Vector2 Rotate(this Vector2 v, float degrees)
    {
        double a = degrees * Math.PI / 180.0;
        double cos = Math.Cos(a), sin = Math.Sin(a);
        return new Vector2((float)(v.X * cos - v.Y * sin), (float)(v.X * sin + v.Y * cos));
    }
}
