/*
 * Starts the desktop build as a child process, has it save a picture of a named scene, and judges
 * the decoded pixels by colour counts and averages, not against a reference image. Each test calls
 * Shoot, which runs the build in a temporary folder of its own, decodes the result with Png.Read
 * and deletes the folder. The tests then sample the picture through Png.At, directly or by way of
 * Average. Png holds the decoded picture as one flat byte array, top row first.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Reflection;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>
/// Runs the desktop executable in a window and checks the PNG it writes. These need a display: they
/// run only with BURROW_SCREENSHOT_TESTS=1 and DISPLAY set (.ci/run runs the tests under Xvfb), and
/// pass trivially otherwise, so that plain `dotnet test` needs no display.
/// </summary>
public class ScreenshotTests
{
    private static bool Enabled =>
        Environment.GetEnvironmentVariable("BURROW_SCREENSHOT_TESTS") == "1"
        && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void The_art_test_scene_is_drawn_and_is_not_blank()
    {
        if (!Enabled) return;
        var img = Shoot("ArtTest", 20);
        Assert.Equal((1280, 720), (img.Width, img.Height));
        var colours = new HashSet<int>();
        double sum = 0, sum2 = 0;
        for (int y = 0; y < img.Height; y += 4)
            for (int x = 0; x < img.Width; x += 4)
            {
                var (r, g, b) = img.At(x, y);
                colours.Add(r << 16 | g << 8 | b);
                double lum = 0.3 * r + 0.59 * g + 0.11 * b;
                sum += lum;
                sum2 += lum * lum;
            }
        // Matches the number of sampled pixels because 1280 and 720 both divide by 4: 320 * 180 =
        // 57600. For a size that does not, the loops would take one sample more per row or column
        // than this counts.
        int n = (img.Width / 4) * (img.Height / 4);
        // Standard deviation as the root of the mean square minus the squared mean. Half the
        // samples at 100 and half at 140 give 14800 - 14400 = 400, so a spread of 20, right at the
        // limit below.
        double sd = Math.Sqrt(sum2 / n - (sum / n) * (sum / n));
        Assert.True(colours.Count > 500, $"only {colours.Count} colours");
        Assert.True(sd > 20, $"luminance spread {sd:0.0}");
        // The lower half is mostly ground and grass: green dominates there.
        var (lr, lg, lb) = Average(img, 0, img.Height / 2, img.Width, img.Height);
        Assert.True(lg > lr && lg > lb, $"ground colour {lr},{lg},{lb}");
    }

    [Fact]
    public void The_picture_is_not_mirrored()
    {
        if (!Enabled) return;
        var img = Shoot("Axis Check", 5);
        // The camera looks along +Z: the red block at +X shows on the right, blue at -X on the left,
        // green at +Y at the top (PNG rows run from the top).
        var right = Average(img, img.Width * 3 / 4 - 40, img.Height / 2 - 40, img.Width * 3 / 4 + 40, img.Height / 2 + 40);
        // In a 1280 by 720 picture this box covers x 280 to 359 and y 320 to 399. It has to lie
        // wholly inside the block, since background pixels would shift the average.
        var left = Average(img, img.Width / 4 - 40, img.Height / 2 - 40, img.Width / 4 + 40, img.Height / 2 + 40);
        var top = Average(img, img.Width / 2 - 40, img.Height / 4 - 40, img.Width / 2 + 40, img.Height / 4 + 40);
        Assert.True(right.R > 200 && right.G < 60 && right.B < 60, $"right {right}");
        Assert.True(left.B > 200 && left.R < 60 && left.G < 60, $"left {left}");
        Assert.True(top.G > 200 && top.R < 60 && top.B < 60, $"top {top}");
    }

    private static Png Shoot(string scene, int frames)
    {
        // The path comes from an assembly metadata attribute that the build must put on this test
        // assembly; First throws if the key is absent.
        var dll = typeof(ScreenshotTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().First(a => a.Key == "DesktopAssembly").Value!;
        Assert.True(File.Exists(dll), $"desktop build not found at {dll}");
        var dir = Path.Combine(Path.GetTempPath(), "burrow-shot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, "shot.png");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Each entry of ArgumentList reaches the child as one argument, so the space in "Axis
        // Check" needs no quoting. The data folder lies inside the temporary one, so a run starts
        // without saved data.
        foreach (var a in new[] { "exec", dll, "--scene", scene, "--screenshot", file, "--frames", frames.ToString(), "--data-dir", Path.Combine(dir, "data") })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Both streams are read while the child runs. If they were read only after the wait, a
        // child that filled a pipe would block on writing and never exit.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail("the desktop run did not end within two minutes");
        }
        // The message is built even when the check passes, so this line also waits for both
        // streams to end.
        Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}: {output.Result} {errors.Result}");
        Assert.True(File.Exists(file), $"no screenshot written: {output.Result}");
        try { return Png.Read(File.ReadAllBytes(file)); }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// Mean colour of a rectangle whose x1 and y1 are exclusive, rounded down per channel. The
    /// rectangle must hold at least one pixel, or the division by n fails.
    /// </summary>
    private static (int R, int G, int B) Average(Png img, int x0, int y0, int x1, int y1)
    {
        long r = 0, g = 0, b = 0, n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var c = img.At(x, y);
                r += c.R; g += c.G; b += c.B; n++;
            }
        return ((int)(r / n), (int)(g / n), (int)(b / n));
    }
}

/// <summary>Just enough of a PNG reader for the screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
internal sealed class Png
{
    public int Width { get; private init; }
    public int Height { get; private init; }
    /// <summary>
    /// Unfiltered rows without their filter bytes, Width * Height * channels bytes long.
    /// </summary>
    private byte[] pixels = [];
    private int channels;

    /// <summary>
    /// Any alpha byte is skipped. Only the array bounds are checked, so an x past Width would read
    /// from the next row. In an RGBA picture 1280 wide, (2, 1) starts at byte (1280 + 2) * 4 =
    /// 5128.
    /// </summary>
    public (int R, int G, int B) At(int x, int y)
    {
        int i = (y * Width + x) * channels;
        return (pixels[i], pixels[i + 1], pixels[i + 2]);
    }

    public static Png Read(byte[] file)
    {
        // Chunks start after the 8-byte signature, each made of length, type, data and checksum.
        int pos = 8, width = 0, height = 0, channels = 0;
        var idat = new MemoryStream();
        while (pos < file.Length)
        {
            int len = BigEndian(file, pos);
            string type = System.Text.Encoding.ASCII.GetString(file, pos + 4, 4);
            if (type == "IHDR")
            {
                width = BigEndian(file, pos + 8);
                height = BigEndian(file, pos + 12);
                if (file[pos + 16] != 8 || file[pos + 20] != 0) throw new NotSupportedException("8-bit, non-interlaced PNG expected");
                channels = file[pos + 17] switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException("RGB or RGBA PNG expected") };
            }
            else if (type == "IDAT") idat.Write(file, pos + 8, len);
            else if (type == "IEND") break;
            // The length counts the data alone; the 12 covers length, type and checksum. The
            // 13-byte IHDR thus moves pos from 8 to 33.
            pos += 12 + len;
        }
        // The compressed stream may be split between IDAT chunks at any byte, so the parts are
        // joined first and inflated as one.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        int stride = width * channels;
        // Every row is preceded by one byte naming its filter, hence stride + 1.
        var raw = new byte[(stride + 1) * height];
        z.ReadExactly(raw);
        var px = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                int v = raw[y * (stride + 1) + 1 + x];
                // a, b and c are the bytes to the left, above and above left, one whole pixel
                // apart, and count as 0 outside the picture. They are read from px, already
                // decoded, so rows and bytes must be handled in this order.
                int a = x >= channels ? px[y * stride + x - channels] : 0;
                int b = y > 0 ? px[(y - 1) * stride + x] : 0;
                int c = x >= channels && y > 0 ? px[(y - 1) * stride + x - channels] : 0;
                v += filter switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2, 4 => Paeth(a, b, c), _ => throw new NotSupportedException("bad PNG filter") };
                // The cast keeps the sum modulo 256, as PNG filters require: 200 + 100 is stored
                // as 44.
                px[y * stride + x] = (byte)v;
            }
        }
        return new Png { Width = width, Height = height, pixels = px, channels = channels };
    }

    /// <summary>
    /// Returns the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, at distances 8, 2 and 6, so the result is 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static int BigEndian(byte[] d, int i) => d[i] << 24 | d[i + 1] << 16 | d[i + 2] << 8 | d[i + 3];
}
