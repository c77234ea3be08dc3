/*
 * Switches two pictures over the child by its stage and by whether it is summoned. Summon,
 * unsummon and stage events all lead to CheckState, which decides what is visible, while a change
 * of need only swaps the wish's sprite through OnChildNeed.
 */
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>Over the child companion: its wish while it follows in its learning stage, its badge once grown.</summary>
public class ChildGrowIcon : FamilyWorldPanel
{
    public const string NullRefError = "Nullref: ChildGrowIcon";
    public Image? needsImg;
    public ChildNeedsSpawner? needsSpawner;
    public PlayerFamilyController? famContr;
    public List<NeedSprite> needsSprites = new();
    public Image? childIcon;

    protected override bool FacesCameraEverywhere => true;

    protected override void OnFirstRun()
    {
        if (needsSpawner != null) needsSpawner.ChangeChildNeedEvent += OnChildNeed;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (needsSpawner != null) needsSpawner.ChangeChildNeedEvent -= OnChildNeed;
    }

    protected override bool BindPlayer(GameObject player)
    {
        famContr = player.GetComponent<PlayerFamilyController>();
        if (famContr == null)
        {
            Log.Error(NullRefError);
            return false;
        }
        famContr.SummonEvent += CheckState;
        famContr.UnsummonEvent += CheckState;
        return true;
    }

    /// <summary>
    /// Must mirror UnbindRecord: the child record is replaced when a save is applied, and a handler
    /// left on the old one would still call this icon.
    /// </summary>
    protected override void BindRecord(ChildLevelingData data) => data.StageUpEvent += CheckState;
    protected override void UnbindRecord(ChildLevelingData data) => data.StageUpEvent -= CheckState;

    public override void Refresh() => CheckState();

    /// <summary>
    /// The wish needs both stage 2 and a summoned child, so at stage 2 with the child away neither
    /// picture shows. The badge needs stage 3 alone, summoned or not.
    /// </summary>
    public void CheckState()
    {
        bool wish = Stage == 2 && famContr != null && famContr.isChildSummoned;
        if (needsImg != null)
        {
            needsImg.Enabled = wish;
            if (wish) OnChildNeed();
        }
        if (childIcon != null) childIcon.Enabled = Stage == 3;
    }

    /// <summary>
    /// When no sprite is found for the need, the last picture stays.
    /// </summary>
    public void OnChildNeed()
    {
        if (needsImg != null && NeedSprite(needsSprites, needsSpawner) is { } sprite) needsImg.Sprite = sprite;
    }
}
