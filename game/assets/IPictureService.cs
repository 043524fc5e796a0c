using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;

namespace ORVO.Velmora.Assets;

/// <summary>
/// What the "My pictures" screen asks of the player's imported pictures. The executable provides it (the importer's
/// native code stays out of the game); every call runs on the main thread and a refusal comes back as a sentence.
/// </summary>
public interface IPictureService
{
    /// <summary>The imported pictures, by name.</summary>
    IReadOnlyList<string> Names { get; }

    /// <summary>The picture's whole image, for its button.</summary>
    Texture? PreviewOf(string name);

    /// <summary>The resource holding the picture's best stars, once its level is made.</summary>
    IntResource? BestStarsOf(string name);

    /// <summary>True when the desktop's own file chooser can be opened.</summary>
    bool CanChooseFile { get; }

    /// <summary>Opens the file chooser; <paramref name="chosen"/> gets the file (null when cancelled) on a later frame.</summary>
    void ChooseFile(Action<string?> chosen);

    /// <summary>The picture as it would be cut, the pieces outlined; null and the reason when the file cannot be imported.</summary>
    Texture? CutPreview(string file, int pieces, out string? problem);

    /// <summary>Imports the file; its new name, or null and the reason.</summary>
    string? Import(string file, int pieces, int difficulty, out string? problem);

    /// <summary>Gives the picture another name; the name it got (made unique), or null and the reason.</summary>
    string? Rename(string name, string newName, out string? problem);

    /// <summary>Removes the picture, its level and its stars.</summary>
    void Delete(string name);

    /// <summary>Plays the picture's level.</summary>
    void Play(string name);
}
