/*
 * Keeps health between 0 and MaxHealth and tells listeners about each change. TakeDamage lowers
 * it, plays the reaction, raises one of two damage events and, at zero, starts Dying, which raises
 * deadEvent only after dieInterval seconds. RestoreHealth and OnRespawn raise it again. Subclasses
 * can change the limits, the storage and the reduction of attacks through the virtual members.
 */
using System.Collections;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Health of every living thing: damage, healing, the dying sequence and respawn.</summary>
public class DamageTaker : Component, IRespawnable
{
    public AudioClipVolume? dieClip;
    public float maxHealth = 100f;
    public float curHealth = 100f;
    public float dieInterval = 2f;
    public List<string> takeDamageTriggersNames = new() { "TakeDamage" };
    public List<string> dieTriggersNames = new() { "Die" };
    public float dieCooldown;
    /// <summary>
    /// True only while the dying sequence runs; IsDead stays true afterwards, until health is
    /// restored.
    /// </summary>
    public bool isDying;
    protected Animator? _animator;
    protected AudioSource? audioSource;
    private bool setUp;

    /// <summary>Damage from an attack: (damage dealer, this).</summary>
    public event Action<object?, DamageTaker>? TakeAttackDamageEvent;
    /// <summary>Damage from any other cause.</summary>
    public event Action<DamageTaker>? TakeDamageEvent;
    public event Action<DamageTaker>? restoreHealthEvent;
    public event Action<DamageTaker>? deadEvent;
    public event Action<DamageTaker>? TakeFatalDamageEvent;

    public virtual float MaxHealth => maxHealth;

    public virtual float CurHealth
    {
        get => curHealth;
        protected set => curHealth = value;
    }

    public bool IsDead => CurHealth <= 0f;

    protected override void OnEnable()
    {
        if (!setUp) SetUp();
    }

    /// <summary>Takes the audio source and the first animation controller of the object or its children.</summary>
    protected virtual void SetUp()
    {
        // The flag is private, so an override has to call this base method or it will run again on
        // every enable.
        setUp = true;
        audioSource = GetComponent<AudioSource>();
        _animator = GetComponentInChildren<Animator>(true);
        if (CurHealth <= 0f) isDying = false;
    }

    /// <summary>
    /// Applied to attacks only; returning 0 cancels the hit before any animation or event.
    /// </summary>
    protected virtual float ReduceTakedDamage(float inputDamage) => inputDamage;

    public void TakeDamage(object? damageDealer, float amount, bool isAttack)
    {
        // Keeps a dead object from being hurt again, which would start a second dying sequence.
        if (CurHealth <= 0f) return;
        amount = MathF.Abs(amount);
        if (isAttack) amount = ReduceTakedDamage(amount);
        if (amount == 0f) return;
        // Clamping makes an overkill land on exactly 0 (30 - 45 gives 0), which the equality test
        // that starts Dying relies on.
        CurHealth = Math.Clamp(CurHealth - amount, 0f, MaxHealth);
        bool dead = CurHealth <= 0f;

        if (_animator != null)
        {
            if (!dead && isAttack && takeDamageTriggersNames.Count > 0)
                _animator.SetTrigger(takeDamageTriggersNames[Rng.Range(0, takeDamageTriggersNames.Count)]);
            if (dead && dieTriggersNames.Count > 0)
                _animator.SetTrigger(dieTriggersNames[Rng.Range(0, dieTriggersNames.Count)]);
        }
        if (dead && dieClip is not null) dieClip.PlayOneShot(audioSource);

        if (isAttack) TakeAttackDamageEvent?.Invoke(damageDealer, this);
        else TakeDamageEvent?.Invoke(this);

        // Reads health again after the events, so a listener that restored some has prevented the
        // dying sequence.
        if (CurHealth == 0f) StartRoutine(Dying());
        Brindle.Input.FireQuestEvent(QuestEventType.Cure, null);
    }

    public void RestoreHealth(float amount)
    {
        if (amount < 0f)
        {
            Log.Error("Negative val: RestoreHealth()");
            return;
        }
        CurHealth = Math.Clamp(CurHealth + amount, 0f, MaxHealth);
        restoreHealthEvent?.Invoke(this);
        Brindle.Input.FireQuestEvent(QuestEventType.Cure, null);
    }

    /// <summary>Raises the healing event alone (respawn), without a quest event.</summary>
    public void FireRestoreEvent() => restoreHealthEvent?.Invoke(this);

    private IEnumerator Dying()
    {
        isDying = true;
        TakeFatalDamageEvent?.Invoke(this);
        yield return new WaitSeconds(dieInterval);
        dieCooldown = 0f;
        isDying = false;
        deadEvent?.Invoke(this);
    }

    public virtual void OnRespawn()
    {
        // Has to come before the refill, after which IsDead would be false and the trigger would
        // not be set.
        if (IsDead && _animator != null) _animator.SetTrigger("Respawn");
        CurHealth = MaxHealth;
        restoreHealthEvent?.Invoke(this);
    }
}
