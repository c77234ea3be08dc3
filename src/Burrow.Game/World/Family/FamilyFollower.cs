using System.Collections;
using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The companion body of the wife and the grown child: a navigation agent that is placed beside the player
/// when summoned, follows a point behind the player, wanders around a resting player, hops over off-mesh
/// links, joins the player's fights and carries out the player's orders (eat, drink, wreck, come back).
/// While not summoned it waits hidden below the player.
/// </summary>
/// <remarks>
/// One state machine with one timed routine per state. A switch starts the new state's routine and leaves
/// the old one running until its next test of the state, so an interrupted routine still does its cleanup
/// (drops the food, undoes a wreck, runs a call's end step). A routine holds only its own entry into its
/// state: a state left and entered again within one tick starts a new routine and ends the old one.
/// Ticks are 0.1 s of game time and the tick counters are 32-bit floats, so twenty additions of 0.1 reach
/// just above 2 and fifty stay just below 5.
/// </remarks>
public partial class FamilyFollower : Component
{
    [Flags]
    public enum FollowerState
    {
        DISABLED = 0,
        FOLLOWING = 1,
        IDLE = 2,
        PURSUIT = 4,
        ATTACK = 8,
        EATING = 16,
        RUINING = 32,
        DRINKING = 64,
        CALLING = 128,
    }

    public const float Tick = 0.1f;
    public const float JumpHeight = 2f;
    public const float ScaleSeconds = 0.3f;
    /// <summary>How close a path end counts as reached, beyond the stopping distance.</summary>
    public const float ArriveSlack = 0.1f;
    public const string NullRefError = "Null ref: FamilyFollower";
    public const string NoIdlePointWarning = "NextIdlePos: can't hit navmesh";

    public GameObject? meshObj;
    public NavAgent? navAgent;
    public NavPath? curPath;
    public Animator? animator;
    public PlayerDamageDealer? playerDD;
    public Transform? _playerTransform;
    public FollowerState cur_state = FollowerState.DISABLED;
    public event Action? FollowerChangeStateEvent;
    public float _spawnScale = 1f;
    public Transform? scaleObj;
    public Transform? UnspawnParent;
    public Transform? SpawnParent;
    public float followSampleRadius = 5f;
    public float followSpeed = 10f;
    public float followStoppingDist;
    public Transform? followTransform;
    public float jumpSpeed = 0.5f;
    public float idleMinRadius = 0.5f;
    public float idleMaxRadius = 5f;
    public float minStayTime;
    public float maxStayTime = 5f;
    public float idleSpeed = 3f;
    public float idleStoppingDist;

    private bool firstEnabled;
    private readonly PlayerBinding binding = new();
    private int stateVersion;
    private Vector3 idlePlayerPos;
    // Set by the link step when the state changed during the jump, read by its caller right after it.
    private bool linkCut;

    public virtual float SpawnScale => _spawnScale;
    public virtual float Speed => followSpeed;

    public bool CanSummon => cur_state == FollowerState.DISABLED;

    /// <summary>
    /// <see cref="followSpeed"/> with the bonuses the player also walks with on the forest side: the Ghost
    /// and Home skins, the squirrel statue and the forest nest's upper levels; none in the house. The two
    /// building records are looked up once and kept.
    /// </summary>
    protected float ForestBoostedSpeed(ref BuildingUpgradeState? squirrelBuild, ref BuildingUpgradeState? forestBedroomNest)
    {
        float bonus = 0f;
        var pm = Managers.player;
        if (pm != null && (pm.curLocation & pm.forestMask) != 0)
        {
            var skin = Managers.skin;
            if (skin != null && skin.curSkin == SkinType.Ghost) bonus += skin.ghost_speedBoost;
            if (skin != null && skin.curSkin == SkinType.Home) bonus += skin.home_forestSpeedBoost;
            var holes = Managers.holes;
            if (holes != null)
            {
                squirrelBuild ??= holes.GetBuildingState(ConstructionType.Forest_Squirel_Statue);
                forestBedroomNest ??= holes.GetBuildingState(ConstructionType.Forest_Bedroom_Nest);
                if (squirrelBuild is { curUpgrade: 0 }) bonus += holes.squirrel_SpeedBoost;
                if (forestBedroomNest is { curUpgrade: 1 }) bonus += holes.forestNest2_SpeedBoost;
                if (forestBedroomNest is { curUpgrade: 2 }) bonus += holes.forestNest3_SpeedBoost;
            }
        }
        return followSpeed * (1f + bonus);
    }

    /// <summary>The damage with the Ghost skin's reduction.</summary>
    protected static float GhostReduced(float damage)
    {
        var skin = Managers.skin;
        return skin != null && skin.curSkin == SkinType.Ghost ? damage * (1f - skin.ghost_damageReduce) : damage;
    }

    private Vector3 PlayerPos => _playerTransform != null ? _playerTransform.Position : Transform.Position;

    // ---------- set-up ----------

    protected override void OnEnable()
    {
        if (firstEnabled) return;
        firstEnabled = true;
        OnFirstEnable();
    }

    /// <summary>Records the two parents, finds the agent and the animator, and binds to the player now or when one spawns.</summary>
    protected virtual void OnFirstEnable()
    {
        UnspawnParent = Transform.Parent;
        SpawnParent = UnspawnParent != null ? UnspawnParent.Parent : null;
        if (navAgent == null) navAgent = GetComponent<NavAgent>();
        curPath = new NavPath();
        if (animator == null) animator = GetComponentInChildren<Animator>(true);
        if (navAgent != null) navAgent.AutoTraverseOffMeshLink = false;
        binding.Start(BindPlayer);
    }

    private void BindPlayer(GameObject player)
    {
        if (playerDD != null) playerDD.HitEnemyEvent -= OnPlayerHit;
        _playerTransform = player.Transform;
        playerDD = player.GetComponent<PlayerDamageDealer>();
        var pos = player.GetComponentInChildren<FamilyFollowPos>(true);
        followTransform = pos != null ? pos.Transform : null;
        if (playerDD == null)
        {
            Log.Error(NullRefError);
            return;
        }
        playerDD.HitEnemyEvent += OnPlayerHit;
    }

    protected override void OnDestroy()
    {
        binding.Stop();
        if (playerDD != null) playerDD.HitEnemyEvent -= OnPlayerHit;
    }

    /// <summary>Every frame, summoned or not: the attack and drink cooldowns run.</summary>
    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        if (attackCooldown < AttackInterval) attackCooldown += dt;
        if (drinkAbilityCooldown < drinkAbilityInterval)
        {
            drinkAbilityCooldown += dt;
            if (drinkAbilityCooldown >= drinkAbilityInterval) DrinkAbilityEvent?.Invoke();
        }
    }

    // ---------- summoning ----------

    /// <summary>Places the companion on the mesh near the follow point and grows it; false when not parked or no mesh is near.</summary>
    public bool TrySummon()
    {
        if (cur_state != FollowerState.DISABLED || followTransform == null) return false;
        if (!NavMesh.SamplePosition(followTransform.Position, followSampleRadius, out var hit)) return false;
        Transform.SetParent(SpawnParent, true);
        Transform.Position = hit.Position;
        if (_playerTransform != null) Transform.Rotation = _playerTransform.Rotation;
        if (navAgent != null)
        {
            if (navAgent.Enabled) navAgent.Warp(hit.Position);
            else navAgent.Enabled = true;
        }
        ChangeState(FollowerState.FOLLOWING);
        StartRoutine(Scaling(0f, SpawnScale, grow: true, null));
        return true;
    }

    /// <summary>Shrinks the companion away and parks it below the player again; a running order ends at its next test.</summary>
    public void Unsummon()
    {
        if (cur_state == FollowerState.DISABLED) return;
        cur_state = FollowerState.DISABLED;
        stateVersion++;
        StartRoutine(Scaling(SpawnScale, 0f, grow: false, Park));
    }

    private void Park()
    {
        if (navAgent != null) navAgent.Enabled = false;
        Transform.SetParent(UnspawnParent, false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Scales the model from <paramref name="from"/> to <paramref name="to"/> in physics steps while the summoned state allows it.</summary>
    private IEnumerator Scaling(float from, float to, bool grow, Action? endAction)
    {
        bool Holds() => grow ? cur_state != FollowerState.DISABLED : cur_state == FollowerState.DISABLED;
        SetScale(from);
        if (meshObj != null) meshObj.SetActive(true);
        float increment = (to - from) / (ScaleSeconds / Time.FixedDeltaTime);
        while (MathF.Abs(to - CurScale) > MathF.Abs(increment) && Holds())
        {
            SetScale(CurScale + increment);
            yield return WaitFixedStep.Instance;
        }
        if (!Holds()) yield break;
        endAction?.Invoke();
        if (meshObj != null) meshObj.SetActive(grow);
        SetScale(SpawnScale);
    }

    private float CurScale => scaleObj != null ? scaleObj.LocalScale.X : 0f;

    protected void SetScale(float s)
    {
        if (scaleObj != null) scaleObj.LocalScale = new Vector3(s);
    }

    // ---------- states ----------

    /// <summary>Sets the state, starts its routine and announces the change (never for DISABLED).</summary>
    protected void ChangeState(FollowerState state)
    {
        cur_state = state;
        int v = ++stateVersion;
        IEnumerator? body = state switch
        {
            FollowerState.FOLLOWING => Following(v),
            FollowerState.IDLE => Idle(v),
            FollowerState.PURSUIT => Pursuit(v),
            FollowerState.ATTACK => Attacking(v),
            FollowerState.EATING => Eating(v),
            FollowerState.DRINKING => Drinking(v),
            FollowerState.CALLING => Calling(v, callEndAction),
            FollowerState.RUINING => Ruining(v),
            _ => null,
        };
        if (body != null && GameObject.ActiveInHierarchy) StartRoutine(body);
        if (state != FollowerState.DISABLED) FollowerChangeStateEvent?.Invoke();
    }

    /// <summary>The routine's test after each wait: its own entry into its state still holds.</summary>
    private bool Holds(FollowerState state, int version) => cur_state == state && stateVersion == version;

    private void SetMotion(float speed, float stoppingDistance)
    {
        if (navAgent == null) return;
        navAgent.Speed = speed;
        navAgent.Acceleration = 2f * speed;
        navAgent.StoppingDistance = stoppingDistance;
    }

    private IEnumerator Following(int v)
    {
        SetMotion(Speed, followStoppingDist);
        var tick = new WaitSeconds(Tick);
        while (Holds(FollowerState.FOLLOWING, v))
        {
            if (IsOnLink)
            {
                yield return LinkStep(FollowerState.FOLLOWING, v, tick);
                continue;
            }
            if (followTransform != null && ApproachStep(followTransform.Position, out _))
            {
                idlePlayerPos = PlayerPos;
                ChangeState(FollowerState.IDLE);
                yield break;
            }
            SetAnimatorSpeed();
            yield return tick;
        }
    }

    private IEnumerator Idle(int v)
    {
        SetMotion(idleSpeed, idleStoppingDist);
        if (navAgent != null && navAgent.IsActiveAndEnabled) navAgent.ResetPath();
        if (animator != null) animator.SetFloat("speed", 0f);
        float stayCounter = 0f, stayTime = 0f;
        var tick = new WaitSeconds(Tick);
        while (Holds(FollowerState.IDLE, v))
        {
            if (Vector3.Distance(PlayerPos, idlePlayerPos) >= 0.00001f)
            {
                ChangeState(FollowerState.FOLLOWING);
                yield break;
            }
            if (IsOnLink)
            {
                yield return LinkStep(FollowerState.IDLE, v, tick);
                continue;
            }
            if (stayCounter >= stayTime && IsReachDestination)
            {
                stayCounter = 0f;
                stayTime = Rng.Range(minStayTime, maxStayTime);
                RequestPath(NextIdlePos());
                GivePath();
            }
            else if (stayCounter < stayTime) stayCounter += Tick;
            SetAnimatorSpeed();
            yield return tick;
        }
    }

    /// <summary>A random mesh point around the player, between the idle radii; the player's position when the mesh is too far.</summary>
    public Vector3 NextIdlePos()
    {
        float radius = Rng.Range(idleMinRadius, idleMaxRadius);
        var dir = Rng.InsideUnitCircle;
        float len = dir.Length();
        dir = len > 0.00001f ? dir / len : Vector2.Zero;
        var candidate = PlayerPos + new Vector3(dir.X * radius, 0f, dir.Y * radius);
        if (NavMesh.SamplePosition(candidate, 2f * radius, out var hit)) return hit.Position;
        Log.Warning(NoIdlePointWarning);
        return PlayerPos;
    }

    // ---------- movement ----------

    /// <summary>True when the agent has no path, is within its stopping distance of the end, or the last path did not reach its target.</summary>
    public bool IsReachDestination
    {
        get
        {
            if (navAgent == null || !navAgent.HasPath) return true;
            if (navAgent.RemainingDistance <= navAgent.StoppingDistance + ArriveSlack) return true;
            return curPath == null || curPath.Status != NavPathStatus.Complete;
        }
    }

    /// <summary>
    /// One tick of walking towards <paramref name="target"/>: a path to it; once that is done (or cannot be
    /// done), a path to the mesh point nearest to it; true when that is done too.
    /// <paramref name="firstPathFailed"/> tells whether the path to the target itself fell short.
    /// </summary>
    private bool ApproachStep(Vector3 target, out bool firstPathFailed)
    {
        // The engine calculates paths at once, so no request is ever pending here.
        RequestPath(target);
        firstPathFailed = curPath == null || curPath.Status != NavPathStatus.Complete;
        GivePath();
        if (!IsReachDestination) return false;
        if (NavMesh.SamplePosition(target, followSampleRadius, out var hit))
        {
            RequestPath(hit.Position);
            GivePath();
        }
        return IsReachDestination;
    }

    private void RequestPath(Vector3 target)
    {
        if (navAgent == null || curPath == null) return;
        if (navAgent.IsActiveAndEnabled) navAgent.CalculatePath(target, curPath);
        else curPath.Clear();
    }

    private void GivePath()
    {
        if (navAgent != null && curPath != null && navAgent.IsActiveAndEnabled) navAgent.SetPath(curPath);
    }

    private void SetAnimatorSpeed()
    {
        if (animator == null || navAgent == null) return;
        float top = navAgent.Speed;
        animator.SetFloat("speed", top > 0f ? navAgent.Velocity.Length() / top : 0f);
    }

    private bool IsOnLink => navAgent != null && navAgent.IsActiveAndEnabled && navAgent.IsOnOffMeshLink;

    /// <summary>The jump over the current link, then (while the state holds) the link's completion and one tick.</summary>
    private IEnumerator LinkStep(FollowerState state, int v, WaitSeconds tick)
    {
        linkCut = false;
        yield return LinkJump(JumpHeight, jumpSpeed);
        if (!Holds(state, v))
        {
            linkCut = true;
            yield break;
        }
        if (navAgent != null && navAgent.IsOnNavMesh) navAgent.CompleteOffMeshLink();
        SetAnimatorSpeed();
        yield return tick;
    }

    /// <summary>A hop along a parabola of <paramref name="height"/> to the link's end, turning to face the way on.</summary>
    private IEnumerator LinkJump(float height, float duration)
    {
        if (navAgent == null) yield break;
        if (animator != null)
        {
            animator.SetBool("isFalling", true);
            animator.SetFloat("vertSpeed", 1f);
        }
        var start = navAgent.Transform.Position;
        var end = navAgent.CurrentOffMeshLinkData.EndPos + new Vector3(0f, navAgent.BaseOffset, 0f);
        var startHeading = Transform.Forward;
        var flat = new Vector3(end.X - Transform.Position.X, 0f, end.Z - Transform.Position.Z);
        float len = flat.Length();
        var endHeading = len < 0.00001f ? Vector3.Zero : flat / len;
        for (float t = 0f; t < 1f; t += Time.DeltaTime / MathF.Max(duration, 0.0001f))
        {
            Transform.Position = start + (end - start) * t + Vector3.UnitY * (height * 4f * (t - t * t));
            var look = Vector3.Lerp(startHeading, endHeading, Math.Clamp(2f * t, 0f, 1f));
            if (look.LengthSquared() > 1e-8f) Transform.Rotation = MathX.LookRotation(look, Vector3.UnitY);
            yield return null;
        }
        if (animator != null)
        {
            animator.SetFloat("vertSpeed", 0f);
            animator.SetBool("isFalling", false);
        }
    }

    /// <summary>Comes to a quick halt: the path is dropped and the agent brakes hard until it stands.</summary>
    private IEnumerator StopMoving()
    {
        if (navAgent == null || !navAgent.IsActiveAndEnabled || animator == null || !animator.IsActiveAndEnabled) yield break;
        navAgent.ResetPath();
        float acceleration = navAgent.Acceleration;
        navAgent.Acceleration = 10f * navAgent.Speed;
        animator.SetFloat("speed", 0f);
        while (navAgent.Velocity != Vector3.Zero) yield return null;
        navAgent.Acceleration = acceleration;
    }

    private void Face(Vector3 point)
    {
        var flat = new Vector3(point.X - Transform.Position.X, 0f, point.Z - Transform.Position.Z);
        if (flat.LengthSquared() > 1e-8f) Transform.Rotation = MathX.LookRotation(flat, Vector3.UnitY);
    }

    private float FlatDistance(Vector3 to)
    {
        var d = to - Transform.Position;
        return new Vector2(d.X, d.Z).Length();
    }
}
