namespace Burrow.Engine;

/// <summary>
/// The offline remote configuration: a fetch delivers the values it was made with. The switches let tests
/// make a step fail or a fetch come back without a configuration.
/// </summary>
public sealed class LocalRemoteConfig(IReadOnlyDictionary<string, object> values) : IRemoteConfig
{
    private readonly Dictionary<string, object> values = new(values);

    public bool FailInitialize { get; set; }
    public bool FailSignIn { get; set; }
    public bool FailFetch { get; set; }
    /// <summary>When false a fetch ends without a configuration.</summary>
    public bool ProvidesConfig { get; set; } = true;

    public bool IsInitialized { get; private set; }
    public bool IsSignedIn { get; private set; }
    public bool HasAppConfig { get; private set; }
    public int FetchCount { get; private set; }

    public event Action<bool>? FetchCompleted;

    public Task InitializeAsync()
    {
        if (FailInitialize) return Task.FromException(new InvalidOperationException("services failed to initialise"));
        IsInitialized = true;
        return Task.CompletedTask;
    }

    public Task SignInAnonymouslyAsync()
    {
        if (FailSignIn) return Task.FromException(new InvalidOperationException("sign-in failed"));
        IsSignedIn = true;
        return Task.CompletedTask;
    }

    public Task FetchConfigsAsync()
    {
        FetchCount++;
        if (FailFetch) return Task.FromException(new InvalidOperationException("fetch failed"));
        if (ProvidesConfig) HasAppConfig = true;
        FetchCompleted?.Invoke(ProvidesConfig);
        return Task.CompletedTask;
    }

    public bool GetBool(string key, bool defaultValue) => Read(key, defaultValue);
    public int GetInt(string key, int defaultValue) => Read(key, defaultValue);
    public float GetFloat(string key, float defaultValue) => Read(key, defaultValue);
    public string GetString(string key, string defaultValue) => Read(key, defaultValue);

    // A key that is missing, or holds another type, reads as the default.
    private T Read<T>(string key, T defaultValue) =>
        HasAppConfig && values.TryGetValue(key, out var v) && v is T t ? t : defaultValue;
}
