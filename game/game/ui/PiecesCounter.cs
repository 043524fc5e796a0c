using System.Globalization;
using Orvo.Engine;
using ORVO.Velmora.Assets;

namespace ORVO.Velmora.Game.UI;

/// <summary>Shows how many pieces of the picture have been let go out of the whole, as "Pieces 2/5".</summary>
public class PiecesCounter : Behaviour
{
    public CraneManager? m_CraneManager;
    public Label? m_Label;

    private int _placed = -1;
    private int _total = -1;

    // Sets the label only when a count changes.
    protected override void OnFrame()
    {
        if (m_CraneManager.IsAbsent() || m_Label.IsAbsent()) return;
        var total = m_CraneManager!.ArtsInitialPositions.Count;
        var placed = Math.Min(m_CraneManager.ArtsFinalPositions.Count, total);
        if (placed == _placed && total == _total) return;
        (_placed, _total) = (placed, total);
        m_Label!.Text = Text(placed, total);
    }

    // Each count's text made once, so a level shows its counts without formatting them again.
    private static readonly Dictionary<(int Placed, int Total), string> s_Texts = new();

    private static string Text(int placed, int total)
    {
        if (!s_Texts.TryGetValue((placed, total), out var text))
            s_Texts[(placed, total)] = text = string.Create(CultureInfo.InvariantCulture, $"Pieces {placed}/{total}");
        return text;
    }
}
