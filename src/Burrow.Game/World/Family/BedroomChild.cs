using System.Collections;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The baby in the bedroom: shown while the mouse has a child, sized by its growth stage, and fed by hand
/// at stage 1. A meal it finishes teaches it (twice as much for the food it wished for) and gives it a new
/// wish; a meal cut short teaches nothing.
/// </summary>
public class BedroomChild : Component
{
    public const string NullRefError = "Null ref: BedroomChild";
    public const float Tick = 0.1f;

    public Animator? animator;
    public ChildNeedsSpawner? needsSpawner;
    public Collider? col;
    public GameObject? meshObj;
    public Transform? scaleObj;
    public bool isChildActive;
    public Transform? slotToPick;
    public float eatInterval = 2f;
    public Food? targetFood;

    private bool isEating;
    private bool firstEnabled;
    private readonly PlayerBinding binding = new();
    private PlayerChildKeeper? childKeeper;
    private PlayerWifeKeeper? wifeKeeper;
    private ChildLevelingData? growth;

    public bool IsEating => isEating;

    private static FamilyManager? Family => Managers.family;

    /// <summary>Only the shown baby eats, and only at stage 1.</summary>
    public bool CanEat => Family != null && Family.childStageLvl == 1 && isChildActive;

    protected override void OnEnable()
    {
        if (firstEnabled) return;
        firstEnabled = true;
        if (animator == null) animator = GetComponentInChildren<Animator>(true);
        if (needsSpawner == null) needsSpawner = GetComponentInChildren<ChildNeedsSpawner>(true);
        if (col == null) col = GetComponentInChildren<Collider>(true);
        Refresh();
        binding.Start(BindPlayer);
        if (needsSpawner != null) needsSpawner.ChangeNeed();
    }

    private void BindPlayer(GameObject player)
    {
        childKeeper = player.GetComponent<PlayerChildKeeper>();
        wifeKeeper = player.GetComponent<PlayerWifeKeeper>();
        if (childKeeper == null || wifeKeeper == null)
        {
            Log.Error(NullRefError);
            childKeeper = null;
            wifeKeeper = null;
            return;
        }
        childKeeper.MakeChildEvent += Refresh;
        childKeeper.ChildStartEatEvent += Refresh;
        wifeKeeper.GetWifeEvent += Refresh;
        var family = Family;
        if (family != null)
        {
            growth = family.childLevelingData;
            growth.StageUpEvent += Refresh;
            growth.ReleaseEvent += Refresh;
        }
    }

    protected override void OnDestroy()
    {
        binding.Stop();
        if (childKeeper != null)
        {
            childKeeper.MakeChildEvent -= Refresh;
            childKeeper.ChildStartEatEvent -= Refresh;
        }
        if (wifeKeeper != null) wifeKeeper.GetWifeEvent -= Refresh;
        if (growth != null)
        {
            growth.StageUpEvent -= Refresh;
            growth.ReleaseEvent -= Refresh;
        }
    }

    /// <summary>Shows the baby exactly while there is a child, at its stage's size.</summary>
    public void Refresh()
    {
        var family = Family;
        bool have = family != null && family.haveChild;
        if (have && scaleObj != null) scaleObj.LocalScale = new System.Numerics.Vector3(family!.CurStage.childScale);
        if (meshObj != null) meshObj.SetActive(have);
        if (col != null) col.Enabled = have;
        isChildActive = have;
    }

    /// <summary>Takes the food into the mouth and eats it; <paramref name="endAction"/> runs when the meal ends, finished or not.</summary>
    public bool TryEat(Food? food, Action? endAction)
    {
        // One meal at a time: a second food while eating is refused.
        if (food == null || !CanEat || isEating) return false;
        targetFood = food;
        StartRoutine(Eating(food, endAction));
        return true;
    }

    private IEnumerator Eating(Food food, Action? endAction)
    {
        isEating = true;
        if (animator != null) animator.SetBool("isEating", true);
        bool removed = false;
        void OnGone(Item _) => removed = true;
        food.DestroyEvent += OnGone;
        if (slotToPick != null) food.Pick(slotToPick);
        StartRoutine(food.Eating(eatInterval, null, null));
        float counter = 0f;
        var tick = new WaitSeconds(Tick);
        while (isChildActive && counter < eatInterval)
        {
            counter += Tick;
            yield return tick;
        }
        if (animator != null) animator.SetBool("isEating", false);
        if (counter >= eatInterval) Meal(food);
        isEating = false;
        endAction?.Invoke();
        food.DestroyEvent -= OnGone;
        // The food leaves play once: by its own eating, or here when the meal was cut short.
        if (!removed)
        {
            food.StopEating();
            food.SelfDestroy();
        }
        if (targetFood == food) targetFood = null;
    }

    /// <summary>The meal's teaching: the food's worth, doubled for the wished food; then a new wish.</summary>
    private void Meal(Food food)
    {
        var family = Family;
        if (family == null) return;
        float exp = food.ExpPerUse;
        if (ChildNeedsSpawner.NeedOf(food.Type) is { } need && need == family.curChildNeed) exp *= family.satisfiedNeedMultiplier;
        family.childLevelingData.ExpGain(exp);
        if (needsSpawner != null) needsSpawner.ChangeNeed();
    }
}
