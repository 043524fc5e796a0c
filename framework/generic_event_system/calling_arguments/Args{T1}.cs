namespace Orvo.Framework.GenericEventSystem.CallingArguments;

/// <summary>The argument values of a call with 1 argument, in order.</summary>
public readonly struct Args<T1>
{
    public readonly T1 m_Arg;

    public Args(T1 arg)
    {
        m_Arg = arg;
    }
}
