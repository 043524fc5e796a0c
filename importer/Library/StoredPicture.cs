namespace ORVO.Velmora.Importer.Library;

/// <summary>An imported picture as read back from its folder: what picture.json and pieces.json say.</summary>
public sealed record StoredPicture(string Name, PictureInfo Info, PiecesManifest Pieces);
