/*
 * Exercises a two-value resource through a small in-memory subclass, checking that one SetValue
 * call stores both values and raises them in one event, and that the resource publishes a typed
 * action.
 */
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.PrimaryResourceSystem;
using Xunit;

namespace Orvo.Framework.Tests.Resources;

public class MultiValueResourceTests
{
    public class SpotResource : ValueResource<int, string>
    {
        public int m_Row;
        public string m_Label = "";

        public override void GetValue(out int value1, out string value2) => (value1, value2) = (m_Row, m_Label);
        protected override void SetValueInternal(int value1, string value2) => (m_Row, m_Label) = (value1, value2);
        public override void Save() { }
        public override void Load() { }
    }

    [Fact]
    public void SetsAllValuesThenRaisesThemTogether()
    {
        using var env = new ResourceHost();
        var spot = env.Load("spot", () => new SpotResource());
        var seen = new List<string>();
        // A separate raise for each value would add a second entry to this list; only "3:c" is
        // expected.
        spot.OnChangeValue.AddListener((row, label) => seen.Add($"{row}:{label}"));
        spot.SetValue(3, "c");
        spot.GetValue(out var value1, out var value2);
        Assert.Equal((3, "c"), (value1, value2));
        Assert.Equal(["3:c"], seen);

        var actions = new List<BaseAction>();
        spot.AddActions(new ActionList(actions));
        // The typed action comes last of three, so inserting another action after it breaks this
        // check.
        Assert.IsType<CustomAction<int, string>>(actions[^1]);
        Assert.Equal(3, actions.Count);
    }
}
