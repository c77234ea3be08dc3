using System.Numerics;
using Burrow.Engine;
using NavigationSystem = Burrow.Engine.Navigation;

namespace Burrow.Engine.Tests.Navigation;

/// <summary>Small walkable worlds for the navigation tests: a 40-unit square of ground around the origin.</summary>
internal static class NavFixtures
{
    public const float Half = 20f;

    public static NavMeshBuildInput Ground(Func<float, float, float?>? height = null)
    {
        var input = new NavMeshBuildInput { AgentRadius = 0.5f, AgentHeight = 2f, StepHeight = 0.4f, CellSize = 0.5f, MaxSlope = 45f };
        input.HeightFields.Add(new NavHeightField(-Half, -Half, 2 * Half, 2 * Half, height ?? ((_, _) => 0f)));
        return input;
    }

    /// <summary>Ground with a 4 x 4 box standing on the origin, 2 high.</summary>
    public static NavMeshBuildInput GroundWithBlock()
    {
        var input = Ground();
        input.Boxes.Add(new NavBoxObstacle(new Vector3(0, 1, 0), new Vector3(2, 1, 2)));
        return input;
    }

    /// <summary>Ground cut in two by a hole running across it between x = 4 and x = 6.</summary>
    public static NavMeshBuildInput GroundWithTrench()
        => Ground((x, _) => x > 4 && x < 6 ? null : 0f);

    /// <summary>Ground with a table (a floor box 1 high on x 3..7, z -2..2), above a step.</summary>
    public static NavMeshBuildInput GroundWithTable(bool link)
    {
        var input = Ground();
        input.Floors.Add(new NavFloorBox(new Vector3(5, 0.5f, 0), new Vector3(2, 0.5f, 2)));
        if (link) input.Links.Add(new NavLinkInput(new Vector3(2, 0, 0), new Vector3(4, 1, 0)));
        return input;
    }

    public static NavigationSystem Install(TestWorld w, NavMeshBuildInput input)
    {
        var nav = w.Runtime.System<NavigationSystem>();
        nav.Build(input);
        return nav;
    }

    /// <summary>Distance in plan from p to the axis-aligned rectangle |x - cx| &lt;= hx, |z - cz| &lt;= hz.</summary>
    public static float DistanceToRect(Vector2 p, Vector2 c, Vector2 h)
    {
        float dx = MathF.Max(MathF.Abs(p.X - c.X) - h.X, 0), dz = MathF.Max(MathF.Abs(p.Y - c.Y) - h.Y, 0);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>Smallest plan distance from a polyline to the rectangle, sampled finely along each leg.</summary>
    public static float Clearance(IReadOnlyList<Vector3> corners, Vector2 c, Vector2 h)
    {
        float best = float.PositiveInfinity;
        for (int i = 1; i < corners.Count; i++)
        {
            var a = new Vector2(corners[i - 1].X, corners[i - 1].Z);
            var b = new Vector2(corners[i].X, corners[i].Z);
            for (int k = 0; k <= 200; k++) best = MathF.Min(best, DistanceToRect(Vector2.Lerp(a, b, k / 200f), c, h));
        }
        return best;
    }
}
