/*
 * Loads one template whose CoreHolder has fields of many kinds and instantiates it 40 times in a
 * row. Each copy is then compared with the values in the JSON, so a copy made late must equal one
 * made early. The last check makes sure that the copies do not share their nested settings object.
 */
using System.Numerics;
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class RepeatedCopyTests
{
    // Members copied often switch from reflection to compiled copies; every copy, before and after, must match.
    [Fact]
    public void Copies_made_again_and_again_keep_every_stored_member()
    {
        using var content = new TestContent(("Resources/Templates/Holder.json", """
        { "objects": [ { "id": "root", "components": [ { "type": "CoreHolder", "fields": {
          "m_Flag": true, "m_Count": 7, "m_Speed": 2.5, "m_Text": "seven", "m_Mood": "Angry", "m_Offset": [1, 2, 3],
          "m_Tint": "#FF000080", "m_Numbers": [4, 5], "m_Settings": { "m_Count": 9, "_label": "kept" },
          "m_Shape": { "type": "CoreCircle", "m_Size": 1.5, "m_Radius": 0.5 }, "HiddenCount": 3 } } ] } ] }
        """));
        using var host = content.StartHost();
        var template = host.Assets.Load<Template>("Templates/Holder")!;

        // ToList makes the copies once; a lazy query would instantiate new ones each time it is
        // enumerated below.
        var copies = Enumerable.Range(0, 40).Select(_ => template.Instantiate().GetComponent<CoreHolder>()!).ToList();

        Assert.All(copies, c =>
        {
            Assert.Equal((true, 7, 2.5f, "seven", CoreMood.Angry, new Vector3(1, 2, 3)), (c.m_Flag, c.m_Count, c.m_Speed, c.m_Text, c.m_Mood, c.m_Offset));
            // The last byte of the tint, hex 80, is 128, hence an alpha of 128 / 255.
            Assert.Equal((new Color(1, 0, 0, 128 / 255f), 3), (c.m_Tint, c.Hidden));
            Assert.Equal(new[] { 4, 5 }, c.m_Numbers);
            Assert.Equal((9, "kept"), (c.m_Settings.m_Count, c.m_Settings.Label));
            Assert.Equal((1.5f, 0.5f), (c.m_Shape!.m_Size, ((CoreCircle)c.m_Shape).m_Radius));
        });
        // The settings all hold equal values, so 40 distinct ones means 40 separate instances.
        Assert.Equal(40, copies.Select(c => c.m_Settings).Distinct().Count());
    }
}
