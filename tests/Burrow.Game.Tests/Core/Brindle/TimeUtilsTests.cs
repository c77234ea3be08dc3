/*
 * Checks the splitting of second counts into clock parts and the two device clocks, system time
 * and time since boot. Real clocks cannot be compared with fixed numbers, so those tests use
 * bounds, ordering or an injected source instead.
 */
using Burrow.Engine;
using Burrow.Game.Brindle;
using Xunit;

namespace Burrow.Game.Tests.Core.BrindleTests;

public class TimeUtilsTests
{
    /// <summary>
    /// 3725 is 1 × 3600 + 2 × 60 + 5. 90061 is 25 × 3600 + 60 + 1, which shows that hours run past
    /// 24 and do not roll over into days.
    /// </summary>
    [Theory]
    [InlineData(3725L, 1L, 2L, 5L)]
    [InlineData(59L, 0L, 0L, 59L)]
    [InlineData(90061L, 25L, 1L, 1L)]
    public void Seconds_split_into_hours_minutes_and_seconds(long count, long h, long m, long s)
    {
        TimeUtils.SecondsToHMS(count, out var hours, out var minutes, out var seconds);
        Assert.Equal((h, m, s), (hours, minutes, seconds));
    }

    [Theory]
    [InlineData(3725L, 2L, 5L)]
    [InlineData(7199L, 59L, 59L)]
    public void Minutes_and_seconds_drop_the_hours(long count, long m, long s)
    {
        TimeUtils.SecondsToMS(count, out long minutes, out long seconds);
        Assert.Equal((m, s), (minutes, seconds));
        // The float overload drops the fraction: 3725.75 still gives 5 seconds, not 6.
        TimeUtils.SecondsToMS(count + 0.75f, out int fm, out int fs);
        Assert.Equal(((int)m, (int)s), (fm, fs));
    }

    [Fact]
    public void The_system_time_counts_local_whole_seconds_from_year_one()
    {
        // The clock is read before and after the call, so the test holds even when a second ticks
        // over in between.
        long before = App.LocalNowTicks / TimeSpan.TicksPerSecond;
        long now = TimeUtils.GetDeviceTime(TimeUtils.TimeType.System);
        long after = App.LocalNowTicks / TimeSpan.TicksPerSecond;
        Assert.InRange(now, before, after);
        // A time type outside the enum gives 0 and does not throw.
        Assert.Equal(0L, TimeUtils.GetDeviceTime((TimeUtils.TimeType)5));
    }

    [Fact]
    public void The_boot_time_is_positive_and_never_goes_back()
    {
        long first = TimeUtils.GetDeviceTime(TimeUtils.TimeType.FromBoot);
        long second = TimeUtils.GetDeviceTime(TimeUtils.TimeType.FromBoot);
        Assert.True(first >= 0);
        Assert.True(second >= first);
    }

    [Fact]
    public void On_linux_the_boot_clock_reads_the_kernel_clock_and_elsewhere_the_fallback()
    {
        var native = new BootClock();
        Assert.Equal(OperatingSystem.IsLinux() && Environment.Is64BitProcess, native.UsesBootTime);
        // The one-second allowance absorbs small differences between two clocks that are read one
        // after the other.
        if (native.UsesBootTime)
        {
            // Boot time includes sleep, so it is never behind the uptime clock the tick count follows.
            Assert.True(native.ElapsedMilliseconds() + 1000 >= Environment.TickCount64);
        }

        // With boot time switched off, the clock returns the supplied function's number unchanged,
        // which makes this path testable on any system.
        var fallback = new BootClock(useBootTime: false, () => 123_456);
        Assert.False(fallback.UsesBootTime);
        Assert.Equal(123_456, fallback.ElapsedMilliseconds());
    }
}
