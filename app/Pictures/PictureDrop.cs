using Orvo.Engine;
using ORVO.Velmora.Importer;

namespace Velmora.App;

/// <summary>
/// Picture files dropped onto the window are imported with the default pieces and difficulty, the way the command
/// line and the import page import them, and the last one that imports is played at once. A refused file is told in
/// the log, whose errors the window shows.
/// </summary>
public sealed class PictureDrop(EngineHost host, PictureLevels levels)
{
    /// <summary>Looks at the files dropped in the frame just run.</summary>
    public void AfterFrame()
    {
        var dropped = host.Input.Current.DroppedFiles;
        if (dropped.Count == 0) return;
        ImportResult? last = null;
        foreach (var file in dropped.ToArray()) last = levels.Import(file, new ImportRequest(), out _) ?? last;
        if (last is not null) levels.Enter(last.Name);
    }
}
