using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;

namespace ORVO.Velmora.Assets;

/// <summary>The looks of one thing (the crane or the board), the first owned from the start, and which one the player chose.</summary>
public class LookShelf : Asset
{
    public Look[] m_Looks = [];

    /// <summary>The position of the chosen look in <see cref="m_Looks"/>.</summary>
    public IntResource? m_Chosen;

    /// <summary>What the player is told when a look is bought, e.g. "Crane look bought".</summary>
    public string m_BoughtMessage = "";

    /// <summary>The chosen look; the first when the stored choice is out of range or not owned (damaged or older data).</summary>
    public Look? Chosen
    {
        get
        {
            if (m_Looks.Length == 0) return null;
            var index = m_Chosen?.GetValue() ?? 0;
            return index >= 0 && index < m_Looks.Length && m_Looks[index].IsBought ? m_Looks[index] : m_Looks[0];
        }
    }

    /// <summary>Chooses an owned look of this shelf and saves the choice at once; false for any other.</summary>
    public bool Choose(Look look)
    {
        var index = Array.IndexOf(m_Looks, look);
        if (index < 0 || !look.IsBought || m_Chosen.IsAbsent()) return false;
        m_Chosen!.SetValue(index);
        m_Chosen.Save();
        return true;
    }
}
