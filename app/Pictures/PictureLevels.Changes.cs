using ORVO.Velmora.Importer;
using ORVO.Velmora.Importer.Library;

namespace Velmora.App;

public sealed partial class PictureLevels
{
    /// <summary>Imports a picture while the game runs and makes it a level; null and the reason (also logged) when it cannot.</summary>
    public ImportResult? Import(string file, ImportRequest request, out string? problem)
    {
        problem = null;
        try
        {
            var result = new PictureImporter(_folder).Import(file, request);
            if (!Add(PictureLibrary.Read(result.Folder, result.Name))) problem = $"{file}: the picture was imported but cannot be played.";
            else
            {
                _host.Log.Info($"Imported \"{result.Name}\": {result.Pieces} pieces.");
                return result;
            }
        }
        catch (Exception e) when (e is ImportException or IOException or FormatException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        _host.Log.Error(problem);
        return null;
    }

    /// <summary>Takes a picture's level out of the level list; the stored position follows the entries that move up.</summary>
    public void Remove(string pictureName)
    {
        var scene = SceneName(pictureName);
        if (_list is null || _list.levelNames.IndexOf(scene) is not (>= 0 and var raw)) return;
        var current = _list.CurrentRawLevelIndex;
        _list.levelNames.RemoveAt(raw);
        _list.sceneNames.Remove(scene);
        _list.ignoredLevelNames.Remove(scene);
        _list.CurrentRawLevelIndex = current == raw ? 0 : current > raw ? current - 1 : current;
        _list.Save();
    }

    /// <summary>Makes the picture's level the current one and loads it; false when it is not a level.</summary>
    public bool Enter(string pictureName)
    {
        var raw = _list?.levelNames.IndexOf(SceneName(pictureName)) ?? -1;
        if (raw < 0) return false;
        _list!.CurrentRawLevelIndex = raw;
        _list.Save();
        _list.LoadCurrentLevel();
        return true;
    }
}
