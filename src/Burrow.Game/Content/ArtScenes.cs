/*
 * Registers a set of scenes for looking at the art and timing its drawing. Register ties each name
 * to a builder method, which runs when that scene is asked for. A builder first sets the look, the
 * sun and the camera, then fills the scene through the Art helpers. Movement comes from two small
 * components: PoseDemo puts an animator into a pose through its parameters, and Wander walks a
 * model in a circle. Scattered scenery comes from random generators with fixed seeds, so a scene
 * is laid out the same way each time.
 */
using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>
/// Development scenes that show the art: "ArtTest" (the summer forest with the mouse's poses),
/// "ArtTest Winter", "ArtTest Burrow" (a burrow room), "ArtTest Cottage" (a corner of the cottage) and "ArtBench", a summer forest
/// of about 400 trees and rocks with grass and 30 walking mice, for the drawing benchmark.
/// </summary>
public static class ArtScenes
{
    public const string Test = "ArtTest";
    public const string Winter = "ArtTest Winter";
    public const string Burrow = "ArtTest Burrow";
    public const string Cottage = "ArtTest Cottage";
    public const string Bench = "ArtBench";
    /// <summary>The wild creatures at their sizes, walking and striking in turn.</summary>
    public const string Creatures = "ArtTest Creatures";
    /// <summary>Three coloured blocks around the view: red on the right, blue on the left, green above.</summary>
    public const string AxisCheck = "Axis Check";

    /// <summary>
    /// Call this before loading any of these scenes by name. The lambdas ignore their argument, and
    /// nothing is built until one is run.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Test, _ => Forest(winter: false));
        runtime.Scenes.Register(Winter, _ => Forest(winter: true));
        runtime.Scenes.Register(Burrow, _ => BurrowScene());
        runtime.Scenes.Register(Cottage, _ => CottageScene());
        runtime.Scenes.Register(Bench, _ => BenchForest());
        runtime.Scenes.Register(Creatures, _ => CreatureScene());
        runtime.Scenes.Register(AxisCheck, _ => AxisScene());
    }

    /// <summary>
    /// A ground position, so its Y is world Z. Forest and BenchForest both use it for the shape of
    /// the ground, the water and the area kept free of plants, which therefore move together.
    /// </summary>
    private static readonly Vector2 pond = new(-26f, 34f);

    private static void Forest(bool winter)
    {
        if (winter) Art.WinterLook(); else Art.SummerLook();
        Art.Sun(intensity: winter ? 0.8f : 0.95f);
        Art.MainCamera(new Vector3(0.8f, 3.1f, -5.5f), new Vector3(0, 1.2f, 6f));
        var terrain = Art.Terrain(Art.ForestGround(pond), new Vector2(-150, -150), new Vector2(300, 300), 3f, winter);
        terrain.DetailObjectDensity = 0.5f;
        if (!winter) Art.Water(new Vector3(pond.X, -1.1f, pond.Y), 40, 40);
        // The skip test leaves out grass in two places: within 15 of the pond's centre, and in the
        // strip where the row of mice stands, which would otherwise be hidden.
        Art.Grass(terrain, new Vector2(-70, -20), new Vector2(70, 90), 26000, seed: 1, winter, skip: (x, z) => Vector2.Distance(new(x, z), pond) < 15f || MathF.Abs(x) < 10f && z > 1f && z < 6f);

        // The mouse in each of its poses, in a row facing the camera.
        (string Name, Action<Animator> Pose)[] poses =
        [
            ("Walk", a => a.SetFloat("speed", 1f)),
            ("Jump", a => a.SetTrigger("Jump")),
            ("Eat", a => a.SetBool("isEating", true)),
            ("Dig", a => a.SetBool("isDigging", true)),
            ("Attack", a => a.SetTrigger("Attack")),
            ("Sleep", a => a.SetBool("isSleeping", true)),
            ("Die", a => a.SetTrigger("Die")),
        ];
        for (int i = 0; i < poses.Length; i++)
        {
            // Subtracting 3 centres the seven poses, from x = -7.2 to 7.2; another pose needs a
            // new middle and perhaps a wider strip without grass. The yaw drops by 6 per mouse,
            // from 200 to 164, to turn each toward the camera.
            var m = Art.Mouse(new Vector3((i - 3) * 2.4f, 0, 3.5f), MathX.Euler(0, 200f - i * 6f, 0), name: "Mouse " + poses[i].Name);
            if (winter)
            {
                var body = m.GetComponent<SkinnedMeshRenderer>()!;
                // Each mouse gets its own decal, with the first value rising from 0.25 to 0.85
                // along the row, so the winter scene shows light to heavy snow side by side.
                body.Material.SetTexture(Material.DecalTextureName, Art.SnowDecal(0.25f + i * 0.1f, i));
            }
            var demo = m.AddComponent<PoseDemo>();
            demo.Apply = poses[i].Pose;
            // Jump and Attack play out and return to Idle, so they are fired again. Die is a
            // trigger too but is left out: the mouse stays in that state without a Respawn.
            demo.RepeatTriggers = poses[i].Name is "Jump" or "Attack";
        }

        Art.Mushroom(MushroomKind.Red, new Vector3(-7.5f, 0, 7f), 2.4f, 1);
        Art.Mushroom(MushroomKind.Brown, new Vector3(-5.8f, 0, 8.2f), 1.8f, 2);
        Art.Mushroom(MushroomKind.Cluster, new Vector3(6.8f, 0, 7.5f), 1.6f, 3);
        Art.Rock(new Vector3(9f, 0, 10f), 4.5f, 1, winter);
        Art.Rock(new Vector3(-11f, 0, 13f), 3f, 2, winter);
        Art.Bush(new Vector3(4f, 0, 13f), 5f, 1, winter);
        Art.Bush(new Vector3(-3f, 0, 16f), 4f, 4, winter);

        // Both scatter loops below draw from this generator in order, so an added or removed draw
        // shifts everything placed after it.
        var r = new Random(5);
        var ground = Art.ForestGround(pond);
        TreeKind[] kinds = [TreeKind.Oak, TreeKind.Pine, TreeKind.Birch];
        for (int i = 0; i < 70; i++)
        {
            // Angles run from -18 to 198 degrees, an arc that opens toward +Z where the camera
            // looks, at distances from 22 to 92.
            float a = (float)(r.NextDouble() * Math.PI * 1.2 - Math.PI * 0.1), d = 22f + (float)r.NextDouble() * 70f;
            float x = MathF.Cos(a) * d, z = MathF.Sin(a) * d + 8f;
            // A spot too near the pond is dropped and not drawn again, so the loop plants at most
            // 70 trees.
            if (Vector2.Distance(new(x, z), pond) < 18f) continue;
            // The base is sunk by 0.3 so that no gap shows under the trunk on sloping ground.
            Art.Tree(kinds[i % 3], new Vector3(x, ground(x, z) - 0.3f, z), 26f + (float)r.NextDouble() * 16f, i, winter);
        }
        // Three showcase trees nearer the clearing, one of each kind.
        Art.Tree(TreeKind.Oak, new Vector3(-14f, ground(-14f, 24f) - 0.3f, 24f), 30f, 100, winter);
        Art.Tree(TreeKind.Pine, new Vector3(13f, ground(13f, 26f) - 0.3f, 26f), 36f, 101, winter);
        Art.Tree(TreeKind.Birch, new Vector3(1f, ground(1f, 34f) - 0.3f, 34f), 30f, 102, winter);
        for (int i = 0; i < 25; i++)
        {
            float x = (float)(r.NextDouble() * 120 - 60), z = (float)(r.NextDouble() * 80 + 12);
            if (Vector2.Distance(new(x, z), pond) < 16f) continue;
            if (i % 2 == 0) Art.Bush(new Vector3(x, ground(x, z) - 0.2f, z), 3.5f + (float)r.NextDouble() * 3f, i + 10, winter);
            else Art.Rock(new Vector3(x, ground(x, z) - 0.3f, z), 2f + (float)r.NextDouble() * 4f, i + 10, winter);
        }
    }

    private static void CreatureScene()
    {
        Art.SummerLook();
        Art.Sun();
        Art.MainCamera(new Vector3(0f, 6f, -13f), new Vector3(0, 2f, 4f));
        Art.Terrain((_, _) => 0f, new Vector2(-60, -60), new Vector2(120, 120), 3f, false);
        AIType[] types = [AIType.Spider, AIType.Mouse, AIType.Squirrel, AIType.Snake, AIType.Badger, AIType.Cat];
        // Paired with types by index, so both arrays must keep the same length and order. The Cat,
        // at index 5, stands further back than the others.
        float[] xs = [-9f, -6.5f, -3.5f, 0f, 4.5f, 11f];
        for (int i = 0; i < types.Length; i++)
        {
            var creature = CreatureTemplates.Build(types[i]);
            creature.Transform.Position = new Vector3(xs[i], 0, i == 5 ? 8f : 2f);
            creature.Transform.Rotation = MathX.Euler(0, 200f, 0);
            // The creatures come from the game's own templates. Their brain and navigation are
            // switched off so that they stay in place and leave the animator to PoseDemo.
            foreach (var c in creature.GetAllComponents())
                if (c is AIBrain or NavAgent) c.Enabled = false;
            // PoseDemo looks for the Animator on its own object, so it goes on the model child and
            // not on the creature's root.
            var model = creature.Transform.Find(CreatureTemplates.ModelName)!.GameObject;
            var demo = model.AddComponent<PoseDemo>();
            // Even indices walk (Spider, Squirrel, Badger) and odd ones strike (Mouse, Snake,
            // Cat). The parameters "speed" and "Attack" exist in both the mouse's and the
            // creatures' controllers, so one pair of actions serves them all.
            demo.Apply = i % 2 == 0 ? a => a.SetFloat("speed", 0.8f) : a => a.SetTrigger("Attack");
            demo.RepeatTriggers = i % 2 == 1;
        }
    }

    private static void BurrowScene()
    {
        Art.BurrowLook();
        Art.Sun(intensity: 0.35f);
        var cam = Art.MainCamera(new Vector3(1.5f, 3.4f, -8.5f), new Vector3(0, 1.6f, 4f), 62f);
        cam.BackgroundColor = Color.FromHex("#1E1711");
        Art.BurrowRoom(Vector3.Zero, 13f, 8f, 1);
        // A bool stays set, so applying the pose once is enough and RepeatTriggers keeps its
        // default of false.
        Art.Mouse(new Vector3(-1.5f, 0, 1.5f), MathX.Euler(0, 150, 0), name: "Sleeping Mouse").AddComponent<PoseDemo>().Apply = a => a.SetBool("isSleeping", true);
        Art.Mouse(new Vector3(2.2f, 0, 0f), MathX.Euler(0, 215, 0), name: "Eating Mouse").AddComponent<PoseDemo>().Apply = a => a.SetBool("isEating", true);
        Art.Mushroom(MushroomKind.Brown, new Vector3(3.5f, 0, 2.5f), 1.2f, 5);
    }

    private static void CottageScene()
    {
        Art.HouseLook();
        Art.Sun(intensity: 0.6f);
        var cam = Art.MainCamera(new Vector3(12f, 14f, -14f), new Vector3(22f, 7f, 40f), 62f);
        cam.BackgroundColor = Color.FromHex("#2B241D");
        Art.CottageFloor(new Vector3(25f, 0, 25f), 80f, 80f);
        // The two walls meet at (-10, 62). The other two sides stay open, and the camera looks in
        // through one of them.
        Art.CottageWall(new Vector3(-10f, 0, 62f), new Vector3(62f, 0, 62f), 45f, window: true);
        Art.CottageWall(new Vector3(-10f, 0, -10f), new Vector3(-10f, 0, 62f), 45f);
        Art.Furniture(FurnitureKind.Table, new Vector3(26f, 0, 34f), 8f);
        Art.Furniture(FurnitureKind.Chair, new Vector3(26f, 0, 23f), -8f);
        Art.Furniture(FurnitureKind.Chair, new Vector3(38f, 0, 36f), -80f);
        Art.Furniture(FurnitureKind.Cupboard, new Vector3(44f, 0, 56f), 180f);
        Art.Furniture(FurnitureKind.Bed, new Vector3(2f, 0, 30f), 90f, 0.9f);
        // Centre has to be given as well as the starting position, because Wander places the mouse
        // around Centre on each update and would otherwise circle the world origin.
        Art.Mouse(new Vector3(20f, 0, 16f), MathX.Euler(0, 200, 0), name: "House Mouse").AddComponent<Wander>().Centre = new Vector3(20f, 0, 16f);
    }

    /// <summary>
    /// Checks that the picture is not mirrored: the camera looks along +Z, so +X must show on the
    /// right of the screen and +Y at the top. Unlit colours keep the check independent of the light.
    /// </summary>
    private static void AxisScene()
    {
        var cam = Art.MainCamera(Vector3.Zero, new Vector3(0, 0, 10), 60f);
        cam.BackgroundColor = Color.Black;
        (Vector3 At, Color Colour)[] blocks = [(new(4, 0, 10), Color.Red), (new(-4, 0, 10), Color.Blue), (new(0, 3.5f, 10), Color.Green)];
        foreach (var (at, colour) in blocks)
        {
            // The box is built around the origin and placed by the model's position. Each block
            // has a material of its own because the colour sits there.
            var mesh = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(2.5f)).ToMesh("Block");
            Art.StaticModel("Block", mesh, at, Quaternion.Identity, null, new Material("Block", Shader.Unlit, colour));
        }
    }

    /// <summary>The benchmark forest: deterministic, about 400 trees and rocks, grass, 30 walking mice.</summary>
    private static void BenchForest()
    {
        Art.SummerLook();
        Art.Sun();
        Art.MainCamera(new Vector3(0, 6f, -40f), new Vector3(0, 3f, 10f), 60f);
        var ground = Art.ForestGround(pond);
        var terrain = Art.Terrain(ground, new Vector2(-150, -150), new Vector2(300, 300), 3f);
        terrain.DetailObjectDensity = 0.5f;
        Art.Water(new Vector3(pond.X, -1.1f, pond.Y), 40, 40);
        Art.Grass(terrain, new Vector2(-120, -120), new Vector2(120, 120), 60000, seed: 2, skip: (x, z) => Vector2.Distance(new(x, z), pond) < 15f);

        var r = new Random(42);
        TreeKind[] kinds = [TreeKind.Oak, TreeKind.Pine, TreeKind.Birch];
        int trees = 0, rocks = 0;
        // Counts what was placed, not the attempts, so rejected spots are drawn again and the
        // total is exactly 400: 300 trees first, then 100 rocks.
        while (trees + rocks < 400)
        {
            float x = (float)(r.NextDouble() * 260 - 130), z = (float)(r.NextDouble() * 260 - 130);
            // Keeps the pond clear, and also a lane 16 wide around the camera at (0, -40), so that
            // no trunk blocks the benchmark's view.
            if (Vector2.Distance(new(x, z), pond) < 18f || MathF.Abs(x) < 8 && z > -45 && z < -20) continue;
            if (trees < 300)
                Art.Tree(kinds[trees % 3], new Vector3(x, ground(x, z) - 0.3f, z), 24f + (float)r.NextDouble() * 18f, trees++);
            else
                Art.Rock(new Vector3(x, ground(x, z) - 0.3f, z), 2f + (float)r.NextDouble() * 5f, rocks++);
        }
        for (int i = 0; i < 80; i++)
        {
            float x = (float)(r.NextDouble() * 240 - 120), z = (float)(r.NextDouble() * 240 - 120);
            if (i % 2 == 0) Art.Bush(new Vector3(x, ground(x, z) - 0.2f, z), 3f + (float)r.NextDouble() * 3f, i);
            else Art.Mushroom((MushroomKind)(i % 3), new Vector3(x, ground(x, z), z), 1.5f + (float)r.NextDouble(), i);
        }
        for (int i = 0; i < 30; i++)
        {
            // Five rows of six, 9 apart, with x from -22.5 to 22.5 and z from -15 to 21. The radii
            // of 2.5, 3.5 and 4.5 set below let neighbouring circles touch at most.
            var centre = new Vector3((i % 6 - 2.5f) * 9f, 0, -15f + (i / 6) * 9f);
            var m = Art.Mouse(centre, Quaternion.Identity, name: "Mouse " + i);
            var w = m.AddComponent<Wander>();
            w.Centre = centre;
            w.Radius = 2.5f + i % 3;
            w.Phase = i * 0.7f;
            // The same function that shaped the terrain, so the mice follow its hills instead of
            // walking at height 0.
            w.Ground = ground;
        }
    }
}

/// <summary>Holds an animator in one pose for the art scenes; triggers are fired again every second.</summary>
public sealed class PoseDemo : Component
{
    /// <summary>
    /// Assigned after the component is added. While it is null, or no Animator is found, OnUpdate
    /// returns without using up its turn and tries again on the next update.
    /// </summary>
    public Action<Animator>? Apply;
    public bool RepeatTriggers;
    private float next;

    protected override void OnUpdate()
    {
        var a = GetComponent<Animator>();
        if (a == null || Apply is null) return;
        if (Time.TimeSinceStart < next) return;
        Apply(a);
        // next starts at 0, so the first update applies the pose at once. After that it is either
        // 1.1 later, or float.MaxValue, which the clock does not reach, making the pose a one-time
        // call.
        next = RepeatTriggers ? Time.TimeSinceStart + 1.1f : float.MaxValue;
    }
}

/// <summary>Walks a model round a circle on the ground, driving its animator's "speed".</summary>
public sealed class Wander : Component
{
    public Vector3 Centre;
    public float Radius = 3f;
    public float Phase;
    public float Speed = 2.5f;
    public Func<float, float, float>? Ground;

    protected override void OnUpdate()
    {
        // Dividing by Radius turns ground speed into an angle, so mice on wide and narrow circles
        // cover the same distance: 2.5 / 3 is about 0.83 radians per unit of time. Radius must not
        // be zero. Working from the clock instead of adding steps keeps the path independent of
        // the frame rate.
        float a = Phase + Time.TimeSinceStart * Speed / Radius;
        var p = Centre + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * Radius;
        // Without a Ground function the model keeps the height of Centre.
        if (Ground is not null) p.Y = Ground(p.X, p.Z);
        Transform.Position = p;
        // The direction of travel is the derivative of the position on the circle: at a = 0 the
        // model is on the +X side and faces +Z.
        Transform.Rotation = MathX.LookRotation(new Vector3(-MathF.Sin(a), 0, MathF.Cos(a)));
        var anim = GetComponent<Animator>();
        // Fixed at 1 whatever Speed is, so a change to Speed alters how far the model travels but
        // not how fast its legs move.
        if (anim != null) anim.SetFloat("speed", 1f);
    }
}
