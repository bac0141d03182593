/*
 * Compiles one GPU program at construction and then feeds it uniforms, which the program keeps
 * until they are overwritten. The vertex stage works out the directional and ambient light and
 * passes on the unlit colour too, because the fragment stage needs it to add the beams before it
 * blends in the fog. SetFrame comes before a frame's meshes, SetSpots replaces the beams, and
 * SetEmissive switches between meshes as they are drawn. A flag on the CPU side mirrors the
 * emissive uniform so that repeated values are not sent again.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// The shader every mesh is drawn with: one directional light plus ambient, computed per vertex (faces are flat,
/// so the three vertices of a face agree); up to <see cref="SpotLight.MaxPerFrame"/> beams, per pixel, since a beam
/// lights a patch of a face far smaller than the face; and linear fog by distance from the camera, per pixel. An
/// emissive mesh takes its own colour in place of the light.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// The normal is transformed with w = 0, so translation cannot affect it. lightDirection is the
    /// way the light travels, hence the minus sign: a face looking straight into the light gets a
    /// diffuse of 1. At emissive = 1 the mix yields a light of exactly 1, which leaves the albedo
    /// unchanged.
    /// </summary>
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float emissive;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec4 albedo;
        out vec4 litColor;
        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float diffuse = max(dot(worldNormal, -lightDirection), 0.0);
            albedo = vertexColor * colDiffuse;
            vec3 light = mix(ambientColor + lightColor * diffuse, vec3(1.0), emissive);
            litColor = vec4(albedo.rgb * light, albedo.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The spot arrays hold four entries, so SpotLight.MaxPerFrame must not exceed four. A beam
    /// fades with the square of the remaining reach: at 10 m of a 20 m range, fade is 0.5 and the
    /// beam gives a quarter of its strength. Beams and fog also apply to emissive meshes, since
    /// both are added after litColor. Fog goes last, so it veils the beams' light as well.
    /// </summary>
    const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec4 albedo;
        in vec4 litColor;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int spotCount;
        uniform vec3 spotPosition[4];
        uniform vec3 spotDirection[4];
        uniform vec3 spotColor[4];
        // The cosines of the beam's edge and of its full-strength core, and its reach in metres.
        uniform vec3 spotShape[4];
        out vec4 finalColor;
        void main()
        {
            vec3 color = litColor.rgb;
            for (int i = 0; i < spotCount; i++)
            {
                vec3 toLamp = spotPosition[i] - worldPosition;
                float reach = length(toLamp);
                vec3 l = toLamp / max(reach, 0.001);
                float cone = smoothstep(spotShape[i].x, spotShape[i].y, dot(-l, spotDirection[i]));
                float fade = clamp(1.0 - reach / spotShape[i].z, 0.0, 1.0);
                // A lamp near the ground meets the road at a grazing angle, a degree or two 20 m out: a face turned
                // to the lamp at all is lit fully, so the beam lies on the road ahead as it does to a driver's eye.
                float facing = clamp(dot(worldNormal, l) * 40.0, 0.0, 1.0);
                color += albedo.rgb * spotColor[i] * (cone * fade * fade * facing);
            }
            float distance = length(worldPosition - cameraPosition);
            float fog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), litColor.a);
        }
        """;

    /// <summary>
    /// Uniform locations, looked up once by name; each string in the constructor must match its
    /// declaration in the shader sources.
    /// </summary>
    readonly int lightDirection, lightColor, ambientColor, cameraPosition, fogColor, fogRange;
    readonly int emissive, spotCount, spotPosition, spotDirection, spotColor, spotShape;
    /// <summary>
    /// The value last sent to the emissive uniform. Writing that uniform anywhere but in
    /// SetEmissive would break the match.
    /// </summary>
    bool drawingEmissive;

    /// <summary>
    /// Needs an open window, since compiling requires its graphics context.
    /// </summary>
    public LitShader()
    {
        // raylib binds mvp, matModel, matNormal, colDiffuse and the vertex attributes itself by
        // these default names, so they are not looked up below; renaming them in the source would
        // unbind them.
        Shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!IsShaderValid(Shader)) throw new InvalidOperationException("The mesh shader did not compile; see the log above.");
        lightDirection = GetShaderLocation(Shader, "lightDirection");
        lightColor = GetShaderLocation(Shader, "lightColor");
        ambientColor = GetShaderLocation(Shader, "ambientColor");
        cameraPosition = GetShaderLocation(Shader, "cameraPosition");
        fogColor = GetShaderLocation(Shader, "fogColor");
        fogRange = GetShaderLocation(Shader, "fogRange");
        emissive = GetShaderLocation(Shader, "emissive");
        spotCount = GetShaderLocation(Shader, "spotCount");
        spotPosition = GetShaderLocation(Shader, "spotPosition");
        spotDirection = GetShaderLocation(Shader, "spotDirection");
        spotColor = GetShaderLocation(Shader, "spotColor");
        spotShape = GetShaderLocation(Shader, "spotShape");
    }

    public Shader Shader { get; }

    /// <summary>Sets what stays the same for every mesh of a frame; the meshes after it are lit, not emissive.</summary>
    public void SetFrame(Vector3 light, Color lightRgb, Color ambient, Vector3 camera, Color fog, float fogStart, float fogEnd)
    {
        // Unit length makes the shader's dot product a plain cosine.
        Set(lightDirection, Vector3.Normalize(light));
        Set(lightColor, Rgb(lightRgb));
        Set(ambientColor, Rgb(ambient));
        Set(cameraPosition, camera);
        Set(fogColor, Rgb(fog));
        Vector2 range = new(fogStart, fogEnd);
        SetShaderValue(Shader, fogRange, &range, ShaderUniformDataType.Vec2);
        // Pretends the opposite state so that SetEmissive cannot return early and does write 0.
        drawingEmissive = true;
        SetEmissive(false);
    }

    /// <summary>Sets the frame's beams, the first <see cref="SpotLight.MaxPerFrame"/> of them.</summary>
    public void SetSpots(IReadOnlyList<SpotLight> spots)
    {
        // Beams past the limit are dropped in list order, so the caller's order decides which ones
        // show.
        int count = Math.Min(spots.Count, SpotLight.MaxPerFrame);
        Vector3* positions = stackalloc Vector3[SpotLight.MaxPerFrame];
        Vector3* directions = stackalloc Vector3[SpotLight.MaxPerFrame];
        Vector3* colors = stackalloc Vector3[SpotLight.MaxPerFrame];
        Vector3* shapes = stackalloc Vector3[SpotLight.MaxPerFrame];
        for (int i = 0; i < count; i++)
        {
            var s = spots[i];
            positions[i] = s.Position;
            directions[i] = Vector3.Normalize(s.Direction);
            colors[i] = Rgb(s.Color) * s.Intensity;
            // Both angles are measured from the beam's axis. Cosine falls as the angle grows, so
            // the edge has the smaller value: 30 degrees outside and 20 inside give 0.866 and
            // 0.940.
            float outer = MathF.Cos(s.OuterAngle * Angles.DegToRad);
            // An inner cone at or past the edge would leave smoothstep nothing to fade over.
            float inner = MathF.Max(MathF.Cos(s.InnerAngle * Angles.DegToRad), outer + 1e-4f);
            // The shader divides by the range, so it is kept above zero.
            shapes[i] = new Vector3(outer, inner, MathF.Max(s.Range, 0.001f));
        }
        // Sent even when zero, or the previous beams would stay lit; the arrays can then keep old
        // values, as the loop never reads them.
        SetShaderValue(Shader, spotCount, &count, ShaderUniformDataType.Int);
        if (count == 0) return;
        SetShaderValueV(Shader, spotPosition, positions, ShaderUniformDataType.Vec3, count);
        SetShaderValueV(Shader, spotDirection, directions, ShaderUniformDataType.Vec3, count);
        SetShaderValueV(Shader, spotColor, colors, ShaderUniformDataType.Vec3, count);
        SetShaderValueV(Shader, spotShape, shapes, ShaderUniformDataType.Vec3, count);
    }

    /// <summary>Whether the meshes drawn next glow in their own colours; set only when it changes.</summary>
    public void SetEmissive(bool on)
    {
        if (on == drawingEmissive) return;
        drawingEmissive = on;
        float value = on ? 1f : 0f;
        SetShaderValue(Shader, emissive, &value, ShaderUniformDataType.Float);
    }

    void Set(int location, Vector3 value) => SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    /// <summary>
    /// Drops alpha and keeps the channels as floats, without the rounding and clamping of
    /// RaylibColors.From.
    /// </summary>
    static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public void Dispose() => UnloadShader(Shader);
}
