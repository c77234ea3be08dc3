using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>
/// The player object. Its component order is the order of the "Init" calls and of the respawn calls:
/// mover and reach volume, the teleporter (it must know the location before anything reads it), health,
/// levelling, the picker (it carries on the "CarryPoint" child what the reach volume reports on layer
/// "Item"), the eater (satiety and thirst; it hears the picker's item events), the bite and the fight
/// list, movement, the slope tilt, the two builders (they hear the "Scaner" child), the sleeper, the warm
/// body (heat and snow on the body), the digger, the ruiner, the explorer, the hiding component, the
/// golden-cheese user, the wife and child keepers and the family controller, the name detector (it hears
/// the other item users and the reach and scanning volumes), the skin (after the warm body,
/// so the worn skin is the body's material), the burrow's music volume and the quest chimes, and last the
/// brain, which starts the others when it first runs.
/// Children: the ground-ray origin, the carrying point (it follows the mouth on the body's "Head" bone),
/// the scanning volume, the camera anchor with the camera, and the visible body; the anchor, camera and
/// body detach themselves when first enabled, so every lookup made at "Init" (the first animation
/// controller, the carried item) is made before or without them, and the body's renderer, halo, music
/// source and quest source are set here.
/// </summary>
public static class PlayerTemplate
{
    public const string Name = "Player";

    // Movement tuned for a mouse: a jump of about its own height, quick to land.
    public const float MoverRadius = 0.45f;
    public const float MoverHeight = 1.0f;
    public const float Gravity = -30f;
    public const float JumpSpeed = 8f;
    public const float MaxFallSpeed = -25f;
    public const float ReachRadius = 1.6f;
    // A full mouse goes hungry in about half an hour of play: some 33 minutes while it drinks, 29 if it
    // never does (thirst, five minutes after the last drink, makes the ticks 1.2 times bigger).
    public const float MaxSatiety = 100f;
    public const float SatietyDecInterval = 6f;
    public const float SatietyDecValue = -0.3f;
    // Starving is felt: about ten minutes from full health to death.
    public const float StarvingHealthPercent = 1f;
    public const float AttackRange = 1.6f, AttackRadius = 1f;
    /// <summary>A creature that leaves the mouse alone this long is out of the fight.</summary>
    public const float AggressionDuration = 5f;
    /// <summary>Largest tilt of the player toward the ground's slope, in degrees.</summary>
    public const float TiltLimit = 6f;
    /// <summary>After a look around, the view settles behind a walking mouse within about a second (95% in 1.2 s).</summary>
    public const float OrbitRestorePerSecond = 2.5f;
    /// <summary>The camera's pull-in looks from just above the mouse's ears, so against a wall it looks over its head.</summary>
    public const float CameraCastHeight = 1.4f;
    /// <summary>With a wall closer behind than this, the camera rises by up to CameraRiseHeight and looks down over the mouse.</summary>
    public const float CameraMinDistance = 3f, CameraRiseHeight = 3.2f;
    // Tired in about half an hour: 100 points lost 0.35 every 6 s.
    public const float CheerfulDecInterval = 6f;
    public const float CheerfulDecValue = -0.35f;
    /// <summary>The scanning volume that building sites report: small, around the mouse's body.</summary>
    public const float ScanerRadius = 0.6f;
    /// <summary>The house floor band: the cottage floor lies at height 0.</summary>
    public const float FloorMinY = -0.6f, FloorMaxY = 0.6f;

    public static GameObject Build()
    {
        GameLayers.Define();
        var root = new GameObject(Name) { Tag = "Player", Layer = GameLayers.Of(GameLayers.Player) };

        var mover = root.AddComponent<CharacterMover>();
        mover.radius = MoverRadius;
        mover.height = MoverHeight;
        mover.center = new Vector3(0, MoverHeight / 2f, 0);
        mover.stepOffset = 0.3f;
        mover.triggerContacts = false; // only the reach volume touches teleports, items and rooms

        var reach = root.AddComponent<SphereCollider>();
        reach.isTrigger = true;
        reach.radius = ReachRadius;
        reach.center = new Vector3(0, 0.5f, 0.4f);

        var center = new GameObject("GroundRay", root.Transform);
        center.Transform.LocalPosition = new Vector3(0, MoverRadius, 0);
        var carryPoint = new GameObject("CarryPoint", root.Transform);
        carryPoint.Transform.LocalPosition = new Vector3(0, 0.75f, 0.9f);
        var scaner = new GameObject(GameLayers.Scaner, root.Transform) { Layer = GameLayers.Of(GameLayers.Scaner) };
        scaner.Transform.LocalPosition = new Vector3(0, MoverHeight / 2f, 0);
        var scan = scaner.AddComponent<SphereCollider>();
        scan.isTrigger = true;
        scan.radius = ScanerRadius;
        IgnoreAllButSites();

        // The mouse's own sounds: its bites, its death and its deposits.
        var voice = root.AddComponent<AudioSource>();
        var teleporter = root.AddComponent<PlayerTeleporter>();
        var health = root.AddComponent<PlayerDamageTaker>();
        health.maxHealth = 100f;
        health.healthPerLvlMultiplier = 0.1f;
        var leveling = root.AddComponent<PlayerLeveling>();
        leveling.lvlUpParticle = LevelUpEffect(root.Transform);
        var picker = root.AddComponent<PlayerPicker>();
        picker.slotToPick = carryPoint;
        var eater = root.AddComponent<PlayerEater>();
        eater._maxSatiety = MaxSatiety;
        eater.satietyDecInterval = SatietyDecInterval;
        eater.satietyDecValue = SatietyDecValue;
        eater.hpDecPerc = StarvingHealthPercent;
        health.playerEater = eater;
        var dealer = root.AddComponent<PlayerDamageDealer>();
        // A bite reaches about a body length ahead of the nose.
        dealer.attackRange = AttackRange;
        dealer.attackBoxSize = AttackRadius;
        dealer.attackTriggersNames.Add("Attack");
        foreach (var clip in CreatureSounds.Bites) dealer.attackClips.Add(new AudioClipVolume(clip, 0.8f));
        root.AddComponent<PlayerAgressor>().aggressionDuration = AggressionDuration;
        var poisonGo = new GameObject("PoisonEffect", root.Transform);
        poisonGo.Transform.LocalPosition = new Vector3(0, 0.8f, 0.6f);
        var poison = poisonGo.AddComponent<ParticleEffect>();
        poison.Duration = 0.6f;
        poison.Bursts.Add((0f, 24));
        poison.Lifetime = 0.8f;
        poison.Speed = 1.5f;
        poison.StartColor = new Color(0.45f, 0.8f, 0.2f, 1f);
        poison.EndColor = new Color(0.45f, 0.8f, 0.2f, 0f);
        eater.poisonParticle = poison;

        var move = root.AddComponent<PlayerMove>();
        move.center = center.Transform;
        move.gravity = Gravity;
        move.jumpHeight = JumpSpeed;
        move.maxFallSpeed = MaxFallSpeed;
        move.ReduceNotFloorSpeed = true;
        move.floorMinY = FloorMinY;
        move.floorMaxY = FloorMaxY;

        var tilt = root.AddComponent<RotationCorrector>();
        tilt.center = center.Transform;
        tilt.lerpSpeed = 0.2f;
        // The camera rolls with the player: a small tilt keeps the horizon nearly level on hillsides.
        tilt.rotateLimit = TiltLimit;

        root.AddComponent<PlayerHoleBuilder>();
        root.AddComponent<PlayerNestBuilder>();
        var sleeper = root.AddComponent<PlayerSleeper>();
        sleeper.cheerfulDecInterval = CheerfulDecInterval;
        sleeper.cheerfulDecValue = CheerfulDecValue;
        var warmBody = root.AddComponent<PlayerWarmBody>();
        root.AddComponent<PlayerDigger>();
        root.AddComponent<PlayerRuiner>();
        root.AddComponent<PlayerExplorer>();
        root.AddComponent<PlayerHide>();
        var cheeseUser = root.AddComponent<PlayerSpecialCheeseUser>();
        root.AddComponent<PlayerWifeKeeper>();
        root.AddComponent<PlayerChildKeeper>();
        var family = root.AddComponent<PlayerFamilyController>();
        // Names of nearby things; the nest sites' own layer is named too.
        root.AddComponent<PlayerNameDetector>().nameBehLayerNames.Add("NestConstructionSite");
        var skin = root.AddComponent<PlayerSkin>();
        var audio = root.AddComponent<PlayerAudio>();
        var quest = root.AddComponent<PlayerQuest>();
        var brain = root.AddComponent<PlayerBrain>();

        // The visible body detaches itself when first enabled, so the animation controller stays on the
        // player and drives the body's bones from there: the set-up lookups find it on the player.
        var body = Art.Mouse(Vector3.Zero, Quaternion.Identity, root.Transform, name: "Body");
        var modelAnimator = body.GetComponent<Animator>();
        if (modelAnimator != null) EngineObject.DestroyImmediate(modelAnimator);
        var animator = root.AddComponent<Animator>();
        animator.Controller = MouseAnimation.Controller;
        animator.RigRoot = body.Transform;
        WarmBody(warmBody, body);
        Skin(skin, body);
        CheeseUser(cheeseUser, root.Transform);
        var mouth = new GameObject("Mouth", body.Transform.Find("Body")!.Find("Head"));
        mouth.Transform.LocalPosition = new Vector3(0, -0.06f, 0.34f);
        carryPoint.AddComponent<PlayerPickSlot>().slotBone = mouth.Transform;
        picker.audioSource = voice;
        picker.dropStorageSound = new AudioClipVolume(SoundBank.DepositDrop, 0.8f);
        var visual = body.AddComponent<PlayerVisualBody>();
        visual.teleporter = teleporter;
        visual.damageTaker = health;
        visual.brain = brain;
        visual.move = move;
        visual.lerpSpeed = 0.25f;

        var anchor = new GameObject("CameraAnchor", root.Transform);
        anchor.Transform.LocalPosition = new Vector3(0, 3.2f, -6.5f);
        anchor.Transform.LocalRotation = MathX.Euler(18f, 0f, 0f);
        var anchorPos = anchor.AddComponent<PlayerCameraPos>();
        anchorPos.rotAroundRestoreLerp = OrbitRestorePerSecond;

        var camGo = new GameObject("PlayerCamera", root.Transform) { Tag = Camera.MainCameraTag };
        camGo.Transform.LocalPosition = anchor.Transform.LocalPosition;
        camGo.Transform.LocalRotation = anchor.Transform.LocalRotation;
        var cam = camGo.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.NearClip = 0.1f;
        cam.FarClip = 420f;
        // The main theme plays on the camera; one-shot interface sounds on its first child.
        var theme = camGo.AddComponent<AudioSource>();
        theme.Loop = true;
        var oneShots = new GameObject("UISound", camGo.Transform).AddComponent<AudioSource>();
        audio.musicSource = theme;
        audio.myTeleporter = teleporter;
        audio.forestHoleVolume = ForestHoleMusicVolume;
        Quest(quest, oneShots, root.Transform);
        var follow = camGo.AddComponent<PlayerCamera>();
        follow.playerTeleporter = teleporter;
        follow.playerCameraPos = anchorPos;
        follow.maskLayers = [GameLayers.Terrain, GameLayers.Wall];
        follow.castHeight = CameraCastHeight;
        follow.minDistance = CameraMinDistance;
        follow.riseHeight = CameraRiseHeight;
        Family(family, root.Transform);
        return root;
    }

    /// <summary>
    /// The point a companion follows, 1.5 units behind the mouse; the spot beside the mouse where a
    /// companion drinks; and the two companions, parked hidden below the player until summoned.
    /// </summary>
    private static void Family(PlayerFamilyController family, Transform root)
    {
        var followPos = new GameObject("FamilyFollowPos", root);
        followPos.Transform.LocalPosition = new Vector3(0, 0, -1.5f);
        followPos.AddComponent<FamilyFollowPos>();
        var drinkPos = new GameObject("DrinkPos", root);
        drinkPos.Transform.LocalPosition = new Vector3(1.3f, 0, 0.4f);
        family.drinkPos = drinkPos.Transform;
        family.wifeFollower = FamilyTemplates.Wife(root);
        family.childFollower = FamilyTemplates.Child(root);
    }

    /// <summary>The main theme's volume in the forest burrow's rooms (full outside).</summary>
    public const float ForestHoleMusicVolume = 0.4f;

    /// <summary>The eight skins on the body, and the ghost's halo riding above the head.</summary>
    private static void Skin(PlayerSkin skin, GameObject body)
    {
        skin.meshRend = body.GetComponent<SkinnedMeshRenderer>();
        skin.skinMaterials = Art.SkinMaterials.ToList();
        var halo = new GameObject("GhostHalo", body.Transform.Find("Body")!.Find("Head"));
        halo.Transform.LocalPosition = new Vector3(0, 0.42f, 0.02f);
        halo.Transform.LocalRotation = MathX.Euler(-8f, 0f, 0f);
        var r = halo.AddComponent<MeshRenderer>();
        r.Mesh = Art.HaloMesh();
        r.SharedMaterial = Art.GhostHalo;
        halo.SetActive(false);
        skin.ghostHalo = halo;
    }

    /// <summary>The quest chimes on the camera's one-shot source, and a golden shower for a quest done.</summary>
    private static void Quest(PlayerQuest quest, AudioSource source, Transform player)
    {
        quest.audioSource = source;
        quest.newQuestSound = new AudioClipVolume(SoundBank.NewQuestChime, 0.7f);
        quest.completeQuestSound = new AudioClipVolume(SoundBank.QuestCompleteChime, 0.8f);
        var go = new GameObject("QuestEffect", player);
        go.Transform.LocalPosition = new Vector3(0, 1.7f, 0);
        var fx = go.AddComponent<ParticleEffect>();
        fx.Duration = 1.2f;
        fx.Bursts.Add((0f, 60));
        fx.Bursts.Add((0.3f, 30));
        fx.Lifetime = 1.4f;
        fx.Speed = 1.6f;
        fx.Gravity = 2.5f; // falls around the mouse like golden confetti
        fx.Shape = ParticleShape.Cone;
        fx.ConeAngle = 70f;
        fx.ShapeRadius = 0.8f;
        fx.StartSize = 0.17f;
        fx.EndSize = 0.05f;
        fx.StartColor = new Color(1f, 0.8f, 0.2f, 1f);
        fx.EndColor = new Color(1f, 0.93f, 0.55f, 0f);
        quest.questParticle = fx;
    }

    /// <summary>A golden burst rising around the mouse, played at each level-up.</summary>
    private static ParticleEffect LevelUpEffect(Transform player)
    {
        var go = new GameObject("LevelUpEffect", player);
        go.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        var fx = go.AddComponent<ParticleEffect>();
        fx.Duration = 1f;
        fx.Bursts.Add((0f, 40));
        fx.Bursts.Add((0.25f, 20));
        fx.Lifetime = 1.2f;
        fx.Speed = 2.2f;
        fx.Gravity = -1.5f; // drifts upwards
        fx.Shape = ParticleShape.Cone;
        fx.ConeAngle = 35f;
        fx.ShapeRadius = 0.5f;
        fx.StartSize = 0.16f;
        fx.EndSize = 0.03f;
        fx.StartColor = new Color(1f, 0.85f, 0.3f, 1f);
        fx.EndColor = new Color(1f, 0.95f, 0.6f, 0f);
        return fx;
    }

    // Heat falls half a point a second outside: about three minutes of winter from full to frozen.
    public const float HeatDecInterval = 1f;
    public const float HeatDecValue = -0.5f;

    /// <summary>The body wears its own copy of the fur material, so its snow decal is its alone.</summary>
    private static void WarmBody(PlayerWarmBody warm, GameObject body)
    {
        warm.heatDecInterval = HeatDecInterval;
        warm.heatDecValue = HeatDecValue;
        warm.meshRend = body.GetComponent<SkinnedMeshRenderer>();
        if (warm.meshRend != null) warm.meshRend.Material = new Material(Palette.Creature) { Name = "Player fur" };
        // Nearly frozen, chilled, and a light dusting while warm.
        warm.snowDecals.Add(new DecalText(Art.SnowDecal(0.8f, 1), 0f, 33f));
        warm.snowDecals.Add(new DecalText(Art.SnowDecal(0.5f, 2), 33f, 66f));
        warm.snowDecals.Add(new DecalText(Art.SnowDecal(0.35f, 3), 66f, 100f));
    }

    private static void CheeseUser(PlayerSpecialCheeseUser user, Transform root)
    {
        var go = new GameObject("GoldBurst", root);
        go.Transform.LocalPosition = new Vector3(0, 0.8f, 0.6f);
        var burst = go.AddComponent<ParticleEffect>();
        burst.Duration = 0.8f;
        burst.Bursts.Add((0f, 40));
        burst.Lifetime = 1f;
        burst.Speed = 2.5f;
        burst.StartColor = new Color(1f, 0.85f, 0.25f, 1f);
        burst.EndColor = new Color(1f, 0.95f, 0.6f, 0f);
        user.goldParticle = burst;
        user.audioSource = go.AddComponent<AudioSource>();
        user.goldSound = new AudioClipVolume(SoundBank.GoldChime, 0.8f);
    }

    // Only the scanning volume touches the sites, so each site reaches the builders once; it touches
    // nothing else. The collision matrix belongs to each runtime, so every build sets it again.
    private static void IgnoreAllButSites()
    {
        int player = GameLayers.Of(GameLayers.Player), scaner = GameLayers.Of(GameLayers.Scaner);
        var sites = new[] { GameLayers.Of("ConstructionSite"), GameLayers.Of("RepairSite"), GameLayers.Of("NestConstructionSite") };
        for (int layer = 0; layer < 32; layer++) Physics.IgnoreLayerCollision(scaner, layer, !sites.Contains(layer));
        foreach (int site in sites) Physics.IgnoreLayerCollision(player, site);
    }
}
