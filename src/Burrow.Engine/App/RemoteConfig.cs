namespace Burrow.Engine;

/// <summary>
/// A remote-configuration service. The operations complete their tasks on the main thread or from
/// another thread; callers poll <see cref="Task.IsCompleted"/> from a routine so they resume on the main
/// thread. <see cref="FetchCompleted"/> is raised on the main thread.
/// </summary>
public interface IRemoteConfig
{
    Task InitializeAsync();
    bool IsSignedIn { get; }
    Task SignInAnonymouslyAsync();
    /// <summary>Raised when a fetch has ended, with whether it delivered an application configuration.</summary>
    event Action<bool>? FetchCompleted;
    /// <summary>Fetches the configuration (no user or application attributes are sent).</summary>
    Task FetchConfigsAsync();
    /// <summary>True once an application configuration has been received.</summary>
    bool HasAppConfig { get; }
    bool GetBool(string key, bool defaultValue);
    int GetInt(string key, int defaultValue);
    float GetFloat(string key, float defaultValue);
    string GetString(string key, string defaultValue);
}
