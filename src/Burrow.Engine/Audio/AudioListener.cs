namespace Burrow.Engine;

/// <summary>The ear of the game: the master volume applied to every source.</summary>
public static class AudioListener
{
    private static float volume = 1f;

    /// <summary>Master volume; 0 silences everything. Values above 1 are kept as given.</summary>
    public static float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0 : Math.Max(0f, value);
    }

    /// <summary>Holds all sound (the sources keep their state).</summary>
    public static bool Pause { get; set; }

    public static void Reset()
    {
        volume = 1f;
        Pause = false;
    }
}
