/*
 * Checks how PlayerBrain reads the input flags each frame and lets one command at a time hold its
 * slot. Build starts a real brain and swaps its commands for FakeCommand objects, which count how
 * often they are tried and undone. Tests then set flags on Brindle.Input, step frames of 0.02 s,
 * and compare the counts, the flags left over and the events raised. Intervals are 0.2 s, about
 * ten frames, so step counts are chosen to fall inside or beyond that span.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>The brain's single command slot: what a busy command refuses, which flags it keeps, and its events.</summary>
public class PlayerBrainTests
{
    /// <summary>A command that succeeds when told to, holding the brain for its interval.</summary>
    private sealed class FakeCommand : PlayerCommand
    {
        /// <summary>
        /// May be switched in the middle of a test, since the command reads it at each try.
        /// </summary>
        public bool succeeds = true;
        /// <summary>
        /// Both count calls, including those that fail, so a count of 0 means the brain did not ask
        /// at all.
        /// </summary>
        public int tries, undos;

        /// <summary>
        /// With the default interval of 0 a command does not keep the brain busy; with 0.2 it holds
        /// the slot after a successful try.
        /// </summary>
        public FakeCommand(float interval = 0f, bool undoable = false)
        {
            executeInterval = interval;
            isUndoable = undoable;
        }

        public override bool TryExecute()
        {
            tries++;
            return Run(true, () => succeeds);
        }

        // Undoes whatever it is asked to: only the brain may refuse a command that is not undoable.
        public override bool TryUndo()
        {
            // Counted before the isExecute check, so the brain's undo of an idle move is counted
            // too.
            undos++;
            if (!isExecute) return false;
            OnUndo();
            return true;
        }
    }

    private sealed class Rig
    {
        /// <summary>
        /// Attack, Eat and Digg hold the slot for 0.2 s, and only Eat is undoable, which lets the
        /// tests compare the two kinds of busy command.
        /// </summary>
        public required PlayerBrain Brain;
        public FakeCommand Move = new(), Jump = new(), Attack = new(0.2f), Eat = new(0.2f, undoable: true),
            Sleep = new(), Digg = new(0.2f), Teleport = new();
        /// <summary>
        /// Commands in the order the brain reported their interruption; the same command appears
        /// again for each further report.
        /// </summary>
        public List<PlayerCommand> Interrupts = new();
    }

    // A player with health and a brain; the brain's commands are swapped for fakes once it has started.
    private static Rig Build(PlayerWorld w)
    {
        var go = new GameObject("Player");
        go.AddComponent<PlayerDamageTaker>();
        var brain = go.AddComponent<PlayerBrain>();
        // The real start-up has to be over before the swap. This frame also runs before the fakes
        // are in place, so their counts begin at 0.
        w.Step();
        Assert.True(brain.IsReady);
        var rig = new Rig { Brain = brain };
        brain.moveCommand = rig.Move;
        brain.jumpCommand = rig.Jump;
        brain.attackCommand = rig.Attack;
        brain.eatCommand = rig.Eat;
        brain.sleepCommand = rig.Sleep;
        brain.diggCommand = rig.Digg;
        brain.teleportCommand = rig.Teleport;
        brain.commandInterruptEvent += rig.Interrupts.Add;
        return rig;
    }

    [Fact]
    public void A_jump_pressed_while_eating_is_refused_and_lost()
    {
        using var w = new PlayerWorld();
        var r = Build(w);
        Brindle.Input.isEatPressed = true;
        w.Step();
        Assert.True(r.Brain.IsCommandExecuting());
        Assert.False(Brindle.Input.isEatPressed);

        Brindle.Input.isJumpPressed = true;
        w.Step();
        // The brain refuses without calling TryExecute, yet clears the flag, so the press is not
        // saved up for later.
        Assert.Equal(0, r.Jump.tries);
        Assert.False(Brindle.Input.isJumpPressed);

        // 20 frames are 0.4 s, well past the eat's 0.2 s, so a jump that had been queued would
        // have shown up by now.
        w.Step(20);
        Assert.False(r.Brain.IsCommandExecuting());
        Assert.Equal(0, r.Jump.tries);
    }

    [Fact]
    public void A_held_attack_is_tried_every_free_frame_and_restarts_when_its_interval_ends()
    {
        using var w = new PlayerWorld();
        var r = Build(w);
        // A failed try does not take the slot, so the attack is tried again in each of the three
        // frames. Its flag stays set, unlike that of a jump.
        r.Attack.succeeds = false;
        Brindle.Input.isAttackPressed = true;
        w.Step(3);
        Assert.Equal(3, r.Attack.tries);
        Assert.True(Brindle.Input.isAttackPressed);

        r.Attack.succeeds = true;
        int executions = 0;
        r.Brain.commandExecuteEvent += c => { if (c == r.Attack) executions++; };
        // 0.2 s of interval in 0.02 s frames: one start, then refused without a try, then a fresh start.
        w.Step(13);
        // 13 frames are 0.26 s: more than one interval but less than two, so there is room for
        // exactly two starts.
        Assert.Equal(2, executions);
        // Three failed tries from before plus the two starts; the busy frames between them add
        // none.
        Assert.Equal(5, r.Attack.tries);
        Assert.True(Brindle.Input.isAttackPressed);
    }

    [Fact]
    public void While_busy_the_move_is_undone_each_frame_and_resumes_after_the_interval()
    {
        using var w = new PlayerWorld();
        var r = Build(w);
        w.Step();
        // Moving needs no flag: one frame with no input gives one try.
        Assert.Equal(1, r.Move.tries);

        Brindle.Input.isEatPressed = true;
        w.Step(); // this frame moved before the eat took the slot
        // The counts are taken after the frame in which the eat began, because that frame still
        // included a move.
        int movedBefore = r.Move.tries, undoneBefore = r.Move.undos;
        w.Step(5);
        Assert.Equal(movedBefore, r.Move.tries);
        Assert.Equal(undoneBefore + 5, r.Move.undos);

        Assert.True(w.Host.StepUntil(() => !r.Brain.IsCommandExecuting(), 50));
        // Taken on the frame the slot came free, so the next frame must add exactly one try.
        int afterInterval = r.Move.tries;
        w.Step();
        Assert.Equal(afterInterval + 1, r.Move.tries);
    }

    [Fact]
    public void The_forced_sleep_flag_is_kept_until_a_sleep_succeeds_and_a_pressed_sleep_lasts_one_try()
    {
        using var w = new PlayerWorld();
        var r = Build(w);
        r.Sleep.succeeds = false;
        // A pressed sleep is cleared after its try even though the try failed.
        Brindle.Input.isSleepPressed = true;
        w.Step();
        Assert.False(Brindle.Input.isSleepPressed);
        Assert.Equal(1, r.Sleep.tries);

        Brindle.Input.isSleepAction = true;
        w.Step(3);
        Assert.True(Brindle.Input.isSleepAction);
        // One try from the press and three from the forced flag, which stays set through each
        // failure.
        Assert.Equal(4, r.Sleep.tries);

        r.Sleep.succeeds = true;
        w.Step();
        Assert.False(Brindle.Input.isSleepAction);
        w.Step(2);
        // The success was the fifth try; it cleared the flag, so the two frames after it add none.
        Assert.Equal(5, r.Sleep.tries);
    }

    [Fact]
    public void Flags_set_while_dead_stay_set_and_are_handled_once_alive()
    {
        using var w = new PlayerWorld();
        var r = Build(w);
        // Zero health is what the brain takes as dead. It then handles none of these flags, and
        // leaves them set instead of discarding them.
        w.Player.curHealthPercent = 0f;
        Brindle.Input.isJumpPressed = true;
        Brindle.Input.isTeleportPressed = true;
        Brindle.Input.isSceneChangePressed = true;
        Brindle.Input.isUndoPressed = true;
        w.Step(3);
        Assert.True(Brindle.Input.isJumpPressed && Brindle.Input.isTeleportPressed
            && Brindle.Input.isSceneChangePressed && Brindle.Input.isUndoPressed);
        Assert.Equal(0, r.Jump.tries + r.Teleport.tries);

        w.Player.curHealthPercent = 0.5f;
        // One frame is enough for all four flags. Jump and teleport both get their try in it, as
        // neither fake has an interval that would block the other.
        w.Step();
        Assert.False(Brindle.Input.isJumpPressed || Brindle.Input.isTeleportPressed
            || Brindle.Input.isSceneChangePressed || Brindle.Input.isUndoPressed);
        Assert.Equal(1, r.Jump.tries);
        Assert.Equal(1, r.Teleport.tries);
    }

    /// <summary>
    /// Pairs the command to start with whether the undo is expected to stop it.
    /// </summary>
    public static TheoryData<string, bool> UndoCases => new()
    {
        { "eat", true },   // undoable: the interval ends at the undo
        { "digg", false }, // not undoable: it runs on
        { "none", false }, // nothing running
    };

    [Theory, MemberData(nameof(UndoCases))]
    public void Undo_stops_only_an_undoable_command_and_always_clears_its_flag(string running, bool undone)
    {
        using var w = new PlayerWorld();
        var r = Build(w);
        if (running == "eat") Brindle.Input.isEatPressed = true;
        if (running == "digg") Brindle.Input.isDiggPressed = true;
        w.Step();

        Brindle.Input.isUndoPressed = true;
        w.Step();
        Assert.False(Brindle.Input.isUndoPressed);
        // Still busy is expected only for "digg": "eat" was stopped by the undo and "none" never
        // started.
        Assert.Equal(running != "none" && !undone, r.Brain.IsCommandExecuting());
        Assert.Equal(undone ? 1 : 0, r.Interrupts.Count);
        // The fake would accept an undo, so a count of 0 shows that the brain checks whether the
        // command is undoable before asking.
        Assert.Equal(0, r.Digg.undos); // never asked
    }

    [Fact]
    public void The_interrupt_event_comes_exactly_once_per_interval_at_its_end_or_at_the_undo()
    {
        using var w = new PlayerWorld();
        var r = Build(w);
        Brindle.Input.isEatPressed = true;
        // 30 frames are 0.6 s: the interval ends after about ten, and the idle frames that follow
        // must not raise the event again.
        w.Step(30);
        Assert.Equal(new PlayerCommand[] { r.Eat }, r.Interrupts);

        Brindle.Input.isEatPressed = true;
        w.Step(2);
        Brindle.Input.isUndoPressed = true;
        // Runs past the point where the undone interval would have ended by itself, so a second
        // report for the same eat would be caught.
        w.Step(30);
        Assert.Equal(new PlayerCommand[] { r.Eat, r.Eat }, r.Interrupts);
        // The move is undone in each busy frame as well, but that must not be reported as an
        // interruption.
        Assert.Equal(0, r.Interrupts.Count(c => c != r.Eat));
    }

    [Fact]
    public void A_running_interval_stands_still_while_time_is_paused()
    {
        using var w = new PlayerWorld();
        var r = Build(w);
        Brindle.Input.isEatPressed = true;
        w.Step();
        // The progress after one running frame, kept as the value that must not change during the
        // pause.
        float reached = r.Eat.executeCooldown;
        Time.TimeScale = 0f;
        // Frames still run at a time scale of 0 but add no time; at normal speed 100 of them would
        // be 2 s, ten times the interval.
        w.Step(100);
        Assert.True(r.Brain.IsCommandExecuting());
        Assert.Equal(reached, r.Eat.executeCooldown);
        Assert.Empty(r.Interrupts);

        Time.TimeScale = 1f;
        // The interval goes on from where it stood, so 0.4 s is enough to finish it and raise its
        // single event.
        w.Step(20);
        Assert.False(r.Brain.IsCommandExecuting());
        Assert.Single(r.Interrupts);
    }

    [Fact]
    public void Missing_player_components_are_reported_once_and_their_commands_are_refused()
    {
        using var w = new PlayerWorld();
        // Built without the Rig, so the brain keeps what it found at start-up. With only health
        // beside it, parts such as PlayerMove are missing.
        var go = new GameObject("Player");
        go.AddComponent<PlayerDamageTaker>();
        var brain = go.AddComponent<PlayerBrain>();
        w.Step();
        // Counted after start-up, where the missing parts are logged, so that any later repeat
        // would raise the number.
        int errors = w.Errors.Count();
        Assert.Contains("Null ref: PlayerBrain PlayerMove", w.Errors);

        // Asks for several commands whose components are absent; over five frames they must be
        // refused without a new error and without taking the slot.
        Brindle.Input.isEatPressed = Brindle.Input.isJumpPressed = Brindle.Input.isTeleportPressed = true;
        Brindle.Input.isAttackPressed = true;
        w.Step(5);
        Assert.Equal(errors, w.Errors.Count());
        Assert.False(brain.IsCommandExecuting());
    }
}
