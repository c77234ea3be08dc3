/*
 * Feeds PlayerNameDetector trigger, item, fight, language and respawn events and checks which name
 * it shows. The constructor puts the detector on the player of a CreatureWorld, and xUnit makes a
 * new instance for each test, so the world and both counters start fresh. Tests lay things at set
 * distances, enter them with Touch, then compare nearNameBehs, CurNameBeh and AggrBeh. The
 * detector is mostly called directly, so its answer is read without stepping the world.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>The near name among the things touching the player, the fight name, and what makes a name go.</summary>
public sealed class PlayerNameDetectorTests : IDisposable
{
    private readonly CreatureWorld world = new();
    private readonly PlayerNameDetector detector;
    private readonly LanguageSetting language;
    private int nearEvents, aggrEvents;

    public PlayerNameDetectorTests()
    {
        language = world.W.M.Root.AddComponent<LanguageSetting>();
        world.W.M.Settings.languageSetting = language;
        detector = world.Player.AddComponent<PlayerNameDetector>();
        detector.Init();
        // The counters subscribe after Init, so nothing raised while the detector starts is
        // counted.
        detector.NearBehEvent += () => nearEvents++;
        detector.AggrBehEvent += () => aggrEvents++;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Offsets run along world X, whichever way the player faces.
    /// </summary>
    private Vector3 Ahead(float units) => world.Player.Transform.Position + new Vector3(units, 0, 0);

    private Item Item(ItemType type, float ahead) => ItemTemplates.Build(type, Ahead(ahead)).GetComponent<Item>()!;

    /// <summary>
    /// Stands in for the physics contact by calling the handler directly; the thing must have a
    /// collider on its own object.
    /// </summary>
    private void Touch(Component thing) => detector.OnTriggerEnter(thing.GetComponent<Collider>()!);

    [Fact]
    public void The_nearest_name_is_current_and_the_next_nearest_follows_a_pick()
    {
        var far = Item(ItemType.Corn, 5f);
        var near = Item(ItemType.Berry, 2f);
        // The farther item enters first, so the result can't come from taking the earliest entry.
        Touch(far);
        Touch(near);
        Assert.Same(near.GetComponent<NameBehaviour>(), detector.CurNameBeh);
        Assert.Equal("berryItemName", near.GetComponent<NameBehaviour>()!.name.key);

        detector.OnItemEvent(ItemEventType.PICK, near);
        Assert.Same(far.GetComponent<NameBehaviour>(), detector.CurNameBeh);
        detector.OnItemEvent(ItemEventType.EAT, far); // only a pick drops an item's name
        Assert.Same(far.GetComponent<NameBehaviour>(), detector.CurNameBeh);
        // One event for each touch and one for the pick; the EAT changes nothing and raises none.
        Assert.Equal(3, nearEvents);
    }

    [Fact]
    public void A_thing_on_a_layer_without_names_never_enters_and_two_colliders_of_one_thing_enter_once()
    {
        var item = Item(ItemType.Hay, 2f);
        var second = item.GameObject.AddComponent<BoxCollider>();
        second.isTrigger = true;
        Touch(item);
        detector.OnTriggerEnter(second);
        Assert.Single(detector.nearNameBehs);

        var rock = new GameObject("Rock") { Layer = GameLayers.Of("Obstacle") };
        // The rock is nearer than the hay and has a name, so only its layer can keep it out.
        rock.Transform.Position = Ahead(1f);
        rock.AddComponent<NameBehaviour>().name = new Brindle.LocaleString("cornItemName");
        detector.OnTriggerEnter(rock.AddComponent<SphereCollider>());
        Assert.Single(detector.nearNameBehs);
        Assert.Same(item.GetComponent<NameBehaviour>(), detector.CurNameBeh);

        // One exit removes the thing although its other collider never left: colliders aren't
        // counted per thing.
        detector.OnTriggerExit(second);
        Assert.Empty(detector.nearNameBehs);
        Assert.Null(detector.CurNameBeh);
    }

    [Fact]
    public void A_bitten_creature_names_the_fight_and_killing_it_drops_its_name_and_the_fight_name()
    {
        var habitat = CreatureWorld.Habitat("Den", 4f, Ahead(1f));
        var spider = CreatureWorld.Creature(AIType.Spider, world.Player.Transform.Position + new Vector3(0, 0, 2f), habitat, setUp: b =>
        {
            var dt = b.GetComponent<DamageTaker>()!;
            // Health is cut to 5 so that a single bite kills.
            dt.maxHealth = dt.curHealth = 5f;
            // The name sits on a child object, so it has to be found from the creature's root when
            // the spider's collider is touched.
            new GameObject(CreatureTemplates.ModelName, b.Transform).AddComponent<NameBehaviour>().name = new Brindle.LocaleString("spiderAIName");
        });
        world.Step(2);
        // The spider may have moved during the two steps, so its routines and path are stopped
        // before it is put back 2 units away, nearer than the corn at 4.
        spider.StopAllRoutines();
        spider.GetComponent<NavAgent>()!.ResetPath();
        spider.Transform.Position = world.Player.Transform.Position + new Vector3(0, 0, 2f);
        var name = spider.GetComponentInChildren<NameBehaviour>()!;
        var corn = Item(ItemType.Corn, 4f);
        Touch(spider);
        Touch(corn);
        Assert.Same(name, detector.CurNameBeh);

        world.Aggressor.OnEnemyAddAggro(spider);
        Assert.Same(name, detector.AggrBeh);
        Assert.Equal(1, aggrEvents);

        world.Seconds(1f);
        Assert.True(world.Dealer.TryAttack());
        Assert.True(spider.GetComponent<DamageTaker>()!.IsDead);
        // No step runs after the bite, so both names are dropped within the TryAttack call itself.
        Assert.Null(detector.AggrBeh);
        Assert.Equal([corn.GetComponent<NameBehaviour>()!], detector.nearNameBehs);
        Assert.Same(corn.GetComponent<NameBehaviour>(), detector.CurNameBeh);
    }

    [Fact]
    public void A_language_change_redraws_the_name_in_the_new_language()
    {
        var corn = Item(ItemType.Corn, 2f);
        Touch(corn);
        int before = nearEvents;
        language.ChangeLanguage(SystemLanguage.Russian);
        // The current thing is the same as before, yet the event is raised so that listeners draw
        // its name again.
        Assert.Equal(before + 1, nearEvents);
        Assert.Equal("Кукуруза", detector.CurNameBeh!.Name);
        language.ChangeLanguage(SystemLanguage.English);
        Assert.Equal("玉米", detector.CurNameBeh!.Name);
    }

    [Fact]
    public void A_respawn_empties_the_list_but_keeps_the_name_until_the_next_choice()
    {
        var corn = Item(ItemType.Corn, 2f);
        Touch(corn);
        detector.OnRespawn();
        Assert.Empty(detector.nearNameBehs);
        // The respawn clears the list without choosing again, so the current name can be one that
        // is no longer in the list.
        Assert.Same(corn.GetComponent<NameBehaviour>(), detector.CurNameBeh);
    }
}
