/*
 * Checks how UI_Panel fades its image and text together through their alpha. A fade applies its
 * first increment inside the call and the rest as the world steps; only when it finishes does
 * IsVisible change and the end action run.
 */
using Burrow.Engine.UI;
using Burrow.Game.Brindle;
using Xunit;

namespace Burrow.Game.Tests.UI;

public class UiPanelTests
{
    private static (UI_Panel panel, Image a, Text b) Make()
    {
        var canvas = UiFactory.ScreenCanvas("Canvas", new System.Numerics.Vector2(1280, 720));
        var main = UiFactory.Element("Panel", canvas.Transform).GameObject;
        var a = UiFactory.Image("A", main.Transform);
        var b = UiFactory.Text("B", main.Transform, "hi");
        return (new UI_Panel { MainObject = main }, a, b);
    }

    [Fact]
    public void A_fade_in_takes_truncated_steps_plus_one_and_ends_opaque()
    {
        using var w = new GameUiWorld();
        var (panel, a, b) = Make();
        // Hiding sets the alpha to 0 but leaves the panel enabled, which is why IsEnable stays
        // true.
        panel.SetVisibleInstant(false);
        Assert.Equal(0f, a.Color.A);
        Assert.True(panel.IsEnable);
        int ended = 0;
        panel.SetVisibleSlowly(true, 0.1f, () => ended++);   // 5 per 0.1 s: 6 increments of 0.2
        Assert.Equal(0.2f, a.Color.A, 4);
        w.Step(4);
        Assert.Equal(1f, b.Color.A, 4);
        // Five increments have already reached full alpha, but the sixth is still due, so the
        // panel does not count as visible yet.
        Assert.False(panel.IsVisible);
        w.Step(2);
        Assert.True(panel.IsVisible);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Showing_a_visible_panel_only_calls_the_end_action()
    {
        using var w = new GameUiWorld();
        var (panel, a, _) = Make();
        panel.SetVisibleInstant(true);
        int ended = 0;
        panel.SetVisibleSlowly(true, 1f, () => ended++);
        Assert.Equal(1, ended);
        Assert.Null(panel.slowlyCor);
        Assert.Equal(1f, a.Color.A);
    }

    [Fact]
    public void A_fade_out_can_be_broken_off()
    {
        using var w = new GameUiWorld();
        var (panel, a, _) = Make();
        panel.SetVisibleInstant(true);
        int ended = 0;
        panel.SetVisibleSlowly(false, 0.2f, () => ended++);
        w.Step(3);
        float mid = a.Color.A;
        panel.BreakAllActions();
        // The whole fade would need 11 increments, so 20 steps would finish it if breaking off had
        // not stopped it. IsVisible keeps its old value because the fade never reached its end.
        w.Step(20);
        Assert.Equal(mid, a.Color.A);
        Assert.Equal(0, ended);
        Assert.True(panel.IsVisible);
    }
}
