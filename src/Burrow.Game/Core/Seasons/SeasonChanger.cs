using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Counts how long the season has lasted and, once it is due, flips it the next time the player falls
/// asleep in a bedroom, then loads the new season's scene of the player's side. Keeps no season state of
/// its own: it reads and writes the season manager beside it.
/// </summary>
public class SeasonChanger : Component
{
    public float summerDurationNovice = 1200f;
    public float summerDurationExperienced = 900f;
    public float winterDuration = 900f;
    public event Action? ChangeSeasonEvent;
    public LocationType bedroomMask = EnumMasks.Bedroom;

    private PlayerManager? boundManager;
    private PlayerSleeper? boundSleeper;
    private SeasonManager? manager;

    private SeasonManager? Manager
    {
        get
        {
            if (manager == null) manager = GetComponent<SeasonManager>();
            if (manager == null) manager = Managers.season;
            return manager;
        }
    }

    public SeasonType CurSeason
    {
        get { var m = Manager; return m == null ? SeasonType.Summer : m.curSeason; }
        set { var m = Manager; if (m != null) m.curSeason = value; }
    }

    public float curSeasonCooldown
    {
        get { var m = Manager; return m == null ? 0f : m.curSeasonCoolodwn; }
        set { var m = Manager; if (m != null) m.curSeasonCoolodwn = value; }
    }

    public bool IsTimeChangeSeason
    {
        get { var m = Manager; return m != null && m.isTimeChangeSeason; }
        set { var m = Manager; if (m != null) m.isTimeChangeSeason = value; }
    }

    /// <summary>Winter's length, or summer's: longer while the player is a novice (levels 1 to 10).</summary>
    public float curSeasonDuration
    {
        get
        {
            if (CurSeason == SeasonType.Winter) return winterDuration;
            var pm = Managers.player;
            int level = pm == null ? 1 : pm.levelingData.curLevel;
            return level >= 1 && level <= 10 ? summerDurationNovice : summerDurationExperienced;
        }
    }

    public bool IsPlayerInBedroom
    {
        get
        {
            var pm = Managers.player;
            return pm != null && (pm.curLocation & bedroomMask) != 0;
        }
    }

    protected override void OnCreate() => BindToPlayerManager();

    /// <summary>Binds to the current player and to every later one; safe to call more than once.</summary>
    public void BindToPlayerManager()
    {
        var pm = Managers.player;
        if (pm == null || ReferenceEquals(pm, boundManager)) return;
        if (boundManager != null) boundManager.PlayerSpawnEvent -= BindPlayer;
        boundManager = pm;
        pm.PlayerSpawnEvent += BindPlayer;
        if (pm.playerGO != null) BindPlayer(pm.playerGO);
    }

    private void BindPlayer(GameObject player)
    {
        var sleeper = player.GetComponent<PlayerSleeper>();
        if (sleeper == null)
        {
            Log.Error("Nullref: SeasonChanger");
            return;
        }
        if (boundSleeper != null) boundSleeper.SleepEvent -= TryChangeSeason;
        boundSleeper = sleeper;
        sleeper.SleepEvent += TryChangeSeason;
    }

    // The season lasts by game time spent playing: it counts while a player is in a play scene and the
    // season's saved state is in place.
    protected override void OnUpdate()
    {
        var m = Manager;
        if (m == null || !m.isLoadingEnd || m.isTimeChangeSeason) return;
        var pm = Managers.player;
        if (pm != null && pm.playerGO != null) m.curSeasonCoolodwn += Time.DeltaTime;
        if (m.curSeasonCoolodwn >= curSeasonDuration)
        {
            m.curSeasonCoolodwn = 0f;
            m.isTimeChangeSeason = true;
        }
    }

    /// <summary>On falling asleep: when the season is due and the player is in a bedroom, flip it and load its scene.</summary>
    public void TryChangeSeason()
    {
        var m = Manager;
        if (m == null || !m.isTimeChangeSeason || !IsPlayerInBedroom) return;

        m.curSeason = m.curSeason == SeasonType.Summer ? SeasonType.Winter : SeasonType.Summer;
        ChangeSeasonEvent?.Invoke();

        // The player's location stays as it is (a bedroom) and no scene transition is marked, so the new
        // scene's spawner places the player in that side's burrow rather than at its arrival point.
        var pm = Managers.player;
        bool forestSide = pm != null && (pm.curLocation & pm.forestMask) != 0;
        string scene = forestSide
            ? (m.curSeason == SeasonType.Summer ? m.summerForestScene : m.winterForestScene)
            : m.houseScene;
        Scenes.LoadAsync(scene);

        m.isTimeChangeSeason = false;
    }

    protected override void OnDestroy()
    {
        if (boundManager != null) boundManager.PlayerSpawnEvent -= BindPlayer;
        if (boundSleeper != null) boundSleeper.SleepEvent -= TryChangeSeason;
        boundManager = null;
        boundSleeper = null;
    }
}
