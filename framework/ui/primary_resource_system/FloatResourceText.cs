using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;

namespace Orvo.Framework.UI.PrimaryResourceSystem;

/// <summary>Shows a float resource in the compact number format with a number of decimals.</summary>
public class FloatResourceText : ResourceDisplay<float>
{
    [Stored] public FloatResource? m_Resource;
    [Stored] public int m_FloatingPresision = 2;
    [Stored] public Label? m_Text;

    protected FloatResource? Resource => m_Resource;
    protected Label? Text => m_Text;
    protected override ValueResource<float>? DisplayedResource => m_Resource;

    protected override void UpdateUI(float value) => m_Text!.Text = NumberFormat.FormatHuge(value, m_FloatingPresision);
}
