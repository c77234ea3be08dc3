using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Dresses a companion's model like the player: the material of the worn skin (the Simple one when the
/// skin has none), and under the Ghost skin a halo, for the child the one of its growth stage.
/// </summary>
public class FamilySkin : Component
{
    public class SkinMaterial
    {
        public SkinType type;
        public Material? material;
    }

    public List<SkinMaterial> skinMaterials = new();
    public GameObject? ghostHalo;
    public bool isChild;
    /// <summary>Entry i is the child's halo at growth stage i + 1.</summary>
    public List<GameObject> childHaloObjs = new();
    public SkinnedMeshRenderer? meshRend;

    private bool firstEnabled;
    private SkinDresser? dresser;
    private ChildLevelingData? growth;

    private static SkinType CurSkin => Managers.skin != null ? Managers.skin.curSkin : SkinType.Simple;

    protected override void OnEnable()
    {
        if (firstEnabled) return;
        firstEnabled = true;
        meshRend = GetComponentInChildren<SkinnedMeshRenderer>(true);
        ApplySkin();
        dresser = Managers.skin != null ? Managers.skin.skinDresser : null;
        if (dresser != null) dresser.SkinDressEvent += OnSkinDress;
        var family = Managers.family;
        if (isChild && family != null && family.isLoadingEnd)
        {
            growth = family.childLevelingData;
            growth.StageUpEvent += UpdateHalo;
        }
    }

    protected override void OnDestroy()
    {
        if (dresser != null) dresser.SkinDressEvent -= OnSkinDress;
        if (growth != null) growth.StageUpEvent -= UpdateHalo;
    }

    private void OnSkinDress(SkinType _) => ApplySkin();

    /// <summary>Wears the current skin's material and halo.</summary>
    public void ApplySkin()
    {
        var skin = CurSkin;
        var entry = skinMaterials.Find(m => m.type == skin) ?? skinMaterials.Find(m => m.type == SkinType.Simple);
        if (meshRend != null && entry is { material: { } material }) meshRend.SharedMaterial = material;
        if (isChild) UpdateHalo();
        else if (ghostHalo != null) ghostHalo.SetActive(skin == SkinType.Ghost);
    }

    /// <summary>Shows the halo of the child's stage, and only under the Ghost skin.</summary>
    public void UpdateHalo()
    {
        int stage = Managers.family != null ? Managers.family.childStageLvl : 0;
        bool ghost = CurSkin == SkinType.Ghost;
        for (int i = 0; i < childHaloObjs.Count; i++)
            if (childHaloObjs[i] != null) childHaloObjs[i].SetActive(ghost && stage == i + 1);
    }
}
