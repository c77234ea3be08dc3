using System.Runtime.InteropServices;

namespace Burrow.Game.Brindle;

/// <summary>
/// Milliseconds since the device booted, counting while it sleeps. On Linux this is the kernel's boot-time
/// clock, read through the C library; where that is not available (or fails) the system tick count serves.
/// The native function is looked up by name, so a missing library or symbol only means the fallback.
/// </summary>
internal sealed class BootClock
{
    private const int ClockBoottime = 7;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ClockGetTime(int clockId, out TimeSpec time);

    private readonly ClockGetTime? clockGetTime;
    private readonly Func<long> fallback;

    public BootClock() : this(Environment.Is64BitProcess && OperatingSystem.IsLinux(), () => Environment.TickCount64) { }

    internal BootClock(bool useBootTime, Func<long> fallback)
    {
        this.fallback = fallback;
        if (useBootTime) clockGetTime = Resolve();
    }

    /// <summary>Whether the boot-time clock is in use (rather than the fallback).</summary>
    internal bool UsesBootTime => clockGetTime is not null;

    public long ElapsedMilliseconds()
    {
        if (clockGetTime is not null && clockGetTime(ClockBoottime, out var ts) == 0)
            return ts.Seconds * 1000 + ts.Nanoseconds / 1_000_000;
        return fallback();
    }

    private static ClockGetTime? Resolve()
    {
        // The 64-bit Linux layout of the time structure (two 64-bit fields) is the one declared above.
        foreach (var name in new[] { "libc.so.6", "libc" })
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (!NativeLibrary.TryGetExport(lib, "clock_gettime", out var fn)) continue;
            var f = Marshal.GetDelegateForFunctionPointer<ClockGetTime>(fn);
            // Only trust it once it has answered.
            return f(ClockBoottime, out _) == 0 ? f : null;
        }
        return null;
    }
}
