/*
 * Copies localised strings into labels: the initialisation pass calls OnInitializeUI, which runs
 * Setup at once or when the settings finish loading, and Setup fills the labels and ties them to
 * later language changes.
 */
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>A label and the localised text it shows.</summary>
[Serializable]
public class LocaleObject
{
    public Text? text;
    public ILocaleText? localeString;
}

/// <summary>Keeps a window's static labels in the interface language.</summary>
public class WindowLocale : Component, IInitializableUI
{
    public List<LocaleObject> localeObjs = new();

    public void OnInitializeUI() => UiBinding.WhenLoaded(UiLinks.Settings, Setup);

    private void Setup()
    {
        foreach (var record in localeObjs)
        {
            var r = record;
            // A record without a localised string is skipped, so its label keeps its text.
            if (r.localeString is null) continue;
            r.localeString.SubscribeForChangeLanguage(() => Refresh(r));
            Refresh(r);
        }
    }

    private static void Refresh(LocaleObject r)
    {
        if (r.text != null && r.localeString is not null) r.text.Value = r.localeString.Value;
    }
}
