/*
 * Measures the longest expected value of the menu's level, cheese, food and build counters as the
 * renderer would draw it, and requires it to end before the next counter's icon. The UI size is
 * applied first and a frame is stepped, so the screen corners read afterwards belong to that size.
 * The last counter has no neighbour and is held to the frame's right edge instead.
 */
using Burrow.Engine;
using Burrow.Engine.RaylibBackend.UI;
using Burrow.Engine.UI;
using Xunit;

namespace Burrow.Game.Tests.UI;

/// <summary>The menu's four counters, measured with the renderer's own fonts.</summary>
public class MenuCountersLayoutTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Each_counter_has_room_for_its_longest_value_before_the_next_icon(float uiSize)
    {
        using var m = new MenuWorld();
        var setting = GameObject.Find(InterfaceCanvas.CanvasName)!.GetComponent<UISizeSetting>()!;
        setting.ChangeUISize(uiSize);
        m.Step();
        var frame = m.Menu.Transform.Find("Frame")!;
        var panel = frame.GameObject.GetComponent<MenuPanel>()!;
        // The order matters: an entry is measured against the icon of the entry after it, so the
        // list must follow the counters from left to right.
        var longest = new (Text text, string value)[]
        {
            (panel.levelText!, "99"), (panel.goldCheeseCount!, "10 / 10"),
            (panel.foodCount!, "x 9999"), (panel.BuildCount!, "100 / 100"),
        };
        using var glyphs = new GlyphAtlas();
        var frameRight = Right(frame.GameObject.GetComponent<RectTransform>()!);
        for (int i = 0; i < longest.Length; i++)
        {
            var (text, value) = longest[i];
            var rt = text.GetComponent<RectTransform>()!;
            var corners = rt.GetScreenCorners();
            float scale = (corners[2].X - corners[0].X) / rt.Rect.Width;
            int px = GlyphAtlas.Quantise(text.FontSize * scale);
            // Advances are for the quantised size px, so they are scaled back to the drawn size.
            // If a drawn size of 30 were quantised to 32, the sum would be multiplied by 30/32.
            float width = value.Sum(c => glyphs.Get(c, px).Advance) * text.FontSize / px * scale;
            float end = corners[0].X + width;
            float limit = i + 1 < longest.Length
                ? Left(longest[i + 1].text.Transform.Parent!.Find("Icon")!.GameObject.GetComponent<RectTransform>()!)
                : frameRight - 12 * scale; // inside the parchment's rim
            Assert.True(end < limit - 2 * scale, $"\"{value}\" ends at {end:0.0}, the next icon starts at {limit:0.0} (scale {scale:0.00})");
        }
    }

    private static float Left(RectTransform rt) => rt.GetScreenCorners().Min(c => c.X);
    private static float Right(RectTransform rt) => rt.GetScreenCorners().Max(c => c.X);
}
