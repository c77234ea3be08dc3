namespace Burrow.Game;

/// <summary>
/// Marks a class whose instances may be stored in the save file. Only marked classes (plus primitives,
/// text, game enumerations, lists and maps of those) are ever built when a save is read. A marked class
/// needs a parameterless constructor; every instance field is stored except delegates and events.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SaveRecordAttribute : Attribute { }
