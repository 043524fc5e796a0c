/*
 * Writes a loaded scene to text, loads that text as a second scene and compares the two. Equal
 * text on the second write shows that nothing was lost or reordered on the way. The checks after
 * it look at the copy's values, references, flags and event, which must work inside the copy.
 */
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class SceneWriterTests
{
    [Fact]
    public void A_written_scene_reads_back_into_the_same_objects_and_writes_the_same_text()
    {
        using var content = new TestContent(("scenes/A.json", ContentSerializerTests.FullScene), ("scenes/B.json", "{ \"objects\": [] }"),
            ("Resources/SharedAssets/First.json", ContentSerializerTests.FirstAsset), ("Resources/SharedAssets/Second.json", ContentSerializerTests.SecondAsset));
        using var host = content.StartHost();
        var original = host.Scenes.LoadSceneNow(0);
        var b = original.RootObjects[1];
        b.AddComponent<CoreHolder>().m_Text = "second holder";
        // Two CoreHolders sit on the same object here, so the written reference has to tell which
        // one is meant and not just name the object.
        original.RootObjects[0].GetComponent<CoreHolder>()!.m_OtherHolder = b.GetComponents<CoreHolder>()[1];

        var text = SceneWriter.Write(original);
        content.Write("scenes/B.json", text);
        var copy = host.Scenes.LoadSceneNow(1);

        Assert.Equal(text, SceneWriter.Write(copy));
        var holder = copy.RootObjects[0].GetComponent<CoreHolder>()!;
        var copyB = copy.RootObjects[1];
        Assert.Equal(("A", "Ground", 7, CoreMood.Angry), (copy.RootObjects[0].Name, copy.RootObjects[0].Tag, holder.m_Count, holder.m_Mood));
        Assert.Same(copyB, holder.m_Other);
        Assert.Same(copyB.Transform.Find("C"), holder.m_OtherTransform);
        Assert.Equal("second holder", Assert.IsType<CoreHolder>(holder.m_OtherHolder).m_Text);
        // Assets are written as references, so the copy gets the shared instance and not one of
        // its own.
        Assert.Same(host.Assets.Load<CoreConfig>("SharedAssets/First"), holder.m_Asset);
        Assert.False(copyB.ActiveSelf || copyB.GetComponent<CoreHolder>()!.Enabled);
        // The stored listener must reach the copy's B, even though that object is inactive and its
        // holder disabled.
        holder.m_OnUse.Invoke();
        Assert.Equal((1, "yes"), (copyB.GetComponent<CoreHolder>()!.Uses, copyB.GetComponent<CoreHolder>()!.LastWord));
    }
}
