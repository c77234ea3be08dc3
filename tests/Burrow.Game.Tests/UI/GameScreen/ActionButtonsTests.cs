/*
 * Drives the attack, eat and pick buttons, the progress panel and the joystick, and checks what
 * they write to the static Brindle.Input or show on screen. Each test builds its own HudWorld and,
 * where player parts matter, spawns a player with just the parts its controls read. From there it
 * either presses with the pointer at a control's drawn centre, or sets state on a part and raises
 * that part's event by name. State has to be in place before the event or refresh, because that is
 * when the buttons are expected to read it.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;
using Xunit;

namespace Burrow.Game.Tests.UI.GameScreen;

public class ActionButtonsTests
{
    private sealed class Timed : PlayerCommand
    {
        /// <summary>
        /// The command is marked as already executing for one second, so the undoable flag is the
        /// sole difference between the two cases of the locking test.
        /// </summary>
        public Timed(bool undoable)
        {
            isUndoable = undoable;
            executeInterval = 1f;
            isExecute = true;
        }
    }

    /// <summary>
    /// Passing true includes inactive children, so a button is found even while its control is
    /// hidden.
    /// </summary>
    private static Button ButtonOf<T>(HudWorld h) where T : Component => h.Control<T>().GetComponentInChildren<Button>(true)!;

    [Fact]
    public void The_attack_flag_is_held_while_the_button_is_and_let_go_at_release_or_when_the_screen_closes()
    {
        using var h = new HudWorld();
        h.Spawn(typeof(PlayerBrain));
        var at = HudWorld.Centre(ButtonOf<AttackButton>(h));

        h.Down(at);
        for (int i = 0; i < 5; i++)
        {
            // The check comes before each Hold, so the five passes cover the press itself and the
            // first four held updates.
            Assert.True(Brindle.Input.isAttackPressed);
            h.Hold(at);
        }
        h.Up(at);
        Assert.False(Brindle.Input.isAttackPressed);

        // The flag was just cleared by the release, so a fresh press is needed; otherwise the
        // check after closing would pass without the close doing anything.
        h.Down(at);
        Assert.True(Brindle.Input.isAttackPressed);
        h.Game.BackClose(false); // a release never reaches a hidden button
        Assert.False(Brindle.Input.isAttackPressed);
    }

    [Theory]
    [InlineData(true, true)]   // eating, drinking, wrecking
    [InlineData(false, false)] // an attack or a dig
    public void A_running_undoable_action_locks_the_attack_eat_and_pick_buttons_until_it_ends(bool undoable, bool locks)
    {
        using var h = new HudWorld();
        var player = h.Spawn(typeof(PlayerBrain), typeof(PlayerEater), typeof(PlayerPicker), typeof(PlayerMove));
        var brain = player.GetComponent<PlayerBrain>()!;
        var eater = player.GetComponent<PlayerEater>()!;
        // Food in the mouth makes the eat button usable, and the item added below does the same
        // for the pick button.
        eater.IsFoodPicked = true;
        var picker = player.GetComponent<PlayerPicker>()!;
        picker.nearItems.Add(new GameObject("Corn").AddComponent<Food>());
        // Makes the buttons read the state just set by hand, hidden ones included.
        foreach (var b in h.Canvas.GetComponentsInChildren<BusyLockedButton>(true)) b.Refresh();
        var buttons = new[] { ButtonOf<AttackButton>(h), ButtonOf<EatButton>(h), ButtonOf<PickDropButton>(h) };
        // All three must start pressable, or the locking case could pass for a reason other than
        // the command.
        Assert.All(buttons, b => Assert.True(b.Interactable));

        var command = new Timed(undoable);
        // Only the events are raised; the brain runs no command. With an undoable one, locks is
        // true and the buttons must turn off; otherwise they stay on. The interrupt event must
        // leave them on in both cases.
        Raise.Event(brain, "commandExecuteEvent", command);
        Assert.All(buttons, b => Assert.Equal(!locks, b.Interactable));
        Raise.Event(brain, "commandInterruptEvent", command);
        Assert.All(buttons, b => Assert.True(b.Interactable));
    }

    /// <summary>
    /// What the player holds, turned by the test into two flags: Food sets both IsFoodPicked and
    /// IsItemPicked, Branch sets only IsItemPicked, and Nothing sets neither. That is why a branch
    /// blocks eating even with food nearby.
    /// </summary>
    public enum Carried { Nothing, Food, Branch }

    [Theory]
    [InlineData(Carried.Food, false, false, true)]
    [InlineData(Carried.Branch, true, false, false)]
    [InlineData(Carried.Nothing, false, true, true)]
    [InlineData(Carried.Nothing, true, false, true)]
    [InlineData(Carried.Nothing, false, false, false)]
    public void The_eat_button_takes_food_in_the_mouth_or_with_empty_paws_food_or_a_heap_in_reach(Carried carried, bool nearFood, bool nearHeap, bool eats)
    {
        using var h = new HudWorld();
        var player = h.Spawn(typeof(PlayerBrain), typeof(PlayerEater), typeof(PlayerPicker));
        var eater = player.GetComponent<PlayerEater>()!;
        var picker = player.GetComponent<PlayerPicker>()!;
        eater.IsFoodPicked = carried == Carried.Food;
        picker.IsItemPicked = carried != Carried.Nothing;
        eater.HaveNearFood = nearFood;
        if (nearHeap) eater.nearFoodHeaps.Add(new GameObject("Heap").AddComponent<StorageHeap>());
        // Raised last, so the button judges the complete mix of carried item, near food and near
        // heap.
        Raise.Event(eater, nameof(PlayerEater.NearFoodUpdateEvent));
        Assert.Equal(eats, ButtonOf<EatButton>(h).Interactable);
    }

    [Fact]
    public void The_progress_panel_shows_the_drink_goes_on_for_the_time_left_after_a_reopening_and_an_attack_asks_for_the_undo()
    {
        using var h = new HudWorld();
        var player = h.Spawn(typeof(PlayerBrain), typeof(PlayerTeleporter), typeof(PlayerDamageTaker), typeof(PlayerEater));
        h.W.Step();
        var brain = player.GetComponent<PlayerBrain>()!;
        var panel = h.Control<PausePanel>();
        Assert.False(panel.IsShown);

        // A one-second drink makes the bar's value equal the seconds passed, which the checks
        // below rely on.
        brain.drinkCommand.executeInterval = 1f;
        Raise.Event(brain.drinkCommand, "executeEvent");
        Assert.True(panel.IsShown);
        Assert.Equal("喝水", panel.text!.Value);
        h.W.Step(25); // half of the second
        float half = panel.bar.CurValue;
        Assert.InRange(half, 0.4f, 0.6f);

        h.Game.BackClose(false);
        // These frames pass while the screen is closed and must not count: on reopening, the bar
        // resumes at the value it had, within 0.05.
        h.W.Step(20);
        h.Game.Open(null);
        Assert.True(panel.IsShown);
        Assert.InRange(panel.bar.CurValue, half, half + 0.05f);
        // The panel restarts with only the remainder as its interval: a bar at 0.5 leaves 1 - 0.5
        // = 0.5 seconds.
        Assert.Equal(1f - half, panel.timeInterval, 3);
        h.W.Step(30);
        Assert.False(panel.IsShown);

        // A hit marked as an attack must set the undo flag, even with no attacker given and the
        // panel already hidden.
        player.GetComponent<PlayerDamageTaker>()!.TakeDamage(null, 1f, isAttack: true);
        Assert.True(Brindle.Input.isUndoPressed);
    }

    /// <summary>
    /// Switches to the fixed stick and returns it with half its width as the radius, so tests can
    /// state offsets as fractions of r. ApplyType has to follow the settings change for the panel
    /// to take it up.
    /// </summary>
    private static (JoystickScript stick, float r) Fixed(HudWorld h)
    {
        h.W.M.Settings.curJoystickType = JoystickType.Fixed;
        h.Control<JoystickPanel>().ApplyType();
        var stick = h.Control<JoystickPanel>().fixedJoystick!;
        return (stick, stick.GetComponent<RectTransform>()!.Rect.Width / 2f);
    }

    /// <summary>
    /// Forward and back are multiplied by 1.15: 0.87 gives 1.0005, which counts as 1, and -0.5
    /// gives -0.575. Sideways offsets are not boosted, and -2 is cut to -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]         // the centre
    [InlineData(1f, 0f, 1f, 0f)]         // the right edge
    [InlineData(-2f, 0f, -1f, 0f)]       // beyond the rim: bounded
    [InlineData(0f, 0.87f, 0f, 1f)]      // full forward before the rim
    [InlineData(0f, -0.5f, 0f, -0.575f)] // back, boosted too
    public void The_joystick_writes_the_axes_from_the_offset_bounded_to_its_radius_with_forward_boosted(float x, float y, float hor, float vert)
    {
        using var h = new HudWorld();
        var (stick, r) = Fixed(h);
        var centre = HudWorld.Centre(stick);
        var offset = new Vector2(x, y) * r;
        // A touch starts on the stick; beyond its rim only a drag reaches.
        if (offset.Length() <= r) h.Down(centre + offset);
        else
        {
            h.Down(centre);
            h.Hold(centre + offset);
        }
        Assert.Equal(hor, Brindle.Input.horAxis, 2);
        // The clamp does not hide an overshoot: 1.2 would become 1.01, which still differs from 1
        // at two decimals.
        Assert.Equal(vert, Math.Clamp(Brindle.Input.vertAxis, -1.01f, 1.01f), 2);
        h.Up(centre);
        Assert.Equal((0f, 0f), (Brindle.Input.horAxis, Brindle.Input.vertAxis));
    }

    [Fact]
    public void Small_drags_leave_the_axes_a_hidden_stick_lets_go_and_the_type_switches_at_once()
    {
        using var h = new HudWorld();
        var (stick, r) = Fixed(h);
        var centre = HudWorld.Centre(stick);
        h.Down(centre + new Vector2(0.5f * r, 0));
        h.Hold(centre + new Vector2(0.5f * r + 0.5f, 0)); // the first drag is measured from rest
        float hor = Brindle.Input.horAxis;
        // A move of 0.15 on both axes, about 0.21 in length, is too small to count, so the axis
        // must stay exactly equal. The later drag to 0.8 of the radius must register.
        h.Hold(centre + new Vector2(0.5f * r + 0.65f, 0.15f));
        Assert.Equal(hor, Brindle.Input.horAxis);
        h.Hold(centre + new Vector2(0.8f * r, 0));
        Assert.Equal(0.8f, Brindle.Input.horAxis, 2);

        // The pointer is still down here, so it is the closing, not a release, that has to zero
        // the axes.
        h.Game.BackClose(false);
        Assert.Equal((0f, 0f), (Brindle.Input.horAxis, Brindle.Input.vertAxis));
        h.Game.Open(null);

        var panel = h.Control<JoystickPanel>();
        h.W.M.Settings.curJoystickType = JoystickType.Mobile;
        panel.ApplyType();
        Assert.True(panel.mobileJoystick!.GameObject.ActiveSelf);
        Assert.False(panel.fixedJoystick!.GameObject.ActiveSelf);
        // A touch anywhere in the lower left quarter brings the stick under the finger.
        var touch = new Vector2(400, 250);
        h.Down(touch);
        Assert.Equal(touch, panel.joystickRect!.Position);
        // r was measured on the fixed stick, so this full deflection also requires that the mobile
        // stick's radius is no larger.
        h.Hold(touch + new Vector2(r, 0));
        Assert.Equal(1f, Brindle.Input.horAxis, 2);
        h.Up(touch + new Vector2(r, 0));
        Assert.Equal(0f, Brindle.Input.horAxis);
        // Release also sends the stick back to its resting place, not just the axes to zero.
        Assert.Equal(panel.joystickStartPos, panel.joystickRect.Position);
    }
}
