using Orvo.Engine;
using ORVO.Velmora.Importer.Cutting;
using ORVO.Velmora.Importer.Imaging;
using ORVO.Velmora.Importer.Library;

namespace ORVO.Velmora.Importer;

/// <summary>
/// Imports a picture file into the pictures folder as pictures/NAME/: picture.json, pieces.json, preview.png,
/// silhouette.png and one PNG per piece. The file is read once, so it may vanish afterwards; everything is written
/// into a hidden folder that is renamed into place at the end, so a failure leaves nothing behind.
/// </summary>
public sealed class PictureImporter(string picturesFolder)
{
    /// <summary>The board's faint picture keeps this share of the picture's opacity, as for the shipped pictures.</summary>
    public const double SilhouetteOpacity = 0.25;

    /// <summary>Where the files go; a test may put a failing disk here.</summary>
    public IPictureFiles Files { get; init; } = new DiskFiles();

    /// <summary>Imports <paramref name="file"/>; any problem is an <see cref="ImportException"/> naming the file.</summary>
    public ImportResult Import(string file, ImportRequest request)
    {
        if (request.Pieces is < PieceCutter.MinPieces or > PieceCutter.MaxPieces)
            throw new ImportException($"{file}: {request.Pieces} pieces asked; a picture has {PieceCutter.MinPieces} to {PieceCutter.MaxPieces}.");
        var cut = Cut(file, request.Pieces);
        var name = request.Name ?? Path.GetFileNameWithoutExtension(file);
        return Write(file, cut, new PictureInfo(name, request.Difficulty, Path.GetFileName(file)));
    }

    /// <summary>The picture as it would be imported with <paramref name="pieces"/> pieces, each piece's edge drawn in; nothing is written.</summary>
    public static RgbaImage Preview(string file, int pieces) => CutPreview.Draw(Cut(file, pieces));

    private static CutPicture Cut(string file, int pieces)
    {
        var bytes = Read(file);
        CutPicture cut;
        try { cut = PictureCutting.Cut(bytes, pieces, file); }
        catch (SvgFormatException e) { throw new ImportException(e.Message, e); }
        if (cut.Pieces.Count < PieceCutter.MinPieces)
            throw new ImportException($"{file}: too little of the picture is visible to cut it into {PieceCutter.MinPieces} pieces.");
        return cut;
    }

    private static byte[] Read(string file)
    {
        try { return RegularFile.ReadAllBytes(file, PictureLimits.MaxFileBytes); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ImportException($"{file}: the file is not there (it was moved or deleted).", e);
        }
        catch (RefusedFileException e) { throw new ImportException($"{file}: cannot be imported: {e.Reason}.", e); }
        catch (UnauthorizedAccessException e) { throw new ImportException($"{file}: the file cannot be read (no permission).", e); }
        catch (IOException e) { throw new ImportException($"{file}: the file cannot be read ({e.Message}).", e); }
    }

    private ImportResult Write(string file, CutPicture cut, PictureInfo info)
    {
        var staging = Path.Combine(picturesFolder, $"{PictureLibrary.UnfinishedPrefix}{Guid.NewGuid():N}");
        try
        {
            Directory.CreateDirectory(staging);
            var pieces = new List<PieceBounds>();
            foreach (var (place, image) in cut.Pieces)
            {
                var piece = new PieceBounds($"piece-{pieces.Count + 1}", place.X, place.Y, place.Width, place.Height);
                Files.Write(Path.Combine(staging, piece.Name + ".png"), PngFile.Encode(image));
                pieces.Add(piece);
            }
            Files.Write(Path.Combine(staging, "preview.png"), PngFile.Encode(cut.Whole));
            Files.Write(Path.Combine(staging, "silhouette.png"), PngFile.Encode(cut.Whole.Faint(SilhouetteOpacity)));
            Files.Write(Path.Combine(staging, "pieces.json"), System.Text.Encoding.UTF8.GetBytes(new PiecesManifest(cut.Whole.Width, cut.Whole.Height, pieces).ToJson()));
            return Publish(staging, info, pieces.Count);
        }
        catch (Exception e)
        {
            TryDelete(staging);
            if (e is not (IOException or UnauthorizedAccessException)) throw;
            throw new ImportException(IsDiskFull(e)
                ? $"{file}: the disk is full; the picture was not imported and nothing of it was kept."
                : $"{file}: the picture could not be saved ({e.Message}); nothing of it was kept.", e);
        }
    }

    // The name is settled last, just before the rename, and another is tried should a folder of that name appear meanwhile.
    private ImportResult Publish(string staging, PictureInfo info, int pieces)
    {
        for (int attempt = 0; ; attempt++)
        {
            var name = PictureNames.Unique(info.Name, picturesFolder);
            var named = info with { Name = name };
            var infoPath = Path.Combine(staging, PictureInfo.FileName);
            File.Delete(infoPath);
            Files.Write(infoPath, System.Text.Encoding.UTF8.GetBytes(named.ToJson()));
            var folder = Path.Combine(picturesFolder, name);
            try
            {
                Directory.Move(staging, folder);
                return new ImportResult(name, pieces, folder);
            }
            catch (IOException) when (attempt < 3 && Directory.Exists(folder)) { }
        }
    }

    private static bool IsDiskFull(Exception e) =>
        (e.HResult & 0xFFFF) is 28 or 0x70 || e.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase);

    private static void TryDelete(string folder)
    {
        try { if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
