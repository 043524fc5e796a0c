/*
 * Sets the component's field inside a build, so that it is in place before the creation hooks run,
 * and checks the host's target rate after one step.
 */
using Orvo.Engine;
using Orvo.Framework.Tests.Resources;
using Xunit;

namespace Orvo.Framework.Tests.Utilities;

public class FPSUtilityTests
{
    [Fact]
    public void SetsTheTargetFrameRateBeforeItsFirstFrame()
    {
        using var env = new ResourceHost();
        env.Host.LifecycleRunner.BeginBuild();
        new SceneObject("fps").AddComponent<FPSUtility>()._targetFrameRate = 30;
        env.Host.LifecycleRunner.EndBuild();
        env.Host.Step(1f / 60f);
        Assert.Equal(30, env.Host.Time.TargetFrameRate);
    }
}
