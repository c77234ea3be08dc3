/*
 * Tests how the interface reacts to things that arrive or change after it is built: a spawned
 * player, loaded settings, another language, an advertisement over the menu. Fakes raise their
 * events on demand, so a test sees the effect as soon as the call returns. The player and settings
 * fakes are published through the static UiLinks, which outlives a test, so the tests that set it
 * clear it again in a finally block.
 */
using Burrow.Engine;
using Burrow.Engine.UI;
using Xunit;

namespace Burrow.Game.Tests.UI;

public class BindingTests
{
    private sealed class FakePlayers : IPlayerSource
    {
        public GameObject? PlayerObject { get; set; }
        public event Action<GameObject>? PlayerSpawnEvent;
        /// <summary>
        /// The property is set before the event, so a handler that reads the source already finds
        /// the new player.
        /// </summary>
        public void Spawn(GameObject go) { PlayerObject = go; PlayerSpawnEvent?.Invoke(go); }
    }

    private sealed class FakeSettings : IDataLoadState
    {
        public bool IsLoadingEnd { get; set; }
        public event Action? DataLoadEvent;
        /// <summary>
        /// The event fires while IsLoadingEnd is still false, so a listener has to act on the event
        /// itself and not test the flag again.
        /// </summary>
        public void Load() { DataLoadEvent?.Invoke(); IsLoadingEnd = true; }
        /// <summary>
        /// An event without handlers is null, which counts as 0.
        /// </summary>
        public int Listeners => DataLoadEvent?.GetInvocationList().Length ?? 0;
    }

    private sealed class FakeLocale(string ru) : ILocaleText
    {
        private event Action? changed;
        public string Value { get; private set; } = ru;
        public void SubscribeForChangeLanguage(Action refresh) => changed += refresh;
        public void Change(string v) { Value = v; changed?.Invoke(); }
    }

    [Fact]
    public void A_player_that_exists_at_binding_is_bound_once_and_every_later_spawn_once_more()
    {
        using var w = new GameUiWorld();
        var players = new FakePlayers();
        var first = new GameObject("player 1");
        players.PlayerObject = first;
        UiLinks.Player = players;
        try
        {
            var bound = new List<string>();
            // No event was raised for the first player, so "player 1" can only come from
            // BindPlayer reading PlayerObject itself.
            UiBinding.BindPlayer(p => bound.Add(p.Name));
            players.Spawn(new GameObject("player 2"));
            Assert.Equal(new[] { "player 1", "player 2" }, bound);
        }
        finally { UiLinks.Player = null; }
    }

    [Fact]
    public void Window_texts_wait_for_the_settings_and_follow_language_changes_while_closed()
    {
        using var w = new GameUiWorld();
        var settings = new FakeSettings();
        UiLinks.Settings = settings;
        try
        {
            var canvas = UiFactory.ScreenCanvas("Canvas", new System.Numerics.Vector2(1280, 720));
            var label = UiFactory.Text("Label", canvas.Transform, "");
            var locale = new FakeLocale("Играть");
            var texts = canvas.GameObject.AddComponent<WindowLocale>();
            texts.localeObjs.Add(new LocaleObject { text = label, localeString = locale });
            texts.OnInitializeUI();
            // The settings have not loaded yet, so the label must keep its initial text although
            // the locale already has a value.
            Assert.Equal("", label.Value);
            settings.Load();
            Assert.Equal("Играть", label.Value);
            // The wait is for one event only: once the texts are filled in, the handler must be
            // gone.
            Assert.Equal(0, settings.Listeners);
            // An inactive label must still be refreshed, or a window would reopen in the old
            // language.
            label.GameObject.SetActive(false);
            locale.Change("Play");
            Assert.Equal("Play", label.Value);
        }
        finally { UiLinks.Settings = null; }
    }

    [Fact]
    public void The_advertisement_cover_returns_to_the_menu()
    {
        using var w = new GameUiWorld();
        var root = InterfaceCanvas.Build();
        w.Step();
        var menu = root.GetComponent<UIInitializer>()!.menuWindow!;
        // The advertisement window is looked up by name among the canvas root's children, while
        // the menu comes from the initializer's field.
        var ad = root.Transform.Find(InterfaceCanvas.AdWindow)!.GameObject.GetComponent<Window>()!;
        var cover = root.AddComponent<WindowAdPanel>();
        cover.adWindow = ad;
        cover.menuWindow = menu;
        cover.BlockMenuScreen();
        Assert.True(ad.IsOpened);
        Assert.False(menu.IsOpened);
        cover.UnblockScreen();
        Assert.True(menu.IsOpened);
        Assert.False(ad.IsOpened);
    }
}
