/*
 * Checks how the static Managers registry is filled at start-up, and what remains of it after
 * scene changes, missing objects and a second root. A scene load or GameContent.BuildRoot creates
 * the root, ManagersInitializer looks up the managers object, and each manager found there is
 * placed in its field and started in a fixed order. Since the registry is static, the tests run
 * inside a GameTestWorld, which also collects the log messages and errors they compare. Objects
 * are tested as booleans to learn whether they are still alive.
 */
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests.Core.Startup;

public class ManagersTests
{
    private const string PlayScene = "Play";

    private static void LoadMenu(GameTestWorld world)
    {
        GameContent.Register(world.Runtime);
        world.Runtime.Scenes.Register(PlayScene, _ => new GameObject("Play Ground"));
        world.Runtime.Scenes.LoadNow(GameContent.StartScene);
    }

    [Fact]
    public void The_start_scene_fills_the_registry_from_the_managers_object_and_reads_the_save()
    {
        using var world = new GameTestWorld();
        LoadMenu(world);

        var holder = GameObject.Find(Managers.ObjectName)!;
        // The registry's gameObject is the root, while the managers sit on a child of it; the save
        // manager is found on an object with its own name.
        Assert.True(Managers.gameObject == GameObject.Find(GameContent.RootObjectName));
        Assert.True(holder.Transform.Parent!.GameObject == Managers.gameObject);
        Component[] all = [Managers.player, Managers.items, Managers.holes, Managers.family, Managers.season, Managers.quest,
            Managers.settings, Managers.ad, Managers.skin, Managers.service, Managers.ai, Managers.debug];
        Assert.All(all, m => Assert.True(m.GameObject == holder, m.GetType().Name));
        Assert.True(Managers.loadSave.GameObject == GameObject.Find(LoadSaveComponent.ManagerObjectName));
        Assert.True(Managers.loadSave.IsReady);
        Assert.Contains("LoadSaveManager: local file don't exists", world.Messages(LogLevel.Warning));
        // A new game: the registry reports the missing save once, and nothing else goes wrong.
        Assert.Equal(new[] { "save not found" }, world.Errors);
    }

    [Fact]
    public void The_root_survives_scene_loads()
    {
        using var world = new GameTestWorld();
        LoadMenu(world);
        var root = Managers.gameObject;

        world.Runtime.Scenes.LoadNow(PlayScene);

        // An engine object converts to true only while it is alive, so these lines test survival
        // and not merely that a reference is set. The missing backdrop shows that the menu's other
        // objects did go.
        Assert.True(root);
        Assert.True(Managers.player);
        Assert.True(GameObject.Find("Play Ground"));
        Assert.False(GameObject.Find("Menu Backdrop"));
    }

    /// <summary>
    /// The Bare scene has the initializer but no managers object. That is logged as one error, the
    /// fields stay null, and the root is still carried over to the next scene.
    /// </summary>
    [Fact]
    public void Without_a_managers_object_every_field_stays_empty_and_the_root_is_still_kept()
    {
        using var world = new GameTestWorld();
        world.Runtime.Scenes.Register("Bare", _ => new GameObject("Root").AddComponent<ManagersInitializer>());
        world.Runtime.Scenes.Register(PlayScene, _ => { });
        world.Runtime.Scenes.LoadNow("Bare");
        var root = Managers.gameObject;
        world.Runtime.Scenes.LoadNow(PlayScene);

        Assert.True(root);
        Assert.True(Managers.loadSave == null);
        Assert.True(Managers.player == null);
        Assert.Equal(["Nullref: Managers obj not finded"], world.Errors);
        Assert.Contains("Managers not inited", world.Messages(LogLevel.Info));
    }

    /// <summary>
    /// The registry treats its two parts differently: gameObject follows the newest root, while the
    /// player field keeps the manager that got there first. Neither root is destroyed by the scene
    /// change.
    /// </summary>
    [Fact]
    public void A_second_root_is_recorded_and_kept_but_the_managers_stay_the_first_ones()
    {
        using var world = new GameTestWorld();
        LoadMenu(world);
        var first = Managers.gameObject;
        var player = Managers.player;
        world.Runtime.Scenes.Register("Again", _ =>
        {
            var root = new GameObject("Second Root");
            root.AddComponent<ManagersInitializer>();
            // The second root brings a PlayerManager of its own, so the final comparison shows it
            // was passed over, not that there was nothing to pick.
            new GameObject(Managers.ObjectName, root.Transform).AddComponent<PlayerManager>();
        });

        world.Runtime.Scenes.LoadNow("Again");
        world.Runtime.Scenes.LoadNow(PlayScene);

        Assert.Equal("Second Root", Managers.gameObject.Name);
        Assert.True(Managers.gameObject);
        Assert.True(first);
        Assert.True(Managers.player == player);
    }

    /// <summary>
    /// A missing component is tolerated silently, unlike a missing managers object: the one error
    /// here comes from the absent save, not from the empty quest and season fields.
    /// </summary>
    [Fact]
    public void A_missing_manager_leaves_its_field_empty_without_a_message()
    {
        using var world = new GameTestWorld();
        world.Runtime.Scenes.Register("Few", _ =>
        {
            var root = new GameObject("Root");
            root.AddComponent<ManagersInitializer>();
            var holder = new GameObject(Managers.ObjectName, root.Transform);
            holder.AddComponent<PlayerManager>();
            new GameObject(LoadSaveComponent.ManagerObjectName, holder.Transform).AddComponent<LoadSaveManager>();
        });
        world.Runtime.Scenes.LoadNow("Few");

        Assert.True(Managers.player);
        Assert.True(Managers.loadSave);
        Assert.True(Managers.quest == null);
        Assert.True(Managers.season == null);
        Assert.Equal(new[] { "save not found" }, world.Errors);
    }

    [Fact]
    public void Pausing_the_app_writes_the_main_file()
    {
        using var world = new GameTestWorld();
        LoadMenu(world);

        // False reports a resume, which must not save. Checking for no file first proves that the
        // pause below creates it.
        App.NotifyPause(false);
        Assert.False(File.Exists(world.MainPath));
        App.NotifyPause(true);

        Assert.True(File.Exists(world.MainPath));
        Assert.Contains("Save (MainFile)", world.Messages(LogLevel.Info));
    }

    [Fact]
    public void Managers_start_in_order_so_the_player_record_is_ready_inside_the_burrow_managers_start_up()
    {
        using var world = new GameTestWorld();
        // Left null until the event fires, so both assertions below also fail if the handler never
        // runs.
        bool? playerLoaded = null, questSeen = null;
        // Start-up is held back so that the handler can be attached to HolesManager before its
        // Init; closing the block lets the managers start.
        using (world.Runtime.SuspendLifecycle())
        {
            var root = GameContent.BuildRoot();
            var holes = root.GetComponentInChildren<HolesManager>(true)!;
            // Raised from inside HolesManager.Init, as its module registers.
            holes.DataLoadEvent += () =>
            {
                playerLoaded = Managers.player != null && Managers.player.isLoadingEnd;
                questSeen = Managers.quest != null;
            };
        }
        Assert.True(playerLoaded);
        // The quest field is still empty while HolesManager starts, so code running at that moment
        // may use the player but not the quests.
        Assert.False(questSeen);
        // The list keeps the order in which units registered for saving. Moving a manager's start
        // changes this sequence and what it can rely on in the others.
        Assert.Equal(new[] { "PlayerManager", "ItemsManager", "HolesManager", "FamilyManager", "QuestManager", "SettingsManager", "AdManager", "SkinManager", "ServiceManager", "SeasonManager" },
            LoadSaveComponent.loadSaveUnits.Select(u => u.saveName));
    }
}
