using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The player's health. The current value lives in the player manager as a fraction of the current
/// maximum, so it survives scene loads and saves, and a change of the maximum keeps the fraction.
/// </summary>
public class PlayerDamageTaker : DamageTaker, ILeveling
{
    public float healthPerLvlMultiplier;
    public float healthRegenPerc = 0.35f;
    public PlayerEater? playerEater;
    public int curLvl = 1;

    private static PlayerManager? Player => Managers.player;

    public override float MaxHealth
    {
        get
        {
            float k = 0f, h = 0f;
            var skin = Managers.skin;
            if (skin != null && skin.curSkin == SkinType.Knight) k = skin.knight_healthBoost;
            var holes = Managers.holes;
            if (holes != null && holes.IsStatueBuilt(ConstructionType.Forest_Heart_Statue)) h = holes.heart_HealthBoost;
            return maxHealth * (1f + k + h);
        }
    }

    public override float CurHealth
    {
        get
        {
            var pm = Player;
            if (pm == null) return curHealth;
            curHealth = pm.curHealthPercent * MaxHealth;
            return curHealth;
        }
        protected set
        {
            curHealth = value;
            var pm = Player;
            float max = MaxHealth;
            if (pm != null) pm.curHealthPercent = max > 0f ? value / max : 0f;
        }
    }

    private bool IsHungry => playerEater != null && playerEater.CurSatiety <= 0f;

    /// <summary>Sent by the brain with the player's other set-up steps.</summary>
    public void Init() => SetUp();

    protected override float ReduceTakedDamage(float inputDamage)
    {
        float g = 1f, m = 1f;
        var skin = Managers.skin;
        if (skin != null && skin.curSkin == SkinType.Ghost) g = 1f - skin.ghost_damageReduce;
        var holes = Managers.holes;
        if (holes != null && holes.IsStatueBuilt(ConstructionType.House_Mousetrap_Statue)) m = 1f - holes.mousetrap_TakeDamageReduce;
        return inputDamage * g * m;
    }

    protected override void OnUpdate()
    {
        if (!IsDead && !IsHungry && healthRegenPerc > 0f)
            RestoreHealth(healthRegenPerc / 100f * MaxHealth * Time.DeltaTime);
    }

    public override void OnRespawn()
    {
        if (IsDead && _animator != null) _animator.SetTrigger("Respawn");
        CurHealth = 0.4f * MaxHealth;
        FireRestoreEvent();
    }

    /// <summary>Scales the level-1 maximum by 1 + multiplier x (level - 1), keeping the stored fraction.</summary>
    public void OnLevelChange(int level)
    {
        float h = CurHealth;
        float oldRaw = maxHealth;
        float newRaw = (healthPerLvlMultiplier * (level - 1) + 1f) * maxHealth / (healthPerLvlMultiplier * (curLvl - 1) + 1f);
        maxHealth = newRaw;
        CurHealth = oldRaw > 0f ? h / oldRaw * newRaw : 0f;
        curLvl = level;
    }
}
