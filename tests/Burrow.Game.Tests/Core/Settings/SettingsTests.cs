/*
 * Checks how player settings such as language, grass density, frame rate and interface size travel
 * between a setting component, SettingsManager and the engine value they control. The tests add a
 * setting component to a ManagersWorld, or use a GameTestWorld where a save has to outlive a
 * restart, then compare the stored value with the applied one. Order matters: a component added
 * before SettingsManager.Init applies its value when loading ends, and one added later applies it
 * at once. The values on App and AudioListener are static, so some tests first set them to a
 * marker that exposes a missed or repeated write.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests;

public class SettingsTests
{
    /// <summary>
    /// Russian, Ukrainian and Belarusian devices lead to Russian; the other rows, Unknown included,
    /// fall back to English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Russian, SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Ukrainian, SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Belarusian, SystemLanguage.Russian)]
    [InlineData(SystemLanguage.English, SystemLanguage.English)]
    [InlineData(SystemLanguage.German, SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified, SystemLanguage.English)]
    [InlineData(SystemLanguage.Unknown, SystemLanguage.English)]
    public void A_new_game_detects_the_language_from_the_device_once(SystemLanguage device, SystemLanguage chosen)
    {
        using var w = new ManagersWorld(start: false);
        App.LanguageOverride = device;
        // German is never an expected result, so the first assertion can pass only if Init
        // replaces this value.
        w.Settings.curLanguage = SystemLanguage.German;
        // Added before Init, so the component is already listening when detection ends, and the
        // single change counted below comes from Init itself.
        var language = w.Root.AddComponent<LanguageSetting>();
        int changes = 0;
        language.ChangeLanguageEvent += () => changes++;

        w.Settings.Init();

        Assert.Equal(chosen, w.Settings.curLanguage);
        Assert.True(w.Settings.isLanguageDetected);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void A_language_once_detected_is_kept_whatever_the_device_says()
    {
        using var w = new ManagersWorld();
        App.LanguageOverride = SystemLanguage.Russian;
        // With the flag set by hand the Russian device must be ignored, so adding the component
        // leaves English in place.
        w.Settings.isLanguageDetected = true;
        w.Settings.curLanguage = SystemLanguage.English;
        var language = w.Root.AddComponent<LanguageSetting>();
        Assert.Equal(SystemLanguage.English, w.Settings.curLanguage);

        int changes = 0;
        // Subscribed after the component was added, so only the two calls below count:
        // ChangeLanguage raises the event once and FireChangeLanguage raises it again without a
        // new value.
        language.ChangeLanguageEvent += () => changes++;
        language.ChangeLanguage(SystemLanguage.Russian);
        language.FireChangeLanguage();
        Assert.Equal(SystemLanguage.Russian, w.Settings.curLanguage);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Ukrainian_device_new_game_then_a_chosen_english_survives_a_restart()
    {
        using var world = new GameTestWorld();
        try
        {
            App.LanguageOverride = SystemLanguage.Ukrainian;
            // The save manager starts before the settings in both runs, because
            // SettingsManager.Init needs it in order to find stored data.
            var lsm = world.StartSaveManager();
            var (settings, language) = StartSettings();
            // No save exists yet, so nothing is loaded and the Ukrainian device gives Russian by
            // detection.
            Assert.False(settings.isDataLoaded);
            Assert.Equal(SystemLanguage.Russian, settings.curLanguage);
            language.ChangeLanguage(SystemLanguage.English);
            lsm.SaveMain();

            // Nothing chooses English again after this point, so it has to come from the file
            // written by SaveMain.
            world.Restart();
            world.StartSaveManager();
            (settings, _) = StartSettings();
            Assert.True(settings.isDataLoaded);
            Assert.True(settings.isLanguageDetected);
            Assert.Equal(SystemLanguage.English, settings.curLanguage);
        }
        finally
        {
            // The override is static, so it is cleared even when an assertion above fails.
            App.LanguageOverride = null;
        }

        static (SettingsManager, LanguageSetting) StartSettings()
        {
            var holder = new GameObject(Managers.ObjectName);
            var settings = holder.AddComponent<SettingsManager>();
            // The registry entry is filled before Init, and the language component is added only
            // after Init, so it meets settings that have already finished loading.
            Managers.settings = settings;
            settings.Init();
            return (settings, holder.AddComponent<LanguageSetting>());
        }
    }

    /// <summary>
    /// The rows fit a blend from 0.1 to 0.5: 0.1 gives 0.1 + 0.4 * 0.1 = 0.14, and 1.7 is held at
    /// the upper end, 0.5. The 0.05 row shows that a very low value switches grass off instead of
    /// giving about 0.12.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0f)]
    [InlineData(0.1f, 0.14f)]
    [InlineData(1f, 0.5f)]
    [InlineData(1.7f, 0.5f)]
    public void Grass_sets_the_active_terrains_detail_density(float value, float density)
    {
        using var w = new ManagersWorld();
        var terrain = new GameObject("Ground").AddComponent<Terrain>();
        var grass = w.Root.AddComponent<GrassSetting>();

        grass.ChangeGrass(value);

        // The stored value is the raw one: for the last row curGrass stays 1.7 although the
        // density stops at 0.5.
        Assert.Equal(value, w.Settings.curGrass);
        Assert.Equal(density, terrain.DetailObjectDensity, 5);
    }

    [Fact]
    public void Grass_without_a_terrain_is_stored_and_applied_at_the_next_player_spawn()
    {
        using var w = new ManagersWorld();
        var grass = w.Root.AddComponent<GrassSetting>();
        grass.ChangeGrass(1f);
        Assert.Equal(1f, w.Settings.curGrass);

        // The terrain appears after the change, so it keeps its density of 1 until the player
        // spawns and the stored value is applied to it.
        var terrain = new GameObject("Ground").AddComponent<Terrain>();
        Assert.Equal(1f, terrain.DetailObjectDensity);
        w.SpawnPlayer(withSleeper: false);
        Assert.Equal(0.5f, terrain.DetailObjectDensity, 5);
    }

    /// <summary>
    /// The rate is 30 plus 30 times the value, cut to a whole number: 0.55 gives 46.5 and so 46. A
    /// value of -2 is stored as it is but the rate stops at 30.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 45)]
    [InlineData(0f, 30)]
    [InlineData(0.55f, 46)]
    [InlineData(-2f, 30)]
    public void Frame_rate_is_the_truncated_share_of_the_range(float value, int fps)
    {
        using var w = new ManagersWorld();
        var setting = w.Root.AddComponent<FpsSetting>();
        setting.ChangeFPS(value);
        Assert.Equal(value, w.Settings.curMaxFps);
        Assert.Equal(fps, App.TargetFrameRate);
    }

    /// <summary>
    /// Zero selects minResolution and one selects maxResolution, so a larger setting means a
    /// smaller reference resolution and a bigger interface. Halfway gives 1920 - 320 = 1600 by 1080
    /// - 180 = 900, and 1.7 is held at the far end.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1280f, 720f)]
    [InlineData(0.5f, 1600f, 900f)]
    [InlineData(0f, 1920f, 1080f)]
    public void Interface_size_moves_the_reference_resolution_between_the_two_ends(float value, float x, float y)
    {
        using var w = new ManagersWorld();
        var scaler = new GameObject("Canvas").AddComponent<CanvasScaler>();
        var setting = w.Root.AddComponent<UISizeSetting>();
        // The scaler and both ends are plain fields that ChangeUISize works from, so they must be
        // filled before the call.
        setting.canvasScaler = scaler;
        setting.minResolution = new Vector2(1920, 1080);
        setting.maxResolution = new Vector2(1280, 720);

        setting.ChangeUISize(value);

        Assert.Equal(value, w.Settings.curUISize);
        Assert.Equal(new Vector2(x, y), scaler.ReferenceResolution);
    }

    /// <summary>
    /// Unlike grass and frame rate, volume has no upper limit applied here: 1.3 reaches both the
    /// manager and the listener.
    /// </summary>
    [Fact]
    public void Volume_goes_to_the_listener_unchanged()
    {
        using var w = new ManagersWorld();
        w.Root.AddComponent<VolumeSetting>().ChangeVolume(1.3f);
        Assert.Equal(1.3f, w.Settings.curVolume);
        Assert.Equal(1.3f, AudioListener.Volume);
    }

    [Fact]
    public void Music_and_joystick_changes_are_stored_then_announced()
    {
        using var w = new ManagersWorld();
        var music = w.Root.AddComponent<MusicSetting>();
        var joystick = w.Root.AddComponent<JoystickSetting>();
        var heard = new List<string>();
        // The handler reads the manager's field while the event is being raised, so the text would
        // show the old value if the event came before the store.
        music.ChangeMusicVolumeEvent += () => heard.Add($"music {w.Settings.curMusic}");
        joystick.JoystickTypeChangeEvent += () => heard.Add($"joystick {w.Settings.curJoystickType}");

        music.ChangeMusicVolume(0f);
        joystick.ChangeJoystickType(JoystickType.Fixed);

        Assert.Equal(new[] { "music 0", "joystick Fixed" }, heard);
    }

    [Fact]
    public void A_setting_made_before_loading_applies_once_at_its_end()
    {
        using var w = new ManagersWorld(start: false);
        w.Settings.curMaxFps = 0f;
        w.Settings.curMusic = 0f;
        // 99 lies outside the 30 to 60 range that the setting can produce, so it shows whether
        // anything was applied.
        App.TargetFrameRate = 99;
        w.Root.AddComponent<FpsSetting>();
        var music = w.Root.AddComponent<MusicSetting>();
        int announced = 0;
        music.ChangeMusicVolumeEvent += () => announced++;
        Assert.Equal(99, App.TargetFrameRate);

        w.Settings.Init();
        Assert.Equal(30, App.TargetFrameRate);
        Assert.Equal(1, announced);
        Assert.Equal(0f, w.Settings.curMusic);

        App.TargetFrameRate = 99;
        // A second end of loading must find nothing waiting: the marker survives and the music
        // event is not raised again.
        w.Settings.OnDataLoad(true);
        Assert.Equal(99, App.TargetFrameRate);
        Assert.Equal(1, announced);
    }

    [Fact]
    public void A_setting_made_after_loading_applies_at_once_and_does_not_wait()
    {
        using var w = new ManagersWorld();
        w.Settings.curVolume = 0.25f;
        w.Root.AddComponent<VolumeSetting>();
        Assert.Equal(0.25f, AudioListener.Volume);

        // The listener is moved away from 0.25, so a setting still queued for the end of loading
        // would show up as a change back.
        AudioListener.Volume = 1f;
        w.Settings.OnDataLoad(true);
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void The_persistent_root_links_the_settings_to_the_language_texts_and_applies_the_stored_size_and_frame_rate()
    {
        using var world = new GameTestWorld();
        // A run that stored values other than the defaults: the smallest interface and half the frame-rate range.
        using (world.Runtime.SuspendLifecycle()) Burrow.Game.Content.GameContent.BuildRoot();
        // Both values differ from the defaults, so seeing them after the restart proves they were
        // read from the save.
        Managers.settings.curUISize = 0f;
        Managers.settings.curMaxFps = 0.5f;
        Managers.loadSave.SaveMain();
        world.Restart();
        // Set to 60 so that the 45 expected at the end can come only from the stored 0.5, as 30 +
        // 30 * 0.5.
        App.TargetFrameRate = 60;

        // The whole object tree is built while the lifecycle is suspended, and start-up runs when
        // the using statement ends, so the managers are ready from the next line on.
        using (world.Runtime.SuspendLifecycle()) Burrow.Game.Content.GameContent.BuildRoot();

        var settings = Managers.settings;
        Assert.True(settings.isLoadingEnd);
        Assert.True(settings.isDataLoaded);
        Assert.True(settings.languageSetting);
        Assert.True(settings.musicSetting);
        Assert.Same(settings, UiLinks.Settings);
        var scaler = GameObject.Find(InterfaceCanvas.CanvasName)!.GetComponent<CanvasScaler>()!;
        // A stored size of 0 selects the minimum-size end, which the built root places at one and
        // a half times the canvas's reference resolution.
        Assert.Equal(InterfaceCanvas.ReferenceResolution * 1.5f, scaler.ReferenceResolution);
        Assert.Equal(45, App.TargetFrameRate);
    }
}
