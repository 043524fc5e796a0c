/*
 * Gives the wiring tests an action owner whose calls can be read back as text, in the order they
 * came.
 */
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.Tests.Registration;

/// <summary>Publishes three actions: 0 Hit, 1 HitNumber(int), 2 Miss; records the calls.</summary>
public sealed class ActionTarget : EventableBehaviour
{
    public readonly List<string> Calls = new();

    public void Hit() => Calls.Add("hit");
    public void HitNumber(int value) => Calls.Add("number " + value);
    public void Miss() => Calls.Add("miss");

    public override void AddActions(ActionList list)
    {
        // The order of these calls sets the indices that stored wirings use.
        list.Add(Hit);
        list.Add<int>(HitNumber);
        list.Add(Miss);
    }
}
