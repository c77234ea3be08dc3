using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>The project's tag table: every tag a scene or template gives an object, and code looks up.</summary>
public static class GameTags
{
    public const string Untagged = "Untagged";
    public const string Player = "Player";
    /// <summary>The one object whose "HoleEnter" teleports are the burrow's entrances.</summary>
    public const string Hole = "Hole";
    public const string HoleEnter = "HoleEnter";
    public const string WildWife = "WildWife";

    public static readonly IReadOnlyList<string> All = [Untagged, Player, Camera.MainCameraTag, Hole, HoleEnter, WildWife];

    public static bool IsDefined(string tag) => All.Contains(tag);
}
