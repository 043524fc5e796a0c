using Xunit;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.Tests.Events;

public class EventFailureTests
{
    private readonly List<string> _calls = new();

    private void Before(int a, string b) => _calls.Add("before");
    private void Fails(int a, string b) => throw new InvalidOperationException("broken listener");
    private void FailsWithout() => throw new InvalidOperationException("broken");
    private void After(int a, string b) => _calls.Add("after");

    public override string ToString() => "failure fixture";

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_run()
    {
        using var host = new LoggedHost();
        var e = new CustomEvent<int, string>();
        e.AddListener(Before);
        e.AddListener(Fails);
        e.AddListener(After);
        e.Invoke(3, null!);

        Assert.Equal(["after", "before"], _calls);
        var error = Assert.Single(host.Errors);
        Assert.StartsWith("Exception was caught by generic event system while invoking event. Event type: Action<Int32, String>, " +
                          "Problematic action: method `Fails` of `failure fixture` with event arguments {3, null}.\n===Exception: " +
                          "System.InvalidOperationException: broken listener", error.Message);
    }

    [Fact]
    public void An_adapted_failing_listener_is_reported_by_the_callable_that_was_attached()
    {
        using var host = new LoggedHost();
        var e = new CustomEvent<int>();
        e.AddListener(new CustomAction(FailsWithout));
        e.Invoke(8);
        Assert.Contains("method `FailsWithout` of `failure fixture` with event arguments {8}.", Assert.Single(host.Errors).Message);

        var bare = new CustomEvent();
        bare.AddListener(FailsWithout);
        bare.Invoke();
        Assert.Contains("with no event arguments.", host.Errors.Last().Message);
    }

    [Fact]
    public void With_catching_off_the_failure_propagates_and_stops_the_pass()
    {
        var e = new CustomEvent<int, string>();
        e.AddListener(Before);
        e.AddListener(Fails);
        SystemSettings.m_CatchExceptions = false;
        try
        {
            Assert.Throws<InvalidOperationException>(() => e.Invoke(1, "a"));
        }
        finally
        {
            SystemSettings.m_CatchExceptions = true;
        }
        Assert.Empty(_calls);
    }
}
