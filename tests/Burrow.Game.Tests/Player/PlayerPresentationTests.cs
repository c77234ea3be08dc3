/*
 * Covers what the player shows and plays: the body material and ghost halo of a worn skin, the
 * music volume by location, and the chimes and particle effect of quests. The Skin and Audio
 * helpers build a bare player object, fill the component's fields and only then call Init. The
 * tests then cause changes through the managers or the teleporter and read the result from the
 * renderer, the halo or the audio source. The quest test runs in a DirectorWorld instead of a
 * PlayerWorld, because it needs a director that starts a quest as time passes.
 */
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Quests;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>The worn skin on the body with the ghost's halo, the burrow's music volume and the quest chimes.</summary>
public class PlayerPresentationTests
{
    /// <summary>
    /// Returns a set-up skin component whose body already wears the material chosen by Init. The
    /// damage taker sits on the same object so that a test can kill the player and watch the halo.
    /// </summary>
    private static PlayerSkin Skin(PlayerWorld w, out SkinnedMeshRenderer body)
    {
        var go = new GameObject("Player");
        var health = go.AddComponent<PlayerDamageTaker>();
        health.maxHealth = 100f;
        var skin = go.AddComponent<PlayerSkin>();
        body = new GameObject("Body", go.Transform).AddComponent<SkinnedMeshRenderer>();
        // ToList gives this component its own list, so a test may remove a row without changing
        // the shared Art.SkinMaterials that MaterialOf reads.
        skin.skinMaterials = Art.SkinMaterials.ToList();
        skin.ghostHalo = new GameObject("GhostHalo", body.Transform);
        skin.Init();
        return skin;
    }

    /// <summary>
    /// Single throws when a skin has no row or several, so a broken table fails here and not in a
    /// later comparison.
    /// </summary>
    private static Material MaterialOf(SkinType type) => Art.SkinMaterials.Single(r => r.type == type).material!;

    [Fact]
    public void The_ghost_dressed_in_the_shop_shows_its_material_and_halo_at_once_the_halo_goes_with_death_and_returns_with_respawn()
    {
        using var w = new PlayerWorld();
        var skin = Skin(w, out var body);
        Assert.Same(MaterialOf(SkinType.Simple), body.SharedMaterial);
        Assert.False(skin.ghostHalo!.ActiveSelf);

        w.M.Buyer.AcquireSkin(SkinType.Ghost);
        Assert.True(w.M.Dresser.TryDressSkin(SkinType.Ghost));
        // Neither Init nor a frame step runs between dressing and this check, so the change must
        // reach the body within the dressing call.
        Assert.Same(MaterialOf(SkinType.Ghost), body.SharedMaterial);
        Assert.True(skin.ghostHalo.ActiveSelf);

        var health = skin.GetComponent<PlayerDamageTaker>()!;
        // Ten times the maximum health of 100, so the blow still kills after the ghost's
        // reduction.
        health.TakeDamage(null, 1000f, isAttack: false); // the ghost barely feels a bite
        Assert.False(skin.ghostHalo.ActiveSelf);
        Respawning.RespawnAll(skin.GameObject);
        Assert.True(skin.ghostHalo.ActiveSelf);
        Assert.Same(MaterialOf(SkinType.Ghost), body.SharedMaterial);

        w.M.Dresser.TryDressSkin(SkinType.Simple);
        Assert.False(skin.ghostHalo.ActiveSelf);
    }

    [Fact]
    public void A_skin_without_a_material_row_keeps_the_body_material_and_warns()
    {
        using var w = new PlayerWorld();
        var skin = Skin(w, out var body);
        skin.skinMaterials.RemoveAll(r => r.type == SkinType.Knight);
        w.M.Buyer.AcquireSkin(SkinType.Knight);
        w.M.Dresser.TryDressSkin(SkinType.Knight);
        // The body stays in the Simple material that Init put on, although the Knight is now the
        // dressed skin.
        Assert.Same(MaterialOf(SkinType.Simple), body.SharedMaterial);
        Assert.Contains(w.M.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("Knight"));
    }

    [Fact]
    public void Every_skin_has_its_own_body_material()
    {
        var rows = Art.SkinMaterials;
        // The sequences are compared in order, so a new SkinType needs exactly one row, placed
        // where Enum.GetValues lists it.
        Assert.Equal(Enum.GetValues<SkinType>(), rows.Select(r => r.type));
        // Skins may share a colour, shader or texture, but not all three: the tuples are counted
        // after Distinct, and one repeated tuple makes the count smaller than the number of rows.
        Assert.Equal(rows.Count, rows.Select(r => (r.material!.Color, r.material.Shader, r.material.MainTexture)).Distinct().Count());
    }

    private static PlayerAudio Audio(PlayerWorld w, out AudioSource music, out PlayerTeleporter tp)
    {
        var go = new GameObject("Player");
        tp = go.AddComponent<PlayerTeleporter>();
        var audio = go.AddComponent<PlayerAudio>();
        music = new GameObject("Camera").AddComponent<AudioSource>();
        audio.musicSource = music;
        audio.myTeleporter = tp;
        audio.forestHoleVolume = 0.4f;
        audio.Init();
        return audio;
    }

    /// <summary>
    /// Each row holds the starting volume, the places visited and the volume expected after each
    /// visit. The two arrays must be equally long, since the test records one volume per place.
    /// </summary>
    public static TheoryData<float, LocationType[], float[]> Walks => new()
    {
        // lobby lowers, storage keeps, outside restores the earlier volume
        { 0.8f, [LocationType.ForestHole_Lobby, LocationType.ForestHole_Storage, LocationType.Forest], [0.4f, 0.4f, 0.8f] },
        { 1f, [LocationType.ForestHole_Bedroom, LocationType.ForestHole_Lobby, LocationType.House_Lobby], [0.4f, 0.4f, 1f] },
        // the house burrow does not lower
        { 1f, [LocationType.House, LocationType.House_Lobby, LocationType.House_Bedroom], [1f, 1f, 1f] },
        // a theme below the default volume jumps to it at the first change outside the forest burrow
        { 0.35f, [LocationType.Forest], [1f] },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_music_falls_in_the_forest_burrow_and_comes_back_outside(float start, LocationType[] path, float[] volumes)
    {
        using var w = new PlayerWorld();
        Audio(w, out var music, out var tp);
        // Set after Init, so the 0.8 restored in the first row can only come from a reading taken
        // when the location changes.
        music.Volume = start;
        var heard = new List<float>();
        foreach (var loc in path)
        {
            tp.ChangeLoc(loc);
            // Read without stepping a frame: the volume has to jump with the location, not fade.
            heard.Add(music.Volume);
        }
        Assert.Equal(volumes, heard);
    }

    [Fact]
    public void A_quest_start_chimes_and_a_completion_chimes_again_with_the_golden_effect()
    {
        using var d = new DirectorWorld();
        var q = d.Quest("A", QuestCategory.Building);
        d.Begin((QuestCategory.Building, 1f));
        d.M.Quest.questSpawner = d.D;
        var player = d.Spawn();
        var quest = player.AddComponent<PlayerQuest>();
        quest.audioSource = player.AddComponent<AudioSource>();
        quest.newQuestSound = new AudioClipVolume(SoundBank.NewQuestChime, 0.7f);
        quest.completeQuestSound = new AudioClipVolume(SoundBank.QuestCompleteChime, 0.8f);
        quest.questParticle = new GameObject("QuestEffect", player.Transform).AddComponent<ParticleEffect>();
        quest.questParticle.Duration = 1f;
        quest.Init();

        d.Wait(3f);
        Assert.Equal("start A", d.LastEvent);
        Assert.Equal(1, quest.audioSource.OneShotCount);
        // A start only chimes; the particle effect is kept for the completion.
        Assert.False(quest.questParticle.IsPlaying);

        q.Finish();
        Assert.Equal("complete A", d.LastEvent);
        // The count is cumulative: one chime for the start plus one for the completion.
        Assert.Equal(2, quest.audioSource.OneShotCount);
        Assert.True(quest.questParticle.IsPlaying);
    }
}
