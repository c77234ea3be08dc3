using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Dresses the mouse's body in the worn skin's material and shows the halo of the Ghost skin; the halo goes
/// with the fatal blow and comes back with the respawn.
/// </summary>
public class PlayerSkin : Component, IRespawnable
{
    public PlayerDamageTaker? myDamageTaker;
    public List<SkinMaterial> skinMaterials = new();
    public GameObject? ghostHalo;
    public SkinnedMeshRenderer? meshRend;
    public bool isInited;

    private SkinDresser? dresser;

    public SkinType CurSkin => Managers.skin != null ? Managers.skin.curSkin : SkinType.Simple;

    public void Init()
    {
        myDamageTaker = GetComponent<PlayerDamageTaker>();
        if (myDamageTaker != null) myDamageTaker.TakeFatalDamageEvent += OnFatalDamage;
        // The body detaches itself when first enabled, so the template sets the renderer beforehand.
        if (meshRend == null) meshRend = GetComponentInChildren<SkinnedMeshRenderer>(true);
        DressSkin(CurSkin);
        dresser = SkinDresser.Instance;
        if (dresser != null) dresser.SkinDressEvent += DressSkin;
        isInited = true;
    }

    /// <summary>The first row of the type gives the body its material; a type without a row keeps the current one.</summary>
    public void DressSkin(SkinType type)
    {
        var row = skinMaterials.Find(r => r.type == type);
        if (row?.material == null) Log.Warning($"PlayerSkin: no material for the {type} skin; the body keeps its material");
        else if (meshRend != null) meshRend.SharedMaterial = row.material;
        if (ghostHalo != null) ghostHalo.SetActive(type == SkinType.Ghost);
    }

    private void OnFatalDamage(DamageTaker _)
    {
        if (ghostHalo != null) ghostHalo.SetActive(false);
    }

    public void OnRespawn()
    {
        if (isInited) DressSkin(CurSkin);
    }

    protected override void OnDestroy()
    {
        if (dresser != null) dresser.SkinDressEvent -= DressSkin;
        if (myDamageTaker != null) myDamageTaker.TakeFatalDamageEvent -= OnFatalDamage;
    }
}
