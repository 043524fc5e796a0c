/*
 * Covers two helpers: NeverUnloadFlag, which carries a stored bool over to an asset's hide flags,
 * and ResourceInitializeOptions, which turns a start mode and an auto-load choice into load and
 * save decisions.
 */
using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;
using Orvo.Framework.ResourceCore;
using Orvo.Framework.ResourceCore.Initialization;
using Orvo.Framework.RuntimeValueDistinguishing;
using Xunit;

namespace Orvo.Framework.Tests.Resources;

public class NeverUnloadAndOptionsTests
{
    /// <summary>
    /// The stored flag is compared with the requested one first: when they match, hide flags stay
    /// put, even 36 with false or 4 with true. On a change to true, 4 becomes 32 while 36 stays 36;
    /// on a change to false, 36 becomes 4.
    /// </summary>
    [Theory]
    [InlineData(false, 4, true, 32)]
    [InlineData(false, 36, true, 36)]
    [InlineData(true, 36, false, 4)]
    [InlineData(true, 36, true, 36)]
    [InlineData(false, 4, false, 4)]
    [InlineData(true, 4, true, 4)]
    [InlineData(false, 36, false, 36)]
    public void SetFlagChangesHideFlagsOnlyOnAChange(bool flag, int hideFlags, bool set, int expected)
    {
        using var env = new ResourceHost();
        var asset = env.Load("count", () => new IntResource());
        asset.HideFlags = (HideFlags)hideFlags;
        var never = new NeverUnloadFlag { m_NeverUnload = new DistinguishableBool { Value = flag } };
        never.SetFlag(asset, set);
        Assert.Equal((HideFlags)expected, asset.HideFlags);
        Assert.Equal(set, never.Flag);
    }

    /// <summary>
    /// Unlike SetFlag(false) on a flag that is already false, which would leave 36, Initialize
    /// brings the hide flags into line with the new holder's false.
    /// </summary>
    [Fact]
    public void AMissingHolderIsMadeOnInitialise()
    {
        using var env = new ResourceHost();
        var asset = env.Load("count", () => new IntResource());
        asset.HideFlags = (HideFlags)36;
        var never = new NeverUnloadFlag();
        never.Initialize(asset);
        Assert.False(never.Flag);
        Assert.Equal((HideFlags)4, asset.HideFlags);
    }

    /// <summary>
    /// SavedValue is the row where the result differs from the argument: auto-load is on although
    /// false was passed. A stored entry is never overwritten at the start, whatever the row.
    /// </summary>
    [Theory]
    [InlineData(StartValueMode.SavedValue, false, true)]
    [InlineData(StartValueMode.InitialValue, false, false)]
    [InlineData(StartValueMode.CurrentValue, true, true)]
    public void SavedValueModeAlwaysLoads(StartValueMode mode, bool autoLoad, bool expected)
    {
        var options = new ResourceInitializeOptions(mode, autoLoad, autoSave: false);
        Assert.Equal(expected, options.m_AutoLoad);
        Assert.False(options.m_AutoSave);
        Assert.Equal(expected, options.InitialCanLoad(isStored: true));
        Assert.Equal(expected, options.InitialCanSave(isStored: false));
        Assert.False(options.InitialCanSave(isStored: true));
    }
}
