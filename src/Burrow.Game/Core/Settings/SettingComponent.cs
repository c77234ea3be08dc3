using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Base of the setting components that apply their stored value once the settings have loaded: at their
/// creation when loading has ended, else once at its end. Values live in <see cref="Managers.settings"/> only.
/// </summary>
public abstract class SettingComponent : Component
{
    /// <summary>The manager that holds every setting's value.</summary>
    protected static SettingsManager Settings => Managers.settings;

    protected override void OnCreate()
    {
        var settings = Settings;
        if (settings == null)
        {
            Log.Error($"Nullref: {GetType().Name} found no SettingsManager");
            return;
        }
        if (settings.isLoadingEnd) ApplyLoaded();
        else settings.DataLoadEvent += ApplyLoaded;
    }

    private void ApplyLoaded()
    {
        var settings = Settings;
        if (settings != null) settings.DataLoadEvent -= ApplyLoaded;
        Apply();
    }

    protected override void OnDestroy()
    {
        var settings = Settings;
        if (settings != null) settings.DataLoadEvent -= ApplyLoaded;
    }

    /// <summary>Turns the stored value into its engine setting or event.</summary>
    protected abstract void Apply();

    protected static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
