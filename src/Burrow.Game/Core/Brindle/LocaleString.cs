using Burrow.Engine;

namespace Burrow.Game.Brindle;

/// <summary>
/// A localisation key set per object; <see cref="Value"/> is its text in the language in force, read at every
/// access so a language change shows at the next read.
/// </summary>
[Serializable]
public class LocaleString : ILocaleText
{
    public const string MissingKeyError = "Nullref: LocaleString({0})";

    public string key = "";

    // Found on the first successful read; never stored with the scene or the save.
    [NonSerialized] private LocaleValue? localeValue;

    public LocaleString() { }

    public LocaleString(string key) => this.key = key;

    /// <summary>The Russian text when the language is Russian, the other column for every other language; empty for a missing key.</summary>
    public string Value
    {
        get
        {
            if (localeValue is null)
            {
                localeValue = Locale.GetLocaleValue(this);
                if (localeValue is null)
                {
                    Log.Error(string.Format(MissingKeyError, key));
                    return "";
                }
            }
            return CurLanguage == SystemLanguage.Russian ? localeValue.stringRU : localeValue.stringEN;
        }
    }

    /// <summary>The saved interface language (English before the settings exist).</summary>
    public SystemLanguage CurLanguage => Managers.settings != null ? Managers.settings.curLanguage : SystemLanguage.English;

    /// <summary>Adds the handler to the language-change event; removal goes through the language setting itself.</summary>
    public void SubscribeForChangeLanguage(Action handler)
    {
        var settings = Managers.settings;
        if (settings == null || settings.languageSetting == null)
        {
            Log.Warning($"Nullref: LanguageSetting, LocaleString({key}) will not follow language changes");
            return;
        }
        settings.languageSetting.ChangeLanguageEvent += handler;
    }
}
