using System.Globalization;

namespace Burrow.Game;

/// <summary>The storage counters' text: current and maximum joined by one backslash ("12\40").</summary>
public static class CounterFormat
{
    public static string Of(int cur, int max) => string.Create(CultureInfo.InvariantCulture, $"{cur}\\{max}");
}
