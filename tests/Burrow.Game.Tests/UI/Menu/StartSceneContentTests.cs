/*
 * Checks the objects that scene building leaves behind for the menu: camera, sounds, model,
 * advertisement pieces, remote settings loader, windows, buttons and texts. The tests build a
 * MenuWorld and look things up by the names or types that running code relies on, so a renamed or
 * doubled object fails here. The offline test must install its probe before the menu world is
 * made.
 */
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests.UI;

/// <summary>What the start scene and the persistent root bring for the menu side of the game.</summary>
public class StartSceneContentTests
{
    [Fact]
    public void The_start_scene_shows_the_mouse_by_its_burrow_to_a_camera_that_carries_the_theme_and_click_sources()
    {
        using var m = new MenuWorld();
        var cam = Camera.Main!;
        Assert.Equal(MenuScene.CameraName, cam.Name);
        Assert.NotNull(cam.GetComponent<AudioSource>());
        // The click source is taken from the camera's first child, so the order of the camera's
        // children matters.
        var click = cam.Transform.GetChild(0).GameObject.GetComponent<AudioSource>();
        Assert.NotNull(click);
        Assert.Same(click, BackgroundSound.Instance!.audioSource);
        var mouse = GameObject.Find("Menu Mouse")!;
        Assert.NotNull(mouse.GetComponent<SkinnedMeshRenderer>());
        Assert.NotNull(GameObject.Find("Burrow Mound"));
        // The mouse is in view, right of the menu's frame.
        var onScreen = cam.WorldToViewportPoint(mouse.Transform.Position + new System.Numerics.Vector3(0, 0.5f, 0));
        // Viewport coordinates run from 0 to 1 across the picture, so an X above 0.5 is the right
        // half; a positive Z means the mouse is in front of the camera.
        Assert.InRange(onScreen.X, 0.5f, 0.9f);
        Assert.InRange(onScreen.Y, 0.1f, 0.9f);
        Assert.True(onScreen.Z > 0);
    }

    [Fact]
    public void The_root_carries_the_advertisement_pieces_and_the_remote_settings_loader_which_here_probes_offline()
    {
        var probe = new OfflineHttpProbe();
        var world = new Burrow.Game.Tests.Core.GameTestWorld();
        // Installed before the menu world starts, so that requests made while starting are already
        // counted by it.
        Brindle.InternetUtils.Probe = probe;
        using var m = new MenuWorld(world);
        m.Step(5);
        var root = Managers.gameObject;
        Assert.Same(root, AdsCreator.Instance!.Transform.Root.GameObject);
        Assert.Same(root, AdsLauncher.Instance!.Transform.Root.GameObject);
        Assert.Same(root, RewardedAdTimer.Instance!.Transform.Root.GameObject);
        var loader = RemoteSettingsLoader.Instance!;
        Assert.Same(root, loader.Transform.Root.GameObject);
        Assert.True(probe.Requests > 0);
        // Being offline must still end the attempt; the limit keeps a loader that never finishes
        // from hanging the test.
        Assert.True(world.Host.StepUntil(() => loader.LoadAttemptEnded, 20));
        Assert.True(AdsCreator.Instance.IsLoaded(AdsCreator.AdPlacement.rewardedVideo));
    }

    [Fact]
    public void The_names_the_menu_side_looks_up_exist_once_and_every_keyed_label_has_its_text()
    {
        using var m = new MenuWorld();
        var windows = m.Canvas.GetComponentsInChildren<Window>(true);
        // Names are lookup keys, so the number of distinct names has to equal the number of
        // windows, closed ones included.
        Assert.Equal(windows.Length, windows.Select(w => w.Name).Distinct().Count());
        foreach (var (window, button) in new[]
        {
            (InterfaceCanvas.MenuWindow, "Play Button"), (InterfaceCanvas.MenuWindow, "Save Button"), (InterfaceCanvas.MenuWindow, "Shop Button"),
            (InterfaceCanvas.MenuWindow, "Settings Button"), (InterfaceCanvas.MenuWindow, "Quit Button"), (InterfaceCanvas.GameWindow, "Menu Button"),
            (InterfaceCanvas.ShopWindow, "Next Button"), (InterfaceCanvas.ShopWindow, "Previous Button"), (InterfaceCanvas.SettingsWindow, "Close Button"),
        })
            Assert.Single(m.Window(window).GetComponentsInChildren<Button>(true), b => b.Name == button);
        Assert.NotNull(m.Menu.Transform.Find("Frame")!.Find(MenuScreens.ServicesRowName));

        var keyed = m.Canvas.GetComponentsInChildren<WindowLocale>(true).SelectMany(l => l.localeObjs).ToList();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(keyed);
        Assert.All(keyed, r => Assert.False(string.IsNullOrEmpty(r.text!.Value), r.text.Name));
        Assert.All(m.Find<LoadingPanel>().IUCs, p => Assert.NotNull(p.sprite1));
        Assert.Equal(9, m.Find<LoadingPanel>().IUCs.Count);
        // Compares order as well as content: one page per enum value, in the enum's order.
        Assert.Equal(Enum.GetValues<SkinType>(), m.Find<ShopPanel>().shopPages.Select(p => p.type));
        Assert.DoesNotContain(m.World.LogLines, l => l.Message.StartsWith("Nullref: LocaleString") || l.Message.StartsWith("Unknown sprite"));
    }
}
