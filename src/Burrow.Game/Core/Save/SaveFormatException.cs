namespace Burrow.Game;

/// <summary>A save file, or a value to be saved, that the save format refuses.</summary>
public sealed class SaveFormatException(string message) : Exception(message);
