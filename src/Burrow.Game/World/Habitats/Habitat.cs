using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// A designer area where creatures of the listed types may be placed, made of the <see cref="HabitatZone"/>s
/// on its object and below it. Each placement bans it for the creature manager's rest time, and it counts
/// how long it has been free, so the spawner can spread creatures over the scene.
/// </summary>
public class Habitat : Component
{
    /// <summary>Both counters advance in steps of this many seconds of game time.</summary>
    public const float TickSeconds = 2f;
    /// <summary>The ban used when the scene has no creature manager (the manager's own default).</summary>
    public const float DefaultStanTime = 15f;

    public List<AIType> aiType = new();
    public List<HabitatZone>? zones;
    public bool isBusy;
    public float stanCooldown;

    /// <summary>Every zone on this object and its active descendants, in hierarchy order, gathered on first use.</summary>
    public List<HabitatZone> Zones => zones ??= GetComponentsInChildren<HabitatZone>().ToList();

    /// <summary>False while the habitat is banned after a placement.</summary>
    public bool IsValid { get; private set; }

    /// <summary>Seconds the habitat has been free; the spawner prefers the largest.</summary>
    public float FreeCooldown { get; set; }

    /// <summary>Clearing the flag (a creature of it was taken back) restarts the free time.</summary>
    public bool IsBusy
    {
        get => isBusy;
        set
        {
            isBusy = value;
            if (!value) FreeCooldown = 0f;
        }
    }

    /// <summary>How long a ban lasts.</summary>
    public float StanInterval
    {
        get
        {
            var ai = Managers.ai;
            return ai != null ? ai.spawnPointStanTime : DefaultStanTime;
        }
    }

    /// <summary>Takes the habitat for a placement: false, with nothing changed, while it is banned or busy.</summary>
    public bool TakeHabitate()
    {
        if (!IsValid || isBusy) return false;
        stanCooldown = 0f;
        FreeCooldown = 0f;
        IsValid = false;
        return true;
    }

    protected override void OnStart()
    {
        IsValid = true;
        StartRoutine(Counters());
    }

    private IEnumerator<object?> Counters()
    {
        var wait = new WaitSeconds(TickSeconds);
        while (true)
        {
            yield return wait;
            if (!IsValid)
            {
                stanCooldown += TickSeconds;
                if (stanCooldown >= StanInterval) IsValid = true;
            }
            if (!isBusy) FreeCooldown += TickSeconds;
        }
    }
}
