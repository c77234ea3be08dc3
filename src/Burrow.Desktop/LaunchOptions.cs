/*
 * Turns the command line into an immutable set of options, walking the arguments once from left to
 * right. Parse throws ArgumentException for an unknown option or a missing or malformed value, and
 * checks no combinations of options.
 */
using System.Globalization;

namespace Burrow.Desktop;

/// <summary>Command-line options of the executable.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }
    public bool Help { get; init; }
    public string? Scene { get; init; }
    /// <summary>
    /// Null means the option was not given, which lets the caller pick its own default; zero is a
    /// legal value here.
    /// </summary>
    public int? Frames { get; init; }
    public string? DataDir { get; init; }
    public string? Screenshot { get; init; }
    public int? BenchRender { get; init; }
    /// <summary>Draw every renderer by itself (no static batching), to compare against the batched path.</summary>
    public bool Unbatched { get; init; }

    public const string Usage =
        "usage: Burrow [--scene NAME] [--data-dir DIR] [--headless --frames N] [--screenshot FILE --frames N] [--bench-render N [--unbatched]]";

    public static LaunchOptions Parse(string[] args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Advances the shared index, so the loop skips the value. Whatever follows is taken,
            // even another option: "--scene --headless" asks for a scene named "--headless".
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} needs a value");
            int NextInt()
            {
                var v = Next();
                // A leading sign parses, so "-5" is turned down by the range test, while "abc" or
                // an overflowing number fails TryParse.
                return int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0
                    ? n : throw new ArgumentException($"{a} needs a whole number, not '{v}'");
            }
            // Each match replaces the record with a changed copy, so a repeated option keeps its
            // last value.
            o = a switch
            {
                "--headless" => o with { Headless = true },
                "--scene" => o with { Scene = Next() },
                "--frames" => o with { Frames = NextInt() },
                "--data-dir" => o with { DataDir = Next() },
                "--screenshot" => o with { Screenshot = Next() },
                "--bench-render" => o with { BenchRender = NextInt() },
                "--unbatched" => o with { Unbatched = true },
                "-h" or "--help" => o with { Help = true },
                _ => throw new ArgumentException($"unknown option '{a}'"),
            };
        }
        return o;
    }
}
