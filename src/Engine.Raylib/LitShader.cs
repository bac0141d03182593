using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// The shader every mesh is drawn with: one directional light plus ambient, computed per vertex (faces are flat,
/// so the three vertices of a face agree), and linear fog by distance from the camera, per pixel.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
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
        out vec3 worldPosition;
        out vec4 litColor;
        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float diffuse = max(dot(normal, -lightDirection), 0.0);
            vec4 albedo = vertexColor * colDiffuse;
            litColor = vec4(albedo.rgb * (ambientColor + lightColor * diffuse), albedo.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec4 litColor;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            float distance = length(worldPosition - cameraPosition);
            float fog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(litColor.rgb, fogColor, fog), litColor.a);
        }
        """;

    readonly int lightDirection, lightColor, ambientColor, cameraPosition, fogColor, fogRange;

    public LitShader()
    {
        Shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!IsShaderValid(Shader)) throw new InvalidOperationException("The mesh shader did not compile; see the log above.");
        lightDirection = GetShaderLocation(Shader, "lightDirection");
        lightColor = GetShaderLocation(Shader, "lightColor");
        ambientColor = GetShaderLocation(Shader, "ambientColor");
        cameraPosition = GetShaderLocation(Shader, "cameraPosition");
        fogColor = GetShaderLocation(Shader, "fogColor");
        fogRange = GetShaderLocation(Shader, "fogRange");
    }

    public Shader Shader { get; }

    /// <summary>Sets what stays the same for every mesh of a frame.</summary>
    public void SetFrame(Vector3 light, Color lightRgb, Color ambient, Vector3 camera, Color fog, float fogStart, float fogEnd)
    {
        Set(lightDirection, Vector3.Normalize(light));
        Set(lightColor, Rgb(lightRgb));
        Set(ambientColor, Rgb(ambient));
        Set(cameraPosition, camera);
        Set(fogColor, Rgb(fog));
        Vector2 range = new(fogStart, fogEnd);
        SetShaderValue(Shader, fogRange, &range, ShaderUniformDataType.Vec2);
    }

    void Set(int location, Vector3 value) => SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public void Dispose() => UnloadShader(Shader);
}
