/*
 * Tests the health, satiety and experience bars and the damage frame of the game window against
 * real player components. A Hud builds the managers and canvas, opens the game window and spawns
 * players, whose broadcast is what the bars bind to. Values live in the manager's player data as
 * fractions, while the eater and damage calls take points out of 100. Frames advance only through
 * W.Step, so a check straight after a change sees the immediate effect and a check after some
 * steps sees the slide.
 */
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Brindle;
using Xunit;

namespace Burrow.Game.Tests.UI;

public class NeedBarsTests
{
    /// <summary>The managers, the start canvas initialised, the game window open, and a way to spawn players.</summary>
    private sealed class Hud : IDisposable
    {
        public PlayerWorld W { get; } = new();
        public GameObject Canvas { get; }
        public Window Game { get; }

        /// <summary>
        /// The order matters: the player link is set first, then beforeInit runs, and only then is
        /// the canvas built. A player spawned in beforeInit has therefore already sent its
        /// broadcast, and the bars must find it by themselves. Canvas and Game are still null
        /// inside beforeInit.
        /// </summary>
        public Hud(Action<Hud>? beforeInit = null)
        {
            UiLinks.Player = W.Player;
            beforeInit?.Invoke(this);
            Canvas = InterfaceCanvas.Build();
            W.Step();
            Game = Canvas.Transform.Find(InterfaceCanvas.GameWindow)!.GameObject.GetComponent<Window>()!;
            Game.Open(null);
        }

        /// <summary>
        /// Searches closed windows too. The health and satiety bars are matched through PlayerBar;
        /// a component that is absent gives null, which falls to the last arm and throws with the
        /// type's name.
        /// </summary>
        public UI_Bar Bar<T>() where T : Component => Canvas.GetComponentInChildren<T>(true) switch
        {
            PlayerBar b => b.bar,
            ExpBar e => e.bar,
            _ => throw new InvalidOperationException(typeof(T).Name),
        };

        public ClipPlayer Frame => Canvas.GetComponentInChildren<DamagedFrame>(true)!.frameAnimation!;

        /// <summary>
        /// The broadcast comes after the components are added, because listeners look for them on
        /// the object at that moment. With withSources false both returned values are null.
        /// </summary>
        public (PlayerDamageTaker health, PlayerEater eater) Spawn(bool withSources = true)
        {
            var go = new GameObject("Player");
            PlayerDamageTaker health = null!;
            PlayerEater eater = null!;
            if (withSources)
            {
                health = go.AddComponent<PlayerDamageTaker>();
                // Regeneration is off, and the huge satiety interval below keeps hunger from
                // ticking, so values move only when a test moves them.
                health.healthRegenPerc = 0f;
                eater = go.AddComponent<PlayerEater>();
                eater.satietyDecInterval = 1e6f;
            }
            Messenger.Broadcast(Brindle.GameEvent.PLAYER_SPAWNED, go);
            return (health, eater);
        }

        public void Dispose()
        {
            // The link is static, so it is cleared to keep a disposed world's player from reaching
            // the next test.
            UiLinks.Player = null;
            W.Dispose();
        }
    }

    [Fact]
    public void Bars_bind_to_the_player_that_exists_and_to_each_new_one_showing_its_values_at_once()
    {
        PlayerEater? firstEater = null;
        using var hud = new Hud(h =>
        {
            h.W.Player.curHealthPercent = 0.3f;
            h.W.Player.curSatietyPercent = 0.6f;
            firstEater = h.Spawn().eater;
        });
        Assert.Equal(0.3f, hud.Bar<HealthBar>().CurValue, 4);
        Assert.Equal(0.6f, hud.Bar<SatietyBar>().CurValue, 4);

        hud.W.Player.curHealthPercent = 0.9f;
        hud.W.Player.curSatietyPercent = 0.25f;
        var (health, eater) = hud.Spawn();
        // Checked without a step in between: binding to a new player sets the bar at once instead
        // of sliding it.
        Assert.Equal(0.9f, hud.Bar<HealthBar>().CurValue, 4);
        Assert.Equal(0.25f, hud.Bar<SatietyBar>().CurValue, 4);

        // Only the newest player drives the bars.
        firstEater!.SatietyChange(50f);
        // No running slide means that the earlier player's change did not reach the bar.
        Assert.Null(hud.Bar<SatietyBar>().smootherCor);
        hud.W.Player.curSatietyPercent = 0.25f; // the players share the manager's value
        eater.SatietyChange(50f);
        health.TakeDamage(null, 40f, isAttack: true);
        hud.W.Step(40);
        // 0.25 plus 50 points is 0.75, and for health 0.9 less 40 points is 0.5; 40 frames are
        // enough for both bars to settle.
        Assert.Equal(0.75f, hud.Bar<SatietyBar>().CurValue, 3);
        Assert.Equal(0.5f, hud.Bar<HealthBar>().CurValue, 3);
    }

    [Fact]
    public void A_player_without_the_sources_logs_each_missing_one()
    {
        using var hud = new Hud();
        hud.Spawn(withSources: false);
        Assert.Contains("Null ref: HealthBar", hud.W.Errors);
        Assert.Contains("Null ref: SatietyBar", hud.W.Errors);
        Assert.Contains("Null ref: DamagedFrame", hud.W.Errors);
    }

    [Fact]
    public void A_rise_slides_the_fill_and_a_fall_drops_it_at_once_leaving_a_shrinking_band()
    {
        using var hud = new Hud(h => h.W.Player.curHealthPercent = 0.2f);
        var (health, _) = hud.Spawn();
        var bar = hud.Bar<HealthBar>();

        health.RestoreHealth(60f);
        hud.W.Step(5);
        // The rise goes from 0.2 to 0.8, so after five frames the fill must be strictly between
        // the two.
        Assert.InRange(bar.CurValue, 0.21f, 0.79f);
        hud.W.Step(30);
        Assert.Equal(0.8f, bar.CurValue, 3);

        health.TakeDamage(null, 50f, isAttack: false);
        // 0.8 less 50 points is 0.3, read before any frame passes; the second image then shrinks
        // from the old value towards the new one and is disabled when it arrives.
        Assert.Equal(0.3f, bar.CurValue, 3);
        hud.W.Step(5);
        Assert.InRange(bar.animFillImage!.FillAmount, 0.31f, 0.79f);
        hud.W.Step(30);
        Assert.False(bar.animFillImage.Enabled);
    }

    [Fact]
    public void Closing_the_game_window_stops_the_slides_and_reopening_shows_the_current_values_at_once()
    {
        using var hud = new Hud(h => h.W.Player.curSatietyPercent = 0.1f);
        var (_, eater) = hud.Spawn();
        var bar = hud.Bar<SatietyBar>();
        eater.SatietyChange(80f);
        hud.W.Step(5);
        float mid = bar.CurValue;

        hud.Game.BackClose(false);
        Assert.Null(bar.smootherCor);
        hud.W.Step(30);
        // Exact equality after 30 frames shows that the slide was stopped and did not go on behind
        // the closed window.
        Assert.Equal(mid, bar.CurValue);

        hud.Game.Open(null);
        // Reopening reads the manager's value, 0.1 plus 80 points, and does not resume from the
        // interrupted one.
        Assert.Equal(0.9f, bar.CurValue, 4);
    }

    [Fact]
    public void Experience_slides_up_and_a_level_up_fills_the_bar_empties_it_and_fills_to_the_new_level()
    {
        using var hud = new Hud(h => h.W.Player.levelingData = new LevelingData
        {
            curLevel = 1, curExp = 20f, maxExp = 100f, levelRanges = { new LevelRange(100f, 1, 10) },
        });
        var bar = hud.Bar<ExpBar>();
        var leveling = hud.W.Player.levelingData;
        Assert.Equal(0.2f, bar.CurValue, 4);

        leveling.ExpGain(40f);
        hud.W.Step(40);
        Assert.Equal(0.6f, bar.CurValue, 3);

        leveling.ExpGain(70f); // level 2 with 30 of 100
        // Samples each frame, since the end value alone could not tell filling and emptying from a
        // direct slide down to 0.3.
        var seen = new List<float>();
        for (int i = 0; i < 80; i++) { hud.W.Step(); seen.Add(bar.CurValue); }
        int empty = seen.FindIndex(v => v < 0.05f);
        // FindIndex gives -1 when nothing matches. Zero is refused as well, because Max below
        // needs at least one sample before the emptying.
        Assert.True(empty > 0, "the bar never emptied");
        Assert.True(seen.Take(empty).Max() > 0.95f, "the bar did not fill before emptying");
        Assert.All(seen.Skip(empty), v => Assert.True(v <= 0.3f + 1e-4f));
        Assert.Equal(0.3f, seen[^1], 3);
    }

    [Fact]
    public void An_attack_plays_the_damage_frame_from_the_start_other_damage_does_not_and_closing_rewinds_it()
    {
        using var hud = new Hud();
        var (health, _) = hud.Spawn();
        var frame = hud.Frame;

        health.TakeDamage(null, 5f, isAttack: false);
        Assert.False(frame.IsPlaying);

        health.TakeDamage(null, 5f, isAttack: true);
        // Ten frames move the clip off its start, so the zero time after the second attack proves
        // a restart.
        hud.W.Step(10);
        Assert.True(frame.IsPlaying);
        health.TakeDamage(null, 5f, isAttack: true);
        Assert.True(frame.IsPlaying);
        Assert.Equal(0f, frame.Time);

        hud.W.Step(3);
        hud.Game.BackClose(false);
        Assert.False(frame.IsPlaying);
        Assert.Equal(0f, frame.Time);
        // Zero alpha means the rewound frame leaves nothing visible on the screen.
        Assert.Equal(0f, frame.GetComponent<Image>()!.Color.A);
    }
}
