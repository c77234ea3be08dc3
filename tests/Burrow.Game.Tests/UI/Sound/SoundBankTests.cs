/*
 * Checks each SoundBank clip for its format, its level and ends that join without a jump when it
 * loops.
 */
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests;

public class SoundBankTests
{
    public static TheoryData<string> Clips => new() { "main forest", "main house", "forest melody", "house melody", "ambience", "click" };

    /// <summary>
    /// The click is reached through the default arm, so a name added to Clips needs its own arm
    /// here.
    /// </summary>
    private static AudioClip Get(string name) => name switch
    {
        "main forest" => SoundBank.MainThemeForest,
        "main house" => SoundBank.MainThemeHouse,
        "forest melody" => SoundBank.ForestMelody,
        "house melody" => SoundBank.HouseMelody,
        "ambience" => SoundBank.ForestAmbience,
        _ => SoundBank.UiClick,
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_is_audible_mono_within_full_scale_and_meets_itself_at_silence(string name)
    {
        var clip = Get(name);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(SoundBank.SampleRate, clip.Frequency);
        Assert.NotEmpty(clip.Samples);
        Assert.All(clip.Samples, v => Assert.InRange(v, -1f, 1f));
        // A peak above 0.05 rules out a clip of silence, which would pass the other checks.
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.05f);
        Assert.True(MathF.Abs(clip.Samples[0]) < 1e-3f);
        Assert.True(MathF.Abs(clip.Samples[^1]) < 1e-3f);
        // A second read must give the same instance, so the bank keeps its clips instead of making
        // them anew.
        Assert.Same(clip, Get(name));
    }
}
