using System.Text.RegularExpressions;
using Orvo.Engine;
using ORVO.Velmora.Importer.Cutting;

namespace ORVO.Velmora.Importer.Library;

/// <summary>
/// The imported pictures of a data folder: pictures/NAME/, one folder per picture, read back with the care given to
/// content (regular files only, within size caps, no links, names and piece names that stay inside the folder).
/// </summary>
public static partial class PictureLibrary
{
    public const string FolderName = "pictures";

    /// <summary>How an import's folder is named until it is complete.</summary>
    public const string UnfinishedPrefix = ".importing-";

    /// <summary>The largest picture.json or pieces.json read back, in bytes.</summary>
    public const long MaxJsonBytes = 64 * 1024;

    [GeneratedRegex("^[a-z0-9][a-z0-9_-]*$")]
    private static partial Regex PieceName();

    /// <summary>The pictures folder inside <paramref name="dataFolder"/>.</summary>
    public static string FolderIn(string dataFolder) => Path.Combine(dataFolder, FolderName);

    /// <summary>Every readable picture by name (ordinal order); each folder that cannot be read is told to <paramref name="problem"/> and skipped.</summary>
    public static List<StoredPicture> List(string picturesFolder, Action<string> problem)
    {
        var pictures = new List<StoredPicture>();
        if (!Directory.Exists(picturesFolder)) return pictures;
        foreach (var folder in Directory.GetDirectories(picturesFolder).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(folder);
            if (name.StartsWith('.')) continue;
            try { pictures.Add(Read(folder, name)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                problem($"{FolderName}/{name}: the imported picture cannot be read and is left out ({e.Message})");
            }
        }
        return pictures;
    }

    /// <summary>Reads one picture's folder; a fault is a <see cref="FormatException"/> or an <see cref="IOException"/>.</summary>
    public static StoredPicture Read(string folder, string name)
    {
        if (PictureNames.Clean(name) != name) throw new FormatException($"\"{name}\" is not a picture name");
        if (new DirectoryInfo(folder).LinkTarget is not null) throw new FormatException("the folder is a link");
        var info = PictureInfo.FromJson(RegularFile.ReadAllText(Path.Combine(folder, PictureInfo.FileName), MaxJsonBytes));
        var pieces = PiecesManifest.FromJson(RegularFile.ReadAllText(Path.Combine(folder, "pieces.json"), MaxJsonBytes));
        if (pieces.Width <= 0 || pieces.Height <= 0 || pieces.Pieces.Count is < PieceCutter.MinPieces or > PieceCutter.MaxPieces)
            throw new FormatException($"pieces.json gives a {pieces.Width}x{pieces.Height} picture of {pieces.Pieces.Count} pieces");
        foreach (var piece in pieces.Pieces)
        {
            if (!PieceName().IsMatch(piece.Name) || piece.Name is "preview" or "silhouette")
                throw new FormatException($"\"{piece.Name}\" cannot name a piece");
            if (!File.Exists(Path.Combine(folder, piece.Name + ".png"))) throw new FormatException($"{piece.Name}.png is missing");
        }
        return new StoredPicture(name, info with { Name = name }, pieces);
    }

    /// <summary>Removes what imports that were cut short (a crash, a kill) left behind, once it is an hour old (an import may be running).</summary>
    public static void ClearUnfinished(string picturesFolder)
    {
        if (!Directory.Exists(picturesFolder)) return;
        foreach (var folder in Directory.GetDirectories(picturesFolder, UnfinishedPrefix + "*"))
        {
            if (Directory.GetLastWriteTimeUtc(folder) > DateTime.UtcNow.AddHours(-1)) continue;
            try { Directory.Delete(folder, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
