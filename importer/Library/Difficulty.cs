namespace ORVO.Velmora.Importer.Library;

/// <summary>How hard an imported picture plays: a place on the shipped levels' curve.</summary>
public enum Difficulty
{
    Easy,
    Normal,
    Hard,
}
