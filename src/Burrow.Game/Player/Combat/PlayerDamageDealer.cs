/*
 * Turns an attack request into damage, events and kill credit. TryAttack checks the cooldown, then
 * AttackArea picks one target, damages it and raises the hit and kill events. A survivor is
 * remembered in the myAggro fields, which OnUpdate watches so that a death soon afterwards still
 * raises killEnemyEvent. OnKillEnemy answers that event with experience and a quest event. Init
 * has to run before the first bite, since it builds the layer mask and makes the subscriptions.
 */
using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The player's bite: the first living target in a sphere ahead of the mouse takes damage that grows with
/// the level and depends on the skin. A target that dies from the bite, or within
/// <see cref="myAggroInterval"/> seconds of the player's last bite, is the player's kill.
/// </summary>
public class PlayerDamageDealer : Component, ILeveling
{
    /// <summary>
    /// Added once per level, not multiplied with the base: 10 at level 20 gives 10 + 0.05 * 20 = 11
    /// before the skin's factor.
    /// </summary>
    public float damagePerLvlMultiplier = 0.05f;
    public int curLvl = 1;
    public AudioSource? audioSource;
    public List<AudioClipVolume> attackClips = new();
    public Animator? _animator;
    public PlayerFamilyController? famContr;
    public PlayerDamageTaker? myDamageTaker;
    public PlayerEater? myEater;
    public float damage = 10f;
    public float attackCooldown;
    public float attackInterval = 0.5f;
    public float attackRange = 3f;
    public float attackBoxSize = 3f;
    public List<string> attackTriggersNames = new();
    public List<string> attackLayerMask = new() { "AI" };
    public int layerMask;
    public bool showGizmos;
    public float myAggroInterval = 5f;
    public float myAggroCooldown;
    public bool myAggro;
    public DamageTaker? myLastTarget;

    /// <summary>A kill credited to the player.</summary>
    public event Action<DamageTaker>? killEnemyEvent;
    /// <summary>A target bitten by the player.</summary>
    public event Action<DamageTaker>? HitEnemyEvent;

    /// <summary>
    /// Reused by every bite, so one bite examines at most 16 colliders.
    /// </summary>
    private readonly Collider[] overlaps = new Collider[16];
    private bool initDone;

    /// <summary>The damage of one bite: base plus the level's share, then the skin's factor.</summary>
    public float Damage
    {
        get
        {
            float d = damage + damagePerLvlMultiplier * curLvl;
            var skin = Managers.skin;
            if (skin == null) return d;
            if (skin.curSkin == SkinType.Ghost) return d * (1f - skin.ghost_damageReduce);
            if (skin.curSkin == SkinType.Knight) return d * skin.knight_damageBoost;
            return d;
        }
        // Sets only the base, so reading the property back differs: 10 set at level 1 reads as
        // 10.05 without a skin factor.
        set => damage = value;
    }

    public float AttackInterval => attackInterval;

    /// <summary>Sent by the player's brain with the other set-up steps.</summary>
    public void Init()
    {
        if (initDone) return;
        initDone = true;
        audioSource = GetComponent<AudioSource>();
        _animator = GetComponent<Animator>();
        killEnemyEvent += OnKillEnemy;
        // Unknown names add no bit (a raw "layer modulo 32" would turn a missing layer into layer 31).
        layerMask = Layers.GetMask(attackLayerMask.ToArray());
        famContr = GetComponent<PlayerFamilyController>();
        if (famContr != null) famContr.FollowerKillEnemyEvent += OnFollowerKillEnemy;
        myDamageTaker = GetComponent<PlayerDamageTaker>();
        myEater = GetComponent<PlayerEater>();
    }

    public void OnLevelChange(int level) => curLvl = level;

    protected override void OnUpdate()
    {
        if (attackCooldown < attackInterval) attackCooldown += Time.DeltaTime;
        if (!myAggro) return;
        // Time is checked before death: once the interval has run out the target is dropped, and a
        // death seen in that same frame earns no credit.
        if (myAggroCooldown < myAggroInterval) myAggroCooldown += Time.DeltaTime;
        else
        {
            myLastTarget = null;
            myAggro = false;
        }
        // Reached when something other than the bite itself finished the target, since AttackArea
        // clears the field after a fatal bite.
        if (myLastTarget != null && myLastTarget.IsDead)
        {
            var target = myLastTarget;
            killEnemyEvent?.Invoke(target);
            myAggro = false;
            myLastTarget = null;
        }
    }

    public bool TryAttack()
    {
        // The cooldown is spent even if the bite finds nothing, so true means a bite was made, not
        // that it hit.
        if (attackCooldown < attackInterval) return false;
        attackCooldown = 0f;
        if (_animator != null && attackTriggersNames.Count > 0)
            _animator.SetTrigger(attackTriggersNames[Rng.Range(0, attackTriggersNames.Count)]);
        if (attackClips.Count > 0) attackClips[Rng.Range(0, attackClips.Count)].PlayOneShot(audioSource);
        AttackArea();
        return true;
    }

    /// <summary>The sphere's centre: <see cref="attackRange"/> ahead of the player.</summary>
    public Vector3 AttackCentre => Transform.Position + MathX.SafeNormalize(Transform.Forward) * attackRange;

    private void AttackArea()
    {
        int n = Physics.OverlapSphereNonAlloc(AttackCentre, attackBoxSize, overlaps, layerMask, QueryTriggers.Collide);
        DamageTaker? target = null;
        // Takes the first living target in the order the query returned them, without comparing
        // distances.
        for (int i = 0; i < n && target == null; i++)
        {
            var dt = overlaps[i].GetComponent<DamageTaker>();
            if (dt != null && !dt.IsDead) target = dt;
        }
        Array.Clear(overlaps, 0, n);
        if (target == null) return;

        target.TakeDamage(this, Damage, true);
        var skin = Managers.skin;
        if (skin != null && skin.curSkin == SkinType.Laboratory && myDamageTaker != null)
        {
            // A percentage of the player's own maximum, independent of the damage dealt: 5 with a
            // maximum health of 200 restores 10.
            float steal = skin.laboratory_lifesteal;
            myDamageTaker.RestoreHealth(steal * myDamageTaker.MaxHealth / 100f);
            if (myEater != null) myEater.SatietyChange(steal * myEater.MaxSatiety / 100f);
        }
        // Must precede the kill event: PlayerAgressor lists the target on a hit and removes it on
        // a kill, so the reverse order would put a dead creature back in the fight.
        HitEnemyEvent?.Invoke(target);
        if (target.IsDead)
        {
            killEnemyEvent?.Invoke(target);
            myLastTarget = null;
            myAggro = false;
        }
        else
        {
            // Only the latest survivor is tracked, and each bite it survives restarts the window.
            myLastTarget = target;
            myAggroCooldown = 0f;
            myAggro = true;
        }
    }

    private void OnKillEnemy(DamageTaker dt)
    {
        var ai = dt.GetComponent<AIBrain>();
        if (ai == null) return;
        var pm = Managers.player;
        if (pm != null && pm.levelingData != null) pm.levelingData.ExpGain(ai.ExpForKill);
        FireKillQuest(ai);
    }

    /// <summary>
    /// A follower's kill does not pass through killEnemyEvent, so it counts for quests but grants
    /// no experience here.
    /// </summary>
    private void OnFollowerKillEnemy(DamageTaker dt)
    {
        var ai = dt.GetComponent<AIBrain>();
        if (ai != null) FireKillQuest(ai);
    }

    private static void FireKillQuest(AIBrain ai)
    {
        if (ai.Type == AIType.Spider) Brindle.Input.FireQuestEvent(QuestEventType.KillSpider, null);
        else if (ai.Type == AIType.Mouse) Brindle.Input.FireQuestEvent(QuestEventType.KillMouse, null);
    }

    protected override void OnDestroy()
    {
        killEnemyEvent -= OnKillEnemy;
        if (famContr != null) famContr.FollowerKillEnemyEvent -= OnFollowerKillEnemy;
    }
}
