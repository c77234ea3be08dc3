using System.Collections;
using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// A snow heap of the winter forest: rises out of the ground when placed, stands until it is dug, then
/// sinks back and returns to its spawner. Its collider sits on the moving body, so it moves with it.
/// </summary>
public class SnowHeap : Component, IRespawnable
{
    public Renderer? myRend;
    public Collider? myCol;
    public float heapHeight = 3f;
    public float spawnDuration = 1f;
    public SnowHeapSpawnInfo? spawnInfo;
    public SnowHeapSIArgs? spawnArgs;
    public bool isSpawning;

    private bool placedOnce;
    private Routine? riseCor;

    private Transform? Body => myCol != null ? myCol.Transform : null;

    public void OnRespawn()
    {
        if (!placedOnce)
        {
            placedOnce = true;
            spawnInfo = GetComponent<SnowHeapSpawnInfo>();
        }
        spawnArgs = spawnInfo != null ? spawnInfo.args as SnowHeapSIArgs : null;
        var body = Body;
        if (body != null) body.LocalPosition = new Vector3(0, -heapHeight, 0);
        if (myRend != null) myRend.Enabled = true;
        if (myCol != null) myCol.Enabled = true;
        StopRoutine(riseCor);
        if (GameObject.ActiveInHierarchy) riseCor = StartRoutine(Rising());
        else if (body != null) body.LocalPosition = Vector3.Zero;
    }

    private IEnumerator Rising()
    {
        isSpawning = true;
        float steps = spawnDuration / Time.FixedDeltaTime;
        var body = Body;
        for (int i = 0; i < steps && isSpawning; i++)
        {
            if (body != null) body.LocalPosition += new Vector3(0, heapHeight / steps, 0);
            yield return WaitFixedStep.Instance;
        }
        isSpawning = false;
        riseCor = null;
    }

    /// <summary>The sinking, stepped in physics steps, for the digger to start on its own component.</summary>
    public IEnumerator Digging(float duration, Action? endAction)
    {
        // A heap dug while still rising stops rising and sinks from where it is.
        isSpawning = false;
        float steps = duration / Time.FixedDeltaTime;
        var body = Body;
        for (int i = 0; i < steps; i++)
        {
            if (body != null) body.LocalPosition -= new Vector3(0, heapHeight / steps, 0);
            yield return WaitFixedStep.Instance;
        }
        endAction?.Invoke();
        if (myCol != null) myCol.Enabled = false;
        if (myRend != null) myRend.Enabled = false;
        GameObject.SetActive(false);
        if (spawnInfo != null) spawnInfo.Unspawn();
    }
}
