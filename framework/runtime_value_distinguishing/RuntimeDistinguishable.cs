using Orvo.Engine;

namespace Orvo.Framework.RuntimeValueDistinguishing;

/// <summary>A stored holder of one plain value with an initial and a current slot; run-time code reads and writes it through <see cref="Value"/>.</summary>
[Serializable]
public class RuntimeDistinguishable<T> where T : struct
{
    public const int InitialValueId = 0;
    public const int CurrentValueId = 1;

    [Stored] public T m_InitialValue;
    [Stored] public T m_CurrentValue;

    public RuntimeDistinguishable() { }

    public RuntimeDistinguishable(T value) => m_InitialValue = value;

    /// <summary>The live value; it shares the slot that holds the authored value.</summary>
    public virtual T Value
    {
        get => m_InitialValue;
        set => m_InitialValue = value;
    }

    /// <summary>Whether initialising copies the value deeply; plain values never need it.</summary>
    protected virtual bool DeepCopyOnInitialize => false;

    /// <summary>Called once by the owner before it first reads the value.</summary>
    public virtual void Initialize() { }
}
