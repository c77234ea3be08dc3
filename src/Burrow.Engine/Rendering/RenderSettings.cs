namespace Burrow.Engine;

/// <summary>
/// Scene-wide look: fog, the sky and the three ambient colours (from above, at the horizon and from
/// below) that light every surface by the way it faces. Switching a burrow's environment changes these;
/// a scene load puts them back to the defaults before the new scene is built, so each scene sets its own.
/// </summary>
public static class RenderSettings
{
    public static bool Fog { get; set; }
    public static Color FogColor { get; set; } = new(0.7f, 0.8f, 0.85f);
    /// <summary>Exponential-squared fog: visibility falls as exp(-(density x distance)^2).</summary>
    public static float FogDensity { get; set; } = 0.01f;

    /// <summary>The sky (a material with <see cref="Shader.Sky"/>); null draws the camera's background colour.</summary>
    public static Material? Skybox { get; set; }

    public static Color AmbientSkyColor { get; set; } = new(0.55f, 0.62f, 0.72f);
    public static Color AmbientEquatorColor { get; set; } = new(0.42f, 0.44f, 0.42f);
    public static Color AmbientGroundColor { get; set; } = new(0.25f, 0.22f, 0.18f);

    /// <summary>Back to the defaults (a fresh scene or test).</summary>
    public static void Reset()
    {
        Fog = false;
        FogColor = new(0.7f, 0.8f, 0.85f);
        FogDensity = 0.01f;
        Skybox = null;
        AmbientSkyColor = new(0.55f, 0.62f, 0.72f);
        AmbientEquatorColor = new(0.42f, 0.44f, 0.42f);
        AmbientGroundColor = new(0.25f, 0.22f, 0.18f);
    }
}
