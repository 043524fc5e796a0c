/*
 * Pins down how the distinguishable holders treat their initial and current slots, and which
 * values they start with.
 */
using System.Numerics;
using Orvo.Framework.RuntimeValueDistinguishing;
using Xunit;

namespace Orvo.Framework.Tests.Resources;

public class DistinguishableTests
{
    [Fact]
    public void ValueSharesTheInitialSlotAndLeavesTheCurrentSlot()
    {
        // The 9 marks the current slot: Value still reads 0, and neither setting 5 nor Initialize
        // may touch it.
        var holder = new DistinguishableInt { m_CurrentValue = 9 };
        Assert.Equal(0, holder.Value);
        holder.Value = 5;
        holder.Initialize();
        Assert.Equal(5, holder.Value);
        Assert.Equal(5, holder.m_InitialValue);
        Assert.Equal(9, holder.m_CurrentValue);
        Assert.False(new DistinguishableBool().Value);
        Assert.Equal(Vector3.Zero, new DistinguishableVector3().Value);
        Assert.Equal(2.5f, new RuntimeDistinguishable<float>(2.5f).Value);
    }
}
