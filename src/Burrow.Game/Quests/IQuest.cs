namespace Burrow.Game;

/// <summary>
/// What the quest director offers and the quest panel shows, a single quest and a chain of quests alike.
/// A quest reports its completion and its cancellation only through the two callbacks given to
/// <see cref="StartQuest"/>; a chain hands them on to the element it starts.
/// </summary>
public interface IQuest
{
    /// <summary>May be offered and kept while the player is on the forest side.</summary>
    bool IsForestQuest { get; }
    /// <summary>May be offered and kept while the player is on the house side.</summary>
    bool IsHouseQuest { get; }
    QuestId Id { get; }
    QuestCategory Category { get; }
    float CurProgress { get; }
    float NeedProgress { get; }
    /// <summary>Progress of the current sub-goal: what the panel shows.</summary>
    float CurLocalProgress { get; }
    float NeedLocalProgress { get; }
    Action? ProgressChangeEvent { get; set; }
    float ExpForQuest { get; }

    /// <summary>The start test; -1 asks for the quest's own target.</summary>
    bool CanStart(int needProgress);

    /// <summary>Starts the quest with the director's two callbacks; -1 keeps the quest's own target.</summary>
    void StartQuest(Action questCompleteCallback, Action questCancelCallback, int curNeedProgress);

    /// <summary>One quest event of the hub; the argument may be empty.</summary>
    void OnEvent(QuestEventType type, QuestEventArgs? args);

    void Cancel();
}
