/*
 * Runs the player's actions through one slot, curCommand. At start it sends Init to the player's
 * components, collects them and builds the commands from them; until then the update does nothing.
 * Each frame keys and Brindle.Input flags lead to ExecuteCommand, which fills the slot when a
 * command succeeds, or straight to a component. At the end of the frame UndoCurCommand may free
 * the slot early, and CurCommandUpdate counts the running command's time and frees it when the
 * interval is over. Most flags are cleared as they are handled, so one press acts once.
 */
using Burrow.Engine;
using Key = Burrow.Engine.Key;

namespace Burrow.Game;

/// <summary>
/// Turns the hub's flags and five keys into player actions, once per frame, in a fixed order. Only one
/// command holds the brain at a time; building, repairs, summons, family orders and the scene change are
/// direct calls that bypass it.
/// </summary>
public class PlayerBrain : Component
{
    /// <summary>
    /// Filled by FindReferences and null where the component is missing. Commands keep the
    /// reference they were built with, so assigning one of these fields later changes only the
    /// direct calls in OnUpdate, not the commands.
    /// </summary>
    public PlayerMove? move;
    public PlayerDamageTaker? damageTaker;
    public PlayerDamageDealer? damageDealer;
    public PlayerPicker? picker;
    public PlayerEater? eater;
    public PlayerHoleBuilder? holeBuilder;
    public PlayerNestBuilder? nestBuilder;
    public PlayerSleeper? sleeper;
    public PlayerWifeKeeper? wifeKeeper;
    public PlayerChildKeeper? childKeeper;
    public PlayerFamilyController? familyController;
    public PlayerTeleporter? teleporter;
    public PlayerRuiner? ruiner;
    public PlayerDigger? digger;

    public Key jumpButtonCode = Key.Space;
    public Key attackButtonCode = Key.V;
    public Key pickDropButtonCode = Key.E;
    public Key eatButtonCode = Key.R;
    public Key undoButtonCode = Key.Escape;

    /// <summary>
    /// Null until BuildCommands has run, despite the non-nullable types.
    /// </summary>
    public PlayerCommand attackCommand = null!, moveCommand = null!, jumpCommand = null!, pickDropCommand = null!,
        eatCommand = null!, sleepCommand = null!, getWifeCommand = null!, makeChildCommand = null!, giveGiftCommand = null!,
        drinkCommand = null!, giveFoodCommand = null!, ruinCommand = null!, diggCommand = null!, teleportCommand = null!;

    /// <summary>
    /// The last command that succeeded, not necessarily a running one: it stays here after it ends,
    /// so test isExecute as well.
    /// </summary>
    public PlayerCommand? curCommand;
    /// <summary>
    /// Raised after each success. Walking counts as one, so it fires on every frame in which the
    /// move command runs.
    /// </summary>
    public event Action<PlayerCommand>? commandExecuteEvent;
    /// <summary>
    /// Raised when an interval simply runs out as well as when a command is undone; a listener
    /// cannot tell the two apart from the event.
    /// </summary>
    public event Action<PlayerCommand>? commandInterruptEvent;
    public bool isFirstStart = true;

    public bool IsReady => !isFirstStart;

    /// <summary>
    /// The order matters. Init goes out first, so values set there are in place when BuildCommands
    /// copies the components' intervals, and the spawn broadcast comes last, so its listeners meet
    /// a brain whose commands exist.
    /// </summary>
    protected override void OnStart()
    {
        if (!isFirstStart) return;
        GameObject.SendMessage("Init", null, requireReceiver: true);
        isFirstStart = false;
        FindReferences();
        BuildCommands();
        Messenger.Broadcast(Brindle.GameEvent.PLAYER_SPAWNED, GameObject);
    }

    private void FindReferences()
    {
        move = Find<PlayerMove>();
        damageTaker = Find<PlayerDamageTaker>();
        damageDealer = Find<PlayerDamageDealer>();
        picker = Find<PlayerPicker>();
        eater = Find<PlayerEater>();
        holeBuilder = Find<PlayerHoleBuilder>();
        nestBuilder = Find<PlayerNestBuilder>();
        sleeper = Find<PlayerSleeper>();
        wifeKeeper = Find<PlayerWifeKeeper>();
        childKeeper = Find<PlayerChildKeeper>();
        familyController = Find<PlayerFamilyController>();
        teleporter = Find<PlayerTeleporter>();
        ruiner = Find<PlayerRuiner>();
        digger = Find<PlayerDigger>();
    }

    // A missing component is reported once here; its commands then fail quietly instead of every frame.
    private T? Find<T>() where T : Component
    {
        var c = GetComponent<T>();
        if (c == null) Log.Error($"Null ref: PlayerBrain {typeof(T).Name}");
        return c;
    }

    /// <summary>
    /// Must follow FindReferences. The constructors copy intervals such as attackInterval here, so
    /// later changes on the components do not reach the commands.
    /// </summary>
    private void BuildCommands()
    {
        attackCommand = new PlayerAttackCommand(damageDealer, move);
        moveCommand = new PlayerMoveCommand(move);
        jumpCommand = new PlayerJumpCommand(move);
        pickDropCommand = new PlayerPickDropCommand(picker, move);
        eatCommand = new PlayerEatCommand(picker, eater, move);
        sleepCommand = new PlayerSleepCommand(move, sleeper);
        getWifeCommand = new PlayerGetWifeCommand(move, wifeKeeper);
        giveGiftCommand = new PlayerGiveGiftCommand(move, wifeKeeper, familyController);
        drinkCommand = new PlayerDrinkCommand(eater, move);
        makeChildCommand = new PlayerMakeChildCommand(move, childKeeper);
        giveFoodCommand = new PlayerGiveFoodCommand(move, childKeeper);
        ruinCommand = new PlayerRuinCommand(move, ruiner);
        diggCommand = new PlayerDiggCommand(move, digger);
        teleportCommand = new PlayerTeleportCommand(move, teleporter);
    }

    /// <summary>
    /// The busy check comes first, so a refused command has no effect at all, and a failed try
    /// leaves curCommand as it was. The command's own executeEvent fires inside TryExecute, before
    /// curCommand points to it.
    /// </summary>
    public bool ExecuteCommand(PlayerCommand command)
    {
        if (curCommand is not null && curCommand.isExecute) return false;
        if (!command.TryExecute()) return false;
        curCommand = command;
        commandExecuteEvent?.Invoke(command);
        return true;
    }

    public bool IsCommandExecuting() => curCommand is not null && curCommand.isExecute;

    /// <summary>
    /// Acts only on a running, undoable command. The flag is cleared even when nothing was undone;
    /// otherwise an old press would cancel the next undoable command.
    /// </summary>
    public void UndoCurCommand()
    {
        if (curCommand is not null && curCommand.isExecute && curCommand.IsUndoable && curCommand.TryUndo())
            commandInterruptEvent?.Invoke(curCommand);
        Brindle.Input.isUndoPressed = false;
    }

    /// <summary>
    /// Adds the frame's time and frees the slot once the interval is reached. With an interval of 1
    /// and frames of 0.4 seconds the count goes 0.4, 0.8, 1.2, so the command ends on the third
    /// frame, and the extra 0.2 is dropped.
    /// </summary>
    public void CurCommandUpdate()
    {
        var c = curCommand;
        if (c is null || !c.isExecute) return;
        if (c.executeCooldown < c.executeInterval) c.executeCooldown += Time.DeltaTime;
        if (c.executeInterval <= c.executeCooldown)
        {
            c.isExecute = false;
            c.executeCooldown = 0f;
        }
        if (!c.isExecute) commandInterruptEvent?.Invoke(c);
    }

    protected override void OnUpdate()
    {
        if (isFirstStart) return;
        // While the player is dead no flag is read or cleared and the running command's time
        // stands still.
        if (damageTaker != null && damageTaker.IsDead) return;

        // Comes before movement so that an attack that takes the slot stops the walk in the same
        // frame. The attack flag is not cleared here: while it stays true, an attack is tried
        // every frame.
        if (Input.GetKeyDown(attackButtonCode) || Brindle.Input.isAttackPressed) ExecuteCommand(attackCommand);

        // A busy slot stops the player. Otherwise the move command runs even with both axes at
        // zero; it has no interval, so the slot is still free for the commands below.
        if (IsCommandExecuting()) moveCommand.TryUndo();
        else ExecuteCommand(moveCommand);

        // The flag is cleared whether or not the jump succeeded, so a refused press is not kept
        // for later. Picking and eating work the same way.
        if (Input.GetKeyDown(jumpButtonCode) || Brindle.Input.isJumpPressed)
        {
            ExecuteCommand(jumpCommand);
            Brindle.Input.isJumpPressed = false;
        }
        if (Input.GetKeyDown(pickDropButtonCode) || Brindle.Input.isPickDropPressed)
        {
            ExecuteCommand(pickDropCommand);
            Brindle.Input.isPickDropPressed = false;
        }
        if (Input.GetKeyDown(eatButtonCode) || Brindle.Input.isEatPressed)
        {
            ExecuteCommand(eatCommand);
            Brindle.Input.isEatPressed = false;
        }
        // Direct calls like this one work even while a command holds the slot. Clearing the flag
        // first means that one raised again during the call survives to the next frame.
        if (Brindle.Input.isUpgradePressed) { Brindle.Input.isUpgradePressed = false; if (holeBuilder != null) holeBuilder.TryUpgrade(); }
        if (Brindle.Input.isNestUpgradePressed) { Brindle.Input.isNestUpgradePressed = false; if (nestBuilder != null) nestBuilder.TryUpgrade(); }
        if (Brindle.Input.isNestRepairPressed) { Brindle.Input.isNestRepairPressed = false; if (nestBuilder != null) nestBuilder.TryRepair(); }

        // The two flags differ: isSleepPressed gives a single try, while isSleepAction stays set
        // and repeats the try each frame until sleeping succeeds.
        if (Brindle.Input.isSleepPressed || Brindle.Input.isSleepAction)
        {
            if (ExecuteCommand(sleepCommand)) Brindle.Input.isSleepAction = false;
            Brindle.Input.isSleepPressed = false;
        }
        if (Brindle.Input.isGetWifePressed) { Brindle.Input.isGetWifePressed = false; ExecuteCommand(getWifeCommand); }
        if (Brindle.Input.isSummonFamilyPressed) { Brindle.Input.isSummonFamilyPressed = false; if (wifeKeeper != null) wifeKeeper.TrySummonFamilyInHole(); }
        if (Brindle.Input.isGiveGiftPressed) { Brindle.Input.isGiveGiftPressed = false; ExecuteCommand(giveGiftCommand); }
        if (Brindle.Input.isDrinkPressed) { Brindle.Input.isDrinkPressed = false; ExecuteCommand(drinkCommand); }
        if (Brindle.Input.isMakeEatPressed) { Brindle.Input.isMakeEatPressed = false; if (familyController != null) familyController.TryMakeEat(); }
        if (Brindle.Input.isMakeDrinkPressed) { Brindle.Input.isMakeDrinkPressed = false; if (familyController != null) familyController.TryMakeDrink(); }
        if (Brindle.Input.isSummonWifePressed) { Brindle.Input.isSummonWifePressed = false; if (familyController != null) familyController.TrySummonWife(); }
        if (Brindle.Input.isSummonChildPressed) { Brindle.Input.isSummonChildPressed = false; if (familyController != null) familyController.TrySummonChild(); }
        if (Brindle.Input.isUnsummonPressed) { Brindle.Input.isUnsummonPressed = false; if (familyController != null) familyController.Unsummon(); }
        if (Brindle.Input.isMakeChildPressed) { Brindle.Input.isMakeChildPressed = false; ExecuteCommand(makeChildCommand); }
        if (Brindle.Input.isGiveFoodPressed) { Brindle.Input.isGiveFoodPressed = false; ExecuteCommand(giveFoodCommand); }
        if (Brindle.Input.isSceneChangePressed) { Brindle.Input.isSceneChangePressed = false; if (teleporter != null) teleporter.TryChangeScene(); }
        if (Brindle.Input.isRuinPressed) { Brindle.Input.isRuinPressed = false; ExecuteCommand(ruinCommand); }
        if (Brindle.Input.isMakeRuinPressed) { Brindle.Input.isMakeRuinPressed = false; if (familyController != null) familyController.TryMakeRuin(); }
        if (Brindle.Input.isDiggPressed) { Brindle.Input.isDiggPressed = false; ExecuteCommand(diggCommand); }
        if (Brindle.Input.isTeleportPressed) { Brindle.Input.isTeleportPressed = false; ExecuteCommand(teleportCommand); }

        // Runs after all the commands, so one started this frame can already be undone, and before
        // the time count, so an undo wins on the frame in which the interval would end.
        if (Input.GetKeyDown(undoButtonCode) || Brindle.Input.isUndoPressed) UndoCurCommand();

        // Last on purpose: a command started above has this frame's time counted too.
        CurCommandUpdate();
    }
}
