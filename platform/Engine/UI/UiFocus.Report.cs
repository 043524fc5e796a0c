using System.Globalization;
using System.Text;

namespace Orvo.Engine;

public sealed partial class UiFocus
{
    private readonly List<Button> _reported = new();

    /// <summary>
    /// Logs the buttons on top whenever they change (a page or panel came up or went away), each with its centre in
    /// window pixels from the top-left corner, so a log tells what the player could press and where.
    /// </summary>
    private void ReportChanges()
    {
        if (SameAsReported()) return;
        _reported.Clear();
        _reported.AddRange(_onTop);
        var log = EngineHost.Current.Log;
        if (!log.Takes(LogLevel.Info)) return;
        var text = new StringBuilder("Buttons on top:");
        var height = _ui.ScreenSize.Y;
        for (var i = 0; i < _onTop.Count; i++)
        {
            var c = Centre((RectTransform)_onTop[i].Transform);
            text.Append(i == 0 ? " " : ", ").Append(_onTop[i].SceneObject.Name)
                .Append(CultureInfo.InvariantCulture, $" at ({c.X:0}, {height - c.Y:0})");
        }
        log.Info(_onTop.Count == 0 ? "Buttons on top: none." : text.Append('.').ToString());
    }

    private bool SameAsReported()
    {
        if (_reported.Count != _onTop.Count) return false;
        for (var i = 0; i < _onTop.Count; i++)
            if (!ReferenceEquals(_reported[i], _onTop[i])) return false;
        return true;
    }
}
