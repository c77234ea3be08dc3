using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// A wife still to be won, standing at her home in the world. Far from the player (from
/// <see cref="distToDisable"/> on) she is hidden and cannot be touched; the test runs every
/// <see cref="checkInterval"/> seconds.
/// </summary>
public class WildWife : Component, IWifeBehaviour
{
    public float distToDisable = 60f;
    public float checkInterval = 2f;
    public float checkCooldown;
    public GameObject? canvasObj;
    public GameObject? playerObj;

    private Renderer? _rend;
    private Collider? _col;
    private readonly PlayerBinding binding = new();

    public Renderer? Rend
    {
        get
        {
            if (_rend == null) _rend = GetComponentInChildren<Renderer>(true);
            return _rend;
        }
    }

    public Collider? Col
    {
        get
        {
            if (_col == null) _col = GetComponentInChildren<Collider>(true);
            return _col;
        }
    }

    protected override void OnCreate() => binding.Start(BindPlayer);

    protected override void OnDestroy() => binding.Stop();

    private void BindPlayer(GameObject player)
    {
        playerObj = player;
        checkCooldown = checkInterval;
    }

    protected override void OnUpdate()
    {
        if (playerObj == null) return;
        if (checkCooldown < checkInterval)
        {
            checkCooldown += Time.DeltaTime;
            return;
        }
        checkCooldown = 0f;
        bool near = System.Numerics.Vector3.Distance(Transform.Position, playerObj.Transform.Position) < distToDisable;
        if (Rend != null) Rend.Enabled = near;
        if (Col != null) Col.Enabled = near;
        if (canvasObj != null) canvasObj.SetActive(near);
    }
}
