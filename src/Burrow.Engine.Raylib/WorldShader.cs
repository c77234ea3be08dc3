using System.Numerics;
using Burrow.Engine;
using Raylib = Raylib_cs.Raylib;

namespace Burrow.Engine.RaylibBackend;

/// <summary>
/// The shader every surface is drawn with: sun diffuse plus a three-colour ambient by facing (sky
/// above, equator at the sides, ground below) and exponential-squared fog; the mode uniform picks lit,
/// unlit, water (with a glint) or sky (vertex colours, no fog). It comes in two builds: faceted (the
/// default: each triangle in one colour and one light, taken from one of its corners, so that meshes
/// can share vertices and still look cut from facets) and smooth (blended across each triangle).
/// An optional texture and decal (blended over it by its alpha) are sampled only when present. A surface
/// with a near fade dithers away close to the eye.
/// </summary>
internal sealed class WorldShader : IDisposable
{
    // Lighting is worked out per vertex: sun diffuse plus the ambient of the way the vertex faces, and
    // the fog of its distance. The faceted build hands the first two on unblended ("flat"), so each
    // triangle shows one colour and one light, from one of its corners; the smooth build blends them.
    // A pixel then only multiplies and mixes, which keeps the software rasteriser fast. Water works out
    // its glint per pixel.
    private const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform int mode;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambSky;
        uniform vec3 ambEquator;
        uniform vec3 ambGround;
        uniform float fogDensity;
        uniform vec3 viewPos;
        out vec2 fragTexCoord;
        out float fragFog;
        out vec3 fragPosition;
        out vec3 fragNormal;
        #ifdef FACETED
        flat out vec4 fragColor;
        flat out vec3 fragLight;
        #else
        out vec4 fragColor;
        out vec3 fragLight;
        #endif
        void main()
        {
            vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragPosition = world;
            fragNormal = n;
            fragTexCoord = vertexTexCoord;
            fragColor = colDiffuse * vertexColor;
            if (mode == 1 || mode == 3) fragLight = vec3(1.0);
            else
            {
                float up = n.y;
                vec3 amb = up >= 0.0 ? mix(ambEquator, ambSky, up) : mix(ambEquator, ambGround, -up);
                fragLight = amb + max(dot(n, -lightDir), 0.0) * lightColor;
            }
            float dist = length(viewPos - world) * fogDensity;
            fragFog = mode == 3 ? 1.0 : exp(-dist * dist);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        in vec2 fragTexCoord;
        in float fragFog;
        in vec3 fragPosition;
        in vec3 fragNormal;
        #ifdef FACETED
        flat in vec4 fragColor;
        flat in vec3 fragLight;
        #else
        in vec4 fragColor;
        in vec3 fragLight;
        #endif
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform int mode;
        uniform int useTexture;
        uniform int useDecal;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 fogColor;
        uniform vec3 viewPos;
        uniform float nearFade;
        out vec4 finalColor;
        void main()
        {
            if (nearFade > 0.0)
            {
                // Screen-door fade near the eye: a fixed noise per pixel, so the pattern holds still.
                float keep = clamp((length(viewPos - fragPosition) / nearFade - 0.33) * 1.5, 0.0, 1.0);
                float n = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715))));
                if (keep < 1.0 && n >= keep) discard;
            }
            vec4 albedo = fragColor;
            if (useTexture == 1) albedo *= texture(texture0, fragTexCoord);
            if (useDecal == 1)
            {
                vec4 d = texture(texture1, fragTexCoord);
                albedo.rgb = mix(albedo.rgb, d.rgb, d.a);
            }
            vec3 col = albedo.rgb * fragLight;
        #ifndef FACETED
            if (mode == 2)
            {
                vec3 n = normalize(fragNormal);
                vec3 h = normalize(normalize(viewPos - fragPosition) - lightDir);
                col += lightColor * pow(max(dot(n, h), 0.0), 60.0) * 0.6;
            }
        #endif
            finalColor = vec4(mix(fogColor, col, fragFog), albedo.a);
        }
        """;

    /// <summary>One compiled build with its uniform locations and the values last sent to it.</summary>
    internal sealed class Program
    {
        public Raylib_cs.Shader Shader;
        public int Mode, Texture, Decal, LightDir, LightColor, AmbSky, AmbEq, AmbGround, FogColor, FogDensity, ViewPos, NearFade;
        public int LastMode = -1, LastTexture = -1, LastDecal = -1;
        // The matrices and tint last sent: merged scenery draws one identity-posed batch after another,
        // and each upload is a state change the rasteriser validates again.
        public bool HasMatrices, HasTint;
        public Matrix4x4 LastModel, LastViewProjection;
        public Vector4 LastTint;
        public float LastNearFade = -1f;
    }

    public Program Faceted { get; }
    public Program Smooth { get; }

    public WorldShader()
    {
        Faceted = Load("#version 330\n#define FACETED\n");
        Smooth = Load("#version 330\n");
    }

    private static Program Load(string header)
    {
        var s = Raylib.LoadShaderFromMemory(header + Vertex, header + Fragment);
        if (!Raylib.IsShaderValid(s)) throw new InvalidOperationException("The world shader did not compile (see the log above)");
        // raylib fills the standard locations (matrices, colDiffuse, texture0/1) when it loads a shader.
        return new Program
        {
            Shader = s,
            Mode = Raylib.GetShaderLocation(s, "mode"),
            Texture = Raylib.GetShaderLocation(s, "useTexture"),
            Decal = Raylib.GetShaderLocation(s, "useDecal"),
            LightDir = Raylib.GetShaderLocation(s, "lightDir"),
            LightColor = Raylib.GetShaderLocation(s, "lightColor"),
            AmbSky = Raylib.GetShaderLocation(s, "ambSky"),
            AmbEq = Raylib.GetShaderLocation(s, "ambEquator"),
            AmbGround = Raylib.GetShaderLocation(s, "ambGround"),
            FogColor = Raylib.GetShaderLocation(s, "fogColor"),
            FogDensity = Raylib.GetShaderLocation(s, "fogDensity"),
            ViewPos = Raylib.GetShaderLocation(s, "viewPos"),
            NearFade = Raylib.GetShaderLocation(s, "nearFade"),
        };
    }

    /// <summary>The per-frame values: sun, ambient colours, fog and the eye.</summary>
    public void SetFrame(RenderView view)
    {
        foreach (var p in (ReadOnlySpan<Program>)[Faceted, Smooth])
        {
            var s = p.Shader;
            Raylib.SetShaderValue(s, p.LightDir, Vector3.Normalize(view.LightDirection), Raylib_cs.ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, p.LightColor, view.LightColor.ToVector3(), Raylib_cs.ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, p.AmbSky, RenderSettings.AmbientSkyColor.ToVector3(), Raylib_cs.ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, p.AmbEq, RenderSettings.AmbientEquatorColor.ToVector3(), Raylib_cs.ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, p.AmbGround, RenderSettings.AmbientGroundColor.ToVector3(), Raylib_cs.ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, p.FogColor, RenderSettings.FogColor.ToVector3(), Raylib_cs.ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, p.FogDensity, RenderSettings.Fog ? MathF.Max(RenderSettings.FogDensity, 0) : 0f, Raylib_cs.ShaderUniformDataType.Float);
            Raylib.SetShaderValue(s, p.ViewPos, view.CameraPosition, Raylib_cs.ShaderUniformDataType.Vec3);
        }
    }

    /// <summary>Picks the build for a material and sends its switches when they changed.</summary>
    public Program Use(ShaderKind kind, bool smoothShading, bool withTexture, bool withDecal, float nearFade = 0f)
    {
        var p = smoothShading || kind == ShaderKind.Sky ? Smooth : Faceted;
        Set(p, p.Mode, (int)kind, ref p.LastMode);
        Set(p, p.Texture, withTexture ? 1 : 0, ref p.LastTexture);
        Set(p, p.Decal, withDecal ? 1 : 0, ref p.LastDecal);
        if (nearFade != p.LastNearFade)
        {
            p.LastNearFade = nearFade;
            Raylib.SetShaderValue(p.Shader, p.NearFade, nearFade, Raylib_cs.ShaderUniformDataType.Float);
        }
        return p;
    }

    private static void Set(Program p, int loc, int value, ref int last)
    {
        if (value == last) return;
        last = value;
        Raylib.SetShaderValue(p.Shader, loc, value, Raylib_cs.ShaderUniformDataType.Int);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Faceted.Shader);
        Raylib.UnloadShader(Smooth.Shader);
    }
}
