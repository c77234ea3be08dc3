/*
 * Draws the built-in sprites as vector pictures with SkiaSharp, choosing the drawing by the
 * sprite's name. Paint is one large switch whose cases lay down shapes, strokes and dots in
 * painter's order: a later call covers an earlier one, so reordering statements changes the
 * picture. The helpers below it hold motifs that are reused or lengthy, and either draw on the
 * canvas they are given or, like CapPath, return a path for the caller to fill. Coordinates are
 * literal pixels in Skia's axes, with y growing downwards, so smaller y values are higher up. The
 * colour fields are shared by many pictures.
 */
using Burrow.Engine.UI;
using SkiaSharp;

namespace Burrow.Engine.RaylibBackend.UI;

// The picture of each built-in sprite, drawn on its own 128-pixel (or frame-sized) tile.
public sealed partial class IconPainter
{
    /// <summary>
    /// Parsed once when the type initialises; SKColor.Parse throws on a malformed string, so a typo
    /// here breaks the whole class and not just one icon. Changing an entry recolours unrelated
    /// pictures too: Gold, for instance, is used by the coin, the ring, the trophy, the markers and
    /// the gold mouse.
    /// </summary>
    private static readonly SKColor Gold = SKColor.Parse("#f2c14e"), Yellow = SKColor.Parse("#ffd84a"),
        Red = SKColor.Parse("#e2473f"), Pink = SKColor.Parse("#f48fb1"), Green = SKColor.Parse("#6fbf4a"),
        DarkGreen = SKColor.Parse("#4e9a3a"), Brown = SKColor.Parse("#9b6a3c"), DarkBrown = SKColor.Parse("#6b4423"),
        Blue = SKColor.Parse("#4aa3df"), Water = SKColor.Parse("#59b8f0"), Grey = SKColor.Parse("#a9a39b"),
        Cream = SKColor.Parse("#f6e7c1"), Paper = SKColor.Parse("#fbf7ef"), Orange = SKColor.Parse("#f39237"),
        Purple = SKColor.Parse("#9d7cd8"), Tan = SKColor.Parse("#d9a866"), Steel = SKColor.Parse("#c9d3dc");

    /// <summary>
    /// Draws the sprite on the canvas by matching its exact, case-sensitive name. Sprites that
    /// differ only in a detail share a case and test the name again inside it, so a new label added
    /// to such a group gets the common part and none of the extras. An unknown name doesn't throw;
    /// it falls to the placeholder at the end.
    /// </summary>
    private void Paint(SKCanvas c, Sprite s)
    {
        switch (s.Name)
        {
            // ----- frames -----
            case UiIcons.White:
                // Uses the sprite's own size, unlike the other frames, whose coordinates are
                // fixed; this one stays fully covered to its edges if the tile size changes.
                using (var f = FillPaint(SKColors.White)) c.DrawRect(0, 0, s.Width, s.Height, f);
                break;
            case UiIcons.Panel:
                using (var f = FillPaint(SKColors.White))
                using (var rim = StrokePaint(SKColor.Parse("#7a6048"), 5))
                {
                    // The margins are equal only on a 96-pixel tile (4 before, 96 - 92 = 4 after).
                    // The 5-wide rim is centred on this edge and reaches out to 1.5, so it isn't
                    // clipped; a rim wider than 8 would be.
                    c.DrawRoundRect(new SKRect(4, 4, 92, 92), 22, 22, f);
                    c.DrawRoundRect(new SKRect(4, 4, 92, 92), 22, 22, rim);
                    using var inner = StrokePaint(SKColor.Parse("#d8c7a6"), 2);
                    c.DrawRoundRect(new SKRect(12, 12, 84, 84), 15, 15, inner);
                }
                break;
            case UiIcons.Button:
                using (var shade = FillPaint(SKColor.Parse("#bdb4a8")))
                using (var f = FillPaint(SKColors.White))
                using (var rim = StrokePaint(Ink, 5))
                {
                    // The shade fills the full height to 92 while the face above it stops at 84,
                    // which leaves an 8-pixel darker lip along the bottom. The rim follows the
                    // taller rectangle and comes last, so it encloses both.
                    c.DrawRoundRect(new SKRect(4, 4, 92, 92), 24, 24, shade);
                    c.DrawRoundRect(new SKRect(4, 4, 92, 84), 24, 24, f);
                    c.DrawRoundRect(new SKRect(4, 4, 92, 92), 24, 24, rim);
                }
                break;
            case UiIcons.RoundButton:
                using (var shade = FillPaint(SKColor.Parse("#bdb4a8")))
                using (var f = FillPaint(SKColors.White))
                using (var rim = StrokePaint(Ink, 6))
                {
                    c.DrawCircle(64, 64, 58, shade);
                    // The face shares its top and sides with the shade circle (64 - 58 = 6, 64 +
                    // 58 = 122) but ends at 114, so a crescent of shade up to 8 pixels deep shows
                    // below it.
                    c.DrawOval(new SKRect(6, 6, 122, 114), f);
                    c.DrawCircle(64, 64, 58, rim);
                }
                break;
            case UiIcons.BarBack:
                using (var f = FillPaint(SKColor.Parse("#2b2119")))
                using (var rim = StrokePaint(SKColor.Parse("#17110c"), 4))
                {
                    c.DrawRoundRect(new SKRect(3, 3, 61, 29), 13, 13, f);
                    c.DrawRoundRect(new SKRect(3, 3, 61, 29), 13, 13, rim);
                }
                break;
            case UiIcons.BarFill:
                using (var f = FillPaint(SKColors.White))
                {
                    // Same rectangle and corner radius as the BarBack body, so the two line up
                    // when drawn at the same place and size; keep them equal when changing either.
                    c.DrawRoundRect(new SKRect(3, 3, 61, 29), 13, 13, f);
                    using var hl = FillPaint(new SKColor(255, 255, 255, 255));
                    using var low = FillPaint(new SKColor(200, 200, 200, 255));
                    // A grey band over the lower half gives the white bar its shading. It is inset
                    // by 2 from the sides and the bottom, so a white edge stays visible around it.
                    c.DrawRoundRect(new SKRect(5, 17, 59, 27), 8, 8, low);
                }
                break;
            case UiIcons.SliderHandle:
                using (var f = FillPaint(SKColors.White))
                using (var rim = StrokePaint(Ink, 5))
                {
                    c.DrawCircle(32, 32, 27, f);
                    c.DrawCircle(32, 32, 27, rim);
                }
                break;
            case UiIcons.DamageFrame:
                using (var p = new SKPaint { IsAntialias = true })
                {
                    // The first two stops are both fully transparent, which keeps the middle clear
                    // out to 0.55 * 90 = 49.5 pixels; beyond that the red thickens. The middle of
                    // an edge lies 64 / 90 = 0.71 along the gradient, giving an alpha of about 82,
                    // while a corner is about 90.5 away and gets the full 230 through Clamp.
                    p.Shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 90,
                        new[] { new SKColor(226, 40, 30, 0), new SKColor(226, 40, 30, 0), new SKColor(200, 20, 20, 230) },
                        new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
                    c.DrawRect(0, 0, 128, 128, p);
                }
                break;

            // ----- items -----
            case "item.corn":
                // The husk goes down first so that the cob covers its middle and only the lower
                // tips show.
                Shape(c, Poly(64, 14, 36, 100, 64, 92, 92, 100), DarkGreen);
                Shape(c, Oval(44, 10, 84, 100), Yellow);
                // Fifteen kernels in a grid: columns at x 54, 64 and 74, rows from y 26 to 26 + 4
                // * 14 = 82, which keeps them within the cob's oval.
                for (int r = 0; r < 5; r++)
                    for (int k = 0; k < 3; k++) Dot(c, 54 + k * 10, 26 + r * 14, 3.5f, SKColor.Parse("#e0a82e"));
                Shape(c, Poly(40, 118, 50, 70, 64, 108), Green, false);
                Shape(c, Poly(88, 118, 78, 70, 64, 108), Green, false);
                break;
            case "item.berry":
                Shape(c, Circle(44, 76, 26), Red);
                Shape(c, Circle(84, 76, 26), Red);
                Shape(c, Circle(64, 50, 26), SKColor.Parse("#ef5a52"));
                Shape(c, Poly(64, 26, 88, 10, 100, 26, 76, 32), Green);
                break;
            case "item.branch":
                Line(c, 18, 104, 110, 28, Brown, 14);
                Line(c, 56, 72, 50, 36, Brown, 9);
                Line(c, 80, 52, 104, 58, Brown, 9);
                Shape(c, Oval(34, 20, 60, 40), Green);
                break;
            case "item.coin":
                Shape(c, Circle(64, 64, 48), Gold);
                using (var ring = StrokePaint(SKColor.Parse("#c99a2e"), 6)) c.DrawCircle(64, 64, 34, ring);
                Shape(c, Star(64, 64, 20), SKColor.Parse("#ffe07a"), false);
                break;
            case "item.flower":
                Line(c, 64, 70, 64, 120, DarkGreen, 8);
                for (int i = 0; i < 5; i++)
                {
                    // Starts at -90 degrees, which is straight up because y grows downwards, and
                    // steps by 72 degrees. The first petal is therefore centred at (64, 26).
                    // Neighbouring centres are about 30.6 apart, less than two radii of 18, so the
                    // petals overlap into a closed ring.
                    float a = -MathF.PI / 2 + i * MathF.PI * 2 / 5;
                    Shape(c, Circle(64 + MathF.Cos(a) * 26, 52 + MathF.Sin(a) * 26, 18), Pink);
                }
                // Must follow the petals: they reach to within 26 - 18 = 8 of the centre, and this
                // disc of radius 14 hides their inner ends.
                Shape(c, Circle(64, 52, 14), Yellow);
                break;
            case "item.mushroom_good":
                Shape(c, RoundRect(50, 60, 78, 116, 10), Cream);
                // The stem starts at y 60 and the cap's flat underside lies at 68, so the cap has
                // to be drawn after the stem to hide its top.
                Shape(c, CapPath(), SKColor.Parse("#b07a45"));
                break;
            case "item.mushroom_bad":
                Shape(c, RoundRect(50, 60, 78, 116, 10), Cream);
                Shape(c, CapPath(), Red);
                Dot(c, 44, 50, 7, Paper); Dot(c, 70, 36, 8, Paper); Dot(c, 90, 54, 6, Paper);
                break;
            case "item.hay":
                // The stalks start 9 apart but end 6 apart, so the bundle narrows from 54 pixels
                // at the top (36 to 90) to 36 at the bottom (46 to 82). The i % 2 term staggers
                // the tops between y 16 and 22. The band drawn next lies across all seven.
                for (int i = 0; i < 7; i++) Line(c, 36 + i * 9, 16 + (i % 2) * 6, 46 + i * 6, 112, SKColor.Parse("#e8c55a"), 7);
                Shape(c, RoundRect(34, 58, 96, 74, 6), DarkBrown);
                break;
            case "item.cheese":
            case "item.gold_cheese":
            {
                // Both cheeses share the wedge and its holes; the name decides only the body
                // colour here and the extra star below.
                var col = s.Name == "item.gold_cheese" ? Gold : SKColor.Parse("#ffcf3f");
                Shape(c, Poly(14, 92, 114, 92, 114, 52, 30, 34), col);
                Dot(c, 48, 70, 8, SKColor.Parse("#e0a82e")); Dot(c, 80, 62, 6, SKColor.Parse("#e0a82e")); Dot(c, 96, 80, 7, SKColor.Parse("#e0a82e"));
                if (s.Name == "item.gold_cheese") Shape(c, Star(98, 28, 16, 0.35f, 4), Paper);
                break;
            }
            case "item.bread":
                Shape(c, RoundRect(14, 40, 114, 96, 26), Tan);
                for (int i = 0; i < 3; i++) Line(c, 40 + i * 22, 50, 52 + i * 22, 66, SKColor.Parse("#b98543"), 4);
                break;
            case "item.cat_food":
                Shape(c, RoundRect(26, 30, 102, 106, 10), Steel);
                Shape(c, RoundRect(26, 48, 102, 90, 4), Blue, false);
                Shape(c, Poly(44, 69, 62, 58, 76, 69, 62, 80), Orange, false);
                // The tail triangle starts at (76, 69), the right-hand tip of the body drawn just
                // before, so the two read as one fish. Move both together.
                Shape(c, Poly(76, 69, 88, 60, 88, 78), Orange, false);
                break;
            case "item.paper":
                Shape(c, Poly(28, 14, 82, 14, 102, 34, 102, 114, 28, 114), Paper);
                // The flap reuses the two ends of the page's cut corner, (82, 14) and (102, 34),
                // and must match them if the page outline changes.
                Shape(c, Poly(82, 14, 82, 34, 102, 34), SKColor.Parse("#ddd6c8"), false);
                for (int i = 0; i < 4; i++) Line(c, 42, 50 + i * 14, 88, 50 + i * 14, SKColor.Parse("#b9b0a0"), 1);
                break;
            case "item.thread":
                Shape(c, RoundRect(30, 16, 98, 30, 5), Brown);
                Shape(c, RoundRect(30, 98, 98, 112, 5), Brown);
                Shape(c, RoundRect(40, 30, 88, 98, 4), Purple);
                Line(c, 88, 70, 112, 112, Purple, 4);
                break;
            case "item.handkerchief":
                Shape(c, Poly(64, 10, 118, 64, 64, 118, 10, 64), Blue);
                Shape(c, Poly(64, 30, 98, 64, 64, 98, 30, 64), SKColor.Parse("#8cc8ef"), false);
                Dot(c, 64, 64, 8, Paper);
                break;
            case "item.sponge":
                Shape(c, RoundRect(18, 30, 110, 98, 16), Yellow);
                Dot(c, 40, 52, 7, SKColor.Parse("#d8b22e")); Dot(c, 72, 46, 5, SKColor.Parse("#d8b22e"));
                Dot(c, 90, 72, 8, SKColor.Parse("#d8b22e")); Dot(c, 54, 78, 6, SKColor.Parse("#d8b22e"));
                break;
            case "item.mousetrap_part":
                Shape(c, RoundRect(14, 72, 114, 100, 6), Tan);
                // In Skia angles run clockwise from the right, so 180 plus a sweep of 180 traces
                // the upper half of the oval. The same arc is stroked twice, Ink at 14 and then
                // Steel at 6, which leaves (14 - 6) / 2 = 4 pixels of outline on either side. The
                // rings and the bag handle get their outlines the same way.
                using (var sp = StrokePaint(Ink, 14)) c.DrawArc(new SKRect(34, 30, 94, 100), 180, 180, false, sp);
                using (var sp = StrokePaint(Steel, 6)) c.DrawArc(new SKRect(34, 30, 94, 100), 180, 180, false, sp);
                break;
            case "item.ring":
                using (var sp = StrokePaint(Ink, 22)) c.DrawCircle(64, 76, 34, sp);
                using (var sp = StrokePaint(Gold, 10)) c.DrawCircle(64, 76, 34, sp);
                Shape(c, Poly(64, 12, 84, 30, 64, 50, 44, 30), SKColor.Parse("#9fe3f5"));
                break;
            case "item.duck_toy":
                Shape(c, Oval(18, 58, 110, 112), Yellow);
                Shape(c, Circle(80, 44, 26), Yellow);
                Shape(c, Poly(100, 44, 124, 50, 102, 58), Orange);
                Dot(c, 84, 38, 5, Ink);
                break;
            case "item.water":
            case "action.drink":
            case "need.thirst":
                Shape(c, Drop(64, 64, 36), Water);
                Dot(c, 50, 62, 7, new SKColor(255, 255, 255, 170));
                // One droplet serves three sprites: the drink action adds ripples beneath it, the
                // thirst need a red stroke across it, and the plain water item neither.
                if (s.Name == "action.drink") WaveLines(c);
                if (s.Name == "need.thirst")
                {
                    using var cut = StrokePaint(Red, 10);
                    c.DrawLine(26, 102, 102, 26, cut);
                }
                break;

            // ----- needs -----
            case "need.health":
                Shape(c, Heart(64, 62, 46), Red);
                // A plus sign with arms 12 thick, spanning x 46 to 82 and y 44 to 80. Its centre
                // is (64, 62), the point passed to Heart above; shift both together.
                Shape(c, Poly(58, 44, 70, 44, 70, 56, 82, 56, 82, 68, 70, 68, 70, 80, 58, 80, 58, 68, 46, 68, 46, 56, 58, 56), Paper, false);
                break;
            case "need.satiety":
            case "action.eat":
                Shape(c, Oval(30, 40, 98, 116), Tan);
                Shape(c, RoundRect(24, 30, 104, 58, 14), DarkBrown);
                Line(c, 64, 30, 70, 12, DarkBrown, 6);
                if (s.Name == "action.eat")
                {
                    using var bite = FillPaint(SKColors.Transparent);
                    // Clear erases the pixels under the circle instead of painting over them, so
                    // the bite is a real hole in the tile. With the default blend mode a
                    // transparent paint would change nothing. It must run after everything it
                    // should cut through, and it would also erase any background already on this
                    // canvas.
                    bite.BlendMode = SKBlendMode.Clear;
                    c.DrawCircle(100, 92, 18, bite);
                }
                break;
            case "need.cheer":
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    // Eight rays at 45-degree steps run from radius 36 to 52. The disc drawn
                    // afterwards has a radius of 30, so a gap of 6 separates it from the ray ends'
                    // centre points.
                    Line(c, 64 + MathF.Cos(a) * 36, 64 + MathF.Sin(a) * 36, 64 + MathF.Cos(a) * 52, 64 + MathF.Sin(a) * 52, Orange, 6);
                }
                Shape(c, Circle(64, 64, 30), Yellow);
                break;
            case "need.heat":
            {
                // The braces around this case matter: a C# switch block is one scope, so a local
                // declared directly in one case would clash with the same name in another. The
                // flame is a single contour whose last curve returns to its starting point (64,
                // 10).
                var p = new SKPathBuilder();
                p.MoveTo(64, 10);
                p.CubicTo(96, 46, 106, 70, 100, 88);
                p.CubicTo(94, 112, 34, 112, 28, 88);
                p.CubicTo(24, 70, 38, 56, 46, 40);
                p.CubicTo(52, 58, 58, 62, 62, 60);
                p.CubicTo(56, 40, 58, 24, 64, 10);
                p.Close();
                Shape(c, p.Detach(), Orange);
                Shape(c, Drop(66, 86, 16), Yellow, false);
                break;
            }
            case "need.exp":
                Shape(c, Star(64, 66, 52), Gold);
                break;
            case "need.love":
            case "marker.heart":
                Shape(c, Heart(64, 64, 48), Pink);
                break;
            case "need.level":
                Shape(c, Poly(64, 10, 108, 26, 104, 74, 64, 118, 24, 74, 20, 26), Blue);
                Shape(c, Star(64, 58, 26), Gold, false);
                break;

            // ----- actions -----
            case "action.attack":
                // Each slash moves 22 to the right and loses 4 at both ends, so the heights shrink
                // from 92 to 84 to 76 pixels while the slant stays at 22 across.
                for (int i = 0; i < 3; i++) Line(c, 34 + i * 22, 18 + i * 4, 56 + i * 22, 110 - i * 4, Red, 10);
                break;
            case "action.jump":
                Arrow(c, 64, 100, 64, 14, Green, 24);
                Shape(c, RoundRect(28, 104, 100, 118, 6), DarkBrown);
                break;
            case "action.pick":
                Shape(c, Oval(36, 54, 92, 108), Pink);
                Shape(c, Circle(34, 40, 11), Pink); Shape(c, Circle(54, 26, 11), Pink);
                Shape(c, Circle(76, 26, 11), Pink); Shape(c, Circle(96, 40, 11), Pink);
                break;
            case "action.drop":
                Arrow(c, 64, 12, 64, 80, Orange, 22);
                Shape(c, Poly(20, 84, 108, 84, 96, 118, 32, 118), Brown);
                break;
            case "action.dig":
                Line(c, 92, 18, 60, 72, Brown, 10);
                Shape(c, Poly(46, 58, 80, 78, 60, 112, 28, 96), Steel);
                Shape(c, RoundRect(82, 10, 112, 22, 5), DarkBrown);
                break;
            case "action.ruin":
                Shape(c, RoundRect(18, 60, 110, 112, 8), SKColor.Parse("#c98a5a"));
                // Three joined segments whose outer ends sit on the block's top (y 60) and bottom
                // (y 112), so the crack runs all the way through it.
                using (var crack = StrokePaint(Ink, 5)) { c.DrawLine(64, 60, 54, 84, crack); c.DrawLine(54, 84, 70, 96, crack); c.DrawLine(70, 96, 62, 112, crack); }
                Line(c, 30, 14, 60, 44, Brown, 9);
                Shape(c, RoundRect(48, 20, 88, 44, 6), Steel);
                break;
            case "action.sleep":
            {
                var moon = Circle(58, 66, 42);
                var cut = Circle(82, 50, 36);
                // Subtracting the second circle, which is offset up and to the right, leaves a
                // crescent that opens that way. Op returns null when Skia can't compute the
                // result; the full disc is then drawn, so the icon is never missing.
                Shape(c, moon.Op(cut, SKPathOp.Difference) ?? moon, Yellow);
                Glyph(c, "z", 94, 28, 34, Paper);
                break;
            }
            case "action.teleport_in":
            case "action.teleport_out":
                Shape(c, RoundRect(50, 14, 110, 116, 8), Brown);
                Dot(c, 98, 68, 5, Gold);
                // The door is the same in both; only the arrow's run and colour differ. Going in
                // runs rightwards from x 6 to 72, onto the door that begins at 50, and going out
                // runs leftwards from 74 to 8.
                if (s.Name == "action.teleport_in") Arrow(c, 6, 66, 72, 66, Green, 18);
                else Arrow(c, 74, 66, 8, 66, Orange, 18);
                break;
            case "action.get_wife":
                using (var sp = StrokePaint(Ink, 20)) c.DrawCircle(64, 80, 30, sp);
                using (var sp = StrokePaint(Gold, 9)) c.DrawCircle(64, 80, 30, sp);
                Shape(c, Heart(64, 30, 20), Pink);
                break;
            case "action.gift":
                Shape(c, RoundRect(20, 50, 108, 116, 6), Red);
                Shape(c, RoundRect(14, 36, 114, 58, 6), SKColor.Parse("#ef5a52"));
                Shape(c, RoundRect(56, 36, 72, 116, 2), Gold, false);
                Shape(c, Oval(34, 14, 64, 38), Gold); Shape(c, Oval(64, 14, 94, 38), Gold);
                break;
            case "action.feed_child":
                Shape(c, RoundRect(44, 38, 84, 116, 14), Paper);
                Shape(c, RoundRect(44, 72, 84, 116, 14), SKColor.Parse("#fff1c9"), false);
                Shape(c, RoundRect(50, 26, 78, 40, 4), Blue);
                Shape(c, Oval(56, 8, 72, 30), Pink);
                break;
            case "action.build":
                Line(c, 40, 110, 80, 48, Brown, 11);
                Shape(c, Poly(56, 22, 108, 40, 100, 62, 48, 44), Steel);
                break;
            case "action.repair":
            {
                Line(c, 36, 96, 86, 46, Steel, 16);
                var head = Circle(88, 40, 26);
                var notch = Poly(80, 8, 96, 8, 96, 40, 80, 40);
                // The notch starts at y 8, above the circle's top at 40 - 26 = 14, so it cuts
                // right through the rim and leaves an open slot 16 wide down to the centre. The
                // head is drawn after the handle to cover its end, and the uncut disc is the
                // fallback if Op returns null.
                Shape(c, head.Op(notch, SKPathOp.Difference) ?? head, Steel);
                break;
            }
            case "action.make_child":
                Shape(c, Heart(52, 58, 38), Pink);
                Shape(c, Heart(92, 88, 22), SKColor.Parse("#f9b9cf"));
                break;
            case "action.summon_wife":
                MouseHead(c, 60, 66, 1f, SKColor.Parse("#c9b6a8"));
                Shape(c, Heart(100, 100, 14), Pink);
                break;
            case "action.summon_child":
                MouseHead(c, 64, 72, 0.75f, SKColor.Parse("#d6cfc6"));
                break;
            case "action.summon_family":
                MouseHead(c, 44, 60, 0.7f, SKColor.Parse("#c9b6a8"));
                // Drawn second so that the smaller head stands in front where its ear overlaps the
                // larger one.
                MouseHead(c, 88, 76, 0.55f, SKColor.Parse("#d6cfc6"));
                break;
            case "action.unsummon":
                MouseHead(c, 60, 64, 0.9f, Grey);
                CrossMark(c, 98, 98, 16, Red);
                break;
            case "action.cancel":
                Shape(c, Circle(64, 64, 48), Red);
                using (var x = StrokePaint(Paper, 14)) { c.DrawLine(44, 44, 84, 84, x); c.DrawLine(84, 44, 44, 84, x); }
                break;
            case "action.scene_forest":
                Shape(c, RoundRect(56, 80, 72, 118, 4), Brown);
                Shape(c, Poly(64, 8, 104, 62, 84, 62, 108, 92, 20, 92, 44, 62, 24, 62), Green);
                break;
            case "action.scene_house":
                Shape(c, RoundRect(26, 56, 102, 116, 4), Cream);
                Shape(c, Poly(64, 12, 118, 60, 10, 60), Red);
                Shape(c, RoundRect(54, 80, 74, 116, 3), Brown, false);
                break;

            // ----- buttons -----
            case "button.pause":
                Shape(c, RoundRect(34, 26, 56, 102, 6), Paper);
                Shape(c, RoundRect(72, 26, 94, 102, 6), Paper);
                break;
            case "button.play":
                Shape(c, Poly(40, 22, 104, 64, 40, 106), Green);
                break;
            case "button.close":
                CrossMark(c, 64, 64, 34, Red);
                break;
            case "button.back":
                Chevron(c, false);
                break;
            case "button.next":
                Chevron(c, true);
                break;
            case "button.settings":
            {
                var gear = new SKPathBuilder();
                for (int i = 0; i < 16; i++)
                {
                    // Sixteen arcs of 22.5 degrees alternate between radius 52 and 40, giving
                    // eight teeth. Going back by half a step centres the first tooth on 0 degrees:
                    // it spans -11.25 to 11.25.
                    float a0 = i * MathF.PI / 8 - MathF.PI / 16;
                    float r = i % 2 == 0 ? 52 : 40;
                    // Only the first arc starts a new contour. For the others ArcTo adds a
                    // straight line from the previous arc's end, and since the radius changes each
                    // time, those lines form the sides of the teeth. Passing true throughout would
                    // break the wheel into loose arcs.
                    gear.ArcTo(new SKRect(64 - r, 64 - r, 64 + r, 64 + r), a0 * 180 / MathF.PI, 22.5f, i == 0);
                }
                gear.Close();
                var hole = Circle(64, 64, 16);
                var wheel = gear.Detach();
                Shape(c, wheel.Op(hole, SKPathOp.Difference) ?? wheel, Steel);
                break;
            }
            case "button.map":
                Shape(c, Poly(14, 28, 46, 16, 82, 28, 114, 16, 114, 100, 82, 112, 46, 100, 14, 112), Cream);
                using (var fold = StrokePaint(SKColor.Parse("#c8b58e"), 3)) { c.DrawLine(46, 16, 46, 100, fold); c.DrawLine(82, 28, 82, 112, fold); }
                CrossMark(c, 64, 60, 10, Red);
                break;
            case "button.quest":
                Shape(c, RoundRect(30, 14, 98, 114, 8), Cream);
                Glyph(c, "!", 64, 64, 70, Red);
                break;
            case "button.help":
                Shape(c, Circle(64, 64, 48), Blue);
                Glyph(c, "?", 64, 64, 70, Paper);
                break;
            case "button.save":
                Shape(c, RoundRect(20, 20, 108, 108, 10), Blue);
                Shape(c, RoundRect(38, 20, 90, 52, 3), Steel, false);
                Shape(c, RoundRect(36, 70, 92, 108, 4), Paper, false);
                break;
            case "button.shop":
                using (var handle = StrokePaint(Ink, 16)) c.DrawArc(new SKRect(42, 14, 86, 62), 180, 180, false, handle);
                using (var handle = StrokePaint(Brown, 6)) c.DrawArc(new SKRect(42, 14, 86, 62), 180, 180, false, handle);
                Shape(c, Poly(22, 40, 106, 40, 98, 116, 30, 116), Orange);
                break;
            case "button.music":
                // The stems come first so that the beam and the two note heads cover their ends.
                Line(c, 48, 90, 48, 24, Ink, 4);
                Line(c, 92, 80, 92, 16, Ink, 4);
                Shape(c, Poly(48, 18, 92, 10, 92, 30, 48, 38), Purple);
                Shape(c, Oval(24, 78, 56, 104), Purple);
                Shape(c, Oval(68, 68, 100, 94), Purple);
                break;
            case "button.trophy":
                // A gold cup on a stem and a dark plinth, with its two handles.
                using (var handle = StrokePaint(Ink, 14 + Rim * 2))
                {
                    // 90 plus 180 traces the left half of the oval, from the bottom round to the
                    // top, and 270 plus 180 below traces the right half. Both handles therefore
                    // open towards the cup, which is drawn later and lies over their inner parts.
                    c.DrawArc(new SKRect(14, 26, 50, 70), 90, 180, false, handle);
                    c.DrawArc(new SKRect(78, 26, 114, 70), 270, 180, false, handle);
                }
                using (var handle = StrokePaint(Gold, 8))
                {
                    c.DrawArc(new SKRect(14, 26, 50, 70), 90, 180, false, handle);
                    c.DrawArc(new SKRect(78, 26, 114, 70), 270, 180, false, handle);
                }
                Shape(c, RoundRect(36, 104, 92, 120, 4), DarkBrown, false);
                Shape(c, Poly(56, 80, 72, 80, 76, 104, 52, 104), Gold, false);
                {
                    var cup = new SKPathBuilder();
                    cup.MoveTo(30, 16);
                    cup.LineTo(98, 16);
                    cup.CubicTo(98, 64, 84, 86, 64, 86);
                    cup.CubicTo(44, 86, 30, 64, 30, 16);
                    cup.Close();
                    Shape(c, cup.Detach(), Gold);
                }
                Shape(c, Star(64, 44, 16), SKColor.Parse("#fff1b0"), false);
                break;
            case "button.podium":
                // Three steps, the winner's in the middle, with their places.
                Shape(c, RoundRect(44, 34, 84, 116, 4), Gold);
                // The side steps overlap the middle one by 2 pixels (44 to 46 and 82 to 84), so no
                // gap shows between them. The heights are 82, 54 and 36, and the digits use each
                // step's centre x: 64, 28 and 100.
                Shape(c, RoundRect(10, 62, 46, 116, 4), Steel);
                Shape(c, RoundRect(82, 80, 118, 116, 4), Tan);
                Glyph(c, "1", 64, 62, 34, Ink);
                Glyph(c, "2", 28, 86, 28, Ink);
                Glyph(c, "3", 100, 98, 24, Ink);
                Shape(c, Star(64, 18, 14), Yellow, false);
                break;
            case UiIcons.Tick:
                // Both dark strokes are laid down before either green one. Finishing one arm at a
                // time would draw the second arm's outline across the first at the corner (52,
                // 96). Adding Rim * 2 to the width leaves Rim showing on each side.
                using (var rim = StrokePaint(Ink, 22 + Rim * 2))
                {
                    c.DrawLine(22, 66, 52, 96, rim);
                    c.DrawLine(52, 96, 106, 30, rim);
                }
                using (var tick = StrokePaint(Green, 22))
                {
                    c.DrawLine(22, 66, 52, 96, tick);
                    c.DrawLine(52, 96, 106, 30, tick);
                }
                break;
            case "button.exit":
                Shape(c, RoundRect(18, 14, 70, 114, 6), Brown);
                Arrow(c, 56, 64, 118, 64, Red, 18);
                break;

            // ----- markers -----
            case "marker.arrow":
                Arrow(c, 64, 118, 64, 10, Gold, 30);
                break;
            case "marker.hole":
                Shape(c, Oval(10, 50, 118, 114), Brown);
                Shape(c, Oval(32, 66, 96, 104), SKColor.Parse("#2b1d12"), false);
                Arrow(c, 64, 8, 64, 56, Gold, 14);
                break;
            case "marker.wife":
            case "marker.player":
            {
                var pin = new SKPathBuilder();
                pin.MoveTo(64, 122);
                pin.CubicTo(28, 80, 18, 60, 18, 48);
                // The half circle starts exactly where the previous curve ended, (18, 48), and
                // finishes at (110, 48), where the next begins. If the rectangle changes without
                // those points, Skia bridges the difference with a straight line and the pin gets
                // a visible step.
                pin.ArcTo(new SKRect(18, 2, 110, 94), 180, 180, false);
                pin.CubicTo(110, 60, 100, 80, 64, 122);
                pin.Close();
                Shape(c, pin.Detach(), s.Name == "marker.wife" ? Pink : Blue);
                if (s.Name == "marker.wife") Shape(c, Heart(64, 48, 22), Paper, false);
                else Dot(c, 64, 48, 18, Paper);
                break;
            }
            case "marker.signal":
                Shape(c, Circle(64, 64, 44), Red);
                Glyph(c, "!", 64, 64, 64, Paper);
                break;

            // ----- the mouse in its skins -----
            case "skin.simple": SkinMouse(c, SKColor.Parse("#b59a7e"), Cream, Ink); break;
            case "skin.laboratory": SkinMouse(c, Paper, Pink, Red); break;
            case "skin.decorative":
                SkinMouse(c, Cream, Paper, Ink);
                // Patches go on after the whole mouse, so they could hide its features. The one on
                // the face ends at y 44, just above the eye, whose top is at 52 - 5 = 47.
                Shape(c, Oval(36, 82, 60, 102), Orange, false);
                Shape(c, Oval(72, 90, 90, 108), Orange, false);
                Shape(c, Oval(70, 30, 86, 44), Orange, false);
                break;
            case "skin.gold":
                SkinMouse(c, Gold, Yellow, Ink);
                Shape(c, Star(98, 26, 12), Paper, false);
                break;
            // Only fur and belly are see-through, at 200 of 255; the pink parts and the eyes keep
            // their opaque colours.
            case "skin.ghost": SkinMouse(c, SKColor.Parse("#d9ecff").WithAlpha(200), SKColor.Parse("#f4faff").WithAlpha(200), Blue); break;
            case "skin.gray": SkinMouse(c, Grey, SKColor.Parse("#d4cfc8"), Ink); break;
            case "skin.home": SkinMouse(c, Tan, Cream, Ink); break;
            case "skin.knight":
                SkinMouse(c, Grey, SKColor.Parse("#d4cfc8"), Ink);
                // Between x 46 and 82 the helmet's lower edge is at y 40, which keeps the eyes
                // (tops at y 47) uncovered; only its side pieces come down to 48.
                Shape(c, Poly(34, 48, 40, 22, 64, 14, 88, 22, 94, 48, 82, 40, 46, 40), Steel);
                Shape(c, RoundRect(36, 76, 92, 112, 10), Steel);
                Line(c, 64, 80, 64, 108, Red, 5);
                break;

            default:
                // A visible placeholder for a name with no picture, so a misspelt or newly added
                // sprite shows up on screen as a red question mark instead of failing.
                Shape(c, RoundRect(12, 12, 116, 116, 18), SKColor.Parse("#d0c8c0"));
                Glyph(c, "?", 64, 64, 64, Red);
                break;
        }
    }

    /// <summary>
    /// Builds the mushroom cap as one curve from (14, 68) to (114, 68), closed by a straight
    /// underside. The control points lie at y 20, but a cubic rises only three quarters of the way
    /// to them, so the top is at 68 - 0.75 * 48 = 32.
    /// </summary>
    private static SKPath CapPath()
    {
        var p = new SKPathBuilder();
        p.MoveTo(14, 68);
        p.CubicTo(14, 20, 114, 20, 114, 68);
        p.Close();
        return p.Detach();
    }

    /// <summary>
    /// Strokes two ripples at y 108 and 118. In each half one control point is 8 above the line and
    /// the other 8 below, which yields an S that strays only about 2.3 pixels from it. The control
    /// points on either side of x 64 share one slope, so the halves join without a kink.
    /// </summary>
    private static void WaveLines(SKCanvas c)
    {
        using var w = StrokePaint(Ink, 5);
        for (int i = 0; i < 2; i++)
        {
            var p = new SKPathBuilder();
            float y = 108 + i * 10;
            p.MoveTo(18, y);
            p.CubicTo(38, y - 8, 48, y + 8, 64, y);
            p.CubicTo(80, y - 8, 90, y + 8, 110, y);
            c.DrawPath(p.Detach(), w);
        }
    }

    /// <summary>
    /// Draws an X reaching r from its centre in both directions. The stroke scales with r (r 34
    /// gives 18.7, r 10 gives 5.5), but the Rim added around it does not, so small crosses look
    /// relatively heavier in outline. Both dark lines precede the coloured ones to keep the
    /// crossing clean.
    /// </summary>
    private static void CrossMark(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using (var rim = StrokePaint(Ink, r * 0.55f + Rim * 2)) { c.DrawLine(cx - r, cy - r, cx + r, cy + r, rim); c.DrawLine(cx + r, cy - r, cx - r, cy + r, rim); }
        using var x = StrokePaint(color, r * 0.55f);
        c.DrawLine(cx - r, cy - r, cx + r, cy + r, x);
        c.DrawLine(cx + r, cy - r, cx - r, cy + r, x);
    }

    private static void Chevron(SKCanvas c, bool right)
    {
        // Mirrors the shape around x 64. With d = 1 the points are (46, 24), (82, 64), (46, 104),
        // so the tip is on the right; with d = -1 the x values swap and it points left.
        float d = right ? 1 : -1;
        using (var rim = StrokePaint(Ink, 22 + Rim * 2))
        {
            c.DrawLine(64 - 18 * d, 24, 64 + 18 * d, 64, rim);
            c.DrawLine(64 + 18 * d, 64, 64 - 18 * d, 104, rim);
        }
        using var p = StrokePaint(Paper, 22);
        c.DrawLine(64 - 18 * d, 24, 64 + 18 * d, 64, p);
        c.DrawLine(64 + 18 * d, 64, 64 - 18 * d, 104, p);
    }

    /// <summary>A sitting mouse seen from the front: tail, body with a lighter belly, feet and head.</summary>
    private static void SkinMouse(SKCanvas c, SKColor fur, SKColor belly, SKColor eyes)
    {
        // Drawn before the body, which hides the tail's root. The arc starts at the top of its
        // oval and sweeps 150 degrees clockwise round the right side, ending at the lower right.
        using (var tail = StrokePaint(Ink, 10)) c.DrawArc(new SKRect(70, 74, 122, 122), 270, 150, false, tail);
        using (var tail = StrokePaint(Pink, 4)) c.DrawArc(new SKRect(70, 74, 122, 122), 270, 150, false, tail);
        Shape(c, Oval(30, 62, 98, 120), fur);
        Shape(c, Oval(44, 76, 84, 116), belly, false);
        Shape(c, Oval(36, 110, 58, 122), Pink, false);
        Shape(c, Oval(70, 110, 92, 122), Pink, false);
        Shape(c, Circle(34, 30, 18), fur);
        Shape(c, Circle(94, 30, 18), fur);
        Dot(c, 34, 30, 10, Pink);
        Dot(c, 94, 30, 10, Pink);
        // The face must follow the ears and their pink insides so that it overlaps them, and
        // precede the eyes and nose, which would otherwise vanish under it.
        Shape(c, Oval(34, 28, 94, 82), fur);
        Dot(c, 52, 52, 5, eyes);
        Dot(c, 76, 52, 5, eyes);
        Dot(c, 64, 68, 6, Pink);
    }

    /// <summary>
    /// Draws only the head, with every offset and radius multiplied by k around (cx, cy), so
    /// callers can place several sizes on one tile. The ears reach 50 * k to each side and 48 * k
    /// upwards: at x 44 with k 0.7 the left edge is at 9. Check those extents against the tile
    /// before moving or enlarging a head.
    /// </summary>
    private static void MouseHead(SKCanvas c, float cx, float cy, float k, SKColor fur)
    {
        Shape(c, Circle(cx - 30 * k, cy - 28 * k, 20 * k), fur);
        Shape(c, Circle(cx + 30 * k, cy - 28 * k, 20 * k), fur);
        Dot(c, cx - 30 * k, cy - 28 * k, 11 * k, Pink);
        Dot(c, cx + 30 * k, cy - 28 * k, 11 * k, Pink);
        Shape(c, Oval(cx - 34 * k, cy - 26 * k, cx + 34 * k, cy + 34 * k), fur);
        Dot(c, cx - 13 * k, cy, 5 * k, Ink);
        Dot(c, cx + 13 * k, cy, 5 * k, Ink);
        Dot(c, cx, cy + 22 * k, 6 * k, Pink);
    }
}
