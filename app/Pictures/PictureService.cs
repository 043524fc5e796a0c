/*
 * Carries out what the "My pictures" screen asks for by passing it to the importer, the picture
 * levels and the file chooser. A picture's name ties everything together: it is its folder's name,
 * and its scene name, best-stars resource path and settings key are derived from it. Renaming and
 * deleting therefore have to keep the folder, the level list, the loaded stars and the stored
 * stars in step.
 */
using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;
using ORVO.Velmora.Assets;
using ORVO.Velmora.Importer;
using ORVO.Velmora.Importer.Library;

namespace Velmora.App;

/// <summary>The player's pictures for the "My pictures" screen: the importer, the pictures folder and their levels, on the main thread.</summary>
public sealed class PictureService(EngineHost host, PictureLevels levels, FileChooser chooser) : IPictureService
{
    /// <summary>
    /// Lists the folder anew on each read and logs its problems again, so keep the result rather
    /// than reading this in a loop.
    /// </summary>
    public IReadOnlyList<string> Names => PictureLibrary.List(levels.Folder, problem => host.Log.Warning(problem)).Select(p => p.Name).ToList();

    public Texture? PreviewOf(string name) => Texture.LoadFile(Path.Combine(levels.Folder, name, "preview.png"));

    public IntResource? BestStarsOf(string name) => host.Assets.Load<IntResource>(PictureLevels.BestStarsPath(name));

    public bool CanChooseFile => chooser.Available;

    /// <summary>
    /// The callback may run before this returns, with null, when a chooser is already open;
    /// otherwise the answer can come in a later frame.
    /// </summary>
    public void ChooseFile(Action<string?> chosen) => chooser.Choose(chosen);

    public Texture? CutPreview(string file, int pieces, out string? problem)
    {
        problem = null;
        try
        {
            var image = PictureImporter.Preview(file, pieces);
            return new Texture(image.Width, image.Height, image.Pixels) { Name = "cut preview" };
        }
        catch (ImportException e)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>
    /// Difficulty is clamped to 0..2 before the cast, so 7 becomes 2 and -1 becomes 0.
    /// </summary>
    public string? Import(string file, int pieces, int difficulty, out string? problem) =>
        levels.Import(file, new ImportRequest(pieces, null, (Difficulty)Math.Clamp(difficulty, 0, 2)), out problem)?.Name;

    /// <summary>
    /// Returns the name the picture ends up with, which can differ from the one typed because it is
    /// cleaned and made unique.
    /// </summary>
    public string? Rename(string name, string newName, out string? problem)
    {
        problem = null;
        var wanted = PictureNames.Clean(newName);
        if (wanted == name) return name;
        var unique = PictureNames.Unique(wanted, levels.Folder);
        try
        {
            // The folder moves first, so a failure here leaves the level and stars under the old
            // name. The stars move before Add makes the new level, which is read from the renamed
            // folder.
            PictureFolders.Rename(levels.Folder, name, unique);
            levels.Remove(name);
            MoveStars(name, unique);
            levels.Add(PictureLibrary.Read(Path.Combine(levels.Folder, unique), unique));
            return unique;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            problem = $"\"{name}\" could not be renamed ({e.Message}).";
            host.Log.Error(problem);
            return null;
        }
    }

    public void Delete(string name)
    {
        // The level leaves the list before its files go, so no entry points at a deleted picture.
        levels.Remove(name);
        ForgetStars(name);
        host.Settings.DeleteKey(StarsKey(name));
        try { Directory.Delete(Path.Combine(levels.Folder, name), recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { host.Log.Error($"\"{name}\" could not be deleted ({e.Message})."); }
    }

    public void Play(string name) => levels.Enter(name);

    private void MoveStars(string from, string to)
    {
        ForgetStars(from);
        // Read before the old key is deleted. Zero is not written, since a missing key reads as
        // zero here.
        var stars = host.Settings.GetInt(StarsKey(from), 0);
        host.Settings.DeleteKey(StarsKey(from));
        if (stars > 0) host.Settings.SetInt(StarsKey(to), stars);
    }

    // The loaded resource keeps its value in memory; a picture imported later under this name starts from what is stored.
    private void ForgetStars(string name)
    {
        var path = PictureLevels.BestStarsPath(name);
        if (host.Assets.IsLoaded(path)) EngineObject.Destroy(host.Assets.Get(path));
    }

    /// <summary>
    /// For "Cat" this gives "velmora.bestStars.My Cat", the key PictureLevels writes into the stars
    /// resource.
    /// </summary>
    private static string StarsKey(string name) => PictureLevels.StarsKey(PictureLevels.SceneName(name));
}
