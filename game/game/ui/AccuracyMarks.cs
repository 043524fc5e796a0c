using System.Numerics;
using Orvo.Engine;
using ORVO.Velmora.Assets;
using ORVO.Velmora.Controllers;

namespace ORVO.Velmora.Game.UI;

/// <summary>
/// The star marks on the accuracy bar: one at the winning accuracy and one at each further star's threshold, placed
/// from the level controller's percentages. A mark's star lights, with a chime, as soon as the picture's accuracy has
/// passed it; pieces still to come count as nothing, so a lit star is a star earned.
/// </summary>
public class AccuracyMarks : Behaviour
{
    public CraneManager? m_CraneManager;
    public LevelController? m_LevelController;
    /// <summary>The marks in rising order: the win, the second star, the third star.</summary>
    public RectTransform?[] m_Marks = [];
    /// <summary>The star image of each mark, in the same order.</summary>
    public Image?[] m_Stars = [];
    public Color m_LitColor = new(1f, 0.76f, 0.1f, 1f);
    public Color m_UnlitColor = new(1f, 1f, 1f, 0.45f);
    public AudioSource? m_StarSound;

    private int _placed = -1;
    private int _lit = -1;

    protected override void OnFirstFrame()
    {
        for (var i = 0; i < m_Marks.Length; i++)
        {
            if (m_Marks[i] is not { } mark || mark.IsAbsent()) continue;
            var x = Threshold(i) / 100f;
            (mark.AnchorMin, mark.AnchorMax) = (new Vector2(x, 0f), new Vector2(x, 1f));
        }
    }

    // Accuracy is worked out again only when another piece has been let go.
    protected override void OnFrame()
    {
        if (m_CraneManager.IsAbsent()) return;
        var placed = m_CraneManager!.ArtsFinalPositions.Count;
        if (placed == _placed) return;
        _placed = placed;
        var lit = placed == 0 ? 0 : Reached(m_CraneManager.CalculateResult());
        if (lit > _lit && _lit >= 0 && m_StarSound.IsPresent()) m_StarSound!.Play();
        _lit = lit;
        for (var i = 0; i < m_Stars.Length; i++)
            if (m_Stars[i] is { } star && star.IsPresent()) star.Color = i < lit ? m_LitColor : m_UnlitColor;
    }

    // The first mark is reached at the winning accuracy, the others only above theirs, as the level's stars are counted.
    private int Reached(float accuracy)
    {
        var lit = 0;
        while (lit < m_Marks.Length && (lit == 0 ? accuracy >= Threshold(0) : accuracy > Threshold(lit))) lit++;
        return lit;
    }

    private float Threshold(int mark) => mark switch
    {
        0 => LevelController.WinningPercentage,
        1 => m_LevelController.IsPresent() ? m_LevelController!.m_SecondStarPercentage : 90f,
        _ => m_LevelController.IsPresent() ? m_LevelController!.m_ThirdStarPercentage : 95f,
    };
}
