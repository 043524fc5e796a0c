/*
 * Checks that a display keeps its label in step with a resource's value: when first enabled, after
 * later sets, and after being switched off and on again. A test loads its resources first, then
 * calls the display helper, which puts a label and a display on one scene object and wires them
 * inside a build. From there the test only sets the resource and reads the label, or the values
 * noted by an overriding display. Both helpers work through the ResourceHost made at the start of
 * the test.
 */
using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;
using Orvo.Framework.ResourceCore.Initialization;
using Orvo.Framework.Tests.Resources;
using Orvo.Framework.UI.PrimaryResourceSystem;
using Xunit;

namespace Orvo.Framework.Tests.Displays;

public class ResourceTextTests
{
    /// <summary>
    /// The type name serves as load name and as key, so an IntResource and a FloatResource can
    /// share a host, while a second resource of the same type would repeat both.
    /// </summary>
    private static T Resource<T>(ResourceHost env) where T : StorableResource, new() => env.Load(typeof(T).Name, () =>
        new T { m_Key = new UniqueID(typeof(T).Name), m_InitializeOptions = new ResourceInitializeOptions(StartValueMode.InitialValue, false, false) });

    private static T Display<T>(ResourceHost env, Action<T, Label> wire) where T : Behaviour, new()
    {
        env.Host.LifecycleRunner.BeginBuild();
        var sceneObject = new SceneObject("Display");
        var label = sceneObject.AddComponent<Label>();
        var display = sceneObject.AddComponent<T>();
        // Must run before EndBuild: creation hooks wait for the end of the build, so the display
        // finds its resource and label set when it is first enabled.
        wire(display, label);
        env.Host.LifecycleRunner.EndBuild();
        return display;
    }

    [Fact]
    public void IntTextShowsAtOnceFollowsSetsAndCatchesUpWhenReenabled()
    {
        using var env = new ResourceHost();
        var coins = Resource<IntResource>(env);
        coins.SetValue(1234);
        Label text = null!;
        var display = Display<IntResourceText>(env, (d, l) => { d.m_Resource = coins; d.m_Text = text = l; });
        Assert.Equal("1,234", text.Text);

        coins.SetValue(15_600);
        Assert.Equal("15.6K", text.Text);
        display.Enabled = false;
        // The 7 arrives while the display is disabled, so the label keeps 15.6K; enabling alone
        // then fetches the current value, with no further set.
        coins.SetValue(7);
        Assert.Equal("15.6K", text.Text);
        display.Enabled = true;
        Assert.Equal("7", text.Text);
    }

    [Fact]
    public void FloatAndRichTextsFormatTheirValues()
    {
        using var env = new ResourceHost();
        var speed = Resource<FloatResource>(env);
        var gems = Resource<IntResource>(env);
        speed.SetValue(3.5f);
        gems.SetValue(2500);
        Label floatText = null!, richText = null!;
        Display<FloatResourceText>(env, (d, l) => { d.m_Resource = speed; d.m_FloatingPresision = 1; d.m_Text = floatText = l; });
        // No format is given here, so the "x" comes from the one the display starts with.
        Display<IntResourceRichText>(env, (d, l) => { d.m_Resource = gems; d.m_Text = richText = l; });
        Assert.Equal("3.5", floatText.Text);
        Assert.Equal("x2,500", richText.Text);

        // 12.25 is exact as a float and lies midway between 12.2 and 12.3, so this pins how a tie
        // is rounded at one decimal: to 12.2.
        speed.SetValue(12.25f);
        gems.SetValue(3);
        Assert.Equal("12.2", floatText.Text);
        Assert.Equal("x3", richText.Text);
    }

    [Theory]
    [InlineData("x{0}", "x2,500")]
    [InlineData("<b>{0}</b> gems", "<b>2,500</b> gems")]
    public void TheRichTextShowsTheValueThroughItsOwnFormat(string format, string expected)
    {
        using var env = new ResourceHost();
        var gems = Resource<IntResource>(env);
        gems.SetValue(2500);
        Label text = null!;
        Display<IntResourceRichText>(env, (d, l) => { d.m_Resource = gems; d.m_Format = format; d.m_Text = text = l; });
        Assert.Equal(expected, text.Text);
    }

    [Fact]
    public void AnOverridingDisplayGetsTheInitialAndEveryLaterValue()
    {
        using var env = new ResourceHost();
        var coins = Resource<IntResource>(env);
        coins.SetValue(4);
        var display = Display<RecordingText>(env, (d, l) => { d.m_Resource = coins; d.m_Text = l; });
        // Setting the value it already has still reaches the display: the first 4 comes from
        // enabling, the second from this call.
        coins.SetValue(4);
        coins.SetValue(5);
        Assert.Equal([4, 4, 5], display.Seen);
    }

    [Fact]
    public void ADisplayWithoutAResourceFailsWhenEnabled()
    {
        using var env = new ResourceHost();
        // The wiring leaves m_Resource unset. The failure does not come out of the helper but ends
        // up in the log at Exception level.
        var display = Display<IntResourceText>(env, (_, l) => { });
        var entry = Assert.Single(env.Logs.Entries, e => e.Level == LogLevel.Exception);
        Assert.Contains($"{display} has no resource to show.", entry.Message);
    }

    public sealed class RecordingText : IntResourceText
    {
        public List<int> Seen { get; } = new();
        protected override void UpdateUI(int value) => Seen.Add(value);
    }
}
