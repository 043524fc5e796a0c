namespace Orvo.Engine.Tests.Core;

/// <summary>A generic component, named in content as "CoreBox&lt;int&gt;".</summary>
public class CoreBox<T> : Behaviour
{
    public T? m_Value;
    public List<T> m_Values = new();
}
