namespace Orvo.Framework;

/// <summary>Gives and takes one value.</summary>
public interface IValue<T> : IValueGetter<T>, IValueSetter<T>
{
}

/// <summary>Gives and takes 2 values.</summary>
public interface IValue<T1, T2> : IValueGetter<T1, T2>, IValueSetter<T1, T2>
{
}

/// <summary>Gives and takes 3 values.</summary>
public interface IValue<T1, T2, T3> : IValueGetter<T1, T2, T3>, IValueSetter<T1, T2, T3>
{
}

/// <summary>Gives and takes 4 values.</summary>
public interface IValue<T1, T2, T3, T4> : IValueGetter<T1, T2, T3, T4>, IValueSetter<T1, T2, T3, T4>
{
}

/// <summary>Gives and takes 5 values.</summary>
public interface IValue<T1, T2, T3, T4, T5> : IValueGetter<T1, T2, T3, T4, T5>, IValueSetter<T1, T2, T3, T4, T5>
{
}

/// <summary>Gives and takes 6 values.</summary>
public interface IValue<T1, T2, T3, T4, T5, T6> : IValueGetter<T1, T2, T3, T4, T5, T6>, IValueSetter<T1, T2, T3, T4, T5, T6>
{
}
