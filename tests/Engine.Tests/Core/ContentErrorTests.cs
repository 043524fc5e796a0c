/*
 * Checks that faulty content is reported with the file, the JSON path and the problem, and that a
 * failed load leaves the running scene as it was. The Cases table feeds one theory, which loads a
 * good scene, tries the faulty one and inspects both the error and what remains. Two further tests
 * cover faults in a referenced asset or template, which must name that file instead of the scene,
 * and a listed scene whose file does not exist. Content is written by TestContent, which also
 * starts the host.
 */
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class ContentErrorTests
{
    /// <summary>
    /// Wraps the given JSON members in a CoreHolder's fields, so callers pass them without outer
    /// braces. The doubled dollar sign makes single braces literal and leaves {{fields}} as the
    /// inserted part. The recorder beside the holder would log a hook if one ran, and the object
    /// "empty" serves as a target that has no CoreHolder.
    /// </summary>
    private static string Holder(string fields) =>
        $$"""{ "objects": [ { "id": "a", "components": [ { "type": "CoreRecorder" }, { "type": "CoreHolder", "fields": { {{fields}} } } ] }, { "id": "empty" } ] }""";

    /// <summary>
    /// The holder is the second component of the first object in Holder, so changing the order
    /// there breaks each path built on this prefix.
    /// </summary>
    private const string F = "$.objects[0].components[1].fields";

    /// <summary>
    /// Each row holds a case name, the scene text, the expected JSON path and a fragment of the
    /// problem. The path points at the narrowest faulty part: a two-number m_Offset is reported at
    /// the field, but a text element in third place at m_Offset[2]. In the parent cycle the error
    /// falls on the second object, whose link closes the loop. In the row where an asset was loaded
    /// first, the fault comes after the asset has been read, so the load has something to undo.
    /// </summary>
    public static TheoryData<string, string, string, string> Cases => new()
    {
        { "broken JSON", """{ "objects": [ { "id": "a", """, "$", "not valid JSON" },
        { "no object list", """{ "things": [] }""", "$", "expected an object with an \"objects\" list" },
        { "unknown type", """{ "objects": [ { "components": [ { "type": "NoSuchComponent" } ] } ] }""", "$.objects[0].components[0].type", "unknown type \"NoSuchComponent\"" },
        { "generic type without arguments", """{ "objects": [ { "components": [ { "type": "CoreBox`1" } ] } ] }""", "$.objects[0].components[0].type", "name its type arguments" },
        { "failing constructor", """{ "objects": [ { "components": [ { "type": "CoreBroken" } ] } ] }""", "$.objects[0].components[0]", "CoreBroken cannot be made: no parts" },
        { "not a component", """{ "objects": [ { "components": [ { "type": "CoreConfig" } ] } ] }""", "$.objects[0].components[0].type", "CoreConfig is not a Component" },
        { "unknown object key", """{ "objects": [ { "id": "a", "postion": [0, 0, 0] } ] }""", "$.objects[0].postion", "unknown key \"postion\"" },
        { "unknown field", Holder("\"m_Sped\": 1"), F + ".m_Sped", "unknown field \"m_Sped\" on CoreHolder" },
        { "member that is not stored", Holder("\"notStored\": 1"), F + ".notStored", "CoreHolder.notStored (int) is not stored" },
        { "text for a number", Holder("\"m_Speed\": \"fast\""), F + ".m_Speed", "expected a number, found \"fast\"" },
        { "fraction for an integer", Holder("\"m_Count\": 1.5"), F + ".m_Count", "expected a whole number, found 1.5" },
        { "unknown enum name", Holder("\"m_Mood\": \"Sad\""), F + ".m_Mood", "expected one of Calm, Angry" },
        { "short vector", Holder("\"m_Offset\": [1, 2]"), F + ".m_Offset", "found a list of 2" },
        { "vector element", Holder("\"m_Offset\": [1, 2, \"x\"]"), F + ".m_Offset[2]", "expected a number" },
        { "bad colour", Holder("\"m_Tint\": \"#12\""), F + ".m_Tint", "expected a colour" },
        { "wrong list element", Holder("\"m_Numbers\": [1, \"two\"]"), F + ".m_Numbers[1]", "expected a whole number" },
        { "abstract without type", Holder("\"m_Shape\": { \"m_Size\": 1 }"), F + ".m_Shape", "CoreShape is abstract" },
        { "dangling reference", Holder("\"m_Other\": { \"ref\": \"zz\" }"), F + ".m_Other", "dangling reference \"zz\"" },
        { "missing child", Holder("\"m_Other\": { \"ref\": \"a/Nope\" }"), F + ".m_Other", "no child \"Nope\"" },
        { "reference of the wrong type", Holder("\"m_OtherHolder\": { \"ref\": \"empty\" }"), F + ".m_OtherHolder", "reference \"empty\" has no CoreHolder" },
        { "missing asset", Holder("\"m_Asset\": { \"asset\": \"SharedAssets/Nope\" }"), F + ".m_Asset", "no asset \"SharedAssets/Nope\"" },
        { "asset path leaving the content folder", Holder("\"m_Asset\": { \"asset\": \"../../secret.png\" }"), F + ".m_Asset", "leads outside the content folder" },
        { "unknown method", Holder("\"m_OnUse\": [ { \"target\": { \"ref\": \"a#CoreHolder\" }, \"method\": \"Fly\" } ]"), F + ".m_OnUse[0]", "unknown method \"Fly\" on CoreHolder" },
        { "argument the method cannot take", Holder("\"m_OnUse\": [ { \"target\": { \"ref\": \"a#CoreHolder\" }, \"method\": \"Say\", \"argument\": 3 } ]"), F + ".m_OnUse[0]", "unknown method \"Say\"" },
        { "layer out of range", """{ "objects": [ { "layer": 32 } ] }""", "$.objects[0].layer", "layer 32 is not between 0 and 31" },
        { "component written in place", Holder("\"m_OtherHolder\": { \"type\": \"CoreHolder\" }"), F + ".m_OtherHolder", "expected a reference {\"ref\": id}" },
        { "fault after an asset was loaded", Holder("\"m_Asset\": { \"asset\": \"SharedAssets/Fine\" }, \"m_Count\": \"x\""), F + ".m_Count", "expected a whole number" },
        { "duplicate id", """{ "objects": [ { "id": "a" }, { "id": "a" } ] }""", "$.objects[1].id", "duplicate id \"a\"" },
        { "unknown parent", """{ "objects": [ { "id": "a", "parent": "b" } ] }""", "$.objects[0].parent", "dangling reference \"b\"" },
        { "parent cycle", """{ "objects": [ { "id": "a", "parent": "b" }, { "id": "b", "parent": "a" } ] }""", "$.objects[1].parent", "own descendant" },
        { "unknown override target", """{ "objects": [ { "template": "Templates/Box", "overrides": { "Lid": { "active": false } } } ] }""", "$.objects[0].overrides.Lid", "the template has no id or child \"Lid\"" },
        { "unknown override field", """{ "objects": [ { "template": "Templates/Box", "overrides": { "box": { "m_Sped": 1 } } } ] }""", "$.objects[0].overrides.box.m_Sped", "unknown field \"m_Sped\"" },
        { "missing template", """{ "objects": [ { "template": "Templates/Nope" } ] }""", "$.objects[0].template", "no asset \"Templates/Nope\"" },
    };

    /// <summary>
    /// The first parameter is the case name; it is unused in the body and tells the cases apart in
    /// the test results.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_faulty_scene_names_file_and_path_and_leaves_nothing_behind(string _, string scene, string path, string problem)
    {
        // The recorder's list is static and may hold entries from other tests. Once it is cleared,
        // an empty list at the end shows that the faulty scene ran no hooks.
        CoreRecorder.Calls.Clear();
        // Fine is the asset that one case loads before failing, and Box is the template that the
        // override cases change. The component id "box" is a valid override target, while "Lid"
        // matches nothing.
        using var content = new TestContent(("scenes/Good.json", """{ "objects": [ { "name": "Kept" } ] }"""), ("scenes/Bad.json", scene),
            ("Resources/SharedAssets/Fine.json", """{ "type": "CoreConfig" }"""),
            ("Resources/Templates/Box.json", """{ "objects": [ { "name": "Box", "components": [ { "type": "CoreHolder", "id": "box" }, { "type": "CoreRecorder" } ] } ] }"""));
        using var host = content.StartHost();
        // A scene must already be active, so that the checks below can show that it survives the
        // failed load.
        host.Scenes.LoadSceneNow(host.Scenes.BuildIndexOf("Good"));

        // LoadScene returns an operation that is carried out during the next step, so the failure
        // is stored in op.Error and not thrown at this call.
        var op = host.Scenes.LoadScene("Bad");
        host.Step(0.02f);

        var error = Assert.IsType<ContentException>(op.Error);
        Assert.Equal(("content/scenes/Bad.json", path), (error.File, error.JsonPath));
        Assert.Contains(problem, error.Problem);
        // The message joins file, path and problem in that order, which lets a reader find the
        // fault from the log line alone.
        Assert.StartsWith($"content/scenes/Bad.json: {path}: ", error.Message);
        Assert.Equal("Good", host.Scenes.ActiveScene.Name);
        Assert.Equal(new[] { "Kept" }, host.Scenes.ActiveScene.RootObjects.Select(o => o.Name));
        Assert.Empty(CoreRecorder.Calls);
        // Inactive objects are included, so a half-built holder that was never activated would be
        // found as well.
        Assert.Empty(host.Scenes.FindObjectsOfType<CoreHolder>(includeInactive: true));
        // An asset loaded on behalf of the failed scene must be released again, since nothing
        // holds it.
        Assert.DoesNotContain(host.Assets.Loaded, a => a is CoreConfig);
    }

    [Fact]
    public void Errors_inside_a_referenced_asset_or_template_name_that_file()
    {
        using var content = new TestContent(
            ("scenes/Level.json", Holder("\"m_Asset\": { \"asset\": \"SharedAssets/Bad\" }")),
            ("scenes/Spawn.json", """{ "objects": [ { "template": "Templates/TwoRoots" } ] }"""),
            ("Resources/SharedAssets/Bad.json", """{ "type": "CoreConfig", "fields": { "m_Level": "one" } }"""),
            ("Resources/Templates/TwoRoots.json", """{ "objects": [ { "name": "A" }, { "name": "B" } ] }"""));
        using var host = content.StartHost();

        // LoadSceneNow throws straight to the caller. The path starts at the root of the asset's
        // own file, so it reads $.fields.m_Level and not the scene's path to m_Asset.
        var asset = Assert.Throws<ContentException>(() => host.Scenes.LoadSceneNow(host.Scenes.BuildIndexOf("Level")));
        Assert.Equal("content/Resources/SharedAssets/Bad.json: $.fields.m_Level: expected a whole number, found \"one\"", asset.Message);
        // This load follows a failed one on the same host, so it also needs the host to remain
        // usable after an error.
        var template = Assert.Throws<ContentException>(() => host.Scenes.LoadSceneNow(host.Scenes.BuildIndexOf("Spawn")));
        Assert.Equal("content/Resources/Templates/TwoRoots.json: $.objects: a template has exactly one root object, found 2", template.Message);
    }

    [Fact]
    public void A_missing_scene_file_is_a_content_error()
    {
        // The build list names a scene that has no file, so index 0 is valid and the failure comes
        // from reading the file. With no JSON to point into, the path is just the root.
        using var content = new TestContent(("build.json", """{ "scenes": ["Gone"] }"""));
        using var host = content.StartHost();

        var error = Assert.Throws<ContentException>(() => host.Scenes.LoadSceneNow(0));
        Assert.Equal("content/scenes/Gone.json: $: file not found", error.Message);
    }
}
