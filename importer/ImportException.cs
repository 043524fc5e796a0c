namespace ORVO.Velmora.Importer;

/// <summary>A picture that cannot be imported; the message names the file and says why, in words a player reads.</summary>
public sealed class ImportException(string message, Exception? inner = null) : Exception(message, inner);
