using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests;

public class PlayerLevelingTests
{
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
        var a = go.AddComponent<LevelProbe>();
        var leveling = go.AddComponent<PlayerLeveling>();
        var b = go.AddComponent<LevelProbe>();

        leveling.Init();

        Assert.Equal(new[] { 7 }, a.Levels);
        Assert.Equal(new[] { 7 }, b.Levels);
    }

    [Fact]
    public void A_level_gained_in_play_shows_the_effect_but_scales_nothing_until_the_next_player()
    {
        using var w = new ManagersWorld();
        var go = new GameObject("Player");
        var probe = go.AddComponent<LevelProbe>();
        var leveling = go.AddComponent<PlayerLeveling>();
        var effect = new GameObject("LevelUpEffect");
        effect.SetActive(false);
        leveling.lvlUpParticle = effect;
        leveling.Init();

        w.Player.levelingData.ExpGain(w.Player.levelingData.maxExp);

        Assert.Equal(2, w.Player.levelingData.curLevel);
        Assert.True(effect.ActiveSelf);
        Assert.Equal(new[] { 1 }, probe.Levels);
    }

    [Fact]
    public void A_destroyed_player_stops_following_the_record()
    {
        using var w = new ManagersWorld();
        var go = new GameObject("Player");
        var leveling = go.AddComponent<PlayerLeveling>();
        var effect = new GameObject("LevelUpEffect");
        effect.SetActive(false);
        leveling.lvlUpParticle = effect;
        leveling.Init();
        EngineObject.DestroyImmediate(go);

        w.Player.levelingData.ExpGain(w.Player.levelingData.maxExp);

        Assert.False(effect.ActiveSelf);
    }
}
