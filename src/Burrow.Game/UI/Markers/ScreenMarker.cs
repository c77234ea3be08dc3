using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>The shared rules of the screen-edge markers: the nearest target, whether it is ahead, and where it lands on screen.</summary>
public static class ScreenMarker
{
    /// <summary>The target nearest to <paramref name="from"/>; a later one wins only when strictly nearer.</summary>
    public static T? Nearest<T>(Vector3 from, IEnumerable<T> targets, Func<T, Vector3> position, out float distance) where T : class
    {
        T? best = null;
        distance = float.PositiveInfinity;
        foreach (var t in targets)
        {
            float d = Vector3.Distance(from, position(t));
            if (d < distance)
            {
                best = t;
                distance = d;
            }
        }
        return best;
    }

    /// <summary>True when the target lies less than 90 degrees off the player's forward axis (or on the player).</summary>
    public static bool IsAhead(Transform player, Vector3 target)
    {
        var fwd = player.Forward;
        var to = target - player.Position;
        float lengths = fwd.Length() * to.Length();
        if (lengths < 1e-15f) return true;
        float cos = Math.Clamp(Vector3.Dot(fwd, to) / lengths, -1f, 1f);
        return MathF.Acos(cos) * MathX.Rad2Deg < 90f;
    }

    /// <summary>Puts the marker on the target's screen point, clamped to the screen.</summary>
    public static void Place(RectTransform marker, Vector3 target)
    {
        var cam = Camera.Main;
        if (cam == null) return;
        var p = cam.WorldToScreenPoint(target);
        var screen = Canvas.ScreenSize;
        marker.Position = new Vector2(Math.Clamp(p.X, 0f, screen.X), Math.Clamp(p.Y, 0f, screen.Y));
    }

    /// <summary>The burrow's entrances: the "HoleEnter" teleports below the scene's "Hole" object.</summary>
    public static List<Teleport> HoleEntrances()
    {
        var hole = GameObject.FindWithTag(Content.GameTags.Hole);
        if (hole == null) return new List<Teleport>();
        return hole.GetComponentsInChildren<Teleport>(includeInactive: true)
            .Where(t => t.GameObject.CompareTag(Content.GameTags.HoleEnter)).ToList();
    }
}
