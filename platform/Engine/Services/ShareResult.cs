namespace Orvo.Engine;

/// <summary>The outcome of a share: its status and the target the user chose (empty when none is known).</summary>
public readonly record struct ShareResult(ShareStatus Status, string ChosenTarget);
