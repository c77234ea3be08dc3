/*
 * Checks how pointer input is routed to UI elements: who is hit, who keeps a press and when a
 * click counts. Each call to Frame hands the event system the pointers present in that frame, so a
 * gesture is a sequence of frames with Down, Hold and Up. Handlers append to a list, and the tests
 * compare the whole list, which pins the order as well as the number of events. The last test
 * drives a slider both from code and by pointer.
 */
using System.Numerics;
using Burrow.Engine.UI;
using Xunit;

namespace Burrow.Engine.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// Records only the X coordinate, because the drags in these tests run horizontally.
    /// </summary>
    private sealed class Dragger : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerDown(PointerEventData e) => Events.Add($"down {e.Position.X}");
        public void OnDrag(PointerEventData e) => Events.Add($"drag {e.Position.X}");
        public void OnPointerUp(PointerEventData e) => Events.Add($"up {e.Position.X}");
    }

    /// <summary>
    /// The button is 200 x 80 with its pivot in the middle, so a centre of (300, 300) covers x from
    /// 200 to 400. A given parent replaces the canvas, which lets a test put the button inside a
    /// group.
    /// </summary>
    private static Button MakeButton(Canvas canvas, string name, Vector2 center, List<string> log, Transform? parent = null)
    {
        var b = UiFactory.Button(name, parent != null ? parent : canvas.Transform, name);
        b.GetComponent<RectTransform>()!.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), center, new Vector2(200, 80));
        b.Clicked += () => log.Add($"{name} click");
        b.Pressed += () => log.Add($"{name} press");
        b.Released += () => log.Add($"{name} release");
        return b;
    }

    [Fact]
    public void The_topmost_element_takes_the_press_and_a_release_over_it_clicks()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var log = new List<string>();
        MakeButton(canvas, "Back", new Vector2(300, 300), log);
        MakeButton(canvas, "Front", new Vector2(350, 300), log); // later sibling: drawn on top

        // X = 320 lies in both buttons, Back from 200 to 400 and Front from 250 to 450, so only
        // the drawing order decides. The release is reported before the click.
        ui.Frame(UiFixture.Down(320, 300));
        ui.Frame(UiFixture.Up(320, 300));
        Assert.Equal(new[] { "Front press", "Front release", "Front click" }, log);

        log.Clear();
        // The pressed button still hears the release at 600, but that point is outside it.
        ui.Frame(UiFixture.Down(210, 300));   // only the back button is there
        ui.Frame(UiFixture.Up(600, 300));     // released elsewhere: no click
        Assert.Equal(new[] { "Back press", "Back release" }, log);
    }

    [Fact]
    public void A_higher_sort_order_canvas_covers_a_lower_one()
    {
        using var ui = new UiFixture();
        var low = ui.Canvas(sort: 0);
        var high = ui.Canvas(sort: 5);
        var log = new List<string>();
        // The low canvas and its button are created last, so creation order would favour Low. Only
        // the sort order can make High win.
        MakeButton(high, "High", new Vector2(300, 300), log);
        MakeButton(low, "Low", new Vector2(300, 300), log);
        ui.Frame(UiFixture.Down(300, 300));
        ui.Frame(UiFixture.Up(300, 300));
        Assert.Equal(new[] { "High press", "High release", "High click" }, log);
    }

    [Theory]
    [InlineData("alpha0", "Back")]          // an invisible branch lets the pointer through
    [InlineData("locked", "")]              // a visible locked branch covers what is behind and takes nothing
    [InlineData("button-off", "")]          // a non-interactable button still covers what is behind
    public void Groups_and_disabled_buttons_decide_who_catches(string setup, string expectedClicker)
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var log = new List<string>();
        MakeButton(canvas, "Back", new Vector2(300, 300), log);
        // The panel fills the canvas and carries the group, so the group's settings reach the
        // front button through its parent. Both buttons share one position, with Front on top.
        var panel = UiFactory.Element("Panel", canvas.Transform).Stretch();
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var front = MakeButton(canvas, "Front", new Vector2(300, 300), log, panel.Transform);
        switch (setup)
        {
            case "alpha0": group.Alpha = 0; break;
            case "locked": group.Interactable = false; break;
            case "button-off": front.Interactable = false; break;
        }
        ui.Frame(UiFixture.Down(300, 300));
        ui.Frame(UiFixture.Up(300, 300));
        // An empty name means that nobody reacts at all, not even with a press.
        Assert.Equal(expectedClicker == "" ? Array.Empty<string>() : new[] { $"{expectedClicker} press", $"{expectedClicker} release", $"{expectedClicker} click" }, log);
        // The raycast reports what covers the point, even when that element refuses the press.
        // That is how a locked button shields the one behind it.
        Assert.Equal(setup == "alpha0" ? "Back" : "Front", ui.Ui.Raycast(new Vector2(300, 300))!.GameObject.Name);
        // Locking the group and switching off the button must give the same disabled tint, so the
        // tint depends on the parent group as well as on the button's own flag.
        if (setup != "alpha0") Assert.Equal(new Color(0.55f, 0.55f, 0.55f, 0.6f), front.CurrentTint);
    }

    [Fact]
    public void A_drag_stays_with_the_pressed_element_outside_its_rectangle()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        // The pad covers x from 0 to 200, and Other covers 400 to 600 with a gap between them.
        var pad = UiFactory.TouchArea<TouchArea>("Pad", canvas.Transform);
        pad.RectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(200, 200));
        var dragger = pad.GameObject.AddComponent<Dragger>();
        var other = UiFactory.Element("Other", canvas.Transform).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(400, 0), new Vector2(200, 200));
        var otherImage = other.GameObject.AddComponent<Image>();
        // A second recorder on the other element would expose any event sent to whatever lies
        // under the pointer.
        var otherDragger = other.GameObject.AddComponent<Dragger>();

        ui.Frame(UiFixture.Down(100, 100));
        // This point is over neither element, yet the drag must continue.
        ui.Frame(UiFixture.Hold(300, 100));
        ui.Frame(UiFixture.Hold(500, 100));   // over the other element now
        ui.Frame(UiFixture.Hold(500, 100));   // no movement, no drag
        ui.Frame(UiFixture.Up(500, 100));
        Assert.Equal(new[] { "down 100", "drag 300", "drag 500", "up 500" }, dragger.Events);
        Assert.Empty(otherDragger.Events);
        Assert.NotNull(otherImage);
    }

    [Fact]
    public void The_mouse_and_a_touch_hold_two_buttons_at_once_and_a_vanished_touch_releases()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var log = new List<string>();
        MakeButton(canvas, "Left", new Vector2(200, 200), log);
        MakeButton(canvas, "Right", new Vector2(800, 200), log);
        // Two pointers with different ids press in the same frame, and each must keep its own
        // pressed button.
        ui.Frame(UiFixture.Down(200, 200, id: 0), UiFixture.Down(800, 200, id: 1));
        Assert.True(ui.Ui.IsPointerOnUi(1));
        // Pointer 1 is simply absent from this frame. Its button gets a release so that it is not
        // left held, but no click, although the touch was last seen over it.
        ui.Frame(UiFixture.Hold(200, 200, id: 0));  // the touch disappeared without a release
        ui.Frame(UiFixture.Up(200, 200, id: 0));
        Assert.Equal(new[] { "Left press", "Right press", "Right release", "Left release", "Left click" }, log);
        // Once released, a pointer no longer counts as being on the UI, even though it ended over
        // a button.
        Assert.False(ui.Ui.IsPointerOnUi(0));
    }

    [Fact]
    public void The_slider_reports_every_real_change_from_code_or_pointer()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var slider = UiFactory.Slider("Slider", canvas.Transform);
        // Track from x = 100 to 516 (the fill area is inset by 8 on both sides).
        slider.GetComponent<RectTransform>()!.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(92, 100), new Vector2(432, 40));
        var seen = new List<float>();
        slider.ValueChanged += seen.Add;

        // Only 0.25 and 1 are reported. The silent change to 0.5 is skipped, and 2 is reported as
        // the clamped value, not as the one assigned.
        slider.Value = 0.25f;
        slider.Value = 0.25f;           // same value: nothing
        slider.SetValueWithoutNotify(0.5f);
        slider.Value = 2f;              // clamped to 1
        Assert.Equal(new[] { 0.25f, 1f }, seen);

        seen.Clear();
        // The track is 416 wide, so (204 - 100) / 416 = 0.25. The slider stood at 1 from the steps
        // above, so the press is a real change.
        ui.Frame(UiFixture.Down(204, 110));   // a quarter along the track
        ui.Frame(UiFixture.Hold(1000, 110));  // dragged far right: 1
        // Releasing at the same place changes nothing, which leaves two reports.
        ui.Frame(UiFixture.Up(1000, 110));
        Assert.Equal(2, seen.Count);
        Assert.Equal(0.25f, seen[0], 3);
        Assert.Equal(1f, seen[1]);
        // The fill's right anchor follows the value, so a full slider is filled to the end.
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);
    }
}
