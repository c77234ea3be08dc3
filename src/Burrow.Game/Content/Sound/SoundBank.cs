using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>
/// The game's music and interface sounds, synthesised once on first use (there are no sound files):
/// pentatonic melodies over soft chords with additive voices and envelopes, 22,050 Hz mono. Every clip
/// starts and ends at silence so it loops without a click.
/// </summary>
public static class SoundBank
{
    public const int SampleRate = 22050;

    // The main themes play at full volume on the camera (the burrow lowers that volume and later restores
    // full), so their quietness under the scene's music lies in the samples.
    public const float MainThemeLevel = 0.35f;
    private static readonly Lazy<AudioClip> mainForest = new(() => Piece("Main Theme Forest", 57, 84f, seed: 11, bars: 4, brightness: 0.5f, MainThemeLevel));
    private static readonly Lazy<AudioClip> mainHouse = new(() => Piece("Main Theme House", 53, 76f, seed: 23, bars: 4, brightness: 0.4f, MainThemeLevel));
    private static readonly Lazy<AudioClip> forestMelody = new(() => Piece("Forest Melody", 62, 96f, seed: 37, bars: 4, brightness: 0.8f));
    private static readonly Lazy<AudioClip> houseMelody = new(() => Piece("House Melody", 60, 88f, seed: 41, bars: 4, brightness: 0.65f));
    private static readonly Lazy<AudioClip> forestAmbience = new(() => Ambience("Forest Ambience", 6f, 53));
    private static readonly Lazy<AudioClip> click = new(() => Click("Interface Click"));
    private static readonly Lazy<AudioClip> goldChime = new(() => Chime("Gold Chime"));
    private static readonly Lazy<AudioClip> newQuestChime = new(() => Chime("New Quest Chime", [72, 79], 0.14f, 0.18f));
    private static readonly Lazy<AudioClip> questCompleteChime = new(() => Chime("Quest Complete Chime", [72, 76, 79, 84, 88], 0.11f, 0.22f));
    private static readonly Lazy<AudioClip> depositDrop = new(() => Drop("Deposit Drop"));
    private static readonly Lazy<AudioClip> levelUp = new(() => Jingle("Level Up"));

    /// <summary>The main theme while the player is in the forest.</summary>
    public static AudioClip MainThemeForest => mainForest.Value;
    /// <summary>The main theme while the player is in the house.</summary>
    public static AudioClip MainThemeHouse => mainHouse.Value;
    public static AudioClip ForestMelody => forestMelody.Value;
    public static AudioClip HouseMelody => houseMelody.Value;
    public static AudioClip ForestAmbience => forestAmbience.Value;
    public static AudioClip UiClick => click.Value;
    /// <summary>A bright rising arpeggio for a golden cheese taken.</summary>
    public static AudioClip GoldChime => goldChime.Value;
    /// <summary>Two soft bell notes, a fifth apart: a new quest.</summary>
    public static AudioClip NewQuestChime => newQuestChime.Value;
    /// <summary>Five bell notes up a major chord to the octave above: a quest done.</summary>
    public static AudioClip QuestCompleteChime => questCompleteChime.Value;
    /// <summary>Something laid on a storage heap.</summary>
    public static AudioClip DepositDrop => depositDrop.Value;
    /// <summary>A short fanfare for a new level.</summary>
    public static AudioClip LevelUp => levelUp.Value;

    // Major pentatonic steps in semitones above the key.
    private static readonly int[] Pentatonic = { 0, 2, 4, 7, 9 };
    // I - vi - IV - V, as semitone offsets of the chord roots.
    private static readonly int[] ChordRoots = { 0, 9, 5, 7 };
    private static readonly bool[] ChordMinor = { false, true, false, false };

    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>A loop of <paramref name="bars"/> bars of four beats: a held chord per bar and a walking pentatonic tune.</summary>
    private static AudioClip Piece(string name, int key, float bpm, int seed, int bars, float brightness, float level = 1f)
    {
        float beat = 60f / bpm;
        int length = (int)(bars * 4 * beat * SampleRate);
        var s = new float[length];
        var rng = new Random(seed);

        for (int bar = 0; bar < bars; bar++)
        {
            int root = key - 12 + ChordRoots[bar % ChordRoots.Length];
            int third = ChordMinor[bar % ChordMinor.Length] ? 3 : 4;
            float start = bar * 4 * beat;
            foreach (int step in new[] { 0, third, 7, 12 })
                Voice(s, start, 4 * beat, Hz(root + step), 0.07f, attack: 0.6f, harmonics: 2, brightness * 0.5f);
        }

        // The tune walks the scale in small steps, mostly on the beat, resting now and then.
        int degree = 5;
        for (int i = 0; i < bars * 4; i++)
        {
            degree = Math.Clamp(degree + rng.Next(-2, 3), 0, 9);
            if (i % 8 == 7) continue;
            int midi = key + 12 * (degree / 5) + Pentatonic[degree % 5];
            bool split = rng.NextDouble() < 0.3;
            float t = i * beat;
            if (split)
            {
                Voice(s, t, beat * 0.5f, Hz(midi), 0.16f, attack: 0.02f, harmonics: 4, brightness);
                int next = Math.Clamp(degree + 1, 0, 9);
                Voice(s, t + beat * 0.5f, beat * 0.5f, Hz(key + 12 * (next / 5) + Pentatonic[next % 5]), 0.14f, attack: 0.02f, harmonics: 4, brightness);
            }
            else Voice(s, t, beat * 0.95f, Hz(midi), 0.17f, attack: 0.02f, harmonics: 4, brightness);
        }
        return Finish(name, s, level);
    }

    /// <summary>Adds one note: a sum of harmonics with a soft attack and an exponential fall to silence by its end.</summary>
    private static void Voice(float[] s, float start, float duration, float freq, float amp, float attack, int harmonics, float brightness)
    {
        int from = (int)(start * SampleRate);
        int count = Math.Min((int)(duration * SampleRate), s.Length - from);
        float release = Math.Min(0.08f, duration * 0.3f);
        for (int n = 0; n < count; n++)
        {
            float t = (float)n / SampleRate;
            float env = Math.Min(1f, t / attack) * MathF.Exp(-2.2f * t / duration);
            float tail = duration - t;
            if (tail < release) env *= tail / release;
            float v = 0f;
            for (int h = 1; h <= harmonics; h++)
                v += MathF.Sin(MathF.Tau * freq * h * t) * MathF.Pow(brightness, h - 1) / h;
            s[from + n] += amp * env * v;
        }
    }

    /// <summary>Soft wind: filtered noise that swells slowly, with a few distant chirps.</summary>
    private static AudioClip Ambience(string name, float seconds, int seed)
    {
        var s = new float[(int)(seconds * SampleRate)];
        var rng = new Random(seed);
        float low = 0f, lower = 0f;
        for (int n = 0; n < s.Length; n++)
        {
            float t = (float)n / SampleRate;
            low += 0.02f * ((float)(rng.NextDouble() * 2 - 1) - low);
            lower += 0.05f * (low - lower);
            float swell = 0.6f + 0.4f * MathF.Sin(MathF.Tau * t / seconds);
            s[n] = lower * 6f * swell;
        }
        for (int i = 0; i < 4; i++)
        {
            float at = 0.5f + (float)rng.NextDouble() * (seconds - 1.2f);
            float f = 2400f + (float)rng.NextDouble() * 1400f;
            for (int c = 0; c < 3; c++)
                Voice(s, at + c * 0.11f, 0.08f, f * (1f + 0.05f * c), 0.05f, attack: 0.005f, harmonics: 1, 0f);
        }
        return Finish(name, s);
    }

    /// <summary>A short soft tick: two high partials dying away in about 60 ms.</summary>
    private static AudioClip Click(string name)
    {
        var s = new float[(int)(0.06f * SampleRate)];
        for (int n = 0; n < s.Length; n++)
        {
            float t = (float)n / SampleRate;
            float env = Math.Min(1f, t / 0.002f) * MathF.Exp(-t / 0.012f);
            s[n] = env * (0.7f * MathF.Sin(MathF.Tau * 1320f * t) + 0.3f * MathF.Sin(MathF.Tau * 2640f * t));
        }
        return Finish(name, s);
    }

    /// <summary>Four bell notes climbing a major chord, each ringing on under the next: about a second.</summary>
    private static AudioClip Chime(string name) => Chime(name, [76, 80, 83, 88], 0.09f, 0.25f);

    /// <summary>Bell notes struck <paramref name="step"/> seconds apart, each ringing on to the end.</summary>
    private static AudioClip Chime(string name, int[] notes, float step, float amp)
    {
        float length = 1.1f + step * (notes.Length - 1);
        var s = new float[(int)(length * SampleRate)];
        for (int i = 0; i < notes.Length; i++)
            Voice(s, i * step, length - i * step, Hz(notes[i]), amp, attack: 0.004f, harmonics: 3, 0.35f);
        return Finish(name, s);
    }

    /// <summary>Three quick notes up a major chord and a held octave over them, about 0.9 s.</summary>
    private static AudioClip Jingle(string name)
    {
        var s = new float[(int)(0.9f * SampleRate)];
        int[] notes = { 72, 76, 79 };
        for (int i = 0; i < notes.Length; i++)
            Voice(s, i * 0.08f, 0.16f, Hz(notes[i]), 0.22f, attack: 0.005f, harmonics: 2, 0.5f);
        Voice(s, 0.24f, 0.66f, Hz(84), 0.26f, attack: 0.01f, harmonics: 3, 0.45f);
        Voice(s, 0.24f, 0.66f, Hz(76), 0.12f, attack: 0.02f, harmonics: 1, 0.3f);
        return Finish(name, s);
    }

    /// <summary>A soft thump with a rustle: a falling low tone under a short burst of fading noise, about 0.2 s.</summary>
    private static AudioClip Drop(string name)
    {
        var s = new float[(int)(0.2f * SampleRate)];
        var rng = new Random(5);
        float phase = 0f, noise = 0f;
        for (int n = 0; n < s.Length; n++)
        {
            float t = (float)n / SampleRate;
            float freq = 190f - 320f * t;
            phase += MathF.Tau * MathF.Max(freq, 60f) / SampleRate;
            float thump = MathF.Sin(phase) * Math.Min(1f, t / 0.003f) * MathF.Exp(-t / 0.05f);
            noise += 0.35f * ((float)(rng.NextDouble() * 2 - 1) - noise);
            float rustle = noise * MathF.Exp(-t / 0.03f);
            s[n] = 0.8f * thump + 0.5f * rustle;
        }
        return Finish(name, s);
    }

    /// <summary>
    /// Scales to a safe peak, then to <paramref name="level"/>, and fades the first and last few
    /// milliseconds, so loops meet at silence.
    /// </summary>
    internal static AudioClip Finish(string name, float[] s, float level = 1f)
    {
        float peak = 0f;
        foreach (float v in s) peak = Math.Max(peak, Math.Abs(v));
        float gain = (peak > 0.85f ? 0.85f / peak : 1f) * level;
        int edge = Math.Min(s.Length / 4, SampleRate / 100);
        for (int n = 0; n < s.Length; n++)
        {
            float v = s[n] * gain;
            if (n < edge) v *= (float)n / edge;
            int fromEnd = s.Length - 1 - n;
            if (fromEnd < edge) v *= (float)fromEnd / edge;
            s[n] = v;
        }
        return new AudioClip(name, s, 1, SampleRate);
    }
}
