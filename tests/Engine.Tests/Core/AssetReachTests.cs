/*
 * Checks that assets stay loaded while the active scene can reach them and are unloaded once
 * another scene replaces it. Scene A holds one asset inside a list on a child object and one in an
 * untyped member, and reaches a third through the first one's m_Next. Scene B holds none of them,
 * so loading it must release all three.
 */
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class AssetReachTests
{
    public sealed class ReachSlot
    {
        public string m_Label = "";
        public CoreConfig? m_Config;
    }

    /// <summary>Holds assets only deep inside stored values, beside members that can hold none.</summary>
    public sealed class ReachShelf : Behaviour
    {
        public float[] m_Weights = Array.Empty<float>();
        public List<ReachSlot> m_Slots = new();
        public object? m_Anything;
    }

    [Fact]
    public void Assets_held_through_children_lists_and_untyped_members_stay_loaded_until_no_scene_holds_them()
    {
        using var content = new TestContent(
            ("scenes/A.json", """
            { "objects": [
              { "id": "top", "name": "Top" },
              { "parent": "top", "name": "Child", "components": [ { "type": "ReachShelf", "fields": {
                "m_Weights": [1, 2],
                "m_Slots": [ { "m_Label": "first" }, { "m_Label": "second", "m_Config": { "asset": "Cfg/InList" } } ],
                "m_Anything": { "asset": "Cfg/Untyped" } } } ] }
            ] }
            """),
            ("scenes/B.json", """{ "objects": [ { "name": "Empty" } ] }"""),
            ("Resources/Cfg/InList.json", """{ "type": "CoreConfig", "fields": { "m_Next": { "asset": "Cfg/Chained" } } }"""),
            ("Resources/Cfg/Chained.json", """{ "type": "CoreConfig" }"""),
            ("Resources/Cfg/Untyped.json", """{ "type": "CoreConfig" }"""));
        using var host = content.StartHost();
        string[] held = ["Cfg/InList", "Cfg/Chained", "Cfg/Untyped"];

        host.Scenes.LoadSceneNow(0);
        host.Step(0.02f);
        // ToArray runs the query while scene A is active; a lazy query would be evaluated after
        // the switch to B and find the assets gone.
        var keptWhileA = held.Where(host.Assets.IsLoaded).ToArray();
        host.Scenes.LoadSceneNow(1);

        Assert.Equal(held, keptWhileA);
        Assert.DoesNotContain(held, host.Assets.IsLoaded);
    }
}
