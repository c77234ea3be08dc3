/*
 * Runs the player's eating, drinking and hunger in a headless world and checks satiety, health,
 * storage stock and quest events afterwards. Start builds a player whose satiety and health do not
 * drift, so later differences come from the action under test. Most actions set a flag on
 * Brindle.Input and step frames, letting the player's brain read the flag and run the command; a
 * few call the eater directly. Food either lies in front of the player or belongs to a storage
 * heap, and the two paths differ in when stock is taken and what an undo returns.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>Eating and drinking with the game's player object, driven through its brain where the player would.</summary>
public class PlayerEaterTests
{
    private sealed class Rig
    {
        public required GameObject Player;
        public required PlayerEater Eater;
        public required PlayerPicker Picker;
        public required PlayerDamageTaker Health;
    }

    /// <summary>The player on flat ground at the origin, half fed, with satiety and health standing still.</summary>
    private static Rig Start(PlayerWorld w, Action? before = null)
    {
        PlayerWorld.Ground(0f);
        // Runs before the player exists, so a storage room built here is already in place when the
        // player first wakes and looks for heaps.
        before?.Invoke();
        var player = PlayerTemplate.Build();
        w.Step(3);
        var rig = new Rig
        {
            Player = player,
            Eater = player.GetComponent<PlayerEater>()!,
            Picker = player.GetComponent<PlayerPicker>()!,
            Health = player.GetComponent<PlayerDamageTaker>()!,
        };
        // With an interval of a million seconds no hunger tick falls within a test, and
        // regeneration is off. Tests of the ticks set their own interval afterwards.
        rig.Eater.satietyDecInterval = 1e6f;
        rig.Health.healthRegenPerc = 0f;
        // Set after the first frames so nothing from start-up changes it. With a maximum of 100
        // both values read as 50, the base of the sums below.
        w.Player.curSatietyPercent = 0.5f;
        w.Player.curHealthPercent = 0.5f;
        return rig;
    }

    private static Food Lay(ItemType type, Vector3 at) => ItemTemplates.Build(type, at).GetComponent<Food>()!;

    /// <summary>
    /// The flag does nothing by itself; the brain acts on it during the frames stepped here.
    /// </summary>
    private static void Press(PlayerWorld w, Action press, int frames = 1)
    {
        press();
        w.Step(frames);
    }

    private static void PressUndo(PlayerWorld w) => Press(w, () => Brindle.Input.isUndoPressed = true);

    /// <summary>Long enough for a meal (one second of physics steps) to end.</summary>
    private const int MealFrames = 60;

    [Theory]
    [InlineData(ItemType.Corn, 2f, 20f)]
    [InlineData(ItemType.MushroomBad, -10f, 10f)]
    public void Eating_food_from_the_mouth_heals_or_poisons_fills_satiety_and_grants_experience(ItemType type, float healthPercent, float satietyPercent)
    {
        using var w = new PlayerWorld();
        var rig = Start(w);
        var food = Lay(type, new Vector3(0, 0, 0.9f));
        w.Step(2);
        float exp = w.Player.levelingData.curExp;

        // One press covers both picking the food up and starting to eat it.
        Press(w, () => Brindle.Input.isEatPressed = true, 2);
        Assert.True(rig.Eater.IsEating);
        Assert.True(rig.Eater.IsFoodPicked);
        w.Step(MealFrames);

        Assert.True(food == null);
        Assert.False(rig.Eater.IsEating);
        Assert.False(rig.Eater.IsFoodPicked);
        Assert.False(rig.Picker.IsItemPicked);
        // Corn ends at 52 health and 70 satiety, the bad mushroom at 40 and 60.
        Assert.Equal(50f + healthPercent, rig.Health.CurHealth, 3);
        Assert.Equal(50f + satietyPercent, rig.Eater.CurSatiety, 3);
        // Gaining a level may leave curExp lower than before, so a level above 1 also counts as
        // experience gained.
        Assert.True(w.Player.levelingData.curExp > exp || w.Player.levelingData.curLevel > 1);
        Assert.Contains(AchievementType.Eating, w.M.Achievements);
        Assert.Equal(healthPercent < 0f, rig.Eater.poisonParticle!.IsShowing);
    }

    [Fact]
    public void Food_that_gives_no_health_plays_the_poison_effect_and_costs_nothing()
    {
        using var w = new PlayerWorld();
        var rig = Start(w);
        var food = Lay(ItemType.Berry, new Vector3(0, 0, 0.9f));
        food.healthPerEat = 0f;
        w.Step(2);
        Press(w, () => Brindle.Input.isEatPressed = true, MealFrames);

        // The variable still holds its reference, so this passes only because the engine's ==
        // treats a destroyed object as null; Assert.Null would fail here.
        Assert.True(food == null);
        Assert.Equal(50f, rig.Health.CurHealth, 3);
        // Together with the unchanged health this sets the limit: the effect plays at zero too,
        // not just for food that does harm.
        Assert.True(rig.Eater.poisonParticle!.IsShowing);
    }

    [Fact]
    public void Undoing_a_meal_from_the_mouth_leaves_the_food_there_whole_and_gives_nothing()
    {
        using var w = new PlayerWorld();
        var rig = Start(w);
        var food = Lay(ItemType.Corn, new Vector3(0, 0, 0.9f));
        w.Step(2);
        // Ten frames end partway through the meal, when the food has begun to shrink but is not
        // yet eaten.
        Press(w, () => Brindle.Input.isEatPressed = true, 10);
        Assert.True(food.Transform.LocalScale.X < food.PickedScale);

        PressUndo(w);
        w.Step(MealFrames);

        Assert.True(food != null);
        Assert.Same(food, rig.Eater.pickedFood);
        Assert.True(rig.Eater.IsFoodPicked);
        Assert.False(rig.Eater.IsEating);
        // The undo must restore the size as well, or the food would stay shrunken in the mouth.
        Assert.Equal(food.PickedScale, food.Transform.LocalScale.X, 4);
        Assert.Equal(50f, rig.Eater.CurSatiety, 3);

        // The food in the mouth can be eaten again at once.
        Press(w, () => Brindle.Input.isEatPressed = true, MealFrames);
        Assert.True(food == null);
        Assert.Equal(70f, rig.Eater.CurSatiety, 3);
    }

    /// <summary>
    /// Stock is set before the room is built, so the heap wakes with its final count. The heap is
    /// found inside the callback, which Start runs before returning, so the variable is filled by
    /// the time it is used.
    /// </summary>
    private static (Rig rig, StorageHeap heap) InStorage(PlayerWorld w, int cornStock)
    {
        w.M.SetStock((ItemType.Corn, cornStock, 40));
        StorageHeap? heap = null;
        var rig = Start(w, () =>
        {
            var room = StorageRoom.Build(ConstructionType.Forest_Storage, Vector3.Zero, new GameObject("Burrow").Transform);
            // The search includes inactive children, so the filter on ActiveInHierarchy is needed
            // to get a corn heap that is really shown.
            heap = room.GetComponentsInChildren<StorageHeap>(true).First(h => h.Type == ItemType.Corn && h.GameObject.ActiveInHierarchy);
            // Stand the player at the corn heap.
            heap.Transform.Position = new Vector3(0, 0, 1f);
        });
        w.Step(2);
        return (rig, heap!);
    }

    [Fact]
    public void Eating_from_a_heap_takes_its_points_and_counts_as_spending()
    {
        using var w = new PlayerWorld();
        var (rig, heap) = InStorage(w, 6);
        Assert.Equal(new[] { heap }, rig.Eater.nearFoodHeaps);
        // Read from the heap's own item, so the expected stock follows the item's value instead of
        // a fixed number.
        int points = heap.itemToEat!.StoragePoints;
        // Drops events from the set-up, so a SpendItem found later must come from the meal.
        w.M.QuestEvents.Clear();

        Press(w, () => Brindle.Input.isEatPressed = true, 2);
        Assert.True(rig.Eater.IsEatingFromHeap);
        // The points leave the stock when the meal starts. The same check after the meal shows
        // that they are not taken a second time.
        Assert.Equal(6 - points, w.M.Holes.GetResourceCount(ItemType.Corn));
        Assert.False(rig.Picker.IsItemPicked);
        w.Step(MealFrames);

        Assert.Equal(70f, rig.Eater.CurSatiety, 3);
        Assert.Contains(w.M.QuestEvents, e => e.type == QuestEventType.SpendItem);
        Assert.Equal(6 - points, w.M.Holes.GetResourceCount(ItemType.Corn));
        Assert.Null(rig.Eater.pickedFood);
        // The heap's item is only hidden after the meal, not destroyed, unlike food eaten from the
        // ground.
        Assert.False(heap.itemToEat.GameObject.ActiveSelf);
    }

    [Fact]
    public void Undoing_a_meal_from_a_heap_gives_its_points_back_and_empties_the_mouth()
    {
        using var w = new PlayerWorld();
        var (rig, heap) = InStorage(w, 2);
        Press(w, () => Brindle.Input.isEatPressed = true, 5);
        Assert.Equal(0, w.M.Holes.GetResourceCount(ItemType.Corn));
        // The meal took the last 2 points, so the heap drops out of the list although the player
        // has not moved.
        Assert.Empty(rig.Eater.nearFoodHeaps);

        PressUndo(w);
        w.Step(MealFrames);

        Assert.Equal(2, w.M.Holes.GetResourceCount(ItemType.Corn));
        // Returning the points also puts the heap back on offer, again without the player moving.
        Assert.Equal(new[] { heap }, rig.Eater.nearFoodHeaps);
        Assert.Null(rig.Eater.pickedFood);
        Assert.False(rig.Eater.IsEating);
        Assert.False(heap.itemToEat!.GameObject.ActiveSelf);
        Assert.Equal(50f, rig.Eater.CurSatiety, 3);
    }

    [Fact]
    public void A_heap_empty_when_the_player_came_close_is_not_offered_when_stock_arrives()
    {
        using var w = new PlayerWorld();
        var (rig, _) = InStorage(w, 0);
        // The player is already standing at the heap, so no new approach takes place and the stock
        // alone does not add it.
        w.M.Res(ItemType.Corn).curCount = 6;
        w.Step(2);

        Assert.False(rig.Eater.HaveNearHeaps);
        Assert.False(rig.Eater.TryEatFromHeap());
    }

    [Fact]
    public void Satiety_keeps_its_fraction_when_the_maximum_changes()
    {
        using var w = new PlayerWorld();
        var rig = Start(w);
        // The saved value is the fraction: 0.5 of 200 reads as 100, and adding 50 gives 150 of
        // 200, or 0.75.
        rig.Eater._maxSatiety = 200f;

        Assert.Equal(100f, rig.Eater.CurSatiety, 3);
        rig.Eater.SatietyChange(50f);
        Assert.Equal(0.75f, w.Player.curSatietyPercent, 4);
    }

    [Theory]
    [InlineData(false, 1.0f)]
    [InlineData(true, 1.2f)]
    public void Satiety_falls_per_tick_faster_while_thirsty(bool thirsty, float factor)
    {
        using var w = new PlayerWorld();
        var rig = Start(w);
        // The timer counts as thirst at 300 but not at 20.
        w.Player.drinkAbilityCooldown = thirsty ? 300f : 20f;
        // With the cooldown equal to the interval a tick is due in the very next frame.
        rig.Eater.satietyDecCooldown = rig.Eater.satietyDecInterval = 0.5f;
        w.Step();

        Assert.Equal(thirsty, rig.Eater.IsThirst());
        // The template's value is added, so it carries its own sign; thirst scales it by 1.2.
        Assert.Equal(50f + PlayerTemplate.SatietyDecValue * factor, rig.Eater.CurSatiety, 3);
    }

    [Fact]
    public void Satiety_at_zero_costs_health_every_tick_and_nothing_falls_while_dead()
    {
        using var w = new PlayerWorld();
        var rig = Start(w);
        w.Player.curSatietyPercent = 0f;
        rig.Eater.hpDecPerc = 10f;
        // A zero interval makes each frame a tick, so health goes from 50 to 40 to 30 over two
        // steps.
        rig.Eater.satietyDecCooldown = rig.Eater.satietyDecInterval = 0f;

        w.Step();
        Assert.Equal(40f, rig.Health.CurHealth, 3);
        w.Step();
        Assert.Equal(30f, rig.Health.CurHealth, 3);

        // Zero health means dead. Satiety is raised to half so that a fall would show, and three
        // due ticks must leave it at 50.
        w.Player.curHealthPercent = 0f;
        w.Player.curSatietyPercent = 0.5f;
        w.Step(3);
        Assert.Equal(50f, rig.Eater.CurSatiety, 3);
    }

    private static Water Pond(Vector3 at)
    {
        var go = new GameObject("Water Volume") { Layer = Layers.NameToLayer("Water") };
        go.Transform.Position = at;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = 2f;
        var water = go.AddComponent<Water>();
        water.satietyPerDrink = 5f;
        water.expPerDrink = 1f;
        return water;
    }

    /// <summary>Two seconds of physics steps and a little more.</summary>
    private const int DrinkFrames = 110;

    [Fact]
    public void Drinking_at_water_resets_the_thirst_timer_fills_satiety_and_rests_the_ability()
    {
        using var w = new PlayerWorld();
        var rig = Start(w);
        // With a radius of 2 the pond reaches just to the origin, so the player's body touches it
        // without moving.
        var water = Pond(new Vector3(0, 0, 2f));
        w.Player.drinkAbilityCooldown = 400f;
        w.Step(2);
        Assert.Same(water, rig.Eater.NearWater);
        Assert.True(rig.Eater.CanDrink());
        w.M.QuestEvents.Clear();

        Press(w, () => Brindle.Input.isDrinkPressed = true, 2);
        Assert.True(rig.Eater.isDrinking);
        // Thirst and water have not changed yet; the drink in progress blocks another.
        Assert.False(rig.Eater.CanDrink());
        w.Step(DrinkFrames);

        Assert.False(rig.Eater.isDrinking);
        // The pond gives 5 per drink, on top of the starting 50.
        Assert.Equal(55f, rig.Eater.CurSatiety, 3);
        Assert.Contains(w.M.QuestEvents, e => e.type == QuestEventType.SatisfyThirst);
        Assert.False(rig.Eater.IsThirst());
        Assert.False(rig.Eater.IsDrinkAbilityReady());
        // The water is still near, so the refusal comes from the ability having just been used.
        Assert.False(rig.Eater.TryDrink());
    }

    [Fact]
    public void An_undone_drink_gives_nothing_and_can_be_tried_again_at_once()
    {
        using var w = new PlayerWorld();
        var rig = Start(w);
        Pond(new Vector3(0, 0, 2f));
        w.Player.drinkAbilityCooldown = 400f;
        w.Step(2);
        var brain = rig.Player.GetComponent<PlayerBrain>()!;

        Press(w, () => Brindle.Input.isDrinkPressed = true, 10);
        PressUndo(w);
        Assert.False(rig.Eater.isDrinking);
        // The brain must let go of the command as well, or the second press below would not start
        // a drink.
        Assert.False(brain.IsCommandExecuting());
        w.Step(DrinkFrames);

        Assert.Equal(50f, rig.Eater.CurSatiety, 3);
        // The thirst timer is reset only by a finished drink, so after an undo the player is as
        // thirsty as before.
        Assert.True(rig.Eater.IsThirst());
        Assert.True(rig.Eater.CanDrink());
        Press(w, () => Brindle.Input.isDrinkPressed = true, 2);
        Assert.True(rig.Eater.isDrinking);
    }

    [Fact]
    public void A_drink_is_refused_while_an_item_is_carried()
    {
        using var w = new PlayerWorld();
        var rig = Start(w);
        Pond(new Vector3(0, 0, 2f));
        w.Player.drinkAbilityCooldown = 400f;
        ItemTemplates.Build(ItemType.Branch, new Vector3(0, 0, 0.9f));
        w.Step(2);
        Assert.True(rig.Picker.TryPick());

        // Water is near and the timer is at 400, as in the tests where drinking works; only the
        // carried branch differs.
        Assert.False(rig.Eater.CanDrink());
        Assert.False(rig.Eater.TryDrink());
    }

    [Fact]
    public void A_respawn_brings_satiety_up_to_half_and_never_down()
    {
        using var w = new PlayerWorld();
        var rig = Start(w);
        w.Player.curSatietyPercent = 0.1f;
        // Called directly, so only the satiety rule is tested: 10 is lifted to 50, while 80 stays
        // because half is a minimum and not a reset.
        rig.Eater.OnRespawn();
        Assert.Equal(50f, rig.Eater.CurSatiety, 3);
        w.Player.curSatietyPercent = 0.8f;
        rig.Eater.OnRespawn();
        Assert.Equal(80f, rig.Eater.CurSatiety, 3);
    }
}
