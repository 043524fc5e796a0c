/*
 * Checks that a template, a JSON object tree under Resources, is copied correctly into a running
 * host. Each test builds a temporary content folder with CraneContent, starts a host on it, and
 * reaches the same Crane template by another route: scene entries with overrides, Instantiate
 * calls, or fields that name the template. The assertions compare the copies with each other and
 * with the loaded template, using Assert.Same where identity matters. CoreRecorder.Calls is a list
 * shared between tests, so a test that reads it clears it before any host starts.
 */
using System.Numerics;
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class TemplateTests
{
    /// <summary>
    /// The root's holder refers to "arm" and "armHolder", which are declared after it, so
    /// references must be resolved once the whole tree exists. The values "body", 1 and (0, 5, 0)
    /// are the ones the tests expect wherever nothing overrides them.
    /// </summary>
    internal const string Crane = """
    { "objects": [
      { "id": "root", "name": "Crane", "position": [0, 5, 0], "components": [
        { "type": "CoreHolder", "id": "body", "fields": { "m_Text": "body", "m_Other": { "ref": "arm" }, "m_OtherHolder": { "ref": "armHolder" },
          "m_Asset": { "asset": "SharedAssets/Cfg" } } } ] },
      { "id": "arm", "name": "Arm", "parent": "root", "components": [
        { "type": "CoreHolder", "id": "armHolder", "fields": { "m_Count": 1 } },
        { "type": "CoreRecorder", "fields": { "m_Label": "arm" } } ] }
    ] }
    """;

    /// <summary>
    /// The two files lie under Resources, which is why the tests load "Templates/Crane" without
    /// that folder or the extension. Further files are appended after them.
    /// </summary>
    internal static TestContent CraneContent(params (string, string)[] more) => new(
        new[] { ("Resources/Templates/Crane.json", Crane), ("Resources/SharedAssets/Cfg.json", """{ "type": "CoreConfig" }""") }.Concat(more).ToArray());

    [Fact]
    public void Scene_instances_copy_the_template_apply_overrides_and_can_be_referred_into()
    {
        CoreRecorder.Calls.Clear();
        // The overrides are keyed in three ways: by component id ("armHolder"), by object name
        // ("Arm"), and by component type on the instance's root (".#CoreHolder"). The watcher
        // reaches inside an instance through its id, then the object's name, then the component's
        // type.
        using var content = CraneContent(("scenes/Level.json", """
        { "objects": [
          { "template": "Templates/Crane", "id": "left", "name": "Left", "position": [-1, 0, 0],
            "overrides": { "armHolder": { "m_Count": 9 }, "Arm": { "active": false }, ".#CoreHolder": { "m_Text": "left body" } } },
          { "template": "Templates/Crane", "id": "right" },
          { "id": "watcher", "components": [ { "type": "CoreHolder", "fields": { "m_OtherHolder": { "ref": "left/Arm#CoreHolder" } } } ] }
        ] }
        """));
        using var host = content.StartHost();
        var scene = host.Scenes.LoadSceneNow(0);

        var left = scene.RootObjects[0];
        var right = scene.RootObjects[1];
        Assert.Equal(("Left", "Crane"), (left.Name, right.Name));
        Assert.Equal(new Vector3(-1, 0, 0), left.Transform.Position);
        Assert.Equal(new Vector3(0, 5, 0), right.Transform.Position);

        var leftBody = left.GetComponent<CoreHolder>()!;
        var leftArm = left.Transform.Find("Arm")!.SceneObject;
        Assert.Equal("left body", leftBody.m_Text);
        // References inside the template must lead to this copy's own arm, not to the template's
        // or the other instance's.
        Assert.Same(leftArm, leftBody.m_Other);
        Assert.Same(leftArm.GetComponent<CoreHolder>(), leftBody.m_OtherHolder);
        Assert.Equal(9, leftArm.GetComponent<CoreHolder>()!.m_Count);
        Assert.False(leftArm.ActiveSelf);
        Assert.Equal(1, right.Transform.Find("Arm")!.SceneObject.GetComponent<CoreHolder>()!.m_Count);
        Assert.Equal("body", right.GetComponent<CoreHolder>()!.m_Text);
        // Unlike objects and components, an asset is shared by the instances rather than copied.
        Assert.Same(leftBody.m_Asset, right.GetComponent<CoreHolder>()!.m_Asset);
        Assert.Same(leftArm.GetComponent<CoreHolder>(), scene.RootObjects[2].GetComponent<CoreHolder>()!.m_OtherHolder);

        // Overriding an instance must leave the loaded template as it was, and the template's own
        // objects belong to no scene.
        var template = host.Assets.Load<Template>("Templates/Crane")!;
        Assert.Equal("body", template.GetComponent<CoreHolder>()!.m_Text);
        Assert.Null(template.Root.Scene);
        // Two instances give one create and one enable, because the left arm is inactive. The text
        // seen is already the overridden one, so overrides are in place before hooks run.
        Assert.Equal(new[] { "arm.create(seen left body)", "arm.enable" }, CoreRecorder.Calls);
    }

    [Fact]
    public void Instantiating_a_template_places_the_copy_and_runs_hooks_once_it_is_whole()
    {
        CoreRecorder.Calls.Clear();
        using var content = CraneContent();
        using var host = content.StartHost();
        var template = host.Assets.Load<Template>("Templates/Crane")!;

        // Without arguments the copy keeps the template root's position; with them, position and
        // rotation are replaced.
        var atOwnPlace = template.Instantiate();
        var placed = template.Instantiate(new Vector3(3, 0, 0), MathUtil.Euler(0, 90, 0));

        Assert.Equal(new Vector3(0, 5, 0), atOwnPlace.Transform.Position);
        Assert.Equal(new Vector3(3, 0, 0), placed.Transform.Position);
        Assert.Equal(90f, placed.Transform.EulerAngles.Y, 3);
        Assert.Same(placed.Transform.Find("Arm")!.SceneObject, placed.GetComponent<CoreHolder>()!.m_Other);
        Assert.Same(host.Scenes.ActiveScene, placed.Scene);
        // Each copy is created and enabled before the next one starts, and each create hook
        // already sees a filled text field.
        Assert.Equal(new[] { "arm.create(seen body)", "arm.enable", "arm.create(seen body)", "arm.enable" }, CoreRecorder.Calls);
        // Two copies with two holders each make 4; the holders of the template itself are not
        // found.
        Assert.Equal(4, host.Scenes.FindObjectsOfType<CoreHolder>().Count);
    }

    [Fact]
    public void Template_fields_give_the_template_its_root_or_its_component()
    {
        // The same JSON form is used for three field types. What is stored follows the declared
        // type: the root object, the component on the root, or the Template itself. No copy is
        // made, hence the identity checks below.
        using var content = CraneContent(("Resources/SharedAssets/Spawner.json", """{ "type": "CoreConfig", "fields": { "m_Spawn": { "template": "Templates/Crane" } } }"""),
            ("scenes/Level.json", """{ "objects": [ { "components": [ { "type": "CoreHolder", "fields": { "m_Other": { "template": "Templates/Crane" }, "m_OtherHolder": { "template": "Templates/Crane" } } } ] } ] }"""));
        using var host = content.StartHost();
        var holder = host.Scenes.LoadSceneNow(0).RootObjects[0].GetComponent<CoreHolder>()!;
        var template = host.Assets.Load<Template>("Templates/Crane")!;

        Assert.Same(template.Root, holder.m_Other);
        Assert.Same(template.GetComponent<CoreHolder>(), holder.m_OtherHolder);
        Assert.Same(template, host.Assets.Load<CoreConfig>("SharedAssets/Spawner")!.m_Spawn);
    }
}
