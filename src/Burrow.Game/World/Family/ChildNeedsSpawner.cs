using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Chooses what the child wants at the moment: a food of the player's side of the world while it is a baby,
/// also a spider to catch or a drink once it follows the player. The wish is the family's
/// (<see cref="FamilyManager.curChildNeed"/>); a timer changes it while the child's stage lies in
/// [<see cref="minStage"/>, <see cref="maxStage"/>].
/// </summary>
public class ChildNeedsSpawner : Component
{
    public int minStage = 1;
    public int maxStage = 1;
    public float changeInterval = 60f;
    public float changeCooldown;
    public ChildNeed firstStageMask = EnumMasks.FirstStageNeeds;
    public ChildNeed forestFoodMask = EnumMasks.ForestFoodNeeds;
    public ChildNeed houseFoodMask = EnumMasks.HouseFoodNeeds;
    public event Action? ChangeChildNeedEvent;
    public List<ChildNeed> candidates = new();

    private static readonly ChildNeed[] Declared = EnumUtil.GetValues<ChildNeed>().ToArray();
    private bool firstEnabled;

    public ChildNeed allNeedsMask => firstStageMask | ChildNeed.KILL_SPIDER | ChildNeed.WATER;

    public ChildNeed CurNeed => Managers.family != null ? Managers.family.curChildNeed : default;

    /// <summary>The wish a food answers, or none for a food no wish asks for.</summary>
    public static ChildNeed? NeedOf(ItemType food) => food switch
    {
        ItemType.Corn => ChildNeed.ACORN,
        ItemType.Berry => ChildNeed.BERRY,
        ItemType.MushroomGood => ChildNeed.MUSHROOM,
        ItemType.Cheese => ChildNeed.CHEESE,
        ItemType.Bread => ChildNeed.BREAD,
        ItemType.CatFood => ChildNeed.FEED,
        _ => null,
    };

    protected override void OnEnable()
    {
        if (firstEnabled) return;
        firstEnabled = true;
        ChangeNeed();
    }

    protected override void OnUpdate()
    {
        var family = Managers.family;
        if (family == null) return;
        int stage = family.childStageLvl;
        if (stage < minStage || stage > maxStage) return;
        if (changeCooldown < changeInterval) changeCooldown += Time.DeltaTime;
        else ChangeNeed();
    }

    /// <summary>
    /// Draws a new wish (never the current one while another is possible) for the child's stage and the
    /// player's side; other stages keep the wish. The change event is raised in every case.
    /// </summary>
    public void ChangeNeed()
    {
        changeCooldown = 0f;
        var family = Managers.family;
        if (family != null)
        {
            var mask = CandidatesMask(family.childStageLvl, IsPlayerInForest());
            candidates.Clear();
            foreach (var need in Declared)
                if ((mask & need) != 0) candidates.Add(need);
            var cur = family.curChildNeed;
            if (candidates.Any(n => n != cur))
            {
                var next = cur;
                while (next == cur) next = candidates[Rng.Range(0, candidates.Count)];
                family.curChildNeed = next;
            }
        }
        ChangeChildNeedEvent?.Invoke();
    }

    /// <summary>The wishes possible at a stage on a side of the world; none outside stages 1 and 2.</summary>
    public ChildNeed CandidatesMask(int stage, bool forest) => stage switch
    {
        1 => firstStageMask & (forest ? forestFoodMask : houseFoodMask),
        2 => allNeedsMask ^ (forest ? houseFoodMask : forestFoodMask),
        _ => default,
    };

    private static bool IsPlayerInForest()
    {
        var pm = Managers.player;
        return pm == null || (pm.curLocation & pm.forestMask) != 0;
    }
}
