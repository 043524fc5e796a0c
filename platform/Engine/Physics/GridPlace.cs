namespace Orvo.Engine;

/// <summary>Where a collider without a body sits in the broad phase.</summary>
internal enum GridPlace : byte { None, Cell, Large }
