using System.Numerics;
using Mall.Engine.Rendering;
using Raylib_cs;

namespace Mall.Desktop.Rendering;

/// <summary>
/// The flat-colour shader of <see cref="GeometryBatch"/>: a face turned to the sun shows its
/// material colour as authored, faces turned away fade towards the ambient colour, lit from the
/// sky above more than from the floor, with a faint rim so silhouettes read against the floor.
/// Vertices with a zero normal skip lighting. Lighting runs per vertex: the scene is low-poly
/// and directional light gains nothing from per-pixel work on a software rasteriser.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPos;
        out vec4 fragColor;
        void main()
        {
            vec3 albedo = vertexColor.rgb;
            float len = length(vertexNormal);
            vec3 color = albedo;
            if (len > 0.5)
            {
                vec3 n = vertexNormal / len;
                // Wrapped Lambert keeps the shade side soft, like bounced light in a bright hall.
                float diffuse = clamp((dot(n, -lightDir) + 0.25) / 1.25, 0.0, 1.0);
                vec3 ambient = ambientColor * mix(0.82, 1.08, n.y * 0.5 + 0.5);
                vec3 light = mix(ambient, lightColor, diffuse);
                float rim = pow(1.0 - clamp(dot(n, normalize(viewPos - vertexPosition)), 0.0, 1.0), 4.0);
                color = albedo * light + vec3(0.12) * rim;
            }
            fragColor = vec4(color, vertexColor.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly Shader shader;
    private readonly int mvpLocation;
    private readonly int lightDirLocation;
    private readonly int lightColorLocation;
    private readonly int ambientLocation;
    private readonly int viewPosLocation;

    public LitShader()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The lit shader did not compile; see the GL log above.");
        mvpLocation = Raylib.GetShaderLocation(shader, "mvp");
        lightDirLocation = Raylib.GetShaderLocation(shader, "lightDir");
        lightColorLocation = Raylib.GetShaderLocation(shader, "lightColor");
        ambientLocation = Raylib.GetShaderLocation(shader, "ambientColor");
        viewPosLocation = Raylib.GetShaderLocation(shader, "viewPos");
    }

    /// <summary>Enables the shader with this frame's camera and light (all in Raylib's frame).</summary>
    public void Begin(in ViewFrame view, in SceneLighting lighting)
    {
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(mvpLocation, view.ViewProjection);
        SetVector(lightDirLocation, lighting.Direction);
        SetVector(lightColorLocation, lighting.Light);
        SetVector(ambientLocation, lighting.Ambient);
        SetVector(viewPosLocation, view.Eye);
    }

    public void End() => Rlgl.DisableShader();

    private static void SetVector(int location, Vector3 value)
    {
        if (location < 0) return;
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
