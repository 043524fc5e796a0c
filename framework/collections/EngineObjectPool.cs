using Orvo.Engine;

namespace Orvo.Framework.Collections;

/// <summary>A pool of engine objects copied from a template; handed-out objects can be given one name.</summary>
public class EngineObjectPool<T> : BaseObjectPool<T> where T : EngineObject
{
    internal const string TemplateAbsentMessage = "The template of the pool of {0} is absent. Assign a template to the pool before continuing.";

    /// <summary>The object new ones are copied from.</summary>
    public T? m_Template;

    /// <summary>Name given to every object handed out; empty keeps the copy's name (copies keep the template's name).</summary>
    public string m_InitialName;

    /// <summary>Keep-world-placement flag used when copying and whenever the pool re-parents an object.</summary>
    public bool m_WorldTransformStays;

    public EngineObjectPool(int capacity, T? template, string? initialName) : base(capacity)
    {
        m_Template = template;
        m_InitialName = initialName ?? string.Empty;
    }

    public EngineObjectPool(IEnumerable<T> initialItems, T? template, string? initialName) : base(initialItems)
    {
        m_Template = template;
        m_InitialName = initialName ?? string.Empty;
    }

    /// <summary>Copies the template at the scene root; throws when the template is absent.</summary>
    protected override T CreateObject()
    {
        if (m_Template.IsAbsent()) throw new InvalidOperationException(string.Format(TemplateAbsentMessage, typeof(T).Name));
        return EngineObject.Instantiate(m_Template!, null, m_WorldTransformStays);
    }

    /// <summary>Renames the object (a component's scene object with it) when an initial name is set.</summary>
    protected override void DoOnGetObject(T item)
    {
        if (string.IsNullOrEmpty(m_InitialName)) return;
        item.Name = m_InitialName;
        if (item is Component component) component.SceneObject.Name = m_InitialName;
    }
}
