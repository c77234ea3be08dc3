using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>
/// Fight sounds, synthesised once on first use: the mouse's bite and the creatures' strikes, each a short
/// burst of filtered noise under a falling tone, lower and longer for bigger animals.
/// </summary>
public static class CreatureSounds
{
    private static readonly Lazy<AudioClip[]> bites = new(() => [Strike("Bite 1", 0.09f, 900f, 0.6f, 3), Strike("Bite 2", 0.1f, 780f, 0.55f, 5)]);
    private static readonly Dictionary<AIType, AudioClip[]> strikes = new();

    /// <summary>The mouse's two bites.</summary>
    public static IReadOnlyList<AudioClip> Bites => bites.Value;

    /// <summary>The strike sounds of a creature type.</summary>
    public static IReadOnlyList<AudioClip> Strikes(AIType type)
    {
        if (strikes.TryGetValue(type, out var clips)) return clips;
        var (length, pitch, noise) = type switch
        {
            AIType.Spider => (0.07f, 2400f, 0.8f),
            AIType.Mouse => (0.1f, 1500f, 0.4f),
            AIType.Squirrel => (0.12f, 1200f, 0.5f),
            AIType.Snake => (0.3f, 300f, 0.95f),  // a hiss
            AIType.Badger => (0.25f, 160f, 0.5f), // a growl
            _ => (0.35f, 420f, 0.7f),             // the cat's spit
        };
        clips = [Strike($"{type} Strike 1", length, pitch, noise, 7 + (int)type), Strike($"{type} Strike 2", length * 1.2f, pitch * 0.85f, noise, 11 + (int)type)];
        strikes[type] = clips;
        return clips;
    }

    private static AudioClip Strike(string name, float seconds, float pitch, float noise, int seed)
    {
        int rate = SoundBank.SampleRate;
        var s = new float[(int)(seconds * rate)];
        var rng = new Random(seed);
        float low = 0f;
        for (int n = 0; n < s.Length; n++)
        {
            float t = (float)n / rate;
            float env = Math.Min(1f, t / 0.004f) * MathF.Exp(-t / (seconds * 0.35f));
            low += 0.35f * ((float)(rng.NextDouble() * 2 - 1) - low);
            float f = pitch * (1f - 0.4f * t / seconds);
            float tone = MathF.Sin(MathF.Tau * f * t) + 0.3f * MathF.Sin(MathF.Tau * 2f * f * t);
            s[n] = env * (noise * low * 2f + (1f - noise) * tone);
        }
        return SoundBank.Finish(name, s);
    }
}
