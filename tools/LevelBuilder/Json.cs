using System.Numerics;
using System.Text.Json.Nodes;

namespace Velmora.Tools.LevelBuilder;

/// <summary>Small builders for the content format's values.</summary>
internal static class Json
{
    public static JsonObject Asset(string path) => new() { ["asset"] = path };

    public static JsonObject Ref(string id) => new() { ["ref"] = id };

    /// <summary>A scene reference asset: the scene's name and its build index.</summary>
    public static JsonObject SceneReference(string scene, int buildIndex) => new()
    {
        ["type"] = "SceneReference",
        ["name"] = scene,
        ["fields"] = new JsonObject { ["m_BuildIndex"] = buildIndex },
    };

    public static JsonArray Vector(params float[] values)
    {
        var array = new JsonArray();
        foreach (var v in values) array.Add(JsonValue.Create(Round(v)));
        return array;
    }

    public static JsonArray Vector(Vector3 v) => Vector(v.X, v.Y, v.Z);

    public static JsonArray Strings(IEnumerable<string> values) => new(values.Select(v => (JsonNode?)JsonValue.Create(v)).ToArray());

    public static JsonArray Ints(IEnumerable<int> values) => new(values.Select(v => (JsonNode?)JsonValue.Create(v)).ToArray());

    /// <summary>A material written in place: one texture drawn in the given queue.</summary>
    public static JsonObject TexturedMaterial(string texture, int renderQueue) => new()
    {
        ["type"] = "Material",
        ["MainTexture"] = Asset(texture),
        ["RenderQueue"] = renderQueue,
    };

    /// <summary>A sprite written in place over a whole texture.</summary>
    public static JsonObject Sprite(string texture) => new() { ["type"] = "Sprite", ["Texture"] = Asset(texture) };

    // Four decimals keep the files stable and readable; a millimetre of the board is far below what scoring sees.
    private static float Round(float v) => MathF.Round(v, 4) + 0f;
}
