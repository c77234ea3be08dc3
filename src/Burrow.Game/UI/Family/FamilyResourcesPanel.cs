/*
 * Collects what the family brings and plays it back after sleep. OnFamilyAddResource stores each
 * bringer's list and love, and OnSleepEnd either opens the window through Setup or raises
 * ClosePanelEvent at once. GetResources then runs CountUp, which drains the bars and uncovers the
 * next button, and CloseWindow clears the stored data for the following night. The counts are
 * display only: nothing here adds to the storage.
 */
using System.Collections;
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>The picture of one kind of stored item.</summary>
[Serializable]
public class ItemSprite
{
    public ItemType type;
    public Sprite? sprite;

    public ItemSprite() { }

    public ItemSprite(ItemType type, Sprite? sprite)
    {
        this.type = type;
        this.sprite = sprite;
    }
}

/// <summary>
/// After a night's sleep, the window of what the wife and the grown child brought for their love: the two
/// love bars drain while the three counts climb, in real time, and the next button returns to the game.
/// </summary>
public class FamilyResourcesPanel : Component, IInitializableUI
{
    public IUiClickSound? UISound;
    public Window? gameWindow;
    public Window? familyResWindow;
    public ImportantEventsPanel? eventsPanel;
    public UI_Bar? wifeLoveBar;
    public UI_Bar? childLoveBar;
    public GameObject? childNotExistObj;
    public Text? foodCountText;
    public Image? resource1Img;
    public Text? resource1Text;
    public Image? resource2Img;
    public Text? resource2Text;
    public GameObject? buttonNext;
    public GameObject? getResourcesButton;
    public List<ItemSprite> itemSprites = new();
    /// <summary>
    /// Seconds the count lasts when both loves are 1; smaller loves shorten it in proportion.
    /// </summary>
    public float animationDuration = 2f;
    /// <summary>
    /// Null means that this bringer delivered nothing since the last close; an empty list still
    /// counts as a delivery and opens the window.
    /// </summary>
    public List<(StorageRes res, int count)>? wifeResources;
    public List<(StorageRes res, int count)>? childResources;
    public float wifeLovePerc;
    public float childLovePerc;
    public int res1Amount;
    public int res2Amount;
    public int foodAmount;
    public LocationType forestMask = (LocationType)15;

    public event Action? ClosePanelEvent;

    public void OnInitializeUI()
    {
        if (Managers.holes != null) Managers.holes.AddLoveResourcesEvent += OnFamilyAddResource;
        if (eventsPanel != null) eventsPanel.SleepEndEvent += OnSleepEnd;
    }

    /// <summary>
    /// Replaces the bringer's earlier list rather than adding to it. It must come before the sleep
    /// end event, which reads what is stored here.
    /// </summary>
    public void OnFamilyAddResource(bool isChild, List<(StorageRes res, int count)> addedResources, float loveAmount)
    {
        if (isChild)
        {
            childResources = addedResources;
            childLovePerc = loveAmount;
        }
        else
        {
            wifeResources = addedResources;
            wifeLovePerc = loveAmount;
        }
    }

    /// <summary>
    /// With nothing delivered the window is skipped, but ClosePanelEvent is still raised so that
    /// its listeners can go on.
    /// </summary>
    public void OnSleepEnd()
    {
        if (wifeResources == null && childResources == null)
        {
            ClosePanelEvent?.Invoke();
            return;
        }
        familyResWindow!.Open(null);
        gameWindow!.BackClose(false);
        Setup();
    }

    private void Setup()
    {
        Show(getResourcesButton, true);
        Show(buttonNext, false);
        var location = Managers.player != null ? Managers.player.curLocation : LocationType.Forest;
        // One shared bit with the mask is enough to count as forest, and so does a missing player.
        // The place picks the two kinds shown: branches and hay, or else paper and thread.
        bool forest = (location & forestMask) != 0;
        var kind1 = forest ? ItemType.Branch : ItemType.Paper;
        var kind2 = forest ? ItemType.Hay : ItemType.Thread;
        if (resource1Img != null) resource1Img.Sprite = itemSprites.FirstOrDefault(s => s.type == kind1)?.sprite;
        if (resource2Img != null) resource2Img.Sprite = itemSprites.FirstOrDefault(s => s.type == kind2)?.sprite;
        res1Amount = res2Amount = foodAmount = 0;
        var foodMask = Managers.holes != null ? Managers.holes.foodMask : EnumMasks.Food;
        foreach (var list in new[] { childResources, wifeResources })
        {
            if (list == null) continue;
            foreach (var (res, count) in list)
            {
                // The two shown kinds are tested first, then food; anything else is left out of
                // the counts. In a forest, 3 branches from the child and 2 from the wife give
                // res1Amount = 5, while paper is not shown.
                if (res.type == kind1) res1Amount += count;
                else if (res.type == kind2) res2Amount += count;
                else if ((res.type & foodMask) != 0) foodAmount += count;
            }
        }
        WriteCounts(0f);
        wifeLoveBar?.SetValueInstant(wifeLovePerc);
        childLoveBar?.SetValueInstant(childLovePerc);
        var family = Managers.family;
        // Below stage 3 the child's bar gives way to the object that stands for no child, even
        // when there is a younger one.
        bool grownChild = family != null && family.haveChild && family.childStageLvl == 3;
        if (childLoveBar?.MainBarObject is { } bar) bar.SetActive(grownChild);
        Show(childNotExistObj, !grownChild);
    }

    /// <summary>
    /// The cast cuts the fraction off, so half of 7 shows x3, and the full number appears only at a
    /// share of 1.
    /// </summary>
    private void WriteCounts(float share)
    {
        if (foodCountText != null) foodCountText.Value = "x" + (int)(share * foodAmount);
        if (resource1Text != null) resource1Text.Value = "x" + (int)(share * res1Amount);
        if (resource2Text != null) resource2Text.Value = "x" + (int)(share * res2Amount);
    }

    public void GetResources()
    {
        // Hidden before the routine starts, so a second press cannot run two counts at once.
        Show(getResourcesButton, false);
        StartRoutine(CountUp());
    }

    /// <summary>
    /// The wife's bar empties first, then the child's, each for a time in proportion to its love.
    /// With loves 0.6 and 0.2 and an animationDuration of 2, the count lasts 2 * 0.8 * 0.5 = 0.8 s:
    /// 0.6 s for the wife and 0.2 s for the child.
    /// </summary>
    private IEnumerator CountUp()
    {
        float total = wifeLovePerc + childLovePerc;
        // Without any love there is nothing to drain; skipping the loop also avoids dividing by
        // zero, and the counts jump to their end values.
        if (total > 0f)
        {
            float duration = animationDuration * total * 0.5f;
            float wifeShare = wifeLovePerc / total * duration;
            float childShare = duration * (1f - wifeLovePerc / total);
            float elapsed = 0f;
            bool wifeDone = false;
            while (duration > elapsed)
            {
                WriteCounts(elapsed / duration);
                if (elapsed <= wifeShare && wifeShare > 0f)
                {
                    wifeLoveBar?.SetValueInstant(wifeLovePerc * (1f - elapsed / wifeShare));
                }
                else
                {
                    if (!wifeDone)
                    {
                        // Sets the wife's bar to zero once, since the last step of her part
                        // usually stops a little above it.
                        wifeDone = true;
                        wifeLoveBar?.SetValueInstant(0f);
                    }
                    if (childShare > 0f) childLoveBar?.SetValueInstant(childLovePerc * (1f - (elapsed - wifeShare) / childShare));
                }
                elapsed += Time.FixedDeltaTime;
                // Waits in real seconds by the same step that elapsed grows by, so a paused game
                // time does not hold the count.
                yield return new WaitRealSeconds(Time.FixedDeltaTime);
            }
        }
        // The loop ends before its share reaches 1, so the exact totals and empty bars are written
        // here.
        WriteCounts(1f);
        wifeLoveBar?.SetValueInstant(0f);
        childLoveBar?.SetValueInstant(0f);
        Show(buttonNext, true);
    }

    public void NextButton()
    {
        if (UiBinding.IsSet(UISound)) UISound!.PlayUIClick();
        CloseWindow();
    }

    /// <summary>
    /// The lists are cleared before the event is raised; if they stayed, the next sleep would show
    /// the same delivery again.
    /// </summary>
    public void CloseWindow()
    {
        wifeResources = null;
        childResources = null;
        wifeLovePerc = childLovePerc = 0f;
        familyResWindow!.BackClose(false);
        gameWindow!.Open(null);
        ClosePanelEvent?.Invoke();
    }

    private static void Show(GameObject? go, bool on)
    {
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }
}
