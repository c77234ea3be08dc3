using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// The windows' pictures: buildings by level painted in the atlas's style, and for chains, help pages
/// and the child's wishes the atlas's own icons. One table, so a dedicated picture replaces an icon here.
/// </summary>
public static class GamePictures
{
    private static readonly Dictionary<string, string> Icons = new()
    {
        ["picture.storage.forest"] = "item.corn",
        ["picture.storage.house"] = "item.cheese",
        ["picture.nest.forest"] = "action.sleep",
        ["picture.nest.house"] = "action.sleep",
        ["picture.statue.water"] = "item.water",
        ["picture.statue.squirrel"] = "action.jump",
        ["picture.statue.tree"] = "item.branch",
        ["picture.statue.heart"] = "need.love",
        ["picture.statue.duck"] = "item.duck_toy",
        ["picture.statue.moneybag"] = "item.coin",
        ["picture.statue.mousetrap"] = "item.mousetrap_part",
        ["picture.tunnel"] = "marker.hole",
        ["picture.wall_hole"] = "action.scene_house",
    };

    /// <summary>The painted picture of <paramref name="name"/> at <paramref name="level"/>, else its building's icon.</summary>
    public static Sprite? Level(string name, int level)
        => Content.BuildingPictures.Get(name["picture.".Length..], level) ?? Sprites.Get(Icons.TryGetValue(name, out var icon) ? icon : name);

    /// <summary>An icon of the atlas by name.</summary>
    public static Sprite? Icon(string name) => Sprites.Get(name);

    /// <summary>The picture of each wish of the child.</summary>
    public static readonly IReadOnlyDictionary<ChildNeed, string> NeedIcons = new Dictionary<ChildNeed, string>
    {
        [ChildNeed.ACORN] = "item.corn",
        [ChildNeed.BERRY] = "item.berry",
        [ChildNeed.MUSHROOM] = "item.mushroom_good",
        [ChildNeed.CHEESE] = "item.cheese",
        [ChildNeed.BREAD] = "item.bread",
        [ChildNeed.FEED] = "item.cat_food",
        [ChildNeed.KILL_SPIDER] = "action.attack",
        [ChildNeed.WATER] = "item.water",
    };
}
