using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>The game's procedural art: factories that build ready-to-place models from meshes.</summary>
public static partial class Art
{
    /// <summary>A sun: a directional light coming from the upper left behind the viewer.</summary>
    public static GameObject Sun(Transform? parent = null, float intensity = 0.95f)
    {
        var go = new GameObject("Sun", parent);
        go.Transform.Rotation = MathX.Euler(48f, 35f, 0f);
        var light = go.AddComponent<Light>();
        light.Color = Color.FromHex("#FFF1D8");
        light.Intensity = intensity;
        return go;
    }

    /// <summary>A summer day in the forest: blue sky, light haze, warm ambient light.</summary>
    public static void SummerLook()
    {
        RenderSettings.Skybox = Material.CreateSky(Color.FromHex("#5E9BD6"), Color.FromHex("#CFE3EC"), Color.FromHex("#8A9A7E"));
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Color.FromHex("#C7DCE3");
        RenderSettings.FogDensity = 0.0055f;
        RenderSettings.AmbientSkyColor = Color.FromHex("#9DB7D2");
        RenderSettings.AmbientEquatorColor = Color.FromHex("#8E9A86");
        RenderSettings.AmbientGroundColor = Color.FromHex("#5A5040");
    }

    /// <summary>A winter day: pale sky, denser cold haze, bluish ambient light.</summary>
    public static void WinterLook()
    {
        RenderSettings.Skybox = Material.CreateSky(Color.FromHex("#8FB2D4"), Color.FromHex("#E4ECF2"), Color.FromHex("#C9D3DC"));
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Color.FromHex("#DCE6EE");
        RenderSettings.FogDensity = 0.0075f;
        RenderSettings.AmbientSkyColor = Color.FromHex("#9DB1C6");
        RenderSettings.AmbientEquatorColor = Color.FromHex("#9FA9B3");
        RenderSettings.AmbientGroundColor = Color.FromHex("#8C96A0");
    }

    /// <summary>Inside the burrow: no sky, no fog, dim warm earth light.</summary>
    public static void BurrowLook()
    {
        RenderSettings.Skybox = null;
        RenderSettings.Fog = false;
        RenderSettings.AmbientSkyColor = Color.FromHex("#8F7458");
        RenderSettings.AmbientEquatorColor = Color.FromHex("#6B5440");
        RenderSettings.AmbientGroundColor = Color.FromHex("#3E3024");
    }

    /// <summary>Inside the cottage: no sky, no fog, soft daylight from the windows.</summary>
    public static void HouseLook()
    {
        RenderSettings.Skybox = null;
        RenderSettings.Fog = false;
        RenderSettings.AmbientSkyColor = Color.FromHex("#C9C0AE");
        RenderSettings.AmbientEquatorColor = Color.FromHex("#A08E76");
        RenderSettings.AmbientGroundColor = Color.FromHex("#5E4C3A");
    }

    /// <summary>A camera tagged "MainCamera" at <paramref name="position"/> looking at <paramref name="target"/>.</summary>
    public static Camera MainCamera(Vector3 position, Vector3 target, float fieldOfView = 55f, Transform? parent = null)
    {
        var go = new GameObject("Main Camera", parent) { Tag = Camera.MainCameraTag };
        go.Transform.Position = position;
        go.Transform.LookAt(target);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = fieldOfView;
        cam.FarClip = 400f;
        return cam;
    }

    /// <summary>A static renderer for <paramref name="mesh"/> on a new object.</summary>
    internal static GameObject StaticModel(string name, Mesh mesh, Vector3 position, Quaternion rotation, Transform? parent, Material? material = null, float cullDistance = 0)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material ?? Palette.Scenery;
        r.Static = true;
        r.CullDistance = cullDistance;
        return go;
    }
}
