/*
 * Each update casts a ray down, sets the two ground flags from it, and then either zeroes the
 * vertical speed or applies gravity and moves the mover. Walking and turning happen only when a
 * caller uses TryMove or StopMove, and TryJump just sets an upward speed that the following
 * updates carry and wear down. Init has to succeed first, since updating, walking and turning do
 * nothing until isInited is set. Speed and jump strength are computed on each read, so a changed
 * skin or location counts at once.
 */
using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Walks the mouse along its own forward axis, turns it about its own up axis, jumps, falls and finds the
/// ground. Speed and jump carry the bonuses of skins, the squirrel statue and the bedroom nests.
/// </summary>
public class PlayerMove : Component
{
    public float moveSpeed = 10f;
    public bool ReduceNotFloorSpeed;
    public float notFloorSpeedReduce = 0.5f;
    public float floorMinY, floorMaxY;
    public float rotSpeed = 300f;
    public float rotSpeedMod = 0.9f;
    public float gravity = -0.9f;
    public List<string> GroundMask = new() { "Terrain", "Floor" };
    public int groundMask;
    public Transform? center;
    /// <summary>Lowest vertical speed (negative); the template sets it, without one the fall is unbounded.</summary>
    public float maxFallSpeed = float.NegativeInfinity;
    public float curVertSpeed;
    public float realVertSpeed;
    public bool isGrounded;
    public bool isJumpHeight;
    public float jumpHeight = 10f;
    public float jumpInterval = 0.5f;
    /// <summary>
    /// Counts up from the last jump until it reaches jumpInterval. It starts at zero, so the first
    /// jump also has to wait out the interval.
    /// </summary>
    public float jumpCooldown;
    public bool jumping;
    public float jumpSpeedMod = 20f;
    public bool isFloorReduced;
    public bool isInited;

    public event Action? GroundedChangeEvent;
    public event Action? JumpHeightChangeEvent;
    public event Action? MoveEvent;

    private CharacterMover? mover;
    private Animator? animator;
    private BuildingUpgradeState? squirrelState, forestNestState, houseNestState;

    public float MoveSpeed => ComputeMoveSpeed();
    public float JumpHeight => ComputeJumpHeight();
    public float RotSpeed => isFloorReduced ? rotSpeed * rotSpeedMod : rotSpeed;
    public bool IsGrounded => isGrounded;
    public bool IsJumpHeight => isJumpHeight;
    public LocationType CurLocation => Managers.player != null ? Managers.player.curLocation : LocationType.Forest;
    public LocationType ForestMask => Managers.player != null ? Managers.player.forestMask : EnumMasks.ForestSide;
    public bool IsInHouse => Managers.player != null && (CurLocation & Managers.player.houseMask) != 0;
    private bool OnForestSide => (CurLocation & ForestMask) != 0;
    public CharacterMover? Mover => mover;

    public void Init()
    {
        mover = GetComponent<CharacterMover>();
        animator = GetComponentInChildren<Animator>(true);
        if (mover == null || animator == null)
        {
            // Without the mover the player cannot move: stay inert rather than fail every frame.
            Log.Error("Null ref: PlayerMove Start");
            return;
        }
        mover.detectCollisions = true;
        groundMask = Layers.GetMask(GroundMask.ToArray());
        isInited = true;
    }

    protected override void OnUpdate()
    {
        if (!isInited || mover == null) return;
        float dt = Time.DeltaTime;
        var pos = Transform.Position;

        // Both bounds count as off the floor: with bounds of 0 and 2, a mouse at exactly 2 is
        // already reduced.
        isFloorReduced = ReduceNotFloorSpeed && CurLocation == LocationType.House && (pos.Y <= floorMinY || pos.Y >= floorMaxY);

        bool wasGrounded = isGrounded, wasJumpHeight = isJumpHeight;
        var origin = center != null ? center.Position : pos;
        var down = -Transform.Up;
        // The ray is two radii long, while being grounded needs a hit within one radius plus 0.1.
        // With a radius of 0.5, ground 0.8 away allows a jump but leaves the mouse falling, and
        // ground 0.55 away holds it.
        if (Physics.Raycast(origin, down, out var hit, mover.radius * 2f, groundMask, QueryTriggers.Ignore))
        {
            isJumpHeight = true;
            // Has to come before the grounded test, which a running jump blocks. Just after
            // take-off the ray still hits the ground, and without that block the upward speed
            // would be zeroed.
            if (jumping && jumpCooldown >= jumpInterval) jumping = false;
            isGrounded = hit.distance <= mover.radius + 0.1f && !jumping;
        }
        else
        {
            isJumpHeight = false;
            isGrounded = false;
        }
        if (isGrounded != wasGrounded) GroundedChangeEvent?.Invoke();
        if (isJumpHeight != wasJumpHeight) JumpHeightChangeEvent?.Invoke();

        animator!.SetBool("isFalling", !isJumpHeight);
        if (isGrounded)
        {
            curVertSpeed = 0f;
            realVertSpeed = 0f;
        }
        else
        {
            float prev = curVertSpeed;
            // The upper bound keeps gravity from raising the speed. The lower bound takes the
            // smaller of the limit and the old speed because Math.Clamp throws when its minimum
            // exceeds its maximum. From 10 with gravity -0.9 and a 0.1 s frame the result is 9.91.
            curVertSpeed = Math.Clamp(curVertSpeed + gravity * dt, MathF.Min(maxFallSpeed, prev), prev);
            var before = Transform.Position;
            mover.Move(Transform.Up * curVertSpeed * dt);
            realVertSpeed = (Transform.Position - before).Length();
        }
        animator.SetFloat("vertSpeed", realVertSpeed);

        if (jumpCooldown < jumpInterval) jumpCooldown += dt;
    }

    public void TryMove(float horizontal, float vertical)
    {
        Move(vertical);
        Rotate(horizontal);
    }

    public void StopMove()
    {
        Move(0f);
        Rotate(0f);
    }

    private void Move(float vertical)
    {
        if (!isInited || mover == null) return;
        // Backing up is capped at half input, so it runs at no more than half the forward speed.
        float input = Math.Clamp(vertical, -0.5f, 1f);
        float factor = IsInHouse && jumping && isFloorReduced ? jumpSpeedMod : 1f;
        if (input != 0f) mover.Move(Transform.Forward * input * MoveSpeed * factor * Time.DeltaTime);
        if (animator != null) animator.SetFloat("speed", MathF.Abs(input));
        if (vertical != 0f) MoveEvent?.Invoke();
    }

    private void Rotate(float horizontal)
    {
        if (!isInited || horizontal == 0f) return;
        Transform.RotateAround(Transform.Position, Transform.Up, RotSpeed * horizontal * Time.DeltaTime);
    }

    public bool TryJump()
    {
        // Needs only ground within reach of the ray, not isGrounded, so a jump can start slightly
        // above the ground.
        if (jumpCooldown < jumpInterval || !isJumpHeight) return false;
        curVertSpeed = JumpHeight;
        jumpCooldown = 0f;
        jumping = true;
        // Cleared here along with its notice, so the next update, with the jump still running,
        // sees no change and does not raise the event again.
        isGrounded = false;
        GroundedChangeEvent?.Invoke();
        if (animator != null) animator.SetTrigger("Jump");
        return true;
    }

    private BuildingUpgradeState? State(ref BuildingUpgradeState? cache, ConstructionType type)
    {
        // Each caller passes its own field, so a building found once is not searched for again.
        // While the holes module is absent nothing is stored, and the next call tries again.
        if (cache is not null) return cache;
        var holes = Managers.holes;
        if (holes == null) return null;
        cache = holes.buildingsUpgradeState.FirstOrDefault(s => s.type == type);
        return cache;
    }

    private float ComputeMoveSpeed()
    {
        float sum = 0f;
        if (OnForestSide)
        {
            var skin = Managers.skin;
            if (skin != null)
            {
                if (skin.curSkin == SkinType.Gray) sum += skin.gray_forestSpeedBoost;
                if (skin.curSkin == SkinType.Ghost) sum += skin.ghost_speedBoost;
                if (skin.curSkin == SkinType.Home) sum += skin.home_forestSpeedBoost;
            }
            var holes = Managers.holes;
            if (holes != null)
            {
                if (State(ref squirrelState, ConstructionType.Forest_Squirel_Statue) is { curUpgrade: 0 }) sum += holes.squirrel_SpeedBoost;
                var nest = State(ref forestNestState, ConstructionType.Forest_Bedroom_Nest);
                if (nest is { curUpgrade: 1 }) sum += holes.forestNest2_SpeedBoost;
                if (nest is { curUpgrade: 2 }) sum += holes.forestNest3_SpeedBoost;
            }
        }
        // Bonuses add up before they scale the base, while the reductions below multiply the
        // result: 10 with bonuses 0.1 and 0.2 gives 13, and a reduction of 0.5 then leaves 6.5.
        float speed = moveSpeed * (1f + sum);
        var sk = Managers.skin;
        // The knight penalty is skipped while isFloorReduced is set, so it never stacks with the
        // reduction below.
        if (sk != null && sk.curSkin == SkinType.Knight && !isFloorReduced) speed *= 1f - sk.knight_speedReduce;
        if (isFloorReduced && !jumping) speed *= 1f - notFloorSpeedReduce;
        if (Managers.player != null) speed *= Managers.player.flashSpeedMultiplier;
        return speed;
    }

    /// <summary>
    /// TryJump uses the result as a starting upward speed, not as a distance.
    /// </summary>
    private float ComputeJumpHeight()
    {
        float sum = 0f;
        if (!OnForestSide)
        {
            var holes = Managers.holes;
            if (holes != null)
            {
                var nest = State(ref houseNestState, ConstructionType.House_Bedroom_Nest);
                if (nest is { curUpgrade: 1 }) sum += holes.houseNest2_JumpHeightBoost;
                if (nest is { curUpgrade: 2 }) sum += holes.houseNest3_JumpHeightBoost;
            }
            var skin = Managers.skin;
            if (skin != null && skin.curSkin == SkinType.Gray) sum += skin.gray_houseJumpHeightBoost;
        }
        return jumpHeight * (1f + sum);
    }
}
