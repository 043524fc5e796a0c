/*
 * Nested settings, whose privately stored label is read through Label.
 */
namespace Orvo.Engine.Tests.Core;

public class CoreSettings
{
    public int m_Count;
    [Stored] private string _label = "none";
    public string Label => _label;
}
