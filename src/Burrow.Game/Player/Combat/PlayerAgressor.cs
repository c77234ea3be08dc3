using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The creatures currently fighting the player. A creature joins when it starts or keeps pursuing or
/// attacking, when it hurts the player or when the player bites it; it leaves when it gives up, dies by
/// the player's bite, or after <see cref="aggressionDuration"/> seconds without contact. The player is in
/// a fight while the list is not empty.
/// </summary>
public class PlayerAgressor : Component, IPlayerAggression
{
    /// <summary>One creature in the list and the seconds since its last contact.</summary>
    public sealed class AggrObj
    {
        public AIBrain ai;
        public float cooldown;

        public AggrObj(AIBrain ai) => this.ai = ai;
    }

    public PlayerFamilyController? famContr;
    public PlayerDamageDealer? damageDealer;
    public PlayerDamageTaker? damageTaker;
    public float aggressionDuration;
    public List<AggrObj> aggrTargets = new();

    public event Action? AggressionChangeEvent;
    public event Action<DamageTaker>? TargetKillEvent;
    public event Action? EnemyStartAggroEvent;
    public event Action? ChangeAggroTargetEvent;

    public AIBrain? lastTarget;
    private bool initDone;

    /// <summary>Sent by the player's brain with the other set-up steps.</summary>
    public void Init()
    {
        if (initDone) return;
        initDone = true;
        famContr = GetComponent<PlayerFamilyController>();
        damageDealer = GetComponent<PlayerDamageDealer>();
        damageTaker = GetComponent<PlayerDamageTaker>();
        if (damageDealer != null)
        {
            damageDealer.HitEnemyEvent += OnHit;
            damageDealer.killEnemyEvent += OnKill;
        }
        if (famContr != null) famContr.FollowerKillEnemyEvent += OnKill;
        if (damageTaker != null)
        {
            damageTaker.deadEvent += OnDie;
            damageTaker.TakeAttackDamageEvent += OnTakeDamage;
        }
    }

    public bool IsAggro() => aggrTargets.Count > 0;

    /// <summary>The creature last bitten while it is still in the list, else the first in the list.</summary>
    public GameObject? TryGetAggressionTarget()
    {
        if (aggrTargets.Count == 0) return null;
        if (lastTarget != null && IndexOf(lastTarget) >= 0) return lastTarget.GameObject;
        return aggrTargets[0].ai.GameObject;
    }

    public void OnEnemyStartAggro(GameObject obj)
    {
        var ai = obj.GetComponent<AIBrain>();
        if (ai != null) AddAggressionTarget(ai);
        EnemyStartAggroEvent?.Invoke();
    }

    public void OnEnemyAddAggro(AIBrain? ai)
    {
        if (ai != null) AddAggressionTarget(ai);
    }

    public void OnEnemyRemoveAggro(AIBrain? ai)
    {
        if (ai == null) return;
        var dt = ai.GetComponent<DamageTaker>();
        if (dt != null) RemoveAggressionTarget(dt);
    }

    /// <summary>A creature already in the list only starts its quiet time again.</summary>
    public void AddAggressionTarget(AIBrain ai)
    {
        int i = IndexOf(ai);
        if (i >= 0)
        {
            aggrTargets[i].cooldown = 0f;
            return;
        }
        aggrTargets.Add(new AggrObj(ai));
        AggressionChangeEvent?.Invoke();
    }

    public void RemoveAggressionTarget(DamageTaker dt)
    {
        var ai = dt.GetComponent<AIBrain>();
        if (ai == null) return;
        if (lastTarget == ai) lastTarget = null;
        int i = IndexOf(ai);
        if (i < 0) return;
        aggrTargets.RemoveAt(i);
        AggressionChangeEvent?.Invoke();
    }

    private int IndexOf(AIBrain ai)
    {
        for (int i = 0; i < aggrTargets.Count; i++)
            if (aggrTargets[i].ai == ai) return i;
        return -1;
    }

    private void OnTakeDamage(object? dealer, DamageTaker _)
    {
        if (dealer is AIBrain ai) AddAggressionTarget(ai);
    }

    private void OnHit(DamageTaker dt)
    {
        var ai = dt.GetComponent<AIBrain>();
        if (ai != null)
        {
            AddAggressionTarget(ai);
            lastTarget = ai;
        }
        ChangeAggroTargetEvent?.Invoke();
    }

    private void OnKill(DamageTaker dt)
    {
        RemoveAggressionTarget(dt);
        TargetKillEvent?.Invoke(dt);
    }

    private void OnDie(DamageTaker _)
    {
        aggrTargets.Clear();
        AggressionChangeEvent?.Invoke();
    }

    /// <summary>Counts every creature's quiet time; the last one whose time is up leaves (one a frame).</summary>
    protected override void OnUpdate()
    {
        AggrObj? expired = null;
        float dt = Time.DeltaTime;
        foreach (var a in aggrTargets)
        {
            if (a.cooldown < aggressionDuration) a.cooldown += dt;
            if (a.cooldown >= aggressionDuration) expired = a;
        }
        if (expired == null) return;
        aggrTargets.Remove(expired);
        AggressionChangeEvent?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (damageDealer != null)
        {
            damageDealer.HitEnemyEvent -= OnHit;
            damageDealer.killEnemyEvent -= OnKill;
        }
        if (famContr != null) famContr.FollowerKillEnemyEvent -= OnKill;
        if (damageTaker != null)
        {
            damageTaker.deadEvent -= OnDie;
            damageTaker.TakeAttackDamageEvent -= OnTakeDamage;
        }
    }
}
