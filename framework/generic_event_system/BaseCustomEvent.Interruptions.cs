using System.Runtime.CompilerServices;

namespace Orvo.Framework.GenericEventSystem;

// A pass that a listener's failure or a change to the list interrupts, kept out of the firing frame.
public abstract partial class BaseCustomEvent<TAction, TArgs>
{
    // The rest of a pass after a failure or a change: a walk at a time, each with the removals counted before it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void GoOn<TCall>(List<IActionReference<TAction>> list, int next, TCall call, int outerCalling) where TCall : struct, IListenerCall
    {
        while (next >= 0)
        {
            var removalsBefore = _removals;
            try
            {
                next = Walk(list, next, call);
            }
            catch (Exception exception) when (SystemSettings.m_CatchExceptions || EndsUncaught(outerCalling))
            {
                next = Reported(exception, removalsBefore, call, outerCalling);
            }
        }
    }

    // Logs the failure of the call that was running and returns the index below it; a log that fails ends the pass.
    private int Reported<TCall>(Exception exception, int removalsBefore, in TCall call, int outerCalling) where TCall : struct, IListenerCall
    {
        try
        {
            call.Report(exception, EntryCalledAt(_calling, removalsBefore));
            return _calling - 1;
        }
        catch
        {
            EndPass(outerCalling);
            throw;
        }
    }

    // With catching off the failure leaves the pass: the filter ends it and declines the exception (filters run
    // before the failing listener's own finally blocks, so one of those that fires this event again starts a new pass).
    private bool EndsUncaught(int outerCalling)
    {
        EndPass(outerCalling);
        return false;
    }

    private void EndPass(int outerCalling)
    {
        _calling = outerCalling;
        if (--_firingDepth > 0 || _firstRemovedWhileFiring.Entry is null) return;
        ForgetRemovals();
        ForgetCallables();
    }
}
