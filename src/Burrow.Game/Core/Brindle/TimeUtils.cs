namespace Burrow.Game.Brindle;

/// <summary>The device's clocks in whole seconds, and splitting a number of seconds for display.</summary>
public static class TimeUtils
{
    public enum TimeType
    {
        /// <summary>The local date and time.</summary>
        System = 0,
        /// <summary>Time since the device booted, sleep included.</summary>
        FromBoot = 1,
    }

    private static readonly Lazy<BootClock> bootClock = new(() => new BootClock());

    /// <summary>
    /// Whole seconds: for <see cref="TimeType.System"/> the local date and time since the start of year 1,
    /// for <see cref="TimeType.FromBoot"/> the time since boot; 0 for any other value.
    /// </summary>
    public static long GetDeviceTime(TimeType type) => type switch
    {
        TimeType.System => SecondsOfTicks(Burrow.Engine.App.LocalNowTicks),
        TimeType.FromBoot => bootClock.Value.ElapsedMilliseconds() / 1000,
        _ => 0,
    };

    /// <summary>A tick count (100 ns units) in whole seconds.</summary>
    internal static long SecondsOfTicks(long ticks) => ticks / TimeSpan.TicksPerSecond;

    public static void SecondsToHMS(long count, out long hours, out long minutes, out long seconds)
    {
        minutes = count / 60;
        seconds = count % 60;
        hours = minutes / 60;
        minutes %= 60;
    }

    /// <summary>Minutes and seconds; the hours are dropped.</summary>
    public static void SecondsToMS(long count, out long minutes, out long seconds)
    {
        minutes = count / 60 % 60;
        seconds = count % 60;
    }

    /// <summary>Minutes and seconds of a fractional count; the hours are dropped.</summary>
    public static void SecondsToMS(float count, out int minutes, out int seconds)
    {
        minutes = (int)MathF.Truncate(count / 60f) % 60;
        seconds = (int)MathF.Truncate(count % 60f);
    }
}
