/*
 * Checks the static App services: locale names to language numbers, the data folder path, quitting
 * and opening addresses. App keeps its state between calls, so a test that changes it cleans up in
 * a finally block, even when an assertion fails. The quit test also needs a TestWorld, whose
 * captured log shows the refused addresses.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.Services;

public class AppServicesTests
{
    /// <summary>
    /// Both the enum member and its number are pinned, so reordering the enum fails here. The cases
    /// cover both separators and an encoding suffix; for Chinese the region picks the script, and
    /// an empty or unknown name gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8", SystemLanguage.Russian, 30)]
    [InlineData("be_BY", SystemLanguage.Belarusian, 3)]
    [InlineData("en_US.UTF-8", SystemLanguage.English, 10)]
    [InlineData("uk-UA", SystemLanguage.Ukrainian, 38)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified, 40)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional, 41)]
    [InlineData("", SystemLanguage.Unknown, 42)]
    [InlineData("xx_YY", SystemLanguage.Unknown, 42)]
    public void Locale_names_map_to_the_platform_language_numbers(string locale, SystemLanguage expected, int code)
    {
        Assert.Equal(expected, App.LanguageFromCulture(locale));
        Assert.Equal(code, (int)expected);
    }

    [Fact]
    public void Data_folder_path_ends_with_a_separator_so_file_names_land_inside()
    {
        var dir = Path.Combine(Path.GetTempPath(), "burrow-app-" + Guid.NewGuid().ToString("N"));
        try
        {
            App.UseDataFolder(dir);
            var path = App.PersistentDataPath;
            Assert.EndsWith(Path.DirectorySeparatorChar.ToString(), path);
            // Plain concatenation must equal Path.Combine, since a caller may append a file name
            // directly.
            Assert.Equal(Path.Combine(dir, "save"), path + "save");
            Assert.True(Directory.Exists(dir));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Quit_is_raised_once_and_only_web_addresses_are_opened()
    {
        using var w = new TestWorld();
        int quits = 0;
        Action onQuit = () => quits++;
        App.QuitRequested += onQuit;
        try
        {
            App.Quit();
            App.Quit();
            Assert.Equal(1, quits);
            // The first is a well-formed address with a scheme that is not for the web, the second
            // is no address at all. Each must leave one warning.
            App.OpenUrl("file:///etc/passwd");
            App.OpenUrl("not a url");
            Assert.Equal(2, w.LogLines.Count(l => l.Level == LogLevel.Warning));
        }
        finally
        {
            App.QuitRequested -= onQuit;
            App.ResetForRun();
        }
    }
}
