using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game.Content;

/// <summary>
/// The family's objects: the two companions that wait hidden below the player, the wife and the baby at
/// home in a bedroom, and a wild wife standing at her home in the forest. Companions carry no collider
/// (nothing must bump into them or mistake them for a creature); the bedroom family and the wild wife are
/// on layer "AI" with a trigger on the component's own object, where the player's keepers look.
/// </summary>
public static class FamilyTemplates
{
    public const string WifeName = "Wife";
    public const string ChildName = "Child";
    /// <summary>A little quicker than the mouse's walk (10), so a companion keeps up.</summary>
    public const float FollowSpeed = 11f;
    public const float CompanionRadius = 0.4f;
    /// <summary>How close the mouse must come to a wife or the baby to talk to them.</summary>
    public const float TouchRadius = 1.2f;
    public const float WildWifeNameHeight = 2f;

    /// <summary>The wife companion, parked below <paramref name="player"/>.</summary>
    public static WifeFollower Wife(Transform player)
    {
        var (go, model) = Companion(WifeName, player, Art.Wife);
        var wife = go.AddComponent<WifeFollower>();
        SetUp(wife, model, child: false);
        return wife;
    }

    /// <summary>The child companion, parked below <paramref name="player"/>, with the wish chooser of its learning stage.</summary>
    public static ChildFollower Child(Transform player)
    {
        var (go, model) = Companion(ChildName, player, Art.Baby);
        var child = go.AddComponent<ChildFollower>();
        SetUp(child, model, child: true);
        var needs = new GameObject("Needs", go.Transform).AddComponent<ChildNeedsSpawner>();
        needs.minStage = needs.maxStage = 2;
        child.needsSpawner = needs;
        FamilyPanels.Follower(child);
        return child;
    }

    private static (GameObject go, GameObject model) Companion(string name, Transform player, Func<Transform, string, GameObject> art)
    {
        var go = new GameObject(name, player);
        var agent = go.AddComponent<NavAgent>();
        agent.Radius = CompanionRadius;
        agent.AngularSpeed = 540f;
        agent.Enabled = false;
        var scale = new GameObject("Scale", go.Transform);
        var model = art(scale.Transform, name + " Model");
        model.SetActive(false);
        return (go, model);
    }

    private static void SetUp(FamilyFollower f, GameObject model, bool child)
    {
        f.meshObj = model;
        f.scaleObj = model.Transform.Parent;
        f.followSpeed = FollowSpeed;
        f.followStoppingDist = 0.3f;
        f.animator = model.GetComponent<Animator>();
        var slot = new GameObject("Mouth", f.Transform);
        var pick = slot.AddComponent<FollowerPickSlot>();
        pick.follower = f;
        pick.slotBone = Art.MouthPoint(model);
        f.slotToPick = slot.Transform;

        var skin = model.AddComponent<FamilySkin>();
        skin.isChild = child;
        foreach (var (type, material) in Art.FamilySkinMaterials(child ? Art.ChildFur : Art.WifeFur))
            skin.skinMaterials.Add(new FamilySkin.SkinMaterial { type = type, material = material });
        if (child)
            for (int stage = 1; stage <= 3; stage++) skin.childHaloObjs.Add(Art.Halo(model, 0.6f + 0.15f * stage, $"Halo {stage}"));
        else skin.ghostHalo = Art.Halo(model);
    }

    /// <summary>The wife and the baby at home in a bedroom centred on <paramref name="bedroom"/>, on its north side.</summary>
    public static void Bedroom(Vector3 bedroom, Transform parent)
    {
        var group = new GameObject("Bedroom Family", parent).Transform;
        var wifeAt = bedroom + WifeSpot;
        var wifeGo = Touchable("Bedroom Wife", wifeAt, 180f, group);
        var wife = wifeGo.AddComponent<BedroomWife>();
        var wifeModel = Art.Wife(wifeGo.Transform);
        wifeModel.SetActive(false);
        wife.meshObj = wifeModel;
        wife.animator = wifeModel.GetComponent<Animator>();

        var childGo = Touchable("Bedroom Child", bedroom + ChildSpot, 160f, group);
        var baby = childGo.AddComponent<BedroomChild>();
        var scale = new GameObject("Scale", childGo.Transform);
        var babyModel = Art.Baby(scale.Transform);
        babyModel.SetActive(false);
        baby.meshObj = babyModel;
        baby.scaleObj = scale.Transform;
        baby.animator = babyModel.GetComponent<Animator>();
        var slot = new GameObject("Mouth", childGo.Transform);
        var pick = slot.AddComponent<ChildPickSlot>();
        pick.child = baby;
        pick.slotBone = Art.MouthPoint(babyModel);
        baby.slotToPick = slot.Transform;
        var needs = new GameObject("Needs", childGo.Transform).AddComponent<ChildNeedsSpawner>();
        needs.minStage = needs.maxStage = 1;
        baby.needsSpawner = needs;
        FamilyPanels.Bedroom(wife, baby);
    }

    /// <summary>Where the bedroom wife stands, from the room's centre; a won wife's tunnel lands the mouse beside her.</summary>
    public static readonly Vector3 WifeSpot = new(1.6f, 0.1f, 6f);
    public static readonly Vector3 ChildSpot = new(-1.6f, 0.1f, 6.2f);
    public static readonly Vector3 BesideWife = new(1.6f, 0.1f, 3.2f);

    private static GameObject Touchable(string name, Vector3 at, float yaw, Transform parent)
    {
        var go = new GameObject(name, parent) { Layer = GameLayers.Of("AI") };
        go.Transform.Position = at;
        go.Transform.Rotation = MathX.Euler(0, yaw, 0);
        var col = go.AddComponent<SphereCollider>();
        col.isTrigger = true;
        col.radius = TouchRadius;
        col.center = new Vector3(0, 0.5f, 0);
        return go;
    }

    /// <summary>Over the name: a heart from afar, the gift she wants up close.</summary>
    private static void WifeIcon(WildWife wild)
    {
        var canvas = UiFactory.WorldCanvas("Wife Icon", new Vector2(80f, 80f), 0.01f, wild.Transform);
        canvas.Transform.LocalPosition = new Vector3(0, WildWifeNameHeight + 0.75f, 0);
        var icon = canvas.GameObject.AddComponent<WildWifeIcon>();
        icon.myWifeObj = wild;
        var love = UiFactory.Image("Love", canvas.Transform, "marker.heart");
        love.RectTransform.Stretch();
        var gift = UiFactory.Image("Gift", canvas.Transform, "action.gift");
        gift.RectTransform.Stretch();
        gift.GameObject.SetActive(false);
        icon.loveObj = love.GameObject;
        icon.giftObj = gift.GameObject;
    }

    /// <summary>
    /// A wild wife at her home: the home object holds her tunnel (a teleport without trigger, taken only by
    /// winning her) to <paramref name="bedroomExit"/>; she stands on the "Spot" below it, facing out.
    /// </summary>
    public static WildWife WildWife(string name, Vector3 foot, float yaw, Vector3 bedroomExit, LocationType bedroomLocation,
        int seed, bool winter, Transform parent)
    {
        var home = new GameObject(name + " Home", parent);
        home.Transform.Position = foot;
        Art.WifeHome(foot, yaw, seed, winter, home.Transform);
        var tunnel = new GameObject("Home Tunnel", home.Transform) { Layer = GameLayers.Of(GameLayers.Teleport) };
        tunnel.Transform.Position = foot;
        var tp = tunnel.AddComponent<Teleport>();
        tp.teleportOut = SceneKit.Marker("Home Tunnel Exit", bedroomExit, 0f, tunnel.Transform);
        tp.teleportOutLocation = bedroomLocation;

        var spot = SceneKit.Marker("Spot", foot, yaw, home.Transform);
        var go = Touchable(name, foot, yaw, spot);
        go.Tag = GameTags.WildWife;
        var wild = go.AddComponent<WildWife>();
        Art.Wife(go.Transform);
        var label = go.AddComponent<NameBehaviour>();
        label.name = new Brindle.LocaleString("wildWifeAIName");
        var canvas = UiFactory.WorldCanvas("Name Canvas", new Vector2(300f, 60f), 0.01f, go.Transform);
        canvas.Transform.LocalPosition = new Vector3(0, WildWifeNameHeight, 0);
        canvas.GameObject.AddComponent<UI_Billboard>();
        var text = UiFactory.Text("Name", canvas.Transform, label.Name, 40, Color.White);
        text.Outline = new Color(0, 0, 0, 0.7f);
        text.RectTransform.Stretch();
        wild.canvasObj = canvas.GameObject;
        WifeIcon(wild);
        return wild;
    }
}
