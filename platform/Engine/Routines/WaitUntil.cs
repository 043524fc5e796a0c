namespace Orvo.Engine;

/// <summary>Routine wait: until the condition holds, checked once per frame.</summary>
public sealed record WaitUntil(Func<bool> Condition);
