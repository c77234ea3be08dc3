using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>The music objects of the play scenes and of the persistent root.</summary>
public static class SceneMusic
{
    public const string ObjectName = "Music";
    public const string SoundObjectName = "Sound";

    /// <summary>The forest's ambience and melody players under a "Music" object with their controller.</summary>
    public static ForestMusicController Forest(Transform? parent = null)
    {
        var music = new GameObject(ObjectName, parent);
        var controller = music.AddComponent<ForestMusicController>();
        controller.forestPlayer = Player("Forest Ambience", music.Transform, SoundBank.ForestAmbience);
        controller.melodyPlayer = Player("Forest Melody", music.Transform, SoundBank.ForestMelody);
        controller.melodyPlayer.IsPitchChange = false;
        return controller;
    }

    /// <summary>The house melody player under a "Music" object with its controller.</summary>
    public static HouseMusicController House(Transform? parent = null)
    {
        var music = new GameObject(ObjectName, parent);
        var controller = music.AddComponent<HouseMusicController>();
        controller.melodyPlayer = Player("House Melody", music.Transform, SoundBank.HouseMelody);
        // During a fight the tune drops to a murmur rather than stopping.
        controller.melodyPlayer.MinVolume = 0.25f;
        return controller;
    }

    private static MusicPlayer Player(string name, Transform parent, AudioClip clip)
    {
        var go = new GameObject(name, parent);
        var source = go.AddComponent<AudioSource>();
        var player = go.AddComponent<MusicPlayer>();
        player.Audio = source;
        player.AudioClips.Add(clip);
        return player;
    }

    /// <summary>The one-shot source for interface clicks, on a "Sound" object made once with the interface.</summary>
    public static BackgroundSound ClickSound(Transform parent)
    {
        var sound = new GameObject(SoundObjectName, parent).AddComponent<BackgroundSound>();
        sound.clickUISound = SoundBank.UiClick;
        sound.clickUIVolume = 0.6f;
        return sound;
    }

    /// <summary>
    /// The main theme beside the click sound, following <paramref name="gameWindow"/>. Built with creation
    /// held back so the window is set before the theme starts waiting for the player record.
    /// </summary>
    public static BackgroundMusic MainTheme(GameObject soundObject, Window gameWindow)
    {
        using var _ = Runtime.Current.SuspendLifecycle();
        var music = soundObject.AddComponent<BackgroundMusic>();
        music.windowGame = gameWindow;
        // Full volume: their loudness is in the samples, so the burrow's lowering restores to this.
        music.forestSummerClip = new AudioClipVolume(SoundBank.MainThemeForest, 1f);
        music.houseClip = new AudioClipVolume(SoundBank.MainThemeHouse, 1f);
        return music;
    }
}
