using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;

namespace Burrow.Game.Tests.Content.ContentCheck;

/// <summary>Closed play areas: the burrow rooms have a floor, walls all round and a ceiling.</summary>
internal static partial class ContentRules
{
    /// <summary>
    /// From the middle of every burrow room's zone, the floor lies below, a ceiling above, and a solid wall
    /// (on the "Wall" layer, which the mouse cannot walk up and the camera stops at) in every direction.
    /// </summary>
    [ContentRule]
    public static IEnumerable<string> Burrow_rooms_are_closed(AuthoredScene scene)
    {
        int walls = Layers.GetMask(GameLayers.Wall);
        int ground = Layers.GetMask(GameLayers.Terrain, GameLayers.Floor);
        foreach (var zone in scene.All<LocationTrigger>().Where(z => (z.location & EnumMasks.Outside) == 0))
        {
            string at = AuthoredScene.PathOf(zone.GameObject);
            var middle = zone.Transform.Position;
            if (!Physics.Raycast(middle, -Vector3.UnitY, out var floor, 20f, ground, QueryTriggers.Ignore))
            {
                yield return $"{at}: no floor below";
                continue;
            }
            if (!Physics.Raycast(middle, Vector3.UnitY, 20f, walls, QueryTriggers.Ignore)) yield return $"{at}: no ceiling above";
            foreach (float height in new[] { 0.5f, 2f, 4f })
                for (int i = 0; i < 24; i++)
                {
                    float a = i * MathF.Tau / 24;
                    var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
                    var from = new Vector3(middle.X, floor.point.Y + height, middle.Z);
                    if (!Physics.Raycast(from, dir, 40f, walls, QueryTriggers.Ignore))
                        yield return $"{at}: open toward {dir} at height {height}";
                }
        }
    }
}
