namespace Burrow.Game.Brindle;

/// <summary>
/// The hub between the interface and the game. The on-screen joystick writes the two axes and the action
/// buttons set the flags, which the player's brain reads and clears once per frame, so the interface never
/// calls player code. Gameplay reports progress through <see cref="QuestEvent"/> and
/// <see cref="AchievementEvent"/>; an event raised while nobody listens is lost.
/// </summary>
public static class Input
{
    public static float horAxis;
    public static float vertAxis;

    public static bool isJumpPressed;
    /// <summary>Held: true while the attack button is down.</summary>
    public static bool isAttackPressed;
    public static bool isPickDropPressed;
    public static bool isEatPressed;
    public static bool isUpgradePressed;
    /// <summary>Nothing sets or reads it.</summary>
    public static bool isRepairPressed;
    public static bool isNestUpgradePressed;
    public static bool isNestRepairPressed;
    public static bool isSleepPressed;
    /// <summary>Forced sleep: set when cheerfulness runs out, cleared when the sleep succeeds.</summary>
    public static bool isSleepAction;
    public static bool isGetWifePressed;
    public static bool isMakeChildPressed;
    public static bool isSummonFamilyPressed;
    public static bool isGiveGiftPressed;
    public static bool isDrinkPressed;
    public static bool isMakeEatPressed;
    public static bool isMakeDrinkPressed;
    public static bool isMakeRuinPressed;
    public static bool isSummonWifePressed;
    public static bool isSummonChildPressed;
    public static bool isUnsummonPressed;
    public static bool isGiveFoodPressed;
    public static bool isSceneChangePressed;
    public static bool isRuinPressed;
    public static bool isDiggPressed;
    public static bool isTeleportPressed;
    public static bool IsQuestCancelPressed;
    public static bool isUndoPressed;

    /// <summary>Progress for the quest director; the argument may be empty.</summary>
    public static event Action<QuestEventType, QuestEventArgs?>? QuestEvent;
    /// <summary>Progress for the achievements; the argument may be empty.</summary>
    public static event Action<AchievementType, AchievementEventArgs?>? AchievementEvent;

    /// <summary>The keyboard's "Horizontal" axis when it is not 0, else the joystick's value.</summary>
    public static float HorAxis
    {
        get
        {
            float keys = Burrow.Engine.Input.GetAxis("Horizontal");
            return keys != 0 ? keys : horAxis;
        }
        set => horAxis = value;
    }

    /// <summary>The keyboard's "Vertical" axis when it is not 0, else the joystick's value.</summary>
    public static float VertAxis
    {
        get
        {
            float keys = Burrow.Engine.Input.GetAxis("Vertical");
            return keys != 0 ? keys : vertAxis;
        }
        set => vertAxis = value;
    }

    /// <summary>Calls every quest-event handler now, in the order they were added.</summary>
    public static void FireQuestEvent(QuestEventType type, QuestEventArgs? args = null) => QuestEvent?.Invoke(type, args);

    /// <summary>Calls every achievement-event handler now, in the order they were added.</summary>
    public static void FireAchievementEvent(AchievementType type, AchievementEventArgs? args = null) => AchievementEvent?.Invoke(type, args);

    /// <summary>Clears the axes, every flag and every handler (tests).</summary>
    internal static void ResetForTests()
    {
        horAxis = vertAxis = 0;
        foreach (var f in typeof(Input).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            if (f.FieldType == typeof(bool)) f.SetValue(null, false);
        QuestEvent = null;
        AchievementEvent = null;
    }
}
