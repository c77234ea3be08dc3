/*
 * Pairs each player action with a check of the player's stance and a call on one or more
 * components. Most commands go through Run, which tries the action only when the guard holds and
 * calls OnExecute only when the action succeeds. Attack, eat, drink, ruin and digg copy an
 * interval in their constructors and hold the brain's slot for that long; the others keep an
 * interval of 0 and are over at once. Eat, drink and ruin can also be undone while their interval
 * runs.
 */
namespace Burrow.Game;

// The fourteen player commands. A missing component makes its command fail quietly: the brain has
// already reported the missing reference once.

public sealed class PlayerAttackCommand : PlayerCommand
{
    private readonly PlayerDamageDealer? dealer;
    private readonly PlayerMove? move;

    public PlayerAttackCommand(PlayerDamageDealer? dealer, PlayerMove? move)
    {
        this.dealer = dealer;
        this.move = move;
        // Read once, at construction. Without a dealer the interval is 0, which does no harm since
        // TryExecute then fails anyway.
        executeInterval = dealer != null ? dealer.attackInterval : 0f;
    }

    public override bool TryExecute() => Run(move != null && move.isJumpHeight, () => dealer != null && dealer.TryAttack());
}

public sealed class PlayerMoveCommand(PlayerMove? move) : PlayerCommand
{
    /// <summary>
    /// Succeeds even without a move component or any input. Its interval must stay 0: a longer one
    /// would hold the slot and shut out the commands that the brain tries after it.
    /// </summary>
    public override bool TryExecute()
    {
        if (move != null) move.TryMove(Brindle.Input.HorAxis, Brindle.Input.VertAxis);
        OnExecute();
        return true;
    }

    /// <summary>Stops the player; the move command itself is never undoable.</summary>
    public override bool TryUndo()
    {
        if (move != null) move.StopMove();
        return false;
    }
}

public sealed class PlayerJumpCommand(PlayerMove? move) : PlayerCommand
{
    /// <summary>
    /// No stance guard here: TryJump alone decides whether a jump is possible.
    /// </summary>
    public override bool TryExecute() => Run(true, () => move != null && move.TryJump());
}

public sealed class PlayerPickDropCommand(PlayerPicker? picker, PlayerMove? move) : PlayerCommand
{
    /// <summary>
    /// The first success ends the chain, so one press does one thing. Storage is tried before
    /// picking, and a plain drop happens only when neither of the others worked.
    /// </summary>
    public override bool TryExecute() => Run(move != null && move.isJumpHeight,
        () => picker != null && (picker.TryDropInStorage() || picker.TryPick() || picker.TryDrop()));
}

public sealed class PlayerEatCommand : PlayerCommand
{
    private readonly PlayerPicker? picker;
    private readonly PlayerEater? eater;
    private readonly PlayerMove? move;
    /// <summary>
    /// Tells TryUndo which source the current meal came from, since a heap meal is undone by a
    /// different call.
    /// </summary>
    private bool fromHeap;

    public PlayerEatCommand(PlayerPicker? picker, PlayerEater? eater, PlayerMove? move)
    {
        this.picker = picker;
        this.eater = eater;
        this.move = move;
        executeInterval = eater != null ? eater.eatInterval : 0f;
        isUndoable = true;
    }

    public override bool TryExecute() => Run(move != null && move.isJumpHeight, Eat);

    /// <summary>
    /// Tries the food in hand, then picks up food and eats it, then turns to the heap. The heap
    /// needs empty paws: a player carrying something inedible, with no food to pick, gets false
    /// without the heap being tried.
    /// </summary>
    private bool Eat()
    {
        if (eater == null) return false;
        fromHeap = false;
        if (eater.IsFoodPicked && eater.TryEat()) return true;
        if (picker != null && picker.TryPick(item => item is Food) && eater.TryEat()) return true;
        if ((picker == null || !picker.IsItemPicked) && eater.TryEatFromHeap())
        {
            fromHeap = true;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Undo requires isExecute, so with an eatInterval of 0 a meal is over at once and cannot be
    /// undone.
    /// </summary>
    public override bool TryUndo() => Undo(() => eater != null && (fromHeap ? eater.TryUndoEatFromHeap() : eater.UndoEat()));
}

public sealed class PlayerSleepCommand(PlayerMove? move, PlayerSleeper? sleeper) : PlayerCommand
{
    /// <summary>
    /// Has no interval, so the slot is free again right after TrySleep succeeds.
    /// </summary>
    public override bool TryExecute() => Run(move != null && move.isJumpHeight, () => sleeper != null && sleeper.TrySleep());
}

public sealed class PlayerGetWifeCommand(PlayerMove? move, PlayerWifeKeeper? wifeKeeper) : PlayerCommand
{
    public override bool TryExecute() => Run(move != null && move.isGrounded, () => wifeKeeper != null && wifeKeeper.TryGetWife());
}

public sealed class PlayerGiveGiftCommand(PlayerMove? move, PlayerWifeKeeper? wifeKeeper, PlayerFamilyController? family) : PlayerCommand
{
    public override bool TryExecute()
    {
        // Either condition is enough: CanGiveGift lets the gift through even when the stance check
        // fails.
        bool guard = (move != null && move.isJumpHeight) || (wifeKeeper != null && wifeKeeper.CanGiveGift());
        return Run(guard, Give);
    }

    private bool Give()
    {
        if (wifeKeeper == null) return false;
        // With a family member summoned, the gift goes through the family controller's TryCall
        // first. If that returns false, the gift is tried directly below.
        if (family != null && (family.isWifeSummoned || family.isChildSummoned)
            && family.TryCall(() => wifeKeeper.TryGiveGift()))
            return true;
        return wifeKeeper.TryGiveGift();
    }
}

public sealed class PlayerDrinkCommand : PlayerCommand
{
    private readonly PlayerEater? eater;
    private readonly PlayerMove? move;

    public PlayerDrinkCommand(PlayerEater? eater, PlayerMove? move)
    {
        this.eater = eater;
        this.move = move;
        executeInterval = eater != null ? eater.drinkInterval : 0f;
        isUndoable = true;
    }

    public override bool TryExecute() => Run(move != null && move.isGrounded, () => eater != null && eater.TryDrink());

    public override bool TryUndo() => Undo(() => eater != null && eater.TryUndoDrink());
}

public sealed class PlayerMakeChildCommand(PlayerMove? move, PlayerChildKeeper? childKeeper) : PlayerCommand
{
    public override bool TryExecute() => Run(move != null && move.isGrounded, () => childKeeper != null && childKeeper.TryMakeChild());
}

public sealed class PlayerGiveFoodCommand(PlayerMove? move, PlayerChildKeeper? childKeeper) : PlayerCommand
{
    public override bool TryExecute() => Run(move != null && move.isGrounded, () => childKeeper != null && childKeeper.TryGiveFood());
}

public sealed class PlayerRuinCommand : PlayerCommand
{
    private readonly PlayerMove? move;
    private readonly PlayerRuiner? ruiner;

    public PlayerRuinCommand(PlayerMove? move, PlayerRuiner? ruiner)
    {
        this.move = move;
        this.ruiner = ruiner;
        // Sets both how long ruining holds the slot and the time in which it can be undone.
        executeInterval = ruiner != null ? ruiner.ruinDuration : 0f;
        isUndoable = true;
    }

    public override bool TryExecute() => Run(move != null && move.isGrounded, () => ruiner != null && ruiner.TryRuin());

    public override bool TryUndo() => Undo(() => ruiner != null && ruiner.TryUndoRuin());
}

public sealed class PlayerDiggCommand : PlayerCommand
{
    private readonly PlayerMove? move;
    private readonly PlayerDigger? digger;

    public PlayerDiggCommand(PlayerMove? move, PlayerDigger? digger)
    {
        this.move = move;
        this.digger = digger;
        // isUndoable is left false, so the undo key cannot stop digging; the slot stays taken
        // until diggDuration has passed.
        executeInterval = digger != null ? digger.diggDuration : 0f;
    }

    public override bool TryExecute() => Run(move != null && move.isGrounded, () => digger != null && digger.TryDigg());
}

public sealed class PlayerTeleportCommand(PlayerMove? move, PlayerTeleporter? teleporter) : PlayerCommand
{
    public PlayerMove? Move { get; } = move;
    /// <summary>
    /// TryTeleport decides alone, with no stance guard, but the brain still refuses the command
    /// while another one is running.
    /// </summary>
    public override bool TryExecute() => Run(true, () => teleporter != null && teleporter.TryTeleport());
}
