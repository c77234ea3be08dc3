using System.Diagnostics;
using System.Globalization;

namespace Burrow.Engine;

/// <summary>
/// Application services: the persistent data folder, quitting, pause and focus notifications, version,
/// system language, target frame rate, local time and opening web addresses.
/// </summary>
/// <remarks>
/// The data folder's path always ends with a directory separator, so "folder path followed by a file
/// name" lands inside it. It is, in order of precedence: the <c>--data-dir</c> option (given to
/// <see cref="Configure"/>), the <c>BURROW_DATA_DIR</c> environment variable, or the user's data directory
/// (~/.local/share/Burrow/ on Linux). Tests call <see cref="UseDataFolder"/> with a temporary folder.
/// </remarks>
public static class App
{
    private static string? dataPath;

    public const string DataDirVariable = "BURROW_DATA_DIR";

    /// <summary>Raised with true when the application goes to the background or is about to close.</summary>
    public static event Action<bool>? Paused;
    public static event Action<bool>? FocusChanged;
    /// <summary>Raised when <see cref="Quit"/> is called; the host ends the main loop after the frame.</summary>
    public static event Action? QuitRequested;

    public static bool IsQuitting { get; private set; }
    public static string Version { get; set; } = typeof(App).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    public static int TargetFrameRate { get; set; } = 60;
    public static bool IsHeadless { get; set; } = true;

    /// <summary>Overrides the language detected from the OS (tests).</summary>
    public static SystemLanguage? LanguageOverride { get; set; }

    public static SystemLanguage SystemLanguage => LanguageOverride ?? LanguageFromCulture(OsLocaleName());

    public static string PersistentDataPath
    {
        get
        {
            if (dataPath is null) UseDataFolder(DefaultDataFolder());
            return dataPath!;
        }
    }

    /// <summary>Applies the data-folder option and the environment variable.</summary>
    public static void Configure(string? dataDirOption)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption)) UseDataFolder(dataDirOption);
        else if (Environment.GetEnvironmentVariable(DataDirVariable) is { Length: > 0 } env) UseDataFolder(env);
    }

    /// <summary>Points the data folder at <paramref name="folder"/> (created when missing).</summary>
    public static void UseDataFolder(string folder)
    {
        var full = Path.GetFullPath(folder);
        Directory.CreateDirectory(full);
        if (!full.EndsWith(Path.DirectorySeparatorChar)) full += Path.DirectorySeparatorChar;
        dataPath = full;
    }

    public static string DefaultDataFolder()
    {
        var env = Environment.GetEnvironmentVariable(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(env)) return env;
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(baseDir))
            baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "Burrow");
    }

    /// <summary>Local date and time as ticks (100 ns units since the start of year 1).</summary>
    public static long LocalNowTicks => DateTime.Now.Ticks;

    public static double RealtimeSinceStartup => Runtime.Current.Clock.RealtimeSinceStartup;

    public static void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        Log.Info("Application quit");
        QuitRequested?.Invoke();
    }

    /// <summary>Resets the quit state (a new run in the same process, as in tests).</summary>
    public static void ResetForRun()
    {
        IsQuitting = false;
    }

    /// <summary>Sends the pause notification (the game saves on it). Hosts call it on close and on minimise.</summary>
    public static void NotifyPause(bool paused) => Raise(Paused, paused);

    public static void NotifyFocus(bool focused) => Raise(FocusChanged, focused);

    private static void Raise(Action<bool>? handlers, bool value)
    {
        if (handlers is null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action<bool>)d)(value); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    /// <summary>Opens a web address with the OS opener; only http and https addresses are opened.</summary>
    public static void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Not a web address: {url}");
            return;
        }
        if (IsHeadless)
        {
            Log.Info($"Open URL (not opened in a headless run): {uri}");
            return;
        }
        try
        {
            var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(psi);
        }
        catch (Exception e)
        {
            Log.Info($"Could not open {uri}: {e.Message}");
        }
    }

    private static string OsLocaleName()
    {
        // Invariant globalisation hides the culture; read the POSIX locale variables instead.
        foreach (var v in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var s = Environment.GetEnvironmentVariable(v);
            if (!string.IsNullOrEmpty(s) && s != "C" && s != "POSIX") return s;
        }
        return CultureInfo.CurrentUICulture.Name;
    }

    /// <summary>Maps a locale name such as "ru_RU.UTF-8" or "zh-CN" to the platform's language list.</summary>
    public static SystemLanguage LanguageFromCulture(string locale)
    {
        if (string.IsNullOrEmpty(locale)) return SystemLanguage.Unknown;
        var s = locale.Split('.', '@')[0].Replace('_', '-').ToLowerInvariant();
        var lang = s.Split('-')[0];
        if (lang == "zh")
            return s.Contains("tw") || s.Contains("hk") || s.Contains("hant") ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        return lang switch
        {
            "af" => SystemLanguage.Afrikaans, "ar" => SystemLanguage.Arabic, "eu" => SystemLanguage.Basque,
            "be" => SystemLanguage.Belarusian, "bg" => SystemLanguage.Bulgarian, "ca" => SystemLanguage.Catalan,
            "cs" => SystemLanguage.Czech, "da" => SystemLanguage.Danish, "nl" => SystemLanguage.Dutch,
            "en" => SystemLanguage.English, "et" => SystemLanguage.Estonian, "fo" => SystemLanguage.Faroese,
            "fi" => SystemLanguage.Finnish, "fr" => SystemLanguage.French, "de" => SystemLanguage.German,
            "el" => SystemLanguage.Greek, "he" => SystemLanguage.Hebrew, "hu" => SystemLanguage.Hungarian,
            "is" => SystemLanguage.Icelandic, "id" => SystemLanguage.Indonesian, "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese, "ko" => SystemLanguage.Korean, "lv" => SystemLanguage.Latvian,
            "lt" => SystemLanguage.Lithuanian, "nb" or "nn" or "no" => SystemLanguage.Norwegian,
            "pl" => SystemLanguage.Polish, "pt" => SystemLanguage.Portuguese, "ro" => SystemLanguage.Romanian,
            "ru" => SystemLanguage.Russian, "sr" or "hr" or "bs" => SystemLanguage.SerboCroatian,
            "sk" => SystemLanguage.Slovak, "sl" => SystemLanguage.Slovenian, "es" => SystemLanguage.Spanish,
            "sv" => SystemLanguage.Swedish, "th" => SystemLanguage.Thai, "tr" => SystemLanguage.Turkish,
            "uk" => SystemLanguage.Ukrainian, "vi" => SystemLanguage.Vietnamese,
            _ => SystemLanguage.Unknown,
        };
    }
}
