namespace Burrow.Game;

/// <summary>A save file, or a value to be saved, that the save format refuses.</summary>
internal sealed class SaveFormatException(string message) : Exception(message);
