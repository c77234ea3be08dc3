namespace Burrow.Game.Tests;

/// <summary>The errors a player object reports while some of its components do not exist yet.</summary>
internal static class StillToCome
{
    public static bool IsExpected(string error) => error.StartsWith("Null ref: PlayerBrain ", StringComparison.Ordinal);
}
