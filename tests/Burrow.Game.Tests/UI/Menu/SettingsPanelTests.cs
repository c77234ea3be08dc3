/*
 * Changes one setting at a time through its control in the settings window, saves from the menu,
 * restarts the game on the same world and checks the same values again. Change and Check are keyed
 * by the control's name, and Check runs both before the save and after the restart, so it must
 * hold in either run. It compares the stored setting with what the control shows and, for several
 * controls, with the engine state they drive.
 */
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests.UI;

public class SettingsPanelTests
{
    /// <summary>
    /// Used in both runs. The title card has to be closed first, since it covers the menu whose
    /// button is clicked here.
    /// </summary>
    private static Window OpenSettings(MenuWorld m)
    {
        m.Find<PreviewScript>().Close();
        var settings = m.Window(InterfaceCanvas.SettingsWindow);
        m.Click(m.Button(InterfaceCanvas.MenuWindow, "Settings Button"));
        Assert.True(settings.IsOpened);
        return settings;
    }

    /// <summary>
    /// Sets the slider's value directly rather than dragging it, then steps a frame so the change
    /// has taken effect before it is checked.
    /// </summary>
    private static void Slide<T>(MenuWorld m, float value) where T : SliderSettingPanel
    {
        var slider = m.Find<T>().slider!;
        slider.Value = value;
        m.Step();
    }

    /// <summary>Moves one control as a player would.</summary>
    private static void Change(MenuWorld m, string control)
    {
        // A new control needs a case here, one in Check and an InlineData row; a name without a
        // case changes nothing and checks nothing.
        switch (control)
        {
            case "volume": Slide<VolumePanel>(m, 0.3f); break;
            case "grass": Slide<GrassPanel>(m, 0.65f); break;
            case "size": Slide<UISizePanel>(m, 0.25f); break;
            case "fps": Slide<FpsPanel>(m, 0.5f); break;
            case "joystick": m.Click(m.Find<JoystickTypePanel>().fixedButton!); break;
            case "language": m.Click(m.Find<LanguagePanel>().ruButton!); break;
            case "music": m.Click(m.Find<MusicPanel>().disabledButton!); break;
        }
    }

    /// <summary>The stored value and what the control shows, after the change.</summary>
    private static void Check(MenuWorld m, string control)
    {
        var s = Managers.settings;
        switch (control)
        {
            case "volume":
                // Compared to four decimals, because the value is a float that also passes through
                // the save file.
                Assert.Equal(0.3f, s.curVolume, 4);
                Assert.Equal(0.3f, AudioListener.Volume, 4);
                Assert.Equal(0.3f, m.Find<VolumePanel>().slider!.Value, 4);
                break;
            case "grass":
                Assert.Equal(0.65f, s.curGrass, 4);
                Assert.Equal(0.65f, m.Find<GrassPanel>().slider!.Value, 4);
                break;
            case "size":
                Assert.Equal(0.25f, s.curUISize, 4);
                // The slider position is not the scale itself: at 0.25 the canvas's reference
                // width becomes 1.375 times the standard one.
                Assert.Equal(InterfaceCanvas.ReferenceResolution.X * 1.375f, m.Canvas.GetComponent<CanvasScaler>()!.ReferenceResolution.X, 2);
                Assert.Equal(0.25f, m.Find<UISizePanel>().slider!.Value, 4);
                break;
            case "fps":
                Assert.Equal(0.5f, s.curMaxFps, 4);
                // The setting stores the slider's fraction, and the frame rate is derived from it:
                // 0.5 gives 45.
                Assert.Equal(45, App.TargetFrameRate);
                Assert.Equal(0.5f, m.Find<FpsPanel>().slider!.Value, 4);
                break;
            case "joystick":
                Assert.Equal(JoystickType.Fixed, s.curJoystickType);
                var j = m.Find<JoystickTypePanel>();
                Assert.Equal(j.pressedCol, j.fixedButton!.GetComponent<Image>()!.Color);
                // The other button is checked too, so that highlighting the new choice without
                // clearing the previous one fails.
                Assert.Equal(j.unpressedCol, j.mobileButton!.GetComponent<Image>()!.Color);
                break;
            case "language":
                Assert.Equal(SystemLanguage.Russian, s.curLanguage);
                var l = m.Find<LanguagePanel>();
                Assert.Equal(l.pressedCol, l.ruButton!.GetComponent<Image>()!.Color);
                // Every keyed label follows, in open and closed windows alike.
                Assert.Equal("Настройки", m.Window(InterfaceCanvas.SettingsWindow).Transform.Find("Frame")!.Find("Title")!.GetComponent<Text>()!.Value);
                Assert.Equal("Сохранить", m.Menu.GetComponentsInChildren<Text>(true).Single(t => t.Name == "Save Label").Value);
                break;
            case "music":
                Assert.Equal(0f, s.curMusic);
                var mu = m.Find<MusicPanel>();
                Assert.Equal(mu.pressedCol, mu.disabledButton!.GetComponent<Image>()!.Color);
                break;
        }
    }

    [Theory]
    [InlineData("volume")]
    [InlineData("grass")]
    [InlineData("size")]
    [InlineData("fps")]
    [InlineData("joystick")]
    [InlineData("language")]
    [InlineData("music")]
    public void Each_control_changes_its_setting_and_the_change_survives_a_restart(string control)
    {
        var world = new GameTestWorld();
        try
        {
            // With an English device, Russian after the restart can only come from the save, not
            // from the device's language.
            App.LanguageOverride = SystemLanguage.English;
            var m = new MenuWorld(world);
            var settings = OpenSettings(m);
            Change(m, control);
            Check(m, control);
            // Back to the menu and save there.
            m.Click(settings.GetComponentsInChildren<Button>().Single(b => b.Name == "Close Button"));
            Assert.True(m.Menu.IsOpened);
            m.Click(m.Find<SaveButton>().GetComponent<Button>()!);

            world.Restart();
            App.ResetForRun();
            // The volume and frame rate are static and outlive the restart. Without these resets,
            // the 0.3 and 45 left from the first run would satisfy Check even if nothing had been
            // loaded.
            AudioListener.Reset();
            App.TargetFrameRate = 60;
            var again = new MenuWorld(world);
            OpenSettings(again);
            Check(again, control);
        }
        finally
        {
            // Runs even when an assertion fails, so the static language, sound, frame rate and
            // input do not leak into other tests. Disposing the world here covers both MenuWorld
            // instances, which share it.
            App.LanguageOverride = null;
            AudioListener.Reset();
            App.TargetFrameRate = 60;
            Input.Reset();
            world.Dispose();
        }
    }
}
