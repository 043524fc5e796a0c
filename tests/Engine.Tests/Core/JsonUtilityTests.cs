/*
 * Pins down the JSON format of JsonUtility and how it reads text back: which members are stored,
 * how math values and enums are written, the older list form it still accepts, and how overwriting
 * treats missing, unknown or unfitting members. Progress is the shared sample type, with one field
 * for each kind of value. Most tests write or read it and then compare single fields, since a
 * round trip yields a new object.
 */
using System.Numerics;
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class JsonUtilityTests
{
    public sealed class Node
    {
        public string m_Name = "";
        public List<Node> m_Children = new();
    }

    /// <summary>Run-time state: stores nothing, so fields of its type are not stored.</summary>
    public sealed class Cache
    {
        public int Hits;
    }

    public sealed class Progress
    {
        public Node m_Tree = new();
        public Cache m_Cache = new();
        public int m_Level;
        public float m_Best;
        public string m_Name = "";
        public CoreMood m_Mood;
        public Vector2 m_Spot;
        public Color m_Tint;
        public Quaternion m_Turn = Quaternion.Identity;
        public Rect m_Area;
        /// <summary>
        /// Declared by the base type but filled with derived shapes, so reading has to bring back
        /// each element's concrete type.
        /// </summary>
        public List<CoreShape> m_Shapes = new();
        public CoreSettings m_Inner = new();
        /// <summary>
        /// Private, and stored because of the attribute; the property lets the tests reach it.
        /// </summary>
        [Stored] private int _secret;
        public int Secret { get => _secret; set => _secret = value; }
        /// <summary>
        /// Public, yet left out of the JSON: the round trip sets it to 5 and gets 0 back.
        /// </summary>
        public int notStored;
    }

    [Fact]
    public void Stored_members_round_trip_through_compact_json()
    {
        var data = new Progress
        {
            m_Level = 3, m_Best = 1f, m_Name = "a \"quote\"", m_Mood = CoreMood.Angry, m_Spot = new Vector2(1.5f, -2),
            m_Tint = new Color(0.25f, 0.5f, 1f, 0.75f), Secret = 9, notStored = 5,
            m_Shapes = { new CoreCircle { m_Size = 1, m_Radius = 2 }, new CoreSquare { m_Corners = 5 } },
            m_Inner = { m_Count = 4 },
            m_Tree = { m_Name = "root", m_Children = { new Node { m_Name = "leaf" } } },
            m_Cache = { Hits = 2 },
        };

        var json = JsonUtility.ToJson(data);
        var back = JsonUtility.FromJson<Progress>(json);

        Assert.DoesNotContain("\n", json);
        Assert.DoesNotContain("notStored", json);
        Assert.DoesNotContain("m_Cache", json);
        // A whole float keeps its decimal part, so 1 is written as 1.0.
        Assert.Contains("\"m_Best\":1.0", json);
        Assert.Equal((3, 1f, "a \"quote\"", CoreMood.Angry, new Vector2(1.5f, -2)), (back.m_Level, back.m_Best, back.m_Name, back.m_Mood, back.m_Spot));
        Assert.Equal((data.m_Tint, 9, 0, 4), (back.m_Tint, back.Secret, back.notStored, back.m_Inner.m_Count));
        Assert.Equal(2, Assert.IsType<CoreCircle>(back.m_Shapes[0]).m_Radius);
        Assert.Equal(5, Assert.IsType<CoreSquare>(back.m_Shapes[1]).m_Corners);
        Assert.Equal("leaf", Assert.Single(back.m_Tree.m_Children).m_Name);
    }

    [Fact]
    public void Math_values_are_objects_named_by_field_and_enums_numbers()
    {
        // The squares of x, y and z add up to 0.14 and w is the root of the remaining 0.86, so
        // this is a unit quaternion.
        var turn = new Quaternion(0.1f, 0.2f, 0.3f, 0.9273618f);
        var data = new Progress { m_Mood = CoreMood.Angry, m_Spot = new Vector2(1.5f, -2), m_Tint = new Color(0.25f, 0.5f, 1f, 0.75f),
            m_Turn = turn, m_Area = new Rect(1, 2, 3, 4) };

        var json = JsonUtility.ToJson(data);

        Assert.Contains("\"m_Spot\":{\"x\":1.5,\"y\":-2.0}", json);
        Assert.Contains("\"m_Tint\":{\"r\":0.25,\"g\":0.5,\"b\":1.0,\"a\":0.75}", json);
        Assert.Contains("\"m_Turn\":{\"x\":0.1,\"y\":0.2,\"z\":0.3,\"w\":0.9273618}", json);
        Assert.Contains("\"m_Area\":{\"x\":1.0,\"y\":2.0,\"width\":3.0,\"height\":4.0}", json);
        Assert.Contains($"\"m_Mood\":{(int)CoreMood.Angry}", json);
        var back = JsonUtility.FromJson<Progress>(json);
        Assert.Equal((data.m_Spot, data.m_Tint, turn, data.m_Area, CoreMood.Angry), (back.m_Spot, back.m_Tint, back.m_Turn, back.m_Area, back.m_Mood));
    }

    [Fact]
    public void Text_stored_in_the_list_form_still_reads()
    {
        // Here vectors, colours and rectangles are plain lists, the rotation is three angles in
        // degrees and the enum is given by name.
        var data = JsonUtility.FromJson<Progress>(
            """{"m_Spot":[1.5,-2.0],"m_Tint":[0.25,0.5,1.0,0.75],"m_Turn":[0.0,90.0,0.0],"m_Area":[1,2,3,4],"m_Mood":"Angry"}""");

        Assert.Equal((new Vector2(1.5f, -2), new Color(0.25f, 0.5f, 1f, 0.75f), new Rect(1, 2, 3, 4), CoreMood.Angry),
            (data.m_Spot, data.m_Tint, data.m_Area, data.m_Mood));
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // compared, and it is close to 1 when the two agree.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), data.m_Turn)) > 0.99999f);
    }

    [Fact]
    public void Overwriting_leaves_members_the_text_does_not_name_and_skips_unknown_ones()
    {
        var data = new Progress { m_Level = 3, m_Name = "kept", m_Inner = { m_Count = 4 } };

        // The inner object is merged, not replaced: m_Count stays 4 while _label is set, and
        // m_Removed, which matches no field, is passed over.
        JsonUtility.FromJsonOverwrite("""{"m_Level": 7, "m_Removed": 1, "m_Inner": {"_label": "x"}}""", data);

        Assert.Equal((7, "kept", 4, "x"), (data.m_Level, data.m_Name, data.m_Inner.m_Count, data.m_Inner.Label));
    }

    /// <summary>
    /// Each case gives the text, the path of the offending value ("$" is the root) and part of the
    /// message. Where m_Level is 9, a valid value comes before the bad one, to catch a reader that
    /// assigns fields as it goes.
    /// </summary>
    [Theory]
    [InlineData("", "$", "the text is empty")]
    [InlineData("{\"m_Level\": ", "$", "not valid JSON")]
    [InlineData("[1]", "$", "expected an object of fields")]
    [InlineData("{\"m_Level\": \"three\"}", "$.m_Level", "expected a whole number, found \"three\"")]
    [InlineData("{\"m_Level\": 9, \"m_Inner\": {\"m_Count\": 9, \"_label\": 5}}", "$.m_Inner._label", "expected text, found 5")]
    [InlineData("{\"m_Level\": 9, \"m_Spot\": {\"x\": 1}}", "$.m_Spot", "the member \"y\" is missing")]
    public void Text_that_does_not_fit_is_a_clear_error_and_changes_nothing(string json, string path, string problem)
    {
        var data = new Progress { m_Level = 3, m_Inner = { m_Count = 4 } };

        var error = Assert.Throws<ContentException>(() => JsonUtility.FromJsonOverwrite(json, data));

        // The text comes from no file, so the error carries this fixed label in place of a file
        // name.
        Assert.Equal(("JSON text", path), (error.File, error.JsonPath));
        Assert.Contains(problem, error.Problem);
        // Still the starting values: a partly applied text would have left a 9 here.
        Assert.Equal((3, 4), (data.m_Level, data.m_Inner.m_Count));
    }
}
