/*
 * Checks the parts of the game screen that point at things in the world: the storage food and name
 * panels, the teleport arrow, the map's markers and the icons for wild wives. Tests of pure rules
 * call static members such as ScreenMarker.IsAhead and TPArrow.IsNeeded, the latter after setting
 * the counters it depends on. The others build a HudWorld, spawn a player with just the components
 * needed, change game state and then raise the component's event by reflection. State must be set
 * before the event is raised, because the panels are checked straight afterwards, often with no
 * frame in between.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests.UI.GameScreen;

public class MarkersTests
{
    [Fact]
    public void The_storage_food_panel_shows_the_forests_food_in_its_storage_the_houses_in_the_house_and_hides_elsewhere()
    {
        using var h = new HudWorld();
        var holes = h.W.M.Holes;
        // The two stores are filled so that the forest total differs from the house total, which
        // the comparison further down depends on.
        holes.GetStorageRes(ItemType.Corn)!.curCount = 12;
        holes.GetStorageRes(ItemType.Cheese)!.curCount = 3;
        var teleporter = h.Spawn(typeof(PlayerTeleporter), typeof(PlayerPicker)).GetComponent<PlayerTeleporter>()!;
        var panel = h.Control<StorageFoodPanel>();

        // Moves the player as a teleport would: the old place is read first, then the current one
        // is overwritten, then the event carries both. A listener that reads the field and one
        // that reads the arguments therefore agree on the destination.
        void Go(LocationType to)
        {
            var from = h.W.Player.curLocation;
            h.W.Player.curLocation = to;
            Raise.Event(teleporter, nameof(PlayerTeleporter.ChangeLocationEvent), from, to);
        }
        Go(LocationType.ForestHole_Storage);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(CounterFormat.Of(holes.CurForestFood, holes.MaxForestFood), panel.counterText!.Value);
        Go(LocationType.House_Storage);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(CounterFormat.Of(holes.CurHouseFood, holes.MaxHouseFood), panel.counterText.Value);
        // If both totals were equal, a panel that kept showing the forest's food in the house
        // would pass the check above.
        Assert.NotEqual(holes.CurForestFood, holes.CurHouseFood);
        Go(LocationType.ForestHole_Lobby);
        Assert.False(panel.GameObject.ActiveSelf);
        // The separator is a single backslash, escaped here, so the text reads 12\40.
        Assert.Equal("12\\40", CounterFormat.Of(12, 40));
    }

    [Fact]
    public void The_name_panel_shows_the_attacker_before_the_nearby_name_and_hides_with_neither()
    {
        using var h = new HudWorld();
        var detector = h.Spawn(typeof(PlayerNameDetector)).GetComponent<PlayerNameDetector>()!;
        var panel = h.Control<NamePanel>();
        NameBehaviour Named(string key)
        {
            var n = new GameObject(key).AddComponent<NameBehaviour>();
            n.name = new Brindle.LocaleString(key);
            return n;
        }
        // Both names are present at once, so this shows which one wins and not just that either
        // can appear.
        detector.curNameBeh = Named("wildWifeAIName");
        detector.aggrBeh = Named("spiderAIName");
        Raise.Event(detector, nameof(PlayerNameDetector.AggrBehEvent));
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(detector.aggrBeh.Name, panel.text!.Value);

        // With the attacker gone, the nearby name set earlier must come back, even though it was
        // never set again.
        detector.aggrBeh = null;
        Raise.Event(detector, nameof(PlayerNameDetector.NearBehEvent));
        Assert.Equal(detector.curNameBeh.Name, panel.text.Value);
        detector.curNameBeh = null;
        Raise.Event(detector, nameof(PlayerNameDetector.NearBehEvent));
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(89f, true)]
    [InlineData(90f, false)]
    [InlineData(135f, false)]
    public void A_target_counts_as_ahead_below_90_degrees_off_the_players_forward_axis(float degrees, bool ahead)
    {
        using var w = new PlayerWorld();
        var player = new GameObject("Player").Transform;
        // The angle is measured from +Z, the forward axis of an unrotated player, towards +X. At
        // 89 degrees the target still has about 0.35 of its 20 units in front, at 90 about none,
        // and at 135 it is about 14 units behind.
        float a = degrees * MathX.Deg2Rad;
        Assert.Equal(ahead, ScreenMarker.IsAhead(player, new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * 20f));
        // The offset is zero here and has no direction, so this case needs an answer of its own.
        Assert.True(ScreenMarker.IsAhead(player, player.Position)); // on the player
    }

    [Fact]
    public void Of_two_entrances_at_the_same_distance_the_earlier_is_the_nearest()
    {
        var targets = new[] { "first", "second", "far" };
        var at = new Dictionary<string, Vector3> { ["first"] = new(5, 0, 0), ["second"] = new(0, 0, 5), ["far"] = new(9, 0, 0) };
        // The distances are 5, 5 and 9, so a later target must be strictly closer to replace the
        // one already found.
        Assert.Equal("first", ScreenMarker.Nearest(Vector3.Zero, targets, t => at[t], out float d));
        Assert.Equal(5f, d);
        // An empty list gives null and does not throw.
        Assert.Null(ScreenMarker.Nearest(Vector3.Zero, Array.Empty<string>(), t => at[t], out _));
    }

    /// <summary>
    /// The rows sit on either side of each limit. After three uses the arrow still shows in the
    /// forest, after four it does not. With four uses it returns in the house lobby while no house
    /// entry is counted, and one counted entry ends that too.
    /// </summary>
    [Theory]
    [InlineData(3, 0, LocationType.Forest, true)]
    [InlineData(4, 0, LocationType.Forest, false)]
    [InlineData(4, 0, LocationType.House_Lobby, true)]
    [InlineData(4, 1, LocationType.House, false)]
    public void The_teleport_arrow_is_needed_for_the_first_four_uses_then_once_more_in_the_house(int uses, int houseEntries, LocationType at, bool needed)
    {
        using var w = new PlayerWorld();
        w.M.Service.curTPArrowCount = uses;
        w.M.Service.curHouseEnterArrowCount = houseEntries;
        w.Player.curLocation = at;
        Assert.Equal(needed, TPArrow.IsNeeded);
    }

    [Fact]
    public void Entering_the_visited_house_counts_the_house_hint_once()
    {
        using var h = new HudWorld();
        // Four uses exhaust the general hint, leaving only the house hint to be counted.
        h.W.M.Service.curTPArrowCount = 4;
        h.W.Player.visitedLocations |= LocationType.House;
        h.W.Player.curLocation = LocationType.House;
        var arrow = h.Control<TPArrow>();
        h.Spawn(typeof(PlayerTeleporter));
        // The house is already marked as visited and current before the call, so the handler sees
        // the state of a player who has arrived.
        arrow.OnChangeLoc(LocationType.House_Lobby, LocationType.House);
        Assert.Equal(1, h.W.M.Service.curHouseEnterArrowCount);
        Assert.False(arrow.GameObject.ActiveSelf);
        // The same move again must leave the count at 1, since the hint is spent.
        arrow.OnChangeLoc(LocationType.House_Lobby, LocationType.House);
        Assert.Equal(1, h.W.M.Service.curHouseEnterArrowCount);
    }

    [Fact]
    public void The_map_puts_the_centre_and_corners_of_the_forest_on_its_picture_and_hides_markers_without_an_entrance()
    {
        using var h = new HudWorld();
        // Two entrances are tagged and parented under one hole, the western one at x = -100
        // created first. The marker checks below rely on that order.
        var hole = new GameObject("Hole") { Tag = GameTags.Hole };
        foreach (var x in new[] { -100f, 200f })
        {
            var tp = new GameObject("Entrance", hole.Transform) { Tag = GameTags.HoleEnter };
            tp.Transform.Position = new Vector3(x, 0, 50);
            tp.AddComponent<Teleport>();
        }
        var player = h.Spawn(typeof(PlayerTeleporter));
        var map = h.Window(InterfaceCanvas.MapWindow).GetComponent<MapPanel>()!;
        var size = map.mapImage!.Size;
        Assert.Equal(Vector2.Zero, map.MapPosition(Vector3.Zero));
        // The forest reaches 325 units from its centre on each axis, which lands on half the
        // picture's size. World X becomes picture X and world Z becomes picture Y; the corner with
        // mixed signs would catch swapped axes.
        Assert.Equal(size / 2f, map.MapPosition(new Vector3(325, 0, 325)));
        Assert.Equal(-size / 2f, map.MapPosition(new Vector3(-325, 0, -325)));
        Assert.Equal(new Vector2(size.X / 2f, -size.Y / 2f), map.MapPosition(new Vector3(325, 0, -325)));

        // The player is moved before the map opens, so the pointer must take its place from the
        // current position.
        player.Transform.Position = new Vector3(65, 0, -130);
        player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); // facing +X
        h.Tap(h.Canvas.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == "Map Button"));
        Assert.True(h.Window(InterfaceCanvas.MapWindow).IsOpened);
        Assert.Equal(map.MapPosition(player.Transform.Position), map.playerPointerRect!.LocalPosition);
        // The quarter turn about Y takes forward from +Z to +X. On the picture Z is drawn as Y, so
        // the same turn goes from +Y to +X, which is -90 degrees.
        Assert.Equal(-90f, map.playerPointerRect.Rotation, 2);
        // There are five markers for two entrances: the first two are used and the other three
        // hide.
        Assert.Equal(new[] { true, true, false, false, false }, map.holeEntranceRects.Select(r => r.GameObject.ActiveSelf));
        Assert.Equal(map.MapPosition(new Vector3(200, 0, 50)), map.holeEntranceRects[1].LocalPosition);
        Assert.All(map.wildWifeRects, r => Assert.False(r.GameObject.ActiveSelf)); // no wife can be won at level 1
    }

    [Theory]
    [InlineData(9f, true)]
    [InlineData(11f, false)]
    public void Over_a_wild_wife_the_gift_shows_within_ten_units_and_the_heart_farther_away(float distance, bool gift)
    {
        using var h = new HudWorld();
        var player = h.Spawn(typeof(PlayerTeleporter));
        h.W.Player.curLocation = LocationType.Forest;
        // The player stays at the origin, so the wife's Z is her distance: 9 is inside the limit
        // of ten and 11 is outside.
        var wife = FamilyTemplates.WildWife("Wild Wife", new Vector3(0, 0, distance), 180f, new Vector3(0, -50, 0),
            LocationType.ForestHole_Bedroom, 1, winter: false, parent: null!);
        var icon = wife.GetComponentInChildren<WildWifeIcon>(true)!;
        h.W.Step(30);
        Assert.Equal(gift, icon.giftObj!.ActiveSelf);
        Assert.Equal(!gift, icon.loveObj!.ActiveSelf);
    }

    [Theory]
    [InlineData(9f, false)]
    [InlineData(11f, true)]
    public void The_wife_marker_shows_a_wild_wife_ahead_beyond_ten_units_on_the_screen(float distance, bool shown)
    {
        using var h = new HudWorld();
        h.W.Player.levelingData.curLevel = 10; // a wife can be won
        h.W.Player.curLocation = LocationType.Forest;
        var spawner = new GameObject("Wife Spawner").AddComponent<WifeSpawner>();
        // She stands 3 units to the side, so the true distances are about 9.5 and 11.4, which
        // still fall on either side of ten.
        var wife = FamilyTemplates.WildWife("Wild Wife", new Vector3(3f, 0, distance), 180f, new Vector3(0, -50, 0),
            LocationType.ForestHole_Bedroom, 1, winter: false, parent: spawner.Transform);
        var cam = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        // The camera is behind and above the player and looks along +Z, so a wife at x = 3 appears
        // in the right half of the 1280 by 720 screen.
        cam.Transform.Position = new Vector3(0, 2, -6);
        cam.AddComponent<Camera>();
        h.W.Step();
        h.Spawn(typeof(PlayerTeleporter), typeof(PlayerWifeKeeper));
        h.W.Step(3);

        var icon = h.Control<PotentialWifeIcon>();
        Assert.Same(spawner, icon.wifeSpawner);
        Assert.Same(wife, icon.nearestWife);
        Assert.Equal(shown, icon.img!.Enabled);
        if (!shown) return;
        var at = icon.img.RectTransform.Position;
        Assert.InRange(at.X, 640f, 1280f); // right of the middle, where she stands
        Assert.InRange(at.Y, 0f, 720f);

        h.W.Player.curLocation = LocationType.ForestHole_Lobby; // only in the open forest
        // No frame passes between this and the check, so the icon must go out during the spawn or
        // the event itself.
        Raise.Event(h.Spawn(typeof(PlayerTeleporter), typeof(PlayerWifeKeeper)).GetComponent<PlayerTeleporter>()!,
            nameof(PlayerTeleporter.ChangeLocationEvent), LocationType.Forest, LocationType.ForestHole_Lobby);
        Assert.False(icon.img.Enabled);
    }
}
