using System.Numerics;
using Raylib_cs;

namespace Orvo.Engine.Desktop;

/// <summary>
/// One of our shaders for scene shapes: colour (times a texture when textured), one directional light plus ambient,
/// cut-out of clear texels, and a per-draw depth bias so later queues win on the same plane. Flat-faced shapes are lit
/// per vertex, which gives the same light as per pixel because their normal is constant across each face.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform float depthBias;
        uniform vec3 lightDirection;
        out vec2 fragTexCoord;
        #ifdef FACE_LIGHT
        out vec2 fragDiffuse;
        #else
        out vec3 fragNormal;
        #endif
        void main()
        {
            fragTexCoord = vertexTexCoord;
            vec3 normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
        #ifdef FACE_LIGHT
            // Front and back: two-sided cards show their back lit as if it faced the other way.
            float facing = dot(normal, -lightDirection);
            fragDiffuse = vec2(max(facing, 0.0), max(-facing, 0.0));
        #else
            fragNormal = normal;
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            gl_Position.z -= depthBias * gl_Position.w;
        }
        """;

    private const string FragmentSource = """
        in vec2 fragTexCoord;
        #ifdef FACE_LIGHT
        in vec2 fragDiffuse;
        #else
        in vec3 fragNormal;
        #endif
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse;
            if (texel.a < 0.004) discard;
        #else
            vec4 texel = colDiffuse;
        #endif
        #ifdef FACE_LIGHT
            float diffuse = gl_FrontFacing ? fragDiffuse.x : fragDiffuse.y;
        #else
            vec3 normal = normalize(gl_FrontFacing ? fragNormal : -fragNormal);
            float diffuse = max(dot(normal, -lightDirection), 0.0);
        #endif
            finalColor = vec4(texel.rgb * (ambientColor + lightColor * diffuse), texel.a);
        }
        """;

    /// <summary>Below this opacity a texel is cut out (the fragment shader's threshold).</summary>
    public const float CutOff = 0.004f;

    private readonly int _depthBias;
    private float _bias = float.NaN;

    /// <summary>Compiles the variant: sampling the main texture or not, lit per vertex (flat faces) or per pixel; an unlit one has full ambient and no light.</summary>
    public LitShader(bool textured, bool faceLit, bool lit = true)
    {
        var header = "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + (faceLit ? "#define FACE_LIGHT\n" : "");
        Shader = Raylib.LoadShaderFromMemory(header + VertexSource, header + FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new DisplayUnavailableException("the scene shader did not compile: OpenGL 3.3 is needed");
        _depthBias = Raylib.GetShaderLocation(Shader, "depthBias");
        if (lit) SetLight(Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f)), new Vector3(0.6f), new Vector3(0.45f));
        else SetLight(Vector3.UnitY, Vector3.Zero, Vector3.One);
    }

    public Shader Shader { get; }

    /// <summary>Sets the light; the direction is where the light travels, in engine world space.</summary>
    private void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "lightDirection"), RaylibSpace.Point(direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "lightColor"), color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "ambientColor"), ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>Pulls the next draws toward the camera by this much of the depth range; sent only when it changes.</summary>
    public void SetDepthBias(float bias)
    {
        if (bias == _bias) return;
        _bias = bias;
        Raylib.SetShaderValue(Shader, _depthBias, bias, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
