/*
 * Checks the arithmetic of the screen-space layout: canvas scaling, anchored and stretched
 * rectangles, rotation about a pivot, and the row and column groups. A test creates a UiFixture
 * for a given screen size, builds elements under its canvas through UiFactory, then compares
 * positions, sizes or corners with values worked out by hand. Screen coordinates start at the
 * bottom left with Y pointing up, so "top" means a larger Y. Positions and corners come back in
 * screen pixels, while sizes and rects are in canvas units, which is why the expected pixel values
 * are multiplied by the scale factor.
 */
using System.Numerics;
using Burrow.Engine.UI;
using Xunit;

namespace Burrow.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Match 0 takes the width ratio, 1 the height ratio, and 0.5 their geometric mean. For 2560 x
    /// 720 against 1280 x 720 the ratios are 2 and 1, which gives 2, 1 and the square root of 2.
    /// </summary>
    public static IEnumerable<object[]> Screens() => new[]
    {
        // screen w, h, reference w, h, match, expected scale factor
        new object[] { 1280, 720, 1280f, 720f, 0.5f, 1f },
        new object[] { 1920, 1080, 1280f, 720f, 0.5f, 1.5f },
        new object[] { 2560, 720, 1280f, 720f, 0f, 2f },
        new object[] { 2560, 720, 1280f, 720f, 1f, 1f },
        new object[] { 2560, 720, 1280f, 720f, 0.5f, MathF.Sqrt(2f) },
        new object[] { 1280, 720, 1920f, 1080f, 1f, 2f / 3f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_corner_panel_keeps_its_margin_and_size_in_canvas_units(int w, int h, float rw, float rh, float match, float scale)
    {
        using var ui = new UiFixture(w, h);
        var canvas = ui.Canvas(new Vector2(rw, rh), match);
        Assert.Equal(scale, canvas.ScaleFactor, 4);

        // Top-right corner, 20 units in from both edges, 200 x 100 units.
        var panel = UiFactory.Element("Panel", canvas.Transform)
            .Place(Vector2.One, Vector2.One, Vector2.One, new Vector2(-20, -20), new Vector2(200, 100));
        var corners = panel.GetScreenCorners();
        // Corner 2 is the top right and corner 0 the bottom left. At 1920 x 1080 the scale is 1.5,
        // so the margin of 20 becomes 30 pixels and the corners are (1890, 1050) and (1590, 900).
        AssertNear(new Vector2(w - 20 * scale, h - 20 * scale), corners[2]);
        AssertNear(new Vector2(w - 220 * scale, h - 120 * scale), corners[0]);
        // The pivot is (1, 1), so the element's position coincides with its top-right corner.
        AssertNear(new Vector2(w - 20 * scale, h - 20 * scale), panel.Position);

        // A stretched child covers the panel minus its insets.
        var inner = UiFactory.Element("Inner", panel.Transform).Stretch(10, 10, 10, 10);
        // 200 - 10 - 10 = 180 and 100 - 10 - 10 = 80. The size stays in canvas units, so the same
        // numbers hold for each row of the data.
        Assert.Equal(new Vector2(180, 80), inner.Size);
        // The rect is measured from the pivot. A centred pivot puts its lower left corner at minus
        // half the size.
        Assert.Equal(new Rect(-90, -40, 180, 80), inner.Rect);
    }

    [Fact]
    public void Reference_resolution_changes_apply_at_the_next_query()
    {
        using var ui = new UiFixture(1280, 720);
        var canvas = ui.Canvas(new Vector2(1280, 720), 1f);
        var full = UiFactory.Element("Full", canvas.Transform).Stretch();
        Assert.Equal(new Vector2(1280, 720), full.Size);
        // Nothing steps the world or calls UpdateLayout after this assignment, so the reads below
        // must notice the change themselves. The scale becomes 720 / 1440 = 0.5, and the stretched
        // element then covers 1280 / 0.5 = 2560 units.
        canvas.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(2560, 1440);
        Assert.Equal(0.5f, canvas.ScaleFactor, 5);
        Assert.Equal(new Vector2(2560, 1440), full.Size);
    }

    [Fact]
    public void Rotation_and_scale_turn_the_element_about_its_pivot_and_setting_the_position_moves_the_pivot()
    {
        using var ui = new UiFixture(1280, 720);
        var canvas = ui.Canvas(new Vector2(1280, 720));
        var e = UiFactory.Element("E", canvas.Transform).Place(Vector2.Zero, Vector2.Zero, new Vector2(0, 0.5f), new Vector2(100, 100), new Vector2(50, 10));
        e.Rotation = 90;
        var c = e.GetScreenCorners();
        // Pivot on the left middle at (100, 100); turned a quarter counter-clockwise the far edge points up.
        AssertNear(new Vector2(100, 100), e.Position);
        // Before the turn the box spans (100, 95) to (150, 105), so its top-right corner lies (50,
        // 5) from the pivot. A quarter turn makes that (-5, 50), which lands on (95, 150).
        AssertNear(new Vector2(95, 150), c[2]);
        // The turned box covers X 95 to 105 and Y 100 to 150. The second point would lie inside
        // the unturned box, so the hit test must take the rotation into account.
        Assert.True(e.ContainsScreenPoint(new Vector2(100, 140)));
        Assert.False(e.ContainsScreenPoint(new Vector2(140, 100)));

        e.Position = new Vector2(640, 360);
        AssertNear(new Vector2(640, 360), e.Position);
        // The anchors sit at the canvas's lower left corner and the scale is 1, so the anchored
        // position equals the screen position.
        Assert.Equal(new Vector2(640, 360), e.AnchoredPosition);
    }

    [Fact]
    public void Rows_skip_entries_whose_visible_child_is_hidden_and_follow_sibling_order()
    {
        using var ui = new UiFixture(1280, 720);
        var canvas = ui.Canvas(new Vector2(1280, 720));
        var row = UiFactory.Element("Row", canvas.Transform).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(600, 100));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10;
        group.PaddingLeft = 5;
        group.ChildAlignment = TextAnchor.MiddleLeft;
        // An entry is a bare 80 x 60 element whose only image is its child. Hiding that child
        // leaves the entry itself active, which is the case the group has to skip.
        RectTransform Entry(string n)
        {
            var e = UiFactory.Element(n, row.Transform);
            e.SizeDelta = new Vector2(80, 60);
            UiFactory.Image("Visible", e.Transform);
            return e;
        }
        var a = Entry("A");
        var b = Entry("B");
        var c = Entry("C");

        canvas.UpdateLayout();
        // Local positions are entry centres measured from the row's lower left corner: 5 padding +
        // 40 half width = 45, then 80 width + 10 spacing for each further entry.
        Assert.Equal(new[] { 45f, 135f, 225f }, new[] { a, b, c }.Select(e => e.LocalPosition.X).ToArray());
        Assert.Equal(50f, a.LocalPosition.Y, 3);

        // With B skipped, C moves up into the second slot at 135, and no gap or extra spacing is
        // left behind.
        b.Transform.GetChild(0).GameObject.SetActive(false);
        canvas.UpdateLayout();
        Assert.Equal(135f, c.LocalPosition.X, 3);

        // The sibling order is now B, C, A. B is still hidden, so C takes the first slot and A the
        // second.
        a.Transform.SetAsLastSibling();
        canvas.UpdateLayout();
        Assert.Equal(45f, c.LocalPosition.X, 3);
        Assert.Equal(135f, a.LocalPosition.X, 3);
    }

    [Fact]
    public void A_column_puts_the_first_entry_on_top()
    {
        using var ui = new UiFixture(1280, 720);
        var canvas = ui.Canvas(new Vector2(1280, 720));
        var col = UiFactory.Element("Col", canvas.Transform).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 300));
        col.GameObject.AddComponent<VerticalLayoutGroup>().ChildAlignment = TextAnchor.UpperCenter;
        var first = UiFactory.Image("First", col.Transform).RectTransform;
        first.SizeDelta = new Vector2(50, 100);
        var second = UiFactory.Image("Second", col.Transform).RectTransform;
        second.SizeDelta = new Vector2(50, 100);
        ui.World.Step();
        // The column is 300 high and has no spacing set: the first entry fills Y 200 to 300 with
        // its centre at 250, the second 100 to 200 with its centre at 150. Centring across the
        // width of 100 gives X = 50.
        AssertNear(new Vector2(50, 250), first.Position);
        AssertNear(new Vector2(50, 150), second.Position);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // Compares by distance, within a hundredth of a unit, because scaling and rotation leave
        // rounding errors that an exact comparison would reject.
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
