namespace Burrow.Game.Brindle;

/// <summary>Names of the player messages on the string-keyed message bus.</summary>
public static class GameEvent
{
    /// <summary>Broadcast with the player's scene object once a player has been set up.</summary>
    public const string PLAYER_SPAWNED = "PLAYER_SPAWNED";
    /// <summary>Listened to, never broadcast.</summary>
    public const string PLAYER_DESTROY = "PLAYER_DESTROY";
}
