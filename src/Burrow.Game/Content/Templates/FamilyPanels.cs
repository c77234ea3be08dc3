/*
 * Builds the world-space UI that floats over family members and hands each panel component the
 * images, bars and need sprites it works with. Both entry points follow the same path: a canvas is
 * hung on the character, a panel component is added to it, then icons and bars are created under
 * it and assigned to the component's fields. FamilyTemplates calls them last, once the characters'
 * own parts are wired, because the needs spawner is read from the character here.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Brindle;

namespace Burrow.Game.Content;

/// <summary>The world-space panels over the bedroom family and over the child companion.</summary>
internal static class FamilyPanels
{
    /// <summary>
    /// Scale handed to the canvas with PanelSize: 200 by 110 at 0.01 gives a panel of 2 by 1.1
    /// world units.
    /// </summary>
    private const float Unit = 0.01f;
    private static readonly Vector2 PanelSize = new(200f, 110f);

    /// <summary>
    /// Builds a new list on each call, so the panels that take one do not share it.
    /// </summary>
    private static List<NeedSprite> NeedSprites()
        => GamePictures.NeedIcons.Select(n => new NeedSprite(n.Key, Sprites.Get(n.Value))).ToList();

    /// <summary>The wife's love bar over her, and the three stage panels over the baby.</summary>
    public static void Bedroom(BedroomWife wife, BedroomChild baby)
    {
        var wifeCanvas = Canvas("Wife Panel", wife.Transform, 1.7f);
        wifeCanvas.AddComponent<BedroomWifePanel>().loveBar = Bar(wifeCanvas.Transform, "Love Bar", Color.FromHex("#f48fb1"), "need.love");

        // The stage panels hang on the baby's root, not on the "Scale" child that holds its model,
        // so resizing that child leaves them unchanged.
        var stage1Canvas = Canvas("Child Stage 1 Panel", baby.Transform, 1.2f);
        var stage1 = stage1Canvas.AddComponent<ChildStage1Panel>();
        stage1.needsImg = Icon(stage1Canvas.Transform, "Need", null, 90f);
        stage1.growBar = Bar(stage1Canvas.Transform, "Grow Bar", Color.FromHex("#6fbf4a"), "action.feed_child");
        // A 90-high icon hung from the top of a 110-high panel reaches down to 20, inside the
        // bar's 30, so the bar starts hidden.
        stage1.growBar.MainBarObject!.SetActive(false);
        // Copied once: the caller must have set the baby's spawner before this runs, or the panel
        // keeps the old value.
        stage1.needsSpawner = baby.needsSpawner;
        stage1.needsSprites = NeedSprites();

        var stage2Canvas = Canvas("Child Stage 2 Panel", baby.Transform, 1.2f);
        var stage2 = stage2Canvas.AddComponent<ChildStage2Panel>();
        stage2.growBar = Bar(stage2Canvas.Transform, "Grow Bar", Color.FromHex("#6fbf4a"), "action.feed_child");
        stage2.nippleImg = Icon(stage2Canvas.Transform, "Bottle", "item.water", 70f);

        var stage3Canvas = Canvas("Child Stage 3 Panel", baby.Transform, 1.4f);
        var stage3 = stage3Canvas.AddComponent<ChildStage3Panel>();
        stage3.loveBar = Bar(stage3Canvas.Transform, "Love Bar", Color.FromHex("#e2473f"), "need.love");
        stage3.img = Icon(stage3Canvas.Transform, "Badge", "action.summon_child", 70f);
    }

    /// <summary>The wish of the learning child while it follows, and its badge once grown.</summary>
    public static void Follower(ChildFollower child)
    {
        var canvas = Canvas("Child Grow Icon", child.Transform, 1.3f);
        var icon = canvas.AddComponent<ChildGrowIcon>();
        icon.needsImg = Icon(canvas.Transform, "Need", null, 90f);
        // Both icons occupy the same top-centre place, so both start disabled; their objects stay
        // active.
        icon.needsImg.Enabled = false;
        icon.childIcon = Icon(canvas.Transform, "Badge", "action.summon_child", 70f);
        icon.childIcon.Enabled = false;
        icon.needsSpawner = child.needsSpawner;
        icon.needsSprites = NeedSprites();
    }

    private static GameObject Canvas(string name, Transform over, float height)
    {
        var canvas = UiFactory.WorldCanvas(name, PanelSize, Unit, over);
        canvas.Transform.LocalPosition = new Vector3(0, height, 0);
        return canvas.GameObject;
    }

    private static Image Icon(Transform canvas, string name, string? sprite, float size)
    {
        var img = UiFactory.Image(name, canvas, sprite);
        img.RaycastTarget = false;
        img.PreserveAspect = true;
        // Anchors and pivot all sit at the top centre, so a larger size grows downwards from the
        // panel's upper edge.
        img.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(size));
        return img;
    }

    /// <summary>A bar across the panel's foot: an icon, then the track with its change band and fill.</summary>
    private static UI_Bar Bar(Transform canvas, string name, Color fillColor, string icon)
    {
        var main = UiFactory.Element(name, canvas);
        main.Place(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, 30));
        var ic = UiFactory.Image("Icon", main.Transform, icon);
        ic.RaycastTarget = false;
        ic.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(30));
        var (track, band, fill) = InterfaceCanvas.BarTrack("Track", main.Transform, fillColor);
        // The left inset of 34 clears the 30-wide icon and leaves a gap of 4.
        track.RectTransform.Stretch(34, 2, 0, 2);
        // MainBarObject is the parent of icon and track, so switching it off hides the whole bar.
        return new UI_Bar { MainBarObject = main.GameObject, mainFillImage = fill, animFillImage = band };
    }
}
