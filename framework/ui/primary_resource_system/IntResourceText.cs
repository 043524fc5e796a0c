/*
 * Hands the base class a resource and a label writer, which it runs on enable and on each change
 * event.
 */
using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;

namespace Orvo.Framework.UI.PrimaryResourceSystem;

/// <summary>Shows an integer resource in the compact number format.</summary>
public class IntResourceText : ResourceDisplay<int>
{
    [Stored] public IntResource? m_Resource;
    [Stored] public Label? m_Text;

    protected IntResource? Resource => m_Resource;
    protected Label? Text => m_Text;
    protected override ValueResource<int>? DisplayedResource => m_Resource;

    /// <summary>
    /// The label has no null check, so it must be assigned before enabling.
    /// </summary>
    protected override void UpdateUI(int value) => m_Text!.Text = NumberFormat.FormatHuge(value);
}
