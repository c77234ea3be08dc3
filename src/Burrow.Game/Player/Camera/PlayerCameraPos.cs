using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The camera's anchor, a child of the player that orbits about it: a sideways swipe looks around, the
/// orbit drifts back behind the player while it moves, and the anchor pitches down when facing uphill.
/// </summary>
public class PlayerCameraPos : Component
{
    public float rotToUpLimit = 50f;
    public float rotToUpMulti = 0.5f;
    public float upRotAngle;
    public float rotAroundSpeed = 10f;
    public float rotAroundRestoreLerp = 0.02f;
    public float m_rotAngle;
    public Transform? playerTransform;
    private bool setUp;

    public float aroundRotAngle => m_rotAngle;

    protected override void OnEnable()
    {
        if (setUp) return;
        playerTransform = Transform.Parent;
        setUp = true;
    }

    protected override void OnUpdate()
    {
        if (playerTransform == null) return;
        ChangeAroundRot(-m_rotAngle);
        ChangeUpRot(-upRotAngle);

        float b = MathX.Angle(Vector3.UnitY, playerTransform.Forward);
        upRotAngle = Math.Clamp((90f - b) * rotToUpMulti, 0f, rotToUpLimit);

        float swipe = Input.FirstTouchDelta.X;
        float dt = Time.DeltaTime;
        if (Brindle.Input.HorAxis != 0f || Brindle.Input.VertAxis != 0f)
            m_rotAngle = MathX.LerpUnclamped(m_rotAngle, 0f, Math.Clamp(rotAroundRestoreLerp * dt, 0f, 1f));
        else if (swipe != 0f)
            m_rotAngle += swipe * rotAroundSpeed * dt;
        if (m_rotAngle > 180f) m_rotAngle -= 360f;
        if (m_rotAngle < -180f) m_rotAngle += 360f;

        ChangeUpRot(upRotAngle);
        ChangeAroundRot(m_rotAngle);
    }

    public void ChangeAroundRot(float angle)
    {
        if (angle == 0f || playerTransform == null) return;
        Turn(angle, playerTransform.Up);
    }

    public void ChangeUpRot(float angle)
    {
        if (playerTransform == null) return;
        Turn(angle, playerTransform.Right);
    }

    // Turns the anchor about an axis through the player, keeping its distance from the point of the
    // player's up axis at which it looks.
    private void Turn(float angle, Vector3 axis)
    {
        var player = playerTransform!;
        var p = player.Position;
        var up = player.Up;
        var offset = Transform.Position - p;
        float height = MathF.Abs(Vector3.Dot(offset, up));
        float distance = MathF.Sqrt(MathF.Max(0f, offset.LengthSquared() - height * height));
        float pitchFromDown = MathX.Angle(Transform.Forward, -up);
        float t = MathF.Tan((90f - pitchFromDown) * MathX.Deg2Rad);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * MathX.Deg2Rad) * Transform.Rotation;
        Transform.Position = p + (height - distance * t) * up - distance * MathF.Sqrt(1f + t * t) * Transform.Forward;
    }
}
