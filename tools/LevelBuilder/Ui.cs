using System.Text.Json.Nodes;

namespace Velmora.Tools.LevelBuilder;

/// <summary>Builders for the UI objects and wirings of generated screens.</summary>
internal static class Ui
{
    public const string Font = "fonts/DejaVuSans-Bold.ttf";

    /// <summary>A scene object with an id, a name, a parent (an id or a path into a template instance) and components.</summary>
    public static JsonObject Node(string id, string name, string parent, params JsonObject[] components) => new()
    {
        ["id"] = id,
        ["name"] = name,
        ["parent"] = parent,
        ["components"] = new JsonArray(components.Select(c => (JsonNode?)c).ToArray()),
    };

    public static JsonObject Component(string type, JsonObject? fields = null, string? id = null)
    {
        var component = new JsonObject { ["type"] = type };
        if (id is not null) component["id"] = id;
        if (fields is not null) component["fields"] = fields;
        return component;
    }

    /// <summary>A rectangle anchored at one point of its parent.</summary>
    public static JsonObject Rect(float anchorX, float anchorY, float x, float y, float width, float height) => Component("RectTransform", new JsonObject
    {
        ["AnchorMin"] = Json.Vector(anchorX, anchorY),
        ["AnchorMax"] = Json.Vector(anchorX, anchorY),
        ["AnchoredPosition"] = Json.Vector(x, y),
        ["SizeDelta"] = Json.Vector(width, height),
    });

    /// <summary>A rectangle covering its parent, moved sideways by <paramref name="x"/>.</summary>
    public static JsonObject Stretch(float x = 0f) => Component("RectTransform", new JsonObject
    {
        ["AnchorMin"] = Json.Vector(0, 0),
        ["AnchorMax"] = Json.Vector(1, 1),
        ["AnchoredPosition"] = Json.Vector(x, 0),
        ["SizeDelta"] = Json.Vector(0, 0),
    });

    public static JsonObject Label(string text, int size, string colour, string? id = null) => Component("Label", new JsonObject
    {
        ["Text"] = text,
        ["FontSize"] = size,
        ["Color"] = colour,
        ["Font"] = Json.Asset(Font),
    }, id);

    /// <summary>One stored wiring: action number <paramref name="action"/> of one object on event number <paramref name="@event"/> of another.</summary>
    public static JsonObject Wire(string eventOwner, Published @event, string actionOwner, Published action) => new()
    {
        ["m_Event"] = Json.Ref(eventOwner),
        ["m_EventIndex"] = @event.Position,
        ["m_Action"] = Json.Ref(actionOwner),
        ["m_ActionIndex"] = action.Position,
    };

    /// <summary>A registration component that attaches its wirings when it is made.</summary>
    public static JsonObject Registeror(IEnumerable<JsonObject> wires) =>
        Component("AwakeeEventRegisteror", new JsonObject { ["m_Registers"] = new JsonArray(wires.Select(w => (JsonNode?)w).ToArray()) });
}
