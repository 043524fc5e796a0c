/*
 * Supplies the bindings that LaunchCommand splices into its option table for importing a picture
 * or starting with one. The bounds of --pieces come from PieceCutter, so the help text and the
 * accepted range follow the cutter; which of these need --import is decided in
 * LaunchCommand.ValidateCombinations.
 */
using ORVO.Velmora.Importer.Cutting;
using ORVO.Velmora.Importer.Library;

namespace Velmora.App;

/// <summary>The options of importing a picture and of playing one that was imported.</summary>
internal static class ImportOptions
{
    /// <summary>
    /// Builds new Option objects on each read, and a binding finds its value by its own object, so
    /// the array that was registered must be the one applied.
    /// </summary>
    public static IOptionBinding[] Bindings =>
    [
        OptionBinding.Text("--import", "Import a picture (PNG, JPEG, BMP, GIF or SVG) as a level of its own, print its name and exit.", "FILE",
            (o, v) => o.ImportFile = v),
        OptionBinding.Number("--pieces", $"With --import: cut the picture into N pieces (default {PieceCutter.DefaultPieces}).", PieceCutter.MinPieces,
            (o, v) => o.Pieces = v, PieceCutter.MaxPieces),
        OptionBinding.Text("--name", "With --import: the picture's name (default: the file's name; made unique).", "NAME", (o, v) => o.PictureName = v),
        OptionBinding.Choice<Difficulty>("--difficulty", "With --import: how hard the picture plays (default normal).", (o, v) => o.Difficulty = v),
        OptionBinding.Text("--custom", "Start with the imported picture NAME.", "NAME", (o, v) => o.Custom = v),
    ];
}
