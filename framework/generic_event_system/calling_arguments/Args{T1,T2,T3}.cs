namespace Orvo.Framework.GenericEventSystem.CallingArguments;

/// <summary>The argument values of a call with 3 arguments, in order.</summary>
public readonly struct Args<T1, T2, T3>
{
    public readonly T1 m_Arg1;
    public readonly T2 m_Arg2;
    public readonly T3 m_Arg3;

    public Args(T1 arg1, T2 arg2, T3 arg3)
    {
        m_Arg1 = arg1;
        m_Arg2 = arg2;
        m_Arg3 = arg3;
    }
}
