namespace Burrow.Engine;

/// <summary>
/// Told when a trigger volume and another collider begin or stop overlapping. Both sides hear it: the
/// components of each collider's object, and those of the object carrying the character mover the collider
/// belongs to (see <see cref="Collider.attachedObject"/>) when that is another object. The exit of a pair reaches
/// the same objects as its enter did.
/// </summary>
/// <remarks>
/// Calls happen only at the physics step (see <see cref="PhysicsWorld"/> for the order and the rule for
/// colliders switched off while overlapping), never inside the call that moved or switched a collider.
/// Every live component implementing the interface is called, enabled or not. Both operations have empty
/// defaults, so a component implements the one it needs.
/// </remarks>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }
    void OnTriggerExit(Collider other) { }
}
