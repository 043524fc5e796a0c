namespace Orvo.Framework;

/// <summary>Takes one value.</summary>
public interface IValueSetter<in T>
{
    /// <summary>Replaces the value.</summary>
    void SetValue(T value);
}

/// <summary>Takes 2 values.</summary>
public interface IValueSetter<in T1, in T2>
{
    /// <summary>Replaces the values.</summary>
    void SetValue(T1 value1, T2 value2);
}

/// <summary>Takes 3 values.</summary>
public interface IValueSetter<in T1, in T2, in T3>
{
    /// <summary>Replaces the values.</summary>
    void SetValue(T1 value1, T2 value2, T3 value3);
}

/// <summary>Takes 4 values.</summary>
public interface IValueSetter<in T1, in T2, in T3, in T4>
{
    /// <summary>Replaces the values.</summary>
    void SetValue(T1 value1, T2 value2, T3 value3, T4 value4);
}

/// <summary>Takes 5 values.</summary>
public interface IValueSetter<in T1, in T2, in T3, in T4, in T5>
{
    /// <summary>Replaces the values.</summary>
    void SetValue(T1 value1, T2 value2, T3 value3, T4 value4, T5 value5);
}

/// <summary>Takes 6 values.</summary>
public interface IValueSetter<in T1, in T2, in T3, in T4, in T5, in T6>
{
    /// <summary>Replaces the values.</summary>
    void SetValue(T1 value1, T2 value2, T3 value3, T4 value4, T5 value5, T6 value6);
}
