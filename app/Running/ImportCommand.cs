/*
 * Imports one picture file into the picture library of a data folder and turns the outcome into a
 * printed line and an exit status.
 */
using ORVO.Velmora.Importer;
using ORVO.Velmora.Importer.Cutting;
using ORVO.Velmora.Importer.Library;

namespace Velmora.App;

/// <summary>`--import FILE`: imports a picture into the data folder's pictures/ without starting the game.</summary>
public static class ImportCommand
{
    public static int Run(LaunchOptions options, string dataFolder, TextWriter output, TextWriter error)
    {
        var request = new ImportRequest(options.Pieces ?? PieceCutter.DefaultPieces, options.PictureName, options.Difficulty ?? Difficulty.Normal);
        try
        {
            var result = new PictureImporter(PictureLibrary.FolderIn(dataFolder)).Import(options.ImportFile!, request);
            output.WriteLine($"imported \"{result.Name}\": {result.Pieces} pieces");
            return 0;
        }
        catch (ImportException e)
        {
            // Only an ImportException becomes a message and status 1; anything else passes through
            // GameRunner.Run, which has no handler around this call.
            error.WriteLine($"velmora: {e.Message}");
            return 1;
        }
    }
}
