using System.Numerics;

namespace Burrow.Engine.UI;

/// <summary>
/// Names of the built-in interface sprites. The renderer paints each one procedurally at start-up into one
/// atlas, in one style (flat fills with a dark rim). Icons are 128 pixels square; frames are nine-slice.
/// </summary>
public static class UiIcons
{
    public const int IconSize = 128;

    // Frames and widget parts (nine-slice where it makes sense).
    public const string White = "ui.white";
    public const string Panel = "ui.panel";
    public const string Button = "ui.button";
    public const string RoundButton = "ui.round";
    public const string BarBack = "ui.bar.back";
    public const string BarFill = "ui.bar.fill";
    public const string SliderHandle = "ui.slider.handle";
    public const string DamageFrame = "ui.frame.damage";
    /// <summary>The check mark of completed entries.</summary>
    public const string Tick = "ui.tick";

    public static readonly string[] Frames = { White, Panel, Button, RoundButton, BarBack, BarFill, SliderHandle, DamageFrame };

    public static readonly string[] Items =
    {
        "item.corn", "item.berry", "item.branch", "item.coin", "item.flower", "item.mushroom_good", "item.mushroom_bad",
        "item.hay", "item.cheese", "item.bread", "item.cat_food", "item.paper", "item.thread", "item.handkerchief",
        "item.sponge", "item.mousetrap_part", "item.ring", "item.duck_toy", "item.gold_cheese", "item.water",
    };

    public static readonly string[] Needs =
    {
        "need.health", "need.satiety", "need.cheer", "need.heat", "need.exp", "need.love", "need.thirst", "need.level",
    };

    public static readonly string[] Actions =
    {
        "action.attack", "action.jump", "action.pick", "action.drop", "action.eat", "action.drink", "action.dig",
        "action.ruin", "action.sleep", "action.teleport_in", "action.teleport_out", "action.get_wife", "action.gift",
        "action.feed_child", "action.build", "action.repair", "action.make_child", "action.summon_wife",
        "action.summon_child", "action.summon_family", "action.unsummon", "action.cancel", "action.scene_forest",
        "action.scene_house",
    };

    public static readonly string[] Buttons =
    {
        "button.pause", "button.play", "button.close", "button.back", "button.next", "button.settings", "button.map",
        "button.quest", "button.help", "button.save", "button.shop", "button.music", "button.exit", "button.trophy",
        "button.podium",
    };

    /// <summary>The mouse in each of its skins, in skin order (the shop's pictures).</summary>
    public static readonly string[] Skins =
    {
        "skin.simple", "skin.laboratory", "skin.decorative", "skin.gold", "skin.ghost", "skin.gray", "skin.home",
        "skin.knight",
    };

    public static readonly string[] Markers =
    {
        "marker.arrow", "marker.hole", "marker.wife", "marker.signal", "marker.player", "marker.heart",
    };

    /// <summary>The sprite records of the whole set (sizes and borders; pictures come from the renderer).</summary>
    public static IEnumerable<Sprite> Create()
    {
        yield return new Sprite(White, 8, 8);
        yield return new Sprite(Panel, 96, 96, new Vector4(32));
        yield return new Sprite(Button, 96, 96, new Vector4(32));
        yield return new Sprite(RoundButton, IconSize, IconSize);
        yield return new Sprite(BarBack, 64, 32, new Vector4(16, 15, 16, 15));
        yield return new Sprite(BarFill, 64, 32, new Vector4(16, 15, 16, 15));
        yield return new Sprite(SliderHandle, 64, 64);
        yield return new Sprite(DamageFrame, IconSize, IconSize, new Vector4(48)) { BorderScale = 1f };
        yield return new Sprite(Tick, IconSize, IconSize);
        foreach (var group in new[] { Items, Needs, Actions, Buttons, Markers, Skins })
            foreach (var n in group) yield return new Sprite(n, IconSize, IconSize);
    }
}
