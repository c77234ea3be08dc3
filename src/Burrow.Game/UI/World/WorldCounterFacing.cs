using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>How the floating counters turn to the camera.</summary>
internal static class WorldCounterFacing
{
    public static LocationType CurLocation => Managers.player != null ? Managers.player.curLocation : LocationType.Forest;

    /// <summary>Turns the forward axis toward the main camera.</summary>
    public static void TowardCamera(Transform t)
    {
        var cam = UiLinks.MainCameraPosition?.Invoke();
        if (cam is not { } c) return;
        if (Vector3.DistanceSquared(c, t.Position) > 1e-8f) t.LookAt(c);
    }

    /// <summary>The billboard turn: forward away from the camera horizontally, toward its height.</summary>
    public static void Billboard(Transform t)
    {
        var cam = UiLinks.MainCameraPosition?.Invoke();
        if (cam is not { } c) return;
        var p = t.Position;
        t.LookAt(new Vector3(2 * p.X - c.X, c.Y, 2 * p.Z - c.Z));
    }
}
