namespace Orvo.Framework;

/// <summary>Gives one value.</summary>
public interface IValueGetter<out T>
{
    /// <summary>The current value.</summary>
    T GetValue();
}

/// <summary>Gives 2 values.</summary>
public interface IValueGetter<T1, T2>
{
    /// <summary>The current values.</summary>
    void GetValue(out T1 value1, out T2 value2);
}

/// <summary>Gives 3 values.</summary>
public interface IValueGetter<T1, T2, T3>
{
    /// <summary>The current values.</summary>
    void GetValue(out T1 value1, out T2 value2, out T3 value3);
}

/// <summary>Gives 4 values.</summary>
public interface IValueGetter<T1, T2, T3, T4>
{
    /// <summary>The current values.</summary>
    void GetValue(out T1 value1, out T2 value2, out T3 value3, out T4 value4);
}

/// <summary>Gives 5 values.</summary>
public interface IValueGetter<T1, T2, T3, T4, T5>
{
    /// <summary>The current values.</summary>
    void GetValue(out T1 value1, out T2 value2, out T3 value3, out T4 value4, out T5 value5);
}

/// <summary>Gives 6 values.</summary>
public interface IValueGetter<T1, T2, T3, T4, T5, T6>
{
    /// <summary>The current values.</summary>
    void GetValue(out T1 value1, out T2 value2, out T3 value3, out T4 value4, out T5 value5, out T6 value6);
}
