namespace Orvo.Engine.Tests.Core;

/// <summary>A shared asset with stored values and a reference to another asset.</summary>
public class CoreConfig : Asset
{
    public static readonly List<string> Events = new();
    public int m_Level;
    public CoreConfig? m_Next;
    public Template? m_Spawn;

    protected internal override void OnEnable() => Events.Add($"{Name}.enable");
    protected internal override void OnDisable() => Events.Add($"{Name}.disable");
}
