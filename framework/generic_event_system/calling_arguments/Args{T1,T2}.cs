namespace Orvo.Framework.GenericEventSystem.CallingArguments;

/// <summary>The argument values of a call with 2 arguments, in order.</summary>
public readonly struct Args<T1, T2>
{
    public readonly T1 m_Arg1;
    public readonly T2 m_Arg2;

    public Args(T1 arg1, T2 arg2)
    {
        m_Arg1 = arg1;
        m_Arg2 = arg2;
    }
}
