using Burrow.Engine;
using System.Numerics;

namespace Burrow.Game;

/// <summary>
/// A golden cheese: a one-time find taken by touching it. Its model shows only near the player (checked
/// once a second); its chime plays on a source outside it, so taking it away does not cut the sound.
/// </summary>
public class SpecialCheese : Component
{
    public float expForPick = 10f;
    public AudioSource? audioSource;
    public AudioClipVolume? pickClip;
    public float rendUpdateInterval = 1f;
    public float rendUpdateCooldown;
    private GameObject? m_meshObj;

    public float ExpForPick => expForPick;

    /// <summary>The model: the cheese's first child.</summary>
    public GameObject? MeshObj
    {
        get
        {
            if (m_meshObj == null && Transform.ChildCount > 0) m_meshObj = Transform.GetChild(0).GameObject;
            return m_meshObj;
        }
    }

    protected override void OnUpdate()
    {
        if (rendUpdateCooldown < rendUpdateInterval)
        {
            rendUpdateCooldown += Time.DeltaTime;
            return;
        }
        var pm = Managers.player;
        if (pm == null || pm.playerGO == null) return;
        rendUpdateCooldown = 0f;
        float dist = Managers.items != null ? Managers.items.ForestDisableRenderDist : 60f;
        var mesh = MeshObj;
        if (mesh == null) return;
        bool near = Vector3.Distance(pm.playerGO.Transform.Position, Transform.Position) < dist;
        if (mesh.ActiveSelf != near) mesh.SetActive(near);
    }

    /// <summary>Taken by the player: the chime, then the cheese leaves play for good.</summary>
    public void PickCheese()
    {
        if (pickClip != null) pickClip.PlayOneShot(audioSource);
        GameObject.SetActive(false);
        var info = GetComponent<ItemSpawnInfo>();
        if (info != null && info.args != null) info.Unspawn();
        else Destroy(GameObject);
    }
}
