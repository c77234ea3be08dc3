/*
 * Drives a creature through routines that hand over to one another by ChangeState. SetUp gathers
 * the components, waits for a player position and calls Spawn, which rolls look and aggression,
 * resets the zone weights and starts Patrol; from there sight, hits, distance and path progress
 * lead through Pursuit, Attack and Retreat back to Patrol, or to Dying. Two side routines,
 * DistanceHiding and SeeThrough, run beside the state routine and share the model, the agent and
 * isRenderDisabled with it. A reused creature needs OnRespawn before its activation, because
 * OnEnable spawns it again only when that flag is set.
 */
using System.Collections;
using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// One wild creature's behaviour: it patrols the zones of its habitat, favouring zones it has not visited
/// lately, stops now and then, hears and sees the player, gives chase and strikes when aggressive or when
/// hit, retreats to the far side of its habitat when the chase fails, and hands itself back to its spawner
/// when it dies. Far from the player a patrolling creature shrinks away; one in front of the camera turns
/// see-through.
/// </summary>
/// <remarks>
/// A state machine over <see cref="AI_State"/>: each state runs one timed routine (a patrol's stops run
/// inside the patrol's), and changing state stops the running one before the next starts (the dying
/// routine is never replaced). Ticks are 0.1 s (0.2 s
/// retreating) of game time; the tick counters are 32-bit floats on purpose, so fifty additions of 0.1
/// stay just below 5 and ten reach just above 1.
/// </remarks>
public class AIBrain : Component, IRespawnable
{
    public enum AI_State
    {
        PATROL = 0,
        PURSUIT = 1,
        RETREAT = 2,
        ATTACK = 3,
        DYING = 4,
        /// <summary>
        /// No routine belongs to this state. It holds before the first spawn, and OnDisable and the
        /// end of Dying return to it.
        /// </summary>
        DISABLED = 5,
    }

    public const float Tick = 0.1f;
    public const float RetreatTick = 0.2f;
    public const float JumpHeight = 2f;
    public const float ScaleSeconds = 0.5f;
    public const float SeeThroughFacing = 20f, SeeThroughToPlayer = 30f;
    public const string NoHabitatError = "AIBrain: {0} has no habitat to patrol";

    // Looked up at start-up.
    public AISpawnInfo? _spawnInfo;
    public AISpawnArgs? _spawnArgs;
    public DamageTaker? _damageTaker;
    public NavPath? tempPath;
    public Animator? _animator;
    public NavAgent? _navAgent;
    public Collider? _collider;
    public AudioSource? _audioSource;

    // Bound to the player.
    public DamageTaker? targetDT;
    public PlayerAgressor? playerAggro;
    public PlayerHide? playerHide;

    public AIType type;
    public AI_State cur_state = AI_State.DISABLED;
    public AI_State prev_state = AI_State.DISABLED;
    public List<Material> modelMaterials = new();
    /// <summary>
    /// Set by OnRespawn and cleared once Spawn has run, so a later enable without a new placement
    /// does not spawn the creature again.
    /// </summary>
    public bool isNeedRespawn;

    public float renderDisableDist = 50f;
    public float renderDistCheckInterval = 2f;
    public GameObject? modelObj;
    public float startScale = 1f;
    /// <summary>
    /// True from Hide until Show. The agent is disabled in that time, so Patrol idles instead of
    /// asking it for paths.
    /// </summary>
    public bool isRenderDisabled;
    public Routine? scaleCor;

    public bool useTransparentShader;
    public float transpRecalcInterval = 1f;
    public float transpAngle = 70f;
    public SkinnedMeshRenderer? myRend;
    public Color transpColor = new(1f, 1f, 1f, 0.5f);
    public Color opaqueColor;
    public Shader? transpShader;
    public Shader? opaqueShader;

    public float patrolSpeed = 8f;
    public float stopChance = 0.3f;
    public float stopTimeMin = 2f;
    public float stopTimeMax = 7f;
    public float jumpSpeed = 0.5f;
    public float priorityDecPercent = 0.1f;

    public Habitat? habitat;
    public HabitatZone? curPatrolZone;
    /// <summary>
    /// Weight of each zone in the patrol draw, 1/n at spawn. The weights are relative: their sum
    /// drifts below 1 as zones are visited, and Roulette scales its draw by the candidates' own
    /// total.
    /// </summary>
    public Dictionary<HabitatZone, float> patrolZonesInfo = new();
    public List<HabitatZone> zonesToChoose = new();

    public float hearingArea = 5f;
    public float viewAngle = 30f;
    /// <summary>
    /// The cone above is its full width, so 30 means 15 degrees to either side; hearingArea ignores
    /// direction altogether.
    /// </summary>
    public float viewDist = 20f;
    public bool useHideTriggers;

    public float myAggroChance = 0.3f;
    public bool isAgressive;
    public float curAggroChance;

    public float pursuitSpeed = 12f;
    public float distToRetreat = 15f;
    public float timeToRetreat = 5f;
    /// <summary>
    /// Anchor of the chase: Pursuit gives up when the player, not the creature, is farther than
    /// distToRetreat from this point.
    /// </summary>
    public Vector3 pursuitStartPos;

    public float retreatSpeed = 12f;
    public float aggroResetInterval = 3f;

    public float attackDamage = 10f;
    public float attackRange = 2f;
    public float attackInterval = 1f;
    /// <summary>
    /// Seconds counted up since the last strike; a strike needs it to reach attackInterval. A new
    /// chase sets it to the full interval, so its first strike needs no wait.
    /// </summary>
    public float attackCooldown;
    public string[] attackTriggersNames = { "Attack" };
    public List<AudioClipVolume> attackClips = new();

    public float dieInterval = 1f;
    public float expForKill;
    public Routine? takeDamageCor;

    private bool setUpDone;
    /// <summary>
    /// Keeps the missing-habitat error to one log entry per creature, however often it is placed
    /// again.
    /// </summary>
    private bool reportedNoHabitat;
    private LevelingData? boundLevels;
    /// <summary>
    /// The handler while it is subscribed to PlayerSpawnEvent, otherwise null; BindPlayer and
    /// OnDestroy use it to unsubscribe.
    /// </summary>
    private Action<GameObject>? waitingForPlayer;
    private Routine? stateCor, renderCor, transpCor;
    // One wait per routine that ticks, reused for every tick: the steady state allocates nothing.
    private readonly WaitSeconds stateWait = new(Tick), retreatWait = new(RetreatTick);
    private WaitSeconds? renderWait, transpWait;

    public AIType Type => type;
    public float ExpForKill => expForKill;

    /// <summary>
    /// Zero doubles as "no player bound yet", which is what SetUp waits on; a player standing
    /// exactly at the origin reads the same.
    /// </summary>
    public Vector3 TargetPos => targetDT != null ? targetDT.Transform.Position : Vector3.Zero;

    public bool IsPlayerHidden => playerHide != null && playerHide.IsHidden;

    public bool IsHomeSkinActive => Managers.skin != null && Managers.skin.curSkin == SkinType.Home;

    /// <summary>
    /// Without an AI manager the factor is 1, which leaves the creature's own chance unchanged.
    /// </summary>
    public float CurCommonAggro => Managers.ai != null ? Managers.ai.CurCommonAggro : 1f;

    private bool PlayerAlive => targetDT != null && !targetDT.IsDead;

    /// <summary>Called by the spawner before it activates a placed creature.</summary>
    public virtual void OnRespawn() => isNeedRespawn = true;

    // ---------- set-up ----------

    protected override void OnStart() => StartRoutine(SetUp());

    /// <summary>
    /// Runs once per component. It is a routine because the player may not exist yet, and the first
    /// Spawn has to wait for a position to measure against.
    /// </summary>
    private IEnumerator SetUp()
    {
        var pm = Managers.player;
        if (pm != null && pm.playerGO != null) BindPlayer(pm.playerGO);
        else if (pm != null)
        {
            // The player is not there yet, so binding is left to the spawn event; BindPlayer then
            // removes itself from it.
            waitingForPlayer = BindPlayer;
            pm.PlayerSpawnEvent += waitingForPlayer;
        }
        BindLevels();

        _spawnInfo = GetComponent<AISpawnInfo>();
        _spawnArgs = _spawnInfo != null ? _spawnInfo.args as AISpawnArgs : null;
        _damageTaker = GetComponentInChildren<DamageTaker>(true);
        tempPath = new NavPath();
        _animator = GetComponentInChildren<Animator>(true);
        _navAgent = GetComponent<NavAgent>();
        _collider = GetComponentInChildren<Collider>(true);
        _audioSource = GetComponent<AudioSource>();
        myRend = GetComponentInChildren<SkinnedMeshRenderer>(true);
        // The agent must not cross links by itself: the state routines play Jump and then call
        // CompleteLink to release it.
        if (_navAgent != null) _navAgent.AutoTraverseOffMeshLink = false;
        if (_damageTaker != null) _damageTaker.TakeAttackDamageEvent += OnTakeAttackDamage;
        // Read before Spawn sets the model's scale to zero; later growth returns to this value.
        if (modelObj != null) startScale = modelObj.Transform.LocalScale.X;
        renderWait = new WaitSeconds(renderDistCheckInterval);
        transpWait = new WaitSeconds(transpRecalcInterval);
        // Set before the wait below. If the object is deactivated while waiting, this routine is
        // gone, and OnEnable can then spawn the creature at its next placement.
        setUpDone = true;

        while (TargetPos == Vector3.Zero) yield return null;
        Spawn();
        // OnRespawn may have raised the flag before the first activation; this first Spawn has
        // already answered it.
        isNeedRespawn = false;
    }

    private void BindPlayer(GameObject player)
    {
        var pm = Managers.player;
        // Serves both as a direct call and as the event handler, so it unsubscribes only when a
        // subscription was recorded.
        if (waitingForPlayer != null && pm != null) pm.PlayerSpawnEvent -= waitingForPlayer;
        waitingForPlayer = null;
        targetDT = player.GetComponent<DamageTaker>();
        playerAggro = player.GetComponent<PlayerAgressor>();
        playerHide = player.GetComponent<PlayerHide>();
    }

    private void BindLevels()
    {
        var pm = Managers.player;
        if (pm == null || pm.levelingData == null) return;
        // The instance is kept so that OnDestroy unsubscribes from the same object, even if the
        // manager holds another one by then.
        boundLevels = pm.levelingData;
        // Each level gained rolls the aggression anew, so a peaceful creature can turn aggressive
        // in mid-patrol, and the reverse. A chase already under way does not look at the result.
        boundLevels.LvlUpEvent += AggroCheck;
    }

    protected override void OnEnable()
    {
        // On the first activation set-up is not done and SetUp spawns instead. Later the flag
        // separates a new placement from a plain enable.
        if (!setUpDone || !isNeedRespawn) return;
        // Dying switched the collider off, so a reused creature needs it back.
        if (_collider != null) _collider.Enabled = true;
        Spawn();
        isNeedRespawn = false;
    }

    protected override void OnDisable()
    {
        // Deactivation stops every routine; the next placement starts afresh.
        stateCor = renderCor = transpCor = scaleCor = null;
        // Written directly, because ChangeState refuses to leave DYING.
        cur_state = AI_State.DISABLED;
    }

    protected override void OnDestroy()
    {
        // The levelling data and the player manager can outlive this creature; handlers left on
        // them would go on calling a destroyed component.
        if (boundLevels != null) boundLevels.LvlUpEvent -= AggroCheck;
        var pm = Managers.player;
        if (waitingForPlayer != null && pm != null) pm.PlayerSpawnEvent -= waitingForPlayer;
        if (_damageTaker != null) _damageTaker.TakeAttackDamageEvent -= OnTakeAttackDamage;
    }

    // ---------- spawn ----------

    private void Spawn()
    {
        if (myRend != null && modelMaterials.Count > 0)
        {
            myRend.SharedMaterial = modelMaterials[Rng.Range(0, modelMaterials.Count)];
            // The opaque look is this creature's own colour, whatever the see-through look did to it.
            opaqueColor = myRend.SharedMaterial.Color;
        }
        else if (myRend != null && myRend.SharedMaterial != null) opaqueColor = myRend.SharedMaterial.Color;

        // A scaling still under way would write the same LocalScale as the new one.
        if (scaleCor != null) StopRoutine(scaleCor);
        if (modelObj != null)
        {
            modelObj.Transform.LocalScale = Vector3.Zero;
            scaleCor = StartRoutine(Scale(startScale, show: true));
        }
        // Dying and Hide disable the agent, and Patrol needs it on before its first path.
        if (_navAgent != null) _navAgent.Enabled = true;

        // A reused creature patrols where it was placed this time.
        _spawnArgs = _spawnInfo != null ? _spawnInfo.args as AISpawnArgs : null;
        if (_spawnArgs != null && _spawnArgs.habitat != null)
        {
            habitat = _spawnArgs.habitat;
            curPatrolZone = _spawnArgs.spawnZone;
        }

        patrolZonesInfo.Clear();
        if (habitat == null || habitat.Zones.Count == 0)
        {
            if (!reportedNoHabitat) Log.Error(string.Format(NoHabitatError, Name));
            reportedNoHabitat = true;
            // Without zones no state routine and no side routines start: the creature stays in its
            // current state, though a deadly hit still leads to Dying.
            return;
        }
        var zones = habitat.Zones;
        foreach (var z in zones) patrolZonesInfo[z] = 1f / zones.Count;
        // A spawn zone from the arguments wins; the habitat's first zone is the fallback when none
        // is given.
        if (curPatrolZone == null) curPatrolZone = zones[0];

        AggroCheck();
        // Draws once from the spawn zone, which also lowers that zone's weight, so creatures
        // placed together tend to spread out.
        AdvancePatrolZone(curPatrolZone);
        ChangeState(AI_State.PATROL);

        if (renderCor != null) StopRoutine(renderCor);
        renderCor = StartRoutine(DistanceHiding());
        if (transpCor != null) StopRoutine(transpCor);
        transpCor = useTransparentShader ? StartRoutine(SeeThrough()) : null;
    }

    /// <summary>Rolls whether this creature attacks on sight, from its own chance and the player's level range.</summary>
    public void AggroCheck()
    {
        // For example, a chance of 0.3 with a common factor of 1.5 gives 0.45, so about 45 in 100
        // rolls turn out aggressive.
        curAggroChance = myAggroChance * CurCommonAggro;
        isAgressive = Rng.Value < curAggroChance;
    }

    // ---------- patrol choice ----------

    /// <summary>
    /// Lowers the weight of <paramref name="zone"/> by (1/n) x <see cref="priorityDecPercent"/> and shares
    /// what it lost among the others (each gets a 1/n part of it), then draws the next zone among the zone
    /// and its neighbours by weight.
    /// </summary>
    public HabitatZone? NextPatrolZone(HabitatZone zone)
    {
        int n = patrolZonesInfo.Count;
        if (n == 0) return null;
        float old = patrolZonesInfo.GetValueOrDefault(zone);
        // With four zones at 0.25 and 0.1 as the fraction, the visited zone loses 0.025 and falls
        // to 0.225. The clamp stops it at zero, so a nearly spent zone loses just what it has
        // left.
        float now = Math.Clamp(old - 1f / n * priorityDecPercent, 0f, 1f);
        if (patrolZonesInfo.ContainsKey(zone)) patrolZonesInfo[zone] = now;
        // Divided by n, not n - 1: in the same example the three others gain 0.00625 each and
        // stand at 0.25625, and the sum falls to 0.99375. The draw is unaffected, being relative.
        float share = (old - now) / n;
        if (habitat != null)
            foreach (var z in habitat.Zones)
                if (z != zone && patrolZonesInfo.TryGetValue(z, out float w)) patrolZonesInfo[z] = w + share;

        zonesToChoose.Clear();
        // The zone itself stays a candidate, so a creature can remain where it is, and a zone
        // without neighbours still gives a result.
        zonesToChoose.Add(zone);
        zonesToChoose.AddRange(zone.AdjacentZones);
        return Roulette(zonesToChoose, Rng.Value);
    }

    private void AdvancePatrolZone(HabitatZone from)
    {
        var next = NextPatrolZone(from);
        // An empty draw keeps the current zone, so curPatrolZone does not turn null here.
        if (next != null) curPatrolZone = next;
    }

    /// <summary>
    /// The first candidate whose range [a, a + weight] holds <paramref name="fraction"/> x the total weight
    /// (both bounds included); none when none does.
    /// </summary>
    public HabitatZone? Roulette(List<HabitatZone> candidates, float fraction)
    {
        float total = 0f;
        foreach (var z in candidates) total += patrolZonesInfo.GetValueOrDefault(z);
        // With weights 0.2, 0.3 and 0.5 and a fraction of 0.4, r is 0.4: it lies outside [0, 0.2]
        // and inside [0.2, 0.5], so the second zone is taken. On a shared bound the earlier one
        // wins, and with zero total weight the first candidate does.
        float r = fraction * total;
        float a = 0f;
        foreach (var z in candidates)
        {
            float b = a + patrolZonesInfo.GetValueOrDefault(z);
            if (a <= r && r <= b) return z;
            a = b;
        }
        return null;
    }

    /// <summary>A random spot within the zone, taken onto the mesh within twice its radius.</summary>
    public Vector3 NextPatrolPosition(HabitatZone zone)
    {
        var dir = new Vector3(Rng.Range(-1f, 1f), 0f, Rng.Range(-1f, 1f));
        float len = dir.Length();
        dir = len > 0.00001f ? dir / len : Vector3.Zero;
        // The distance is drawn evenly from 0 to the radius, not evenly over the area, so spots
        // gather towards the centre. When no mesh point is found nearby, the raw spot is returned.
        var spot = zone.Transform.Position + dir * Rng.Range(0f, zone.radius);
        return NavMesh.SamplePosition(spot, zone.radius * 2f, out var hit) ? hit.Position : spot;
    }

    /// <summary>Calculates a path into <see cref="tempPath"/>; the engine answers at once, so there is nothing to wait for.</summary>
    private bool RequestPath(Vector3 target)
    {
        // Hide and Dying disable the agent. On this early return tempPath keeps its former
        // contents, and GivePath repeats the same test before handing it over.
        if (_navAgent == null || tempPath == null || !_navAgent.IsActiveAndEnabled) return false;
        return _navAgent.CalculatePath(target, tempPath);
    }

    private void GivePath()
    {
        if (_navAgent != null && tempPath != null && _navAgent.IsActiveAndEnabled) _navAgent.SetPath(tempPath);
    }

    // ---------- senses ----------

    public bool IsEnemyDetected()
    {
        if (!PlayerAlive) return false;
        // Hiding counts only for creatures with useHideTriggers; for the others a hidden player
        // stays detectable.
        if (useHideTriggers && IsPlayerHidden) return false;
        if (IsHomeSkinActive && type == AIType.Cat) return false;
        var to = TargetPos - Transform.Position;
        float d = to.Length();
        // Hearing comes before the view test, so a player 4 units behind is noticed. With the
        // default values one 10 units away is seen at 14 degrees off the forward direction but not
        // at 16.
        if (d <= hearingArea) return true;
        if (d > viewDist) return false;
        return MathX.Angle(Transform.Forward, to) <= viewAngle / 2f;
    }

    private float DistanceToPlayer => Vector3.Distance(Transform.Position, TargetPos);

    private void SetAnimationSpeed()
    {
        if (_animator == null || _navAgent == null) return;
        // Scaled by the pursuit speed in every state: at the default values a patrol at 8 gives
        // about 0.67 and a full chase at 12 gives 1.
        _animator.SetFloat("speed", pursuitSpeed > 0f ? _navAgent.Velocity.Length() / pursuitSpeed : 0f);
    }

    private void StartChase()
    {
        if (playerAggro != null) playerAggro.OnEnemyStartAggro(GameObject);
        // A full cooldown lets Attack strike on its first pass once it has stopped moving.
        attackCooldown = attackInterval;
        ChangeState(AI_State.PURSUIT);
    }

    // ---------- states ----------

    /// <summary>Stops the running state routine and starts the new state's.</summary>
    public void ChangeState(AI_State state)
    {
        // Death is final for the state machine; Dying leaves this state by writing cur_state
        // itself.
        if (cur_state == AI_State.DYING && state != AI_State.DYING) return;
        // The stopped routine is often the caller itself, so a state routine must yield break
        // right after calling this.
        if (stateCor != null) StopRoutine(stateCor);
        stateCor = null;
        // Pursuit reads this to tell a new chase from one resumed after an attack.
        prev_state = cur_state;
        cur_state = state;
        IEnumerator? body = state switch
        {
            AI_State.PATROL => Patrol(),
            AI_State.PURSUIT => Pursuit(),
            AI_State.RETREAT => Retreat(),
            AI_State.ATTACK => Attack(),
            AI_State.DYING => Dying(),
            _ => null,
        };
        // On an inactive object the state is recorded, but no routine runs for it.
        if (body != null && GameObject.ActiveInHierarchy) stateCor = StartRoutine(body);
    }

    /// <summary>
    /// Patrolling, with its stops: a stop runs inside the same routine (as a fresh patrol does after it), so
    /// a creature that wanders and rests allocates nothing.
    /// </summary>
    private IEnumerator Patrol()
    {
        bool firstMove = StartPatrolMoves();
        while (true)
        {
            if (isRenderDisabled)
            {
                yield return stateWait;
                continue;
            }
            // Links are finished before the senses are asked, so a chase does not begin halfway
            // through a jump.
            if (_navAgent != null && _navAgent.IsOnOffMeshLink)
            {
                yield return Jump();
                CompleteLink();
                yield return stateWait;
                continue;
            }
            if (isAgressive && IsEnemyDetected())
            {
                StartChase();
                yield break;
            }
            if (_navAgent != null && (!_navAgent.HasPath || _navAgent.RemainingDistance < 1f))
            {
                // A stop is rolled on arrival and not on the first move, so after each stop the
                // creature gets at least one new destination before it can stop again.
                if (!firstMove && Rng.Value < stopChance)
                {
                    // The stop: it waits out its time unless it spots the player, then patrols afresh.
                    float stopTime = Rng.Range(stopTimeMin, stopTimeMax);
                    float counter = 0f;
                    if (_navAgent.IsActiveAndEnabled) _navAgent.ResetPath();
                    while (true)
                    {
                        if (isAgressive && IsEnemyDetected())
                        {
                            StartChase();
                            yield break;
                        }
                        if (counter >= stopTime) break;
                        counter += Tick;
                        SetAnimationSpeed();
                        yield return stateWait;
                    }
                    firstMove = StartPatrolMoves();
                    continue;
                }
                firstMove = false;
                if (curPatrolZone != null)
                {
                    // Runs on arrival, or when there is no path. If the agent still has none at
                    // the next tick, this branch is reached again and draws another zone and spot.
                    AdvancePatrolZone(curPatrolZone);
                    RequestPath(NextPatrolPosition(curPatrolZone));
                    if (!isRenderDisabled) GivePath();
                }
            }
            SetAnimationSpeed();
            yield return stateWait;
        }
    }

    /// <summary>The patrol's pace; the next move after it counts as the first.</summary>
    private bool StartPatrolMoves()
    {
        if (_navAgent != null)
        {
            _navAgent.Speed = patrolSpeed;
            _navAgent.Acceleration = 2f * patrolSpeed;
            _navAgent.StoppingDistance = 0f;
        }
        return true;
    }

    private IEnumerator Pursuit()
    {
        if (_navAgent != null)
        {
            _navAgent.Speed = pursuitSpeed;
            _navAgent.Acceleration = 2f * pursuitSpeed;
        }
        // Coming back from ATTACK keeps the old anchor; otherwise a player stepping in and out of
        // range could draw the creature away from its habitat without end.
        if (prev_state != AI_State.ATTACK) pursuitStartPos = Transform.Position;
        float failedPath = 0f;
        while (true)
        {
            if (playerAggro != null) playerAggro.OnEnemyAddAggro(this);
            if (_navAgent != null && _navAgent.IsOnOffMeshLink)
            {
                yield return Jump();
                CompleteLink();
            }
            else
            {
                // With a limit of 15, a chase begun at x = 0 ends once the player is at x = 16,
                // even if the creature is right behind. At a limit of 5 seconds it takes 51 ticks
                // without a complete path, since fifty additions stay just below 5.
                if (Vector3.Distance(TargetPos, pursuitStartPos) > distToRetreat || failedPath >= timeToRetreat
                    || (useHideTriggers && IsPlayerHidden))
                {
                    if (_navAgent != null) _navAgent.StoppingDistance = 0f;
                    if (playerAggro != null) playerAggro.OnEnemyRemoveAggro(this);
                    ChangeState(AI_State.RETREAT);
                    yield break;
                }
                RequestPath(TargetPos);
                GivePath();
                // One complete path clears the count, so only an unbroken run of failures ends the
                // chase.
                if (_navAgent != null && _navAgent.HasPath && tempPath != null && tempPath.Status == NavPathStatus.Complete) failedPath = 0f;
                else failedPath += Tick;
                if (DistanceToPlayer <= attackRange)
                {
                    ChangeState(AI_State.ATTACK);
                    yield break;
                }
                SetAnimationSpeed();
            }
            // The cooldown also runs during the chase, so stepping out of range neither resets it
            // nor earns the creature an early strike.
            if (attackCooldown < attackInterval) attackCooldown += Tick;
            yield return stateWait;
        }
    }

    private IEnumerator Attack()
    {
        yield return StopMoving();
        // Runs beside this routine, since turning is per frame and striking per tick; it ends by
        // itself when the state leaves ATTACK.
        StartRoutine(FacePlayer());
        while (true)
        {
            if (playerAggro != null) playerAggro.OnEnemyAddAggro(this);
            // A player's death is noticed here and not in Pursuit, which goes on until it reaches
            // the body or gives up.
            if (!PlayerAlive || (useHideTriggers && IsPlayerHidden))
            {
                if (playerAggro != null) playerAggro.OnEnemyRemoveAggro(this);
                ChangeState(AI_State.RETREAT);
                yield break;
            }
            if (DistanceToPlayer > attackRange)
            {
                ChangeState(AI_State.PURSUIT);
                yield break;
            }
            // At an interval of 1, ten ticks bring the cooldown just above 1 and the eleventh
            // strikes, so strikes come about 1.1 seconds apart.
            if (attackCooldown >= attackInterval)
            {
                attackCooldown = 0f;
                Strike();
            }
            else attackCooldown += Tick;
            yield return stateWait;
        }
    }

    private void Strike()
    {
        if (attackClips.Count > 0 && _audioSource != null) attackClips[Rng.Range(0, attackClips.Count)].PlayOneShot(_audioSource);
        if (_animator != null && attackTriggersNames.Length > 0)
            _animator.SetTrigger(attackTriggersNames[Rng.Range(0, attackTriggersNames.Length)]);
        // Damage lands in the same tick as the animation trigger, not at a moment within the
        // animation. PlayerAlive also guarantees that targetDT is not null.
        if (PlayerAlive) targetDT!.TakeDamage(this, attackDamage, true);
    }

    private IEnumerator FacePlayer()
    {
        while (cur_state == AI_State.ATTACK)
        {
            var p = TargetPos;
            // Height is dropped so the creature stays upright on slopes; with the player straight
            // above or below there is no direction, and the rotation is left alone.
            var flat = new Vector3(p.X - Transform.Position.X, 0f, p.Z - Transform.Position.Z);
            if (flat.LengthSquared() > 1e-8f) Transform.Rotation = MathX.LookRotation(flat, Vector3.UnitY);
            yield return null;
        }
    }

    private IEnumerator StopMoving()
    {
        if (_navAgent == null || !_navAgent.IsActiveAndEnabled || _animator == null || !_animator.IsActiveAndEnabled) yield break;
        _navAgent.ResetPath();
        float acceleration = _navAgent.Acceleration;
        // Braking at ten times the speed takes about 0.1 seconds whatever the speed: 12 units per
        // second at 120. The former value is restored once the agent stands still.
        _navAgent.Acceleration = 10f * _navAgent.Speed;
        _animator.SetFloat("speed", 0f);
        while (_navAgent.Velocity != Vector3.Zero) yield return null;
        _navAgent.Acceleration = acceleration;
    }

    private IEnumerator Retreat()
    {
        Brindle.Input.FireQuestEvent(QuestEventType.EnemyRetreat, new AIQEA(type));
        if (_navAgent != null)
        {
            _navAgent.Speed = retreatSpeed;
            _navAgent.Acceleration = 2f * retreatSpeed;
        }
        if (_damageTaker != null) _damageTaker.OnRespawn();
        var far = FarthestZone();
        if (far != null)
        {
            // Patrol continues from this zone; with the old one it would next draw from the
            // neighbours of the place just left.
            curPatrolZone = far;
            RequestPath(NextPatrolPosition(far));
            GivePath();
        }
        float reAggro = 0f;
        while (true)
        {
            bool jumped = false;
            if (_navAgent != null && _navAgent.IsOnOffMeshLink)
            {
                yield return Jump();
                CompleteLink();
                jumped = true;
            }
            if (!jumped)
            {
                // Arrival ends the retreat, and so does having no path at all, so a failed request
                // leads straight back to Patrol.
                if (_navAgent == null || !_navAgent.HasPath || _navAgent.RemainingDistance < 1f)
                {
                    ChangeState(AI_State.PATROL);
                    yield break;
                }
                SetAnimationSpeed();
            }
            // For about aggroResetInterval seconds the creature ignores what it sees, or it would
            // turn round at once. A hit still starts a chase through OnTakeAttackDamage.
            if (reAggro < aggroResetInterval) reAggro += RetreatTick;
            else if (isAgressive && IsEnemyDetected())
            {
                StartChase();
                yield break;
            }
            yield return retreatWait;
        }
    }

    /// <summary>The zone of the habitat farthest from the creature (the first on equal distance).</summary>
    public HabitatZone? FarthestZone()
    {
        HabitatZone? best = null;
        // Starts below zero so that a zone at distance 0 is accepted; null comes back only when
        // there are no zones.
        float bestD = -1f;
        var here = Transform.Position;
        foreach (var z in patrolZonesInfo.Keys)
        {
            float d = Vector3.Distance(here, z.Transform.Position);
            if (d > bestD)
            {
                bestD = d;
                best = z;
            }
        }
        return best;
    }

    private IEnumerator Dying()
    {
        if (_collider != null) _collider.Enabled = false;
        yield return StopMoving();
        if (type == AIType.Cat) Brindle.Input.FireAchievementEvent(AchievementType.LittleMonster, null);
        Brindle.Input.FireAchievementEvent(AchievementType.Kill, null);
        // Comes after StopMoving, which needs an active agent to brake.
        if (_navAgent != null) _navAgent.Enabled = false;
        float waited = 0f;
        while (waited < dieInterval)
        {
            yield return WaitFixedStep.Instance;
            waited += Time.FixedDeltaTime;
        }
        // ChangeState would refuse this step, so the fields are written directly.
        cur_state = AI_State.DISABLED;
        stateCor = null;
        if (_spawnInfo != null) _spawnInfo.Unspawn();
        // Last on purpose: deactivation stops the routines, this one included, so the spawner has
        // to be told before it.
        GameObject.SetActive(false);
    }

    /// <summary>Being hit: to dying at no health, else a patrolling or retreating creature gives chase.</summary>
    private void OnTakeAttackDamage(object? dealer, DamageTaker taker)
    {
        if (taker.CurHealth <= 0f)
        {
            // Further hits on a dying creature must not restart the routine, which would repeat
            // its events and its wait.
            if (cur_state != AI_State.DYING) ChangeState(AI_State.DYING);
            return;
        }
        // A hit provokes even a peaceful creature, with no sight test. In PURSUIT and ATTACK it
        // changes nothing, so the anchor and the cooldown are kept.
        if ((cur_state == AI_State.PATROL || cur_state == AI_State.RETREAT) && PlayerAlive)
        {
            attackCooldown = attackInterval;
            ChangeState(AI_State.PURSUIT);
        }
    }

    // ---------- links ----------

    /// <summary>A hop across the current off-mesh link: a parabola of <see cref="JumpHeight"/> over <see cref="jumpSpeed"/> seconds.</summary>
    private IEnumerator Jump()
    {
        if (_navAgent == null) yield break;
        var start = Transform.Position;
        // BaseOffset lifts the landing point from the mesh to the height at which the agent holds
        // its transform.
        var end = _navAgent.CurrentOffMeshLinkData.EndPos + new Vector3(0f, _navAgent.BaseOffset, 0f);
        var startForward = Transform.Forward;
        var dir = end - start;
        float len = dir.Length();
        dir = len > 0.00001f ? dir / len : Vector3.Zero;
        float t = 0f;
        while (t < 1f)
        {
            // The arc is zero at both ends and highest halfway: at t = 0.5 it is 4 x 2 x 0.25 = 2,
            // which is JumpHeight.
            var pos = Vector3.Lerp(start, end, t) + Vector3.UnitY * (4f * JumpHeight * (t - t * t));
            Transform.Position = pos;
            // The turn towards the landing point is complete by the middle of the jump.
            var look = Vector3.Lerp(startForward, dir, Math.Clamp(2f * t, 0f, 1f));
            if (look.LengthSquared() > 1e-8f) Transform.Rotation = MathX.LookRotation(look, Vector3.UnitY);
            // jumpSpeed is a duration, so a larger value gives a slower hop; the lower bound
            // avoids a division by zero.
            t += Time.DeltaTime / MathF.Max(jumpSpeed, 0.0001f);
            yield return null;
        }
    }

    private void CompleteLink()
    {
        if (_navAgent != null && _navAgent.IsOnNavMesh) _navAgent.CompleteOffMeshLink();
    }

    // ---------- looks ----------

    private IEnumerator DistanceHiding()
    {
        while (true)
        {
            // Hiding is limited to patrols, since Hide disables the agent that the other states
            // move with.
            if (cur_state == AI_State.PATROL && modelObj != null)
            {
                float d = DistanceToPlayer;
                if (d > renderDisableDist && modelObj.ActiveSelf)
                {
                    if (scaleCor != null) StopRoutine(scaleCor);
                    scaleCor = StartRoutine(Scale(0f, show: false));
                }
                else if (d <= renderDisableDist && !modelObj.ActiveSelf)
                {
                    modelObj.Transform.LocalScale = Vector3.Zero;
                    modelObj.SetActive(true);
                    if (scaleCor != null) StopRoutine(scaleCor);
                    scaleCor = StartRoutine(Scale(startScale, show: true));
                }
            }
            yield return renderWait;
        }
    }

    /// <summary>Scales the model to <paramref name="target"/> over half a second of physics steps, then shows or hides.</summary>
    private IEnumerator Scale(float target, bool show)
    {
        if (modelObj == null) yield break;
        float steps = ScaleSeconds / Time.FixedDeltaTime;
        float s0 = modelObj.Transform.LocalScale.X;
        // At a physics step of 0.02 seconds this makes about 25 steps. A hidden model skips them
        // and gets its final scale at once, and the last write below the loop makes that scale
        // exact.
        for (int k = 0; k < steps && modelObj.ActiveSelf; k++)
        {
            modelObj.Transform.LocalScale = new Vector3(s0 + (target - s0) * Math.Clamp(k / steps, 0f, 1f));
            yield return WaitFixedStep.Instance;
        }
        modelObj.Transform.LocalScale = new Vector3(target);
        if (show) Show(); else Hide();
        scaleCor = null;
    }

    private void Show()
    {
        if (modelObj != null) modelObj.SetActive(true);
        if (_animator != null) _animator.Enabled = true;
        // Undoes Hide; the agent has to be on before isRenderDisabled lets Patrol move again.
        if (_navAgent != null) _navAgent.Enabled = true;
        isRenderDisabled = false;
    }

    private void Hide()
    {
        if (modelObj != null) modelObj.SetActive(false);
        if (_animator != null) _animator.Enabled = false;
        if (_navAgent != null) _navAgent.Enabled = false;
        isRenderDisabled = true;
    }

    private IEnumerator SeeThrough()
    {
        while (true)
        {
            if (!isRenderDisabled && myRend != null && targetDT != null)
            {
                var forward = Transform.Forward;
                // Both angles together mean that the creature is behind the player and faces the
                // same way, where it could block the view of a camera following the player.
                bool through = useTransparentShader
                               && MathX.Angle(forward, targetDT.Transform.Forward) <= SeeThroughFacing
                               && MathX.Angle(forward, TargetPos - Transform.Position) < SeeThroughToPlayer;
                var shared = myRend.SharedMaterial;
                // Comparing shaders first means that shader and colour are written on a change of
                // look, not on each pass.
                if (through && transpShader != null && (shared == null || shared.Shader != transpShader))
                {
                    var m = myRend.Material;
                    m.Shader = transpShader;
                    m.Color = transpColor;
                }
                else if (!through && opaqueShader != null && shared != null && shared.Shader != opaqueShader)
                {
                    var m = myRend.Material;
                    m.Shader = opaqueShader;
                    m.Color = opaqueColor;
                }
            }
            yield return transpWait;
        }
    }
}
