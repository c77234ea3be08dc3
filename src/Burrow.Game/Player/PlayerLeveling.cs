using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Hands the level to the player's level-dependent components when a player object is created, and shows
/// the level-up effect. A level gained during play only scales health and damage from the next player on.
/// </summary>
public class PlayerLeveling : Component, IRespawnable, IItemUser
{
    private List<ILeveling>? levelingComps;
    public ParticleEffect? lvlUpParticle;

#pragma warning disable CS0067 // offered to listeners; the record's own event is the one raised, and no item passes here
    public event Action? ExpGainEvent;
    public event Action<ItemEventType, Item>? ItemEvent;
#pragma warning restore CS0067

    private LevelingData? boundRecord;

    public IReadOnlyList<ILeveling> LevelingComps => levelingComps ??= GetComponents<ILeveling>().ToList();

    public LevelingData? levelingData
    {
        get
        {
            var pm = Managers.player;
            return pm == null ? null : pm.levelingData;
        }
    }

    public void Init()
    {
        this.InitItemUser(OnItemEvent);
        SendLevelChange(0);
        var record = levelingData;
        if (record == null || ReferenceEquals(record, boundRecord)) return;
        Unbind();
        boundRecord = record;
        record.LvlUpEvent += OnLvlUp;
    }

    /// <summary>Gives every level-dependent component the current level; the argument is not used.</summary>
    public void SendLevelChange(int lvlsUped)
    {
        var record = levelingData;
        if (record == null) return;
        foreach (var c in LevelingComps) c.OnLevelChange(record.curLevel);
    }

    public void OnRespawn() { }

    public void OnItemEvent(ItemEventType type, Item item) { }

    private void OnLvlUp()
    {
        if (lvlUpParticle != null) lvlUpParticle.Play();
    }

    private void Unbind()
    {
        if (boundRecord != null) boundRecord.LvlUpEvent -= OnLvlUp;
        boundRecord = null;
    }

    protected override void OnDestroy() => Unbind();
}
