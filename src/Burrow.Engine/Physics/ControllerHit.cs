using System.Numerics;

namespace Burrow.Engine;

/// <summary>Which parts of a character mover's capsule touched something during its last move.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,
    /// <summary>A wall, or ground too steep to stand on.</summary>
    Sides = 1,
    /// <summary>Something touching the capsule's upper cap (a ceiling).</summary>
    Above = 2,
    /// <summary>Ground it can stand on (no steeper than its slope limit).</summary>
    Below = 4,
}

/// <summary>One collider a character mover touched during a move.</summary>
public readonly struct ControllerHit
{
    public ControllerHit(CharacterMover controller, Collider collider, Vector3 point, Vector3 normal, Vector3 moveDirection, float moveLength)
    {
        this.controller = controller;
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.moveDirection = moveDirection;
        this.moveLength = moveLength;
    }

    public CharacterMover controller { get; }
    /// <summary>The collider touched.</summary>
    public Collider collider { get; }
    /// <summary>The world point of contact on the collider's surface.</summary>
    public Vector3 point { get; }
    /// <summary>The surface's unit normal at the contact, pointing toward the mover.</summary>
    public Vector3 normal { get; }
    /// <summary>Unit direction of the requested move (zero for a move by zero).</summary>
    public Vector3 moveDirection { get; }
    /// <summary>How far the mover had gone along the move when it first touched the collider.</summary>
    public float moveLength { get; }

    public GameObject gameObject => collider.GameObject;
    public Transform transform => collider.Transform;
}

/// <summary>
/// Told of every collider a character mover on the same object touched during a move, once per collider
/// per move, when the move has finished. Every live component implementing it is called, enabled or not.
/// </summary>
public interface IControllerHitHandler
{
    void OnControllerHit(ControllerHit hit);
}
