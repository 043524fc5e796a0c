using System.Numerics;
using Raylib_cs;

namespace Orvo.Engine.Desktop;

/// <summary>Our shader for scene shapes: texture times colour, one directional light plus ambient, cut-out of clear pixels, and a per-draw depth bias so later queues win on the same plane.</summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform float depthBias;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            gl_Position.z -= depthBias * gl_Position.w;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse;
            if (texel.a < 0.004) discard;
            vec3 normal = normalize(gl_FrontFacing ? fragNormal : -fragNormal);
            float diffuse = max(dot(normal, -lightDirection), 0.0);
            finalColor = vec4(texel.rgb * (ambientColor + lightColor * diffuse), texel.a);
        }
        """;

    private readonly int _depthBias;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new DisplayUnavailableException("the scene shader did not compile: OpenGL 3.3 is needed");
        _depthBias = Raylib.GetShaderLocation(Shader, "depthBias");
        SetLight(Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f)), new Vector3(0.6f), new Vector3(0.45f));
    }

    public Shader Shader { get; }

    /// <summary>Sets the light; the direction is where the light travels, in engine world space.</summary>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "lightDirection"), RaylibSpace.Point(direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "lightColor"), color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "ambientColor"), ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>Pulls the next draws toward the camera by this much of the depth range.</summary>
    public void SetDepthBias(float bias) => Raylib.SetShaderValue(Shader, _depthBias, bias, ShaderUniformDataType.Float);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
