using ORVO.Velmora.Importer.Cutting;
using ORVO.Velmora.Importer.Library;

namespace ORVO.Velmora.Importer;

/// <summary>What the player chose: how many pieces to cut, the name (null: the file's name) and how hard it plays.</summary>
public sealed record ImportRequest(int Pieces = PieceCutter.DefaultPieces, string? Name = null, Difficulty Difficulty = Difficulty.Normal);
