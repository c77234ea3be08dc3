namespace Burrow.Game;

/// <summary>
/// The player's fight state as the music reads it: in a fight while the aggression list is not empty.
/// The player's aggression list implements it on the player object once it exists; until then no
/// player object carries it and the music reads "not in a fight".
/// </summary>
public interface IPlayerAggression
{
    bool IsAggro();
    event Action? AggressionChangeEvent;
}
