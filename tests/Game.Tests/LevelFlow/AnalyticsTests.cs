/*
 * Checks which calls reach the attribution, game analytics and haptics services, and in what
 * order, by comparing the fixture's recorded calls with expected texts.
 */
using Orvo.Engine;
using Orvo.Game.Tests.Fixtures;
using Xunit;

namespace Orvo.Game.Tests.LevelFlow;

public class AnalyticsTests
{
    /// <summary>
    /// Limits the first test to these three services, so calls recorded for others don't disturb
    /// the expected sequence.
    /// </summary>
    private static readonly string[] Reported = [RecordingAttribution.ServiceName, RecordingGameAnalytics.ServiceName, RecordingHaptics.ServiceName];

    [Theory]
    [InlineData(85f, "Haptics.Play(Success)", "Attribution.TrackEvent(Complete 1)", "GameAnalytics.AddProgressionEvent(Complete, 1)")]
    [InlineData(50f, "Haptics.Play(Failure)", "Attribution.TrackEvent(Failed 1)", "GameAnalytics.AddProgressionEvent(Fail, 1)")]
    public void A_level_reports_its_start_and_its_end_in_order(float accuracy, string haptic, string attribution, string progression)
    {
        using var level = new LevelFixture();
        // StartGame is not called: the expected start reports already come from setting up the
        // level.
        level.Controller.HandleEndLevelCondition(accuracy);
        var calls = level.Calls.Calls.Where(c => Reported.Contains(c.Service)).Select(c => c.ToString());
        Assert.Equal(
            ["GameAnalytics.Initialize()", "Attribution.TrackEvent(Start 1)", "GameAnalytics.AddProgressionEvent(Start, 1)", haptic, attribution, progression],
            calls);
    }

    [Fact]
    public void Shop_purchase_and_restart_reports()
    {
        using var level = new LevelFixture();
        // Drops the reports made during set-up, since the comparison below covers the whole record
        // and not a filtered part.
        level.Calls.Clear();
        var reporter = AnalyticsReporter.Instance;
        reporter.OnDoPurchase("sword");
        reporter.OnOpenShop();
        reporter.OnRestart(3f);
        Assert.Equal(
        [
            "GameAnalytics.AddBusinessEvent(Coin, 0, Weapon, sword, -)",
            "Attribution.TrackEvent(OpenShop)", "GameAnalytics.AddDesignEvent(OpenShop)",
            "Attribution.TrackEvent(Restart 3)", "GameAnalytics.AddDesignEvent(RestartLevel, 3)",
        ], level.Calls.Lines);
    }
}
