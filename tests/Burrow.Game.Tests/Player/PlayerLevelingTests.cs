/*
 * Checks how PlayerLeveling hands the recorded level to a new player and how it reacts to a level
 * gained later. Init passes the current level to the ILeveling components on the same object;
 * after that, a gain through levelingData.ExpGain plays lvlUpParticle but leaves maximum health
 * alone, and destroying the object ends the reaction.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests;

public class PlayerLevelingTests
{
    /// <summary>
    /// Keeps every call in a list, so a level handed over twice would show as a second entry.
    /// </summary>
    private sealed class LevelProbe : Component, ILeveling
    {
        public List<int> Levels { get; } = new();
        public void OnLevelChange(int level) => Levels.Add(level);
    }

    [Fact]
    public void A_new_player_hands_the_current_level_to_every_level_dependent_component()
    {
        using var w = new ManagersWorld();
        w.Player.levelingData.curLevel = 7;
        var go = new GameObject("Player");
        // One probe is added before PlayerLeveling and one after, so the result can't depend on
        // component order.
        var a = go.AddComponent<LevelProbe>();
        var leveling = go.AddComponent<PlayerLeveling>();
        var b = go.AddComponent<LevelProbe>();

        leveling.Init();

        Assert.Equal(new[] { 7 }, a.Levels);
        Assert.Equal(new[] { 7 }, b.Levels);
    }

    [Fact]
    public void A_level_gained_in_play_plays_the_templates_effect_but_scales_nothing_until_the_next_player()
    {
        using var w = new PlayerWorld();
        Burrow.Game.Content.PlayerTemplate.Build();
        w.Step(3);
        var player = w.Player.playerGO!;
        var leveling = player.GetComponent<PlayerLeveling>()!;
        var health = player.GetComponent<PlayerDamageTaker>()!;
        float maxBefore = health.MaxHealth;
        var effect = leveling.lvlUpParticle!;
        Assert.True(effect.Transform.IsChildOf(player.Transform));
        Assert.False(effect.IsPlaying);

        // A gain of the whole maxExp is enough for one level.
        w.Player.levelingData.ExpGain(w.Player.levelingData.maxExp);

        Assert.Equal(2, w.Player.levelingData.curLevel);
        Assert.True(effect.IsPlaying);
        w.Step(5);
        Assert.True(effect.ParticleCount > 0);
        Assert.Equal(maxBefore, health.MaxHealth);
    }

    [Fact]
    public void A_destroyed_player_stops_following_the_record()
    {
        using var w = new ManagersWorld();
        var go = new GameObject("Player");
        var leveling = go.AddComponent<PlayerLeveling>();
        // The effect sits on its own object, so it survives the player's destruction and can still
        // be asked whether it plays.
        var effect = new GameObject("LevelUpEffect").AddComponent<ParticleEffect>();
        leveling.lvlUpParticle = effect;
        leveling.Init();
        EngineObject.DestroyImmediate(go);

        w.Player.levelingData.ExpGain(w.Player.levelingData.maxExp);

        Assert.False(effect.IsPlaying);
    }
}
