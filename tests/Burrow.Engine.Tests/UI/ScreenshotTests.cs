/*
 * Renders a sample interface in a real Raylib window, saves it as a PNG and checks two of its
 * pixels. BuildPanel and BuildWorldCounters fill the world of a UiFixture, which has to exist
 * first because the factories are not handed a world. The test then steps that world once, draws
 * three frames with UiRenderer and captures the last. The bar fill returned by BuildPanel supplies
 * the layout corners from which one sample point is computed, so the check ties layout and drawing
 * together. Read converts between the layout's upward Y and the image's downward rows.
 */
using System.Globalization;
using System.Numerics;
using Burrow.Engine.RaylibBackend.UI;
using Burrow.Engine.UI;
using Raylib_cs;
using Xunit;
using UiColor = Burrow.Engine.UI.Color;
using Image = Burrow.Engine.UI.Image;
using Color = Burrow.Engine.UI.Color;

namespace Burrow.Engine.Tests.UI;

/// <summary>
/// Draws a panel with a bar, a button, icons and Russian and Chinese text in a real window and writes a PNG.
/// Runs only with BURROW_SCREENSHOT_TESTS=1 and a display (CI runs it under Xvfb).
/// </summary>
public class ScreenshotTests
{
    /// <summary>
    /// Fixture, window, projection and pixel lookup share this size. If they differed, layout
    /// coordinates would no longer match pixels in the captured image.
    /// </summary>
    private const int W = 1280, H = 720;

    private static bool Enabled =>
        Environment.GetEnvironmentVariable("BURROW_SCREENSHOT_TESTS") == "1"
        && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string OutputFolder => Path.Combine(AppContext.BaseDirectory, "screenshots");

    private static (Image fill, Text ru, Text zh) BuildPanel()
    {
        var canvas = UiFactory.ScreenCanvas("Canvas", new Vector2(1280, 720), 0.5f);
        var ink = UiColor.FromHex("#3a2a1e");
        var panel = UiFactory.Image("Panel", canvas.Transform, UiIcons.Panel, UiColor.FromHex("#f4e6c8"), ImageType.Sliced).RectTransform;
        panel.SizeDelta = new Vector2(820, 500);

        var title = UiFactory.Text("Title", panel.Transform, "Норка · 地洞", 44, ink, TextAnchor.UpperCenter);
        // The anchors span the panel's whole top edge, so the width is relative: 820 - 60 = 760
        // units. The top pivot with an offset of -26 hangs the title 26 units below that edge. The
        // two texts below are placed the same way.
        title.RectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(-60, 60));

        // The invariant culture keeps the number as "12.5"; a machine's own culture could write a
        // decimal comma and change the picture.
        var ru = UiFactory.Text("Russian", panel.Transform, "Мышонок собирает еду и несёт её в норку, чтобы пережить зиму. Сытость: " + 12.5f.ToString(CultureInfo.InvariantCulture) + " из 40.", 22, ink, TextAnchor.UpperLeft);
        ru.RectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(-80, 64));
        var zh = UiFactory.Text("Chinese", panel.Transform, "森林里的小老鼠收集食物，建造自己的家。", 24, ink, TextAnchor.UpperLeft);
        zh.RectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -172), new Vector2(-80, 40));

        // A bar: dark track, green fill at 65 %, heart icon on the left.
        var bar = UiFactory.Image("Bar", panel.Transform, UiIcons.BarBack, null, ImageType.Sliced).RectTransform;
        // Centred at X = 30 and 560 wide, the bar runs from -250 to 310 about the panel's centre.
        // The heart runs from -322 to -258, which leaves a gap of 8 units between them.
        bar.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(30, -10), new Vector2(560, 40));
        var fill = UiFactory.Image("Fill", bar.Transform, UiIcons.BarFill, UiColor.FromHex("#7cc452"), ImageType.Filled);
        fill.RectTransform.Stretch(6, 6, 6, 6);
        // The inset of 6 leaves a fill area of 560 - 12 = 548 units, of which 65 %, about 356, is
        // shown. The pixel check in the test relies on this share being well above 30 %.
        fill.FillAmount = 0.65f;
        var heart = UiFactory.Image("Heart", panel.Transform, "need.health");
        heart.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-290, -10), new Vector2(64, 64));

        // A row of icons, one of them with a radial fill.
        var row = UiFactory.Element("Icons", panel.Transform).Place(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(-80, 72));
        // The row is 820 - 80 = 740 units wide. Nine icons and the timer need 10 x 64 + 9 x 10 =
        // 730, so one more icon of this size would overflow it.
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        foreach (var n in new[] { "item.corn", "item.berry", "item.cheese", "item.branch", "action.sleep", "need.exp", "action.gift", "marker.wife", "button.settings" })
            UiFactory.Image(n, row.Transform, n).RectTransform.SizeDelta = new Vector2(64, 64);
        var timer = UiFactory.Image("Timer", row.Transform, "need.cheer", null, ImageType.Filled);
        timer.FillMethod = FillMethod.Radial360;
        timer.FillAmount = 0.7f;
        timer.RectTransform.SizeDelta = new Vector2(64, 64);

        var button = UiFactory.Button("Play", panel.Transform, "Играть 开始", UiIcons.Button, UiColor.FromHex("#f7d98b"), 26);
        button.GetComponent<RectTransform>()!.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-40, 40), new Vector2(250, 76));
        var off = UiFactory.Button("Off", panel.Transform, "Нет", UiIcons.Button, UiColor.FromHex("#f7d98b"), 26);
        off.GetComponent<RectTransform>()!.Place(new Vector2(0, 0), new Vector2(0, 0), new Vector2(0, 0), new Vector2(40, 40), new Vector2(160, 76));
        off.Interactable = false;
        return (fill, ru, zh);
    }

    private static void BuildWorldCounters()
    {
        // Two counters over the ground ahead of the camera: one faces away from it, one toward it.
        for (int i = 0; i < 2; i++)
        {
            var c = UiFactory.WorldCanvas("Counter" + i, new Vector2(150, 70), 0.01f);
            // The camera stands at X = 0 and looks along +Z. At this distance its view reaches
            // about 4.1 to either side, so the counters at 3.35 stand near the left and right
            // edges.
            c.Transform.Position = new Vector3(i == 0 ? -3.35f : 3.35f, 0.6f, 4f);
            c.Transform.Rotation = i == 0 ? Quaternion.Identity : MathX.Euler(0, 180, 0);
            UiFactory.Image("Back", c.Transform, UiIcons.Panel, UiColor.FromHex("#2b2119"), ImageType.Sliced).RectTransform.Stretch();
            var t = UiFactory.Text("Count", c.Transform, i == 0 ? "12\\40" : "еда 7", 36, UiColor.FromHex("#ffe9a8"));
            t.RectTransform.Stretch(10, 6, 10, 6);
        }
    }

    [Fact]
    public void Panel_with_bar_button_and_russian_and_chinese_text()
    {
        // Returning early makes the test count as passed, not skipped, on a machine without the
        // variable or a display.
        if (!Enabled) return;
        using var ui = new UiFixture(W, H);
        var (fill, _, _) = BuildPanel();
        BuildWorldCounters();
        // The world is stepped only here, so the three frames drawn below show the same state.
        ui.World.Step();

        Directory.CreateDirectory(OutputFolder);
        var file = Path.Combine(OutputFolder, "ui-panel.png");
        var camPos = new Vector3(0, 1.2f, 0);
        var view = Matrix4x4.CreateLookAtLeftHanded(camPos, new Vector3(0, 0.8f, 5), Vector3.UnitY);
        var proj = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(MathF.PI / 3, W / (float)H, 0.1f, 100f);

        // Raylib reads this flag when it creates the window, so it has to be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(W, H, "Burrow interface test");
        // Filled inside the try and checked after the window is closed, so the assertions need no
        // graphics context.
        UiColor pixelFill, pixelBack;
        try
        {
            // Created after the window, because drawing needs its graphics context. The using ends
            // with the try block, so the renderer is disposed before the finally closes the
            // window.
            using var renderer = new UiRenderer();
            renderer.Icons.SavePng(Path.Combine(OutputFolder, "ui-icons.png"));
            Raylib_cs.Image shot = default;
            for (int frame = 0; frame < 3; frame++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Raylib_cs.Color(58, 84, 62, 255));
                // The world canvases go first, so the screen panel is painted over them. The view
                // comes before the projection because System.Numerics multiplies row vectors.
                renderer.DrawWorld(ui.World.Runtime, view * proj, camPos, W, H);
                renderer.Draw(ui.World.Runtime, W, H);
                if (frame == 2)
                {
                    // Raylib collects draw calls in a batch. Without this flush the last ones
                    // could be missing from the image, and the capture must come before EndDrawing
                    // swaps the buffers.
                    Rlgl.DrawRenderBatchActive();
                    shot = Raylib.LoadImageFromScreen();
                }
                Raylib.EndDrawing();
            }
            Raylib.ExportImage(shot, file);
            var fillCorners = fill.RectTransform.GetScreenCorners();
            // The centre moved left by 20 % of the width is a point 30 % along the bar, inside the
            // 65 % that is filled.
            var inFill = (fillCorners[0] + fillCorners[2]) / 2 - new Vector2(fill.RectTransform.Size.X * 0.2f, 0);
            pixelFill = Read(shot, inFill);
            // A point near the lower left corner, outside the centred 820 x 500 panel and away
            // from the counters, so it shows the clear colour.
            pixelBack = Read(shot, new Vector2(20, 20));
            Raylib.UnloadImage(shot);
        }
        finally
        {
            Raylib.CloseWindow();
        }
        Assert.True(File.Exists(file));
        // The fill's tint #7cc452 has a green part of 196 / 255 = 0.77 and a red part of 124 / 255
        // = 0.49. The limit of 0.55 leaves room for shading in the sprite.
        Assert.True(pixelFill.G > pixelFill.R && pixelFill.G > 0.55f, $"the bar fill should be green, was {pixelFill}");
        Assert.Equal(58 / 255f, pixelBack.R, 2);
    }

    private static UiColor Read(Raylib_cs.Image img, Vector2 screenUp)
    {
        // Image rows count down from the top while layout Y counts up from the bottom, so Y = 20
        // reads row 720 - 1 - 20 = 699.
        var c = Raylib.GetImageColor(img, (int)screenUp.X, H - 1 - (int)screenUp.Y);
        return UiColor.FromBytes(c.R, c.G, c.B, c.A);
    }
}
