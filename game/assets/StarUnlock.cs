using System.Globalization;
using Orvo.Framework.PrimaryResourceSystem;

namespace ORVO.Velmora.Assets;

/// <summary>A flag that turns true, once and for good, when the stars earned reach a number: a chapter's unlock.</summary>
public class StarUnlock : BoolResource
{
    /// <summary>The stars earned over all levels.</summary>
    public IntResource? m_TotalStars;

    /// <summary>The total from which the flag turns true.</summary>
    public int m_RequiredStars;

    /// <summary>What the player is told when it turns true, e.g. "Chapter 2 unlocked!".</summary>
    public string m_UnlockedMessage = "";

    /// <summary>The chapter it opens, counted from 1.</summary>
    public int m_Chapter;

    /// <summary>What the player is told when the way on leads into the chapter while it is locked; {0} is <see cref="MissingStarsText"/>.</summary>
    public string m_LockedMessage = "";

    /// <summary>Stars still missing; 0 once the total has reached the number.</summary>
    public int MissingStars => Math.Max(0, m_RequiredStars - (m_TotalStars?.GetValue() ?? 0));

    /// <summary>The stars still missing in words, e.g. "1 more star" or "5 more stars".</summary>
    public string MissingStarsText
    {
        get
        {
            var missing = MissingStars;
            return missing.ToString(CultureInfo.InvariantCulture) + (missing == 1 ? " more star" : " more stars");
        }
    }

    /// <summary>Turns the flag true and saves it at once when the total has reached the number; true when it did so now.</summary>
    public bool TryUnlock()
    {
        if (GetValue() || MissingStars > 0) return false;
        SetTrue();
        Save();
        return true;
    }
}
