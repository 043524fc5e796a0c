/*
 * Checks that scene JSON turns into the right objects, components, field values and references,
 * and that hooks run after the whole scene exists. The first test loads FullScene with two assets
 * and compares the result value by value, ending with an event call that depends on resolved
 * references. The second loads a small scene with recorders and compares the order of their hooks.
 */
using System.Numerics;
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class ContentSerializerTests
{
    /// <summary>
    /// Shows the reference forms side by side: "b" is an object, "b/C" its child, "b#CoreHolder" a
    /// component on it and "h2" a component by its own id. Object a refers to b and C before they
    /// appear in the text, so references have to be resolved after the objects exist. Types are
    /// given both by short and by full name.
    /// </summary>
    internal const string FullScene = """
    {
      "objects": [
        { "id": "a", "name": "A", "tag": "Ground", "layer": "ArtBase", "position": [1, 2, 3], "rotation": [0, 90, 0], "scale": 2,
          "components": [ { "type": "CoreHolder", "id": "h", "fields": {
            "m_Flag": true, "m_Count": 7, "m_Speed": 2.5, "m_Text": "hi", "m_Mood": "Angry",
            "m_Offset": [1, 0, -1], "m_Turn": [0, 0, 90], "m_Tint": "#FF000080",
            "m_Numbers": [1, 2, 3], "m_Names": ["x", "y"],
            "m_Settings": { "m_Count": 3, "_label": "set" },
            "m_Shape": { "type": "CoreCircle", "m_Size": 1, "m_Radius": 0.5 },
            "m_Other": { "ref": "b" }, "m_OtherTransform": { "ref": "b/C" }, "m_OtherHolder": { "ref": "b#CoreHolder" },
            "m_Asset": { "asset": "SharedAssets/First" }, "m_Fader": { "type": "Material", "Color": "#FFFFFF80" },
            "m_OnUse": [ { "target": { "ref": "h2" }, "method": "Use" }, { "target": { "ref": "b#CoreHolder" }, "method": "Say", "argument": "yes" } ],
            "HiddenCount": 4
          } } ] },
        { "id": "b", "name": "B", "active": false, "components": [ { "type": "Orvo.Engine.Tests.Core.CoreHolder", "id": "h2", "enabled": false },
          { "type": "CoreBox<float>", "fields": { "m_Value": 1.5, "m_Values": [2] } } ] },
        { "id": "c", "name": "C", "parent": "b", "position": [0, 1, 0] }
      ]
    }
    """;

    /// <summary>
    /// First and Second point at each other, so the loader must hand out an asset that is still
    /// being read instead of loading it again without end.
    /// </summary>
    internal const string FirstAsset = """{ "type": "CoreConfig", "fields": { "m_Level": 1, "m_Next": { "asset": "SharedAssets/Second" } } }""";
    internal const string SecondAsset = """{ "type": "CoreConfig", "hideFlags": "DontUnloadUnusedAsset", "fields": { "m_Level": 2, "m_Next": { "asset": "SharedAssets/First" } } }""";

    [Fact]
    public void A_scene_file_builds_objects_components_values_and_references()
    {
        using var content = new TestContent(("scenes/Full.json", FullScene), ("Resources/SharedAssets/First.json", FirstAsset), ("Resources/SharedAssets/Second.json", SecondAsset));
        using var host = content.StartHost();
        var scene = host.Scenes.LoadSceneNow(0);

        // C is listed beside A and B in the scene text but names b as its parent, so it does not
        // count as a root.
        Assert.Equal(new[] { "A", "B" }, scene.RootObjects.Select(o => o.Name));
        var a = scene.RootObjects[0];
        var b = scene.RootObjects[1];
        Assert.Equal(("Ground", Layers.NameToLayer("ArtBase")), (a.Tag, a.Layer));
        Assert.Equal(new Vector3(1, 2, 3), a.Transform.LocalPosition);
        // The angle is compared to three decimals because converting a rotation to and from Euler
        // angles leaves rounding errors.
        Assert.Equal(90f, a.Transform.LocalEulerAngles.Y, 3);
        // A single number for scale applies to all three axes.
        Assert.Equal(new Vector3(2), a.Transform.LocalScale);
        Assert.False(b.ActiveSelf);
        Assert.Equal(b.Transform, b.Transform.Find("C")!.Parent);

        var h = a.GetComponent<CoreHolder>()!;
        var h2 = b.GetComponent<CoreHolder>()!;
        Assert.False(h2.Enabled);
        Assert.Equal((1.5f, 2f), (b.GetComponent<CoreBox<float>>()!.m_Value, b.GetComponent<CoreBox<float>>()!.m_Values[0]));
        Assert.True(h.m_Flag);
        Assert.Equal((7, 2.5f, "hi", CoreMood.Angry), (h.m_Count, h.m_Speed, h.m_Text, h.m_Mood));
        Assert.Equal(new Vector3(1, 0, -1), h.m_Offset);
        Assert.Equal(90f, MathUtil.ToEuler(h.m_Turn).Z, 3);
        // The last two digits of the colour are alpha: hexadecimal 80 is 128, hence 128 / 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), h.m_Tint);
        Assert.Equal(new[] { 1, 2, 3 }, h.m_Numbers);
        Assert.Equal(new[] { "x", "y" }, h.m_Names);
        Assert.Equal((3, "set"), (h.m_Settings.m_Count, h.m_Settings.Label));
        Assert.Equal(0.5f, Assert.IsType<CoreCircle>(h.m_Shape).m_Radius);
        Assert.Same(b, h.m_Other);
        Assert.Same(b.Transform.Find("C"), h.m_OtherTransform);
        Assert.Same(h2, h.m_OtherHolder);
        Assert.Equal(4, h.Hidden);

        var first = Assert.IsType<CoreConfig>(h.m_Asset);
        Assert.Equal(2, first.m_Next!.m_Level);
        // Following the cycle back must give the same instance, not an equal copy.
        Assert.Same(first, first.m_Next.m_Next);
        Assert.Equal(HideFlags.DontUnloadUnusedAsset, first.m_Next.HideFlags);
        var fader = Assert.IsType<Material>(h.m_Fader);
        Assert.True(fader.IsEnabled);
        // A material written in place has no asset path, yet it must be listed among the loaded
        // assets.
        Assert.Contains(fader, host.Assets.Loaded);

        // Both entries reach the same component, one by its id and one through its object. It is
        // disabled and its object inactive, but the calls must still arrive.
        h.m_OnUse.Invoke();
        Assert.Equal((1, "yes"), (h2.Uses, h2.LastWord));
    }

    [Fact]
    public void Hooks_run_after_the_whole_scene_is_built_in_file_order()
    {
        CoreRecorder.Calls.Clear();
        using var content = new TestContent(("scenes/Order.json", """
        { "objects": [
          { "id": "r1", "components": [ { "type": "CoreRecorder", "fields": { "m_Label": "first" } } ] },
          { "id": "off", "active": false, "components": [ { "type": "CoreRecorder", "fields": { "m_Label": "inactive" } } ] },
          { "id": "r2", "components": [ { "type": "CoreRecorder", "fields": { "m_Label": "second", "m_Seen": { "ref": "h" } } },
                                       { "type": "CoreHolder", "id": "h", "fields": { "m_Text": "holder" } } ] }
        ] }
        """));
        using var host = content.StartHost();
        // The load is queued here and carried out by the step below, which also runs the first
        // frame, so one step yields the complete list.
        host.Scenes.LoadScene(0);
        host.Step(0.1f);

        // The first recorder already sees the holder that comes last in the text, so building ends
        // before hooks begin. Create and enable run as a pair for each recorder, and the
        // first-frame hooks follow after all pairs. The inactive recorder logs nothing.
        Assert.Equal(new[]
        {
            "first.create(seen holder)", "first.enable", "second.create(seen holder)", "second.enable",
            "first.first", "second.first",
        }, CoreRecorder.Calls);
    }
}
