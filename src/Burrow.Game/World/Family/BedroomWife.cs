/*
 * Keeps the wife's mesh and collider in step with the family's haveWife flag. The first enable
 * looks up missing parts, applies the flag once and starts the player binding; its callback
 * subscribes Refresh to the keeper's GetWifeEvent, and destruction stops the binding and
 * unsubscribes.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The married wife at home in the bedroom: shown, and touchable, exactly while the mouse has a wife.</summary>
public class BedroomWife : Component, IWifeBehaviour
{
    public const string NullRefError = "Null ref: BedroomWife";

    public Animator? animator;
    public Collider? col;
    public GameObject? meshObj;

    private bool firstEnabled;
    private readonly PlayerBinding binding = new();
    private PlayerWifeKeeper? wifeKeeper;

    protected override void OnEnable()
    {
        // Later enables stop here, so switching the object off and on does not subscribe Refresh a
        // second time.
        if (firstEnabled) return;
        firstEnabled = true;
        if (animator == null) animator = GetComponentInChildren<Animator>(true);
        if (col == null) col = GetComponentInChildren<Collider>(true);
        Refresh();
        binding.Start(BindPlayer);
    }

    private void BindPlayer(GameObject player)
    {
        wifeKeeper = player.GetComponent<PlayerWifeKeeper>();
        if (wifeKeeper == null)
        {
            Log.Error(NullRefError);
            return;
        }
        wifeKeeper.GetWifeEvent += Refresh;
    }

    protected override void OnDestroy()
    {
        binding.Stop();
        if (wifeKeeper != null) wifeKeeper.GetWifeEvent -= Refresh;
    }

    public void Refresh()
    {
        // A missing family manager counts as having no wife.
        bool have = Managers.family != null && Managers.family.haveWife;
        if (meshObj != null) meshObj.SetActive(have);
        if (col != null) col.Enabled = have;
    }
}
