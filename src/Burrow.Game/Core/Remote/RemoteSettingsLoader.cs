using System.Collections;
using Burrow.Engine;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>
/// Fetches the settings that can change without a new build (the cheat switch), once per run, after
/// checking that the network answers. The value lives in memory only.
/// </summary>
public class RemoteSettingsLoader : Singleton<RemoteSettingsLoader>
{
    public const string AllowCheatsKey = "allowCheatsInBuild";

    public sealed class LoadedArgs(bool success) : EventArgs
    {
        public readonly bool success = success;
    }

    public bool LoadAttemptEnded { get; private set; }
    public bool AreSettingsLoaded { get; private set; }
    public static event EventHandler<LoadedArgs>? Loaded;

    /// <summary>
    /// The configuration service. When none was given before creation the offline stand-in is used: it
    /// delivers the data folder's "remote_settings" file, and without one no configuration, so the
    /// designer's values stay.
    /// </summary>
    public IRemoteConfig? remoteConfig;
    private IRemoteConfig? subscribedTo;

    protected override void OnSingletonInit() { }

    protected override void OnCreate() => StartRoutine(Load());

    protected override void OnDestroy()
    {
        if (subscribedTo != null) subscribedTo.FetchCompleted -= OnFetchCompleted;
        subscribedTo = null;
    }

    private IEnumerator Load()
    {
        var config = remoteConfig ??= RemoteSettingsFile.FromDataFolder();
        bool online = false;
        yield return InternetUtils.CheckConnection(r => online = r);
        if (online)
        {
            var init = Call(config.InitializeAsync);
            while (!init.IsCompleted) yield return null;
            if (Failed(init, "initialisation")) yield break;
            if (!config.IsSignedIn)
            {
                var signIn = Call(config.SignInAnonymouslyAsync);
                while (!signIn.IsCompleted) yield return null;
                if (Failed(signIn, "sign-in")) yield break;
            }
        }
        // Offline too: the service may still answer from what it holds.
        config.FetchCompleted += OnFetchCompleted;
        subscribedTo = config;
        var fetch = Call(config.FetchConfigsAsync);
        while (!fetch.IsCompleted) yield return null;
        Failed(fetch, "fetch");
    }

    private void OnFetchCompleted(bool hasConfig)
    {
        var config = remoteConfig;
        if (config != null && config.HasAppConfig)
        {
            var debug = Managers.debug;
            if (debug != null) debug.allowCheatsInBuild = config.GetBool(AllowCheatsKey, debug.allowCheatsInBuild);
            AreSettingsLoaded = true;
        }
        LoadAttemptEnded = true;
        Loaded?.Invoke(this, new LoadedArgs(AreSettingsLoaded));
    }

    private static Task Call(Func<Task> operation)
    {
        try { return operation(); }
        catch (Exception e) { return Task.FromException(e); }
    }

    private static bool Failed(Task task, string step)
    {
        if (task.IsCompletedSuccessfully) return false;
        Log.Warning("RemoteSettingsLoader: " + step + " failed: " + task.Exception?.GetBaseException().Message);
        return true;
    }
}
