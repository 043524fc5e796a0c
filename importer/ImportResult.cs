namespace ORVO.Velmora.Importer;

/// <summary>An imported picture: the name it was given, how many pieces it has and its folder.</summary>
public sealed record ImportResult(string Name, int Pieces, string Folder);
