namespace Orvo.Engine;

/// <summary>
/// The outcome of a share: its status, the target the user chose (empty when none is known) and a short line for the
/// player about what happened, such as where the picture was saved (empty when there is nothing to say).
/// </summary>
public readonly record struct ShareResult(ShareStatus Status, string ChosenTarget, string Message = "");
