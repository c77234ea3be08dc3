using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// A perspective camera looking along its object's forward (+Z) axis. The scene is drawn through the
/// <see cref="Main"/> camera.
/// </summary>
/// <remarks>
/// Handedness is converted here and only here: <see cref="ViewMatrix"/> maps our left-handed world
/// (+X right, +Y up, +Z forward) into the right-handed eye space of OpenGL (+X right, +Y up, looking
/// down -Z), and <see cref="ProjectionMatrix"/> is the OpenGL projection (depth -1..1). Both use the
/// row-vector convention of System.Numerics (<c>clip = v * View * Projection</c>). Because the view
/// mirrors one axis, triangle turn flips too; the backend accounts for that when it uploads meshes.
/// </remarks>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    internal int cameraSlot = -1;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 500f;
    /// <summary>The colour behind everything when there is no sky.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>
    /// The camera the scene is drawn through: the first enabled camera tagged "MainCamera", else the first
    /// enabled camera; null when there is none.
    /// </summary>
    public static Camera? Main => Runtime.Current.System<RenderWorld>().MainCamera;

    public int PixelWidth => Screen.Width;
    public int PixelHeight => Screen.Height;
    public float Aspect => PixelHeight <= 0 ? 1f : (float)PixelWidth / PixelHeight;

    /// <summary>World to OpenGL eye space (see the remarks).</summary>
    public Matrix4x4 ViewMatrix => View(Transform.Position, Transform.Rotation);

    public Matrix4x4 ProjectionMatrix => Perspective(FieldOfView, Aspect, NearClip, FarClip);

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>
    /// Screen pixels of a world point: x from the left, y from the bottom (y up), z the distance in front
    /// of the camera along its forward axis (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    /// <summary>Like <see cref="WorldToScreenPoint"/> with x and y in 0..1 across the screen.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-9f ? 1e-9f : clip.W;
        float depth = Vector3.Dot(world - Transform.Position, Transform.Forward);
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, depth);
    }

    /// <summary>The world point at screen pixels (x, y) and <paramref name="screen"/>.Z units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float ty = MathF.Tan(FieldOfView * 0.5f * MathX.Deg2Rad);
        float nx = PixelWidth <= 0 ? 0 : screen.X / PixelWidth * 2f - 1f;
        float ny = PixelHeight <= 0 ? 0 : screen.Y / PixelHeight * 2f - 1f;
        var local = new Vector3(nx * ty * Aspect * screen.Z, ny * ty * screen.Z, screen.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The view matrix of a camera at <paramref name="position"/> turned by <paramref name="rotation"/>.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var r = Vector3.Transform(Vector3.UnitX, rotation);
        var u = Vector3.Transform(Vector3.UnitY, rotation);
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        // Eye x = right, eye y = up, eye z = -forward: the mirror from our left-handed world.
        return new Matrix4x4(
            r.X, u.X, -f.X, 0,
            r.Y, u.Y, -f.Y, 0,
            r.Z, u.Z, -f.Z, 0,
            -Vector3.Dot(r, position), -Vector3.Dot(u, position), Vector3.Dot(f, position), 1);
    }

    /// <summary>The OpenGL perspective projection (row-vector form): eye space to clip space, depth -1..1.</summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovYDegrees * 0.5f * MathX.Deg2Rad);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    protected internal override void OnEnable() => GameObject.runtime.System<RenderWorld>().AddCamera(this);
    protected internal override void OnDisable() => GameObject.runtime.System<RenderWorld>().RemoveCamera(this);
}
