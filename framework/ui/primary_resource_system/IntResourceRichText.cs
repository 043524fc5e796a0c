using System.Globalization;
using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;

namespace Orvo.Framework.UI.PrimaryResourceSystem;

/// <summary>Shows an integer resource, in the compact number format, through a composite format ("x{0}" by default).</summary>
public class IntResourceRichText : ResourceDisplay<int>
{
    [Stored] public IntResource? m_Resource;
    [Stored] public Label? m_Text;
    [Stored] public string m_Format = "x{0}";

    protected IntResource? Resource => m_Resource;
    protected Label? Text => m_Text;
    protected override ValueResource<int>? DisplayedResource => m_Resource;

    protected override void UpdateUI(int value) =>
        m_Text!.Text = string.Format(CultureInfo.CurrentCulture, m_Format, NumberFormat.FormatHuge(value));
}
