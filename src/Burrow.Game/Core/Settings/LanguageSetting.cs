using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The interface language. On the first run of a save it is chosen from the device's language; after that
/// only the player changes it. Localised texts on screen follow <see cref="ChangeLanguageEvent"/>.
/// </summary>
public class LanguageSetting : SettingComponent
{
    public event Action? ChangeLanguageEvent;

    public SystemLanguage CurLanguage
    {
        get => Settings.curLanguage;
        set => Settings.curLanguage = value;
    }

    public bool IsLanguageDetected
    {
        get => Settings.isLanguageDetected;
        set => Settings.isLanguageDetected = value;
    }

    public void ChangeLanguage(SystemLanguage language)
    {
        CurLanguage = language;
        ChangeLanguageEvent?.Invoke();
    }

    /// <summary>Tells the texts to redraw without changing the language.</summary>
    public void FireChangeLanguage() => ChangeLanguageEvent?.Invoke();

    /// <summary>Chooses the language from the device's and marks it detected.</summary>
    public void DetectLanguage()
    {
        CurLanguage = Choose(App.SystemLanguage);
        IsLanguageDetected = true;
        ChangeLanguageEvent?.Invoke();
    }

    /// <summary>Russian for the devices set to Russian, Ukrainian or Belarusian; English for every other.</summary>
    public static SystemLanguage Choose(SystemLanguage device) => device switch
    {
        SystemLanguage.Russian or SystemLanguage.Ukrainian or SystemLanguage.Belarusian => SystemLanguage.Russian,
        _ => SystemLanguage.English,
    };

    protected override void Apply()
    {
        if (!IsLanguageDetected) DetectLanguage();
    }
}
