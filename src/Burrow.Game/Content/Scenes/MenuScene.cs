using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>
/// What the start scene shows behind the menu: the mouse sitting by its burrow under an old oak, seen by
/// a camera that carries the main theme's source and, on its child, the source of the interface clicks.
/// </summary>
public static class MenuScene
{
    public const string CameraName = "Main Camera";
    public const string ClickSourceName = "UISound";

    public static readonly Vector3 MousePosition = new(3.2f, 0f, 4.2f);

    public static void Build()
    {
        Art.SummerLook();
        var world = SceneKit.Group("Menu World").Transform;
        Art.Sun(world);
        var cam = Art.MainCamera(new Vector3(0.6f, 1.6f, -0.6f), new Vector3(3.4f, 1.1f, 6f), 50f);
        cam.GameObject.AddComponent<AudioSource>();
        new GameObject(ClickSourceName, cam.Transform).AddComponent<AudioSource>();

        var ground = Art.ForestGround(new Vector2(-60f, 60f), clearing: 30f);
        var terrain = Art.Terrain(ground, new Vector2(-60, -40), new Vector2(120, 120), 2f, parent: world);
        // The grass is as tall as the mouse: keep it off the mouse's spot and the near ground.
        Art.Grass(terrain, new Vector2(-20, -6), new Vector2(24, 30), 3000, seed: 7,
            skip: (x, z) => z < 3f || Vector2.Distance(new Vector2(x, z), new Vector2(MousePosition.X, MousePosition.Z)) < 3.5f);

        Art.Tree(TreeKind.Oak, new Vector3(6.5f, 0, 9f), 24f, 3, parent: world);
        Art.Tree(TreeKind.Birch, new Vector3(-9f, 0, 22f), 26f, 5, parent: world);
        Art.Tree(TreeKind.Pine, new Vector3(16f, 0, 28f), 30f, 8, parent: world);
        var mound = Art.Rock(new Vector3(5.4f, -0.6f, 7.4f), 5f, 77, parent: world);
        mound.Name = "Burrow Mound";
        Art.TunnelMouth(new Vector3(4.6f, -0.05f, 6.2f), 200f, world, 0.9f);
        Art.Mushroom(MushroomKind.Red, new Vector3(1.4f, 0, 6.8f), 1.4f, 2, world);
        Art.Bush(new Vector3(-3.5f, 0, 9f), 3.5f, 4, parent: world);

        Art.Mouse(MousePosition, MathX.Euler(0, 205f, 0), world, name: "Menu Mouse");
    }
}
