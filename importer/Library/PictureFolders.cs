namespace ORVO.Velmora.Importer.Library;

/// <summary>Changes to a picture's folder that keep it whole: a rename moves the folder and rewrites picture.json by a temporary file.</summary>
public static class PictureFolders
{
    public static void Rename(string picturesFolder, string name, string newName)
    {
        var from = Path.Combine(picturesFolder, name);
        var to = Path.Combine(picturesFolder, newName);
        var info = PictureLibrary.Read(from, name).Info with { Name = newName };
        Directory.Move(from, to);
        var file = Path.Combine(to, PictureInfo.FileName);
        var temporary = file + ".new";
        File.WriteAllText(temporary, info.ToJson());
        File.Move(temporary, file, overwrite: true);
    }
}
