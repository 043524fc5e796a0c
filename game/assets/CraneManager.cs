using System.Globalization;
using System.Numerics;
using Orvo.Engine;
using ORVO.Velmora.Game.UI;

namespace ORVO.Velmora.Assets;

/// <summary>The level's meeting point of board, crane, pieces and praise: hand-off events, release flag and scoring.</summary>
public class CraneManager : Asset
{
    /// <summary>The home position of every piece of the current board, in board order.</summary>
    [Stored] public List<Vector3> ArtsInitialPositions = new();

    /// <summary>The landing point of every piece released so far, in drop order.</summary>
    [Stored] public List<Vector3> ArtsFinalPositions = new();

    /// <summary>Raised once per piece when the board hands it to the crane.</summary>
    public event Action<SceneObject>? ArtIsReady;

    /// <summary>Raised when the crane lets a piece go.</summary>
    public event Action? Release;

    /// <summary>Raised when the crane, carrying the next piece, starts back from its reload point.</summary>
    public event Action? Reloaded;

    /// <summary>True while the crane holds a piece and may release it.</summary>
    [Stored] public bool canDrop;

    /// <summary>Distance from home at which a piece scores zero.</summary>
    [NotStored] public float m_MaxDistance = 8f;

    /// <summary>The praise display receiving each landed piece's rating.</summary>
    [NotStored] public CommendPlayer? m_CommendPlayer;

    protected override void OnEnable()
    {
        ArtsInitialPositions = new List<Vector3>();
        ArtsFinalPositions = new List<Vector3>();
    }

    public void SetCommendPlayer(CommendPlayer commendPlayer) => m_CommendPlayer = commendPlayer;

    public void InvokeArtIsReady(SceneObject art)
    {
        if (ArtIsReady is null) return;
        Log.Info($"{art.Name} added", this);
        ArtIsReady(art);
    }

    public void InvokeRelease() => Release?.Invoke();

    public void InvokeReloaded() => Reloaded?.Invoke();

    /// <summary>Rates the most recent drop and shows the praise; nothing when no drop was recorded.</summary>
    public void CalculateLast()
    {
        var last = ArtsFinalPositions.Count - 1;
        if (last < 0 || last >= ArtsInitialPositions.Count) return;
        var score = Score(ArtsFinalPositions[last], ArtsInitialPositions[last]);
        Log.Info($"{score.ToString(CultureInfo.InvariantCulture)}", this);
        if (m_CommendPlayer.IsPresent()) m_CommendPlayer!.Commend(Rate(score));
    }

    /// <summary>Accuracy of the whole picture so far in percent; pieces not yet dropped count as 0, a board without pieces gives 0.</summary>
    public float CalculateResult()
    {
        var count = ArtsInitialPositions.Count;
        if (count == 0) return 0f;
        // Summed in double and rounded once, as a sum of the percents as floats is; pieces not yet dropped add nothing.
        var sum = 0.0;
        for (var i = 0; i < ArtsFinalPositions.Count && i < count; i++)
            sum += 100f * Score(ArtsFinalPositions[i], ArtsInitialPositions[i]);
        return (float)sum / count;
    }

    /// <summary>1 on the home point, falling linearly to 0 at <see cref="m_MaxDistance"/> and beyond.</summary>
    public float Score(Vector3 final, Vector3 initial)
    {
        var clamped = Math.Clamp(Vector3.Distance(final, initial), 0f, m_MaxDistance);
        return (m_MaxDistance - clamped) / m_MaxDistance;
    }

    /// <summary>0 not good, 1 good, 2 awesome, 3 amazing; the last bound is compared in double precision.</summary>
    public static int Rate(float score)
    {
        if (score < 0.8f) return 0;
        if (score < 0.9f) return 1;
        return (double)score < 0.95 ? 2 : 3;
    }
}
