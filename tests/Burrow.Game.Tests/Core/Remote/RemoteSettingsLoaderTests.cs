/*
 * Checks how RemoteSettingsLoader carries the remote key allowCheatsInBuild over to DebugManager,
 * with the service online, offline, failing or absent. xUnit makes a new instance for each case,
 * so the constructor wires the static hooks and Dispose releases them again. A test picks the
 * probe's outcome with Online, sets the designer value, builds the loader through Create and steps
 * frames until LoadAttemptEnded. It then compares the switch, AreSettingsLoaded and the success
 * flags that the Loaded handler collected.
 */
using Burrow.Engine;
using Burrow.Game.Brindle;
using Xunit;

namespace Burrow.Game.Tests.Core.Remote;

public sealed class RemoteSettingsLoaderTests : IDisposable
{
    private readonly GameTestWorld world = new();
    private readonly FakeProbe probe = new();
    private readonly DebugManager debug;
    private readonly List<bool> loaded = new();
    /// <summary>
    /// Kept in a field because unsubscribing needs the same delegate that was subscribed; a second
    /// lambda with the same text would remove nothing.
    /// </summary>
    private readonly EventHandler<RemoteSettingsLoader.LoadedArgs> onLoaded;

    public RemoteSettingsLoaderTests()
    {
        InternetUtils.Probe = probe;
        // The probe advances by its Tick before a frame, so its answers arrive as the test steps
        // the world and not in real time.
        world.Host.BeforeFrame = probe.Tick;
        debug = new GameObject("Managers").AddComponent<DebugManager>();
        Managers.debug = debug;
        onLoaded = (_, e) => loaded.Add(e.success);
        RemoteSettingsLoader.Loaded += onLoaded;
    }

    public void Dispose()
    {
        // Loaded is a static event and would outlive this instance, so a handler left behind would
        // go on receiving results from later cases.
        RemoteSettingsLoader.Loaded -= onLoaded;
        InternetUtils.ResetForTests();
        world.Dispose();
    }

    private void Online(bool online)
    {
        var outcome = online ? HttpProbeOutcome.Answered : HttpProbeOutcome.TimedOut;
        // Both sites get the same outcome, so the online verdict doesn't depend on which of them
        // is asked.
        probe.Outcomes[InternetUtils.FirstSite] = probe.Outcomes[InternetUtils.SecondSite] = outcome;
    }

    private RemoteSettingsLoader Create(IRemoteConfig? config)
    {
        // The configuration is assigned while the lifecycle is suspended, so the loader's start-up
        // doesn't run ahead of it. Returning disposes the suspension, after the assignment.
        using (world.Runtime.SuspendLifecycle())
        {
            var loader = new GameObject("Remote Settings").AddComponent<RemoteSettingsLoader>();
            loader.remoteConfig = config;
            return loader;
        }
    }

    /// <summary>
    /// A null gives an empty dictionary, which means the key is absent. That differs from a stored
    /// false, which would overwrite the designer value.
    /// </summary>
    private static LocalRemoteConfig Config(bool? allowCheats) =>
        new(allowCheats is bool b ? new Dictionary<string, object> { ["allowCheatsInBuild"] = b } : new Dictionary<string, object>());

    /// <summary>
    /// Columns are online, remote value, designer value and expected switch. In the second row the
    /// service is neither initialized nor signed in, yet one fetch is made and its true replaces
    /// the designer's false.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true)]   // online: the remote value replaces the designer's
    [InlineData(false, true, false, true)]  // offline: the fetch is still requested
    [InlineData(true, null, true, true)]    // no such key: the designer value stays
    [InlineData(true, false, true, false)]
    public void A_fetched_configuration_sets_the_cheat_switch_with_the_designer_value_as_default(
        bool online, bool? remote, bool designer, bool expected)
    {
        Online(online);
        debug.allowCheatsInBuild = designer;
        var config = Config(remote);
        var loader = Create(config);
        // The limit of 100 turns a load that never ends into a failed assertion instead of an
        // endless loop.
        Assert.True(world.Host.StepUntil(() => loader.LoadAttemptEnded, 100));

        Assert.Equal(expected, debug.allowCheatsInBuild);
        Assert.True(loader.AreSettingsLoaded);
        Assert.Equal(new[] { true }, loaded);
        Assert.Equal(1, config.FetchCount);
        Assert.Equal(online, config.IsInitialized);
        Assert.Equal(online, config.IsSignedIn);
    }

    /// <summary>
    /// The configuration holds false and the designer value is true, so a switch that is still true
    /// shows that nothing was applied.
    /// </summary>
    [Fact]
    public void A_fetch_without_a_configuration_ends_the_attempt_and_keeps_the_designer_value()
    {
        Online(true);
        debug.allowCheatsInBuild = true;
        var config = Config(false);
        config.ProvidesConfig = false;
        var loader = Create(config);
        Assert.True(world.Host.StepUntil(() => loader.LoadAttemptEnded, 100));

        Assert.False(loader.AreSettingsLoaded);
        Assert.True(debug.allowCheatsInBuild);
        Assert.Equal(new[] { false }, loaded);
    }

    /// <summary>
    /// Each row breaks one step of initialize, sign in and fetch. FetchCount is 1 just for the
    /// failing fetch, because an error in an earlier step stops the sequence before it.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void A_service_error_ends_the_load_without_an_event(bool failInit, bool failSignIn, bool failFetch)
    {
        Online(true);
        var config = Config(true);
        config.FailInitialize = failInit;
        config.FailSignIn = failSignIn;
        config.FailFetch = failFetch;
        var loader = Create(config);
        // A fixed number of frames is stepped because LoadAttemptEnded stays false after a service
        // error, so there is no end to wait for.
        world.Step(30);

        Assert.False(loader.LoadAttemptEnded);
        Assert.False(loader.AreSettingsLoaded);
        Assert.Empty(loaded);
        Assert.False(debug.allowCheatsInBuild);
        Assert.Equal(failFetch ? 1 : 0, config.FetchCount);
        Assert.Contains(world.Messages(LogLevel.Warning), m => m.StartsWith("RemoteSettingsLoader: "));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_service_the_offline_stand_in_delivers_nothing_and_the_designer_value_stays(bool designer)
    {
        Online(false);
        debug.allowCheatsInBuild = designer;
        var loader = Create(null);
        Assert.True(world.Host.StepUntil(() => loader.LoadAttemptEnded, 100));
        Assert.Equal(designer, debug.allowCheatsInBuild);
        Assert.False(loader.AreSettingsLoaded);
        Assert.Equal(new[] { false }, loaded);
    }

    /// <summary>
    /// A file counts as loaded when it parses as an object, whether or not the key is usable: "{ }"
    /// and the "yes" row both load and keep the designer value. Cut-off text, an array at the top
    /// and the padded file do not load. The padded file is valid JSON holding true, so a switch
    /// that stays false shows that the whole file was refused.
    /// </summary>
    public static TheoryData<string?, bool, bool, bool> Files => new()
    {
        // file text (null: no file), designer value, settings loaded, cheat switch after the fetch
        { null, true, false, true },
        { "{ \"allowCheatsInBuild\": true }", false, true, true },
        { "{ \"allowCheatsInBuild\": false, \"other\": true }", true, true, false },
        { "{ }", true, true, true },
        { "{ \"allowCheatsInBuild\": \"yes\" }", false, true, false },
        { "{ \"allowCheatsInBuild\": tru", false, false, false },
        { "[ true ]", false, false, false },
        { "{ \"allowCheatsInBuild\": true, \"pad\": \"" + new string('x', 4096) + "\" }", false, false, false },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_offline_stand_in_reads_the_data_folders_remote_settings_file(string? text, bool designer, bool settingsLoaded, bool expected)
    {
        Online(false);
        if (text != null) File.WriteAllText(App.PersistentDataPath + RemoteSettingsFile.FileName, text);
        debug.allowCheatsInBuild = designer;
        var loader = Create(null);
        Assert.True(world.Host.StepUntil(() => loader.LoadAttemptEnded, 100));

        Assert.Equal(expected, debug.allowCheatsInBuild);
        Assert.Equal(settingsLoaded, loader.AreSettingsLoaded);
        Assert.Equal(new[] { settingsLoaded }, loaded);
        // A file that cannot be used, or a key that is not a boolean, is reported.
        bool faulty = text != null && (!settingsLoaded || text.Contains("\"yes\""));
        // The "yes" row loads and still warns, so it is picked out by its text; a missing file
        // does not load and gives no warning.
        Assert.Equal(faulty, world.Messages(LogLevel.Warning).Any(m => m.StartsWith("Remote settings: ")));
    }
}
