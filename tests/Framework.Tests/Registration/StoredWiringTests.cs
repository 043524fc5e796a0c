/*
 * Checks that a registeror read from scene JSON connects an event to an action while the scene
 * loads, so that raising the source's event afterwards reaches the target with no further setup.
 */
using Xunit;

namespace Orvo.Framework.Tests.Registration;

public class StoredWiringTests
{
    /// <summary>
    /// Both indexes are 1 and pick the wiring by position; here that pair carries Number to the
    /// action that records "number 6".
    /// </summary>
    private const string Scene = """
        { "objects": [
          { "id": "src", "name": "src", "components": [ { "type": "Orvo.Framework.Tests.Registration.EventSource" } ] },
          { "id": "dst", "name": "dst", "components": [ { "type": "Orvo.Framework.Tests.Registration.ActionTarget" } ] },
          { "name": "reg", "components": [ { "type": "AwakeeEventRegisteror", "fields": { "m_Registers": [
            { "m_Action": { "ref": "dst#Orvo.Framework.Tests.Registration.ActionTarget" }, "m_ActionIndex": 1,
              "m_Event": { "ref": "src#Orvo.Framework.Tests.Registration.EventSource" }, "m_EventIndex": 1 } ] } } ] }
        ] }
        """;

    [Fact]
    public void A_loaded_scene_wires_its_stored_positions_at_creation()
    {
        using var scenes = new SceneHost(("Wired", Scene));
        scenes.Host.Scenes.LoadSceneNow(0);

        scenes.Find<EventSource>().Number.Invoke(6);

        Assert.Equal(["number 6"], scenes.Find<ActionTarget>().Calls);
        Assert.Empty(scenes.Errors);
    }
}
