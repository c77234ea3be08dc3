using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The grass setting. Each play scene brings its own terrain, so the value is applied at every player spawn
/// as well as on change; it does not wait for the settings to load.
/// </summary>
public class GrassSetting : Component
{
    public float minDetailDensity = 0.1f;
    public float maxDetailDensity = 0.5f;

    // Below this the grass is switched off rather than thinned.
    private const float OffBelow = 0.1f;
    private PlayerManager? boundPlayer;

    public float CurGrass
    {
        get => Managers.settings.curGrass;
        set => Managers.settings.curGrass = value;
    }

    protected override void OnCreate()
    {
        var player = Managers.player;
        if (player == null) return;
        if (player.playerGO != null) ApplyGrass();
        player.PlayerSpawnEvent += OnPlayerSpawn;
        boundPlayer = player;
    }

    protected override void OnDestroy()
    {
        if (boundPlayer != null) boundPlayer.PlayerSpawnEvent -= OnPlayerSpawn;
        boundPlayer = null;
    }

    public void ChangeGrass(float value)
    {
        CurGrass = value;
        ApplyGrass();
    }

    private void OnPlayerSpawn(GameObject _) => ApplyGrass();

    /// <summary>Sets the active terrain's detail density; with no terrain the stored value waits for the next spawn.</summary>
    private void ApplyGrass()
    {
        var terrain = Terrain.ActiveTerrain;
        if (terrain == null || Managers.settings == null) return;
        float value = CurGrass;
        terrain.DetailObjectDensity = value < OffBelow
            ? 0f
            : minDetailDensity + (maxDetailDensity - minDetailDensity) * Math.Clamp(value, 0f, 1f);
    }
}
