/*
 * Gathers actions of mixed signatures into one list that the caller supplies. The struct holds
 * only the reference, so its copies append to the same list, in call order and with duplicates
 * kept. The compiler picks the overload from the callable's arity.
 */
namespace Orvo.Framework.GenericEventSystem;

/// <summary>Appends actions to a caller-owned list; bare callables are wrapped in an action of their arity.</summary>
public readonly struct ActionList
{
    /// <summary>
    /// Null in a default instance, where Add would throw, so create the struct through its
    /// constructor.
    /// </summary>
    private readonly List<BaseAction> m_List;

    public ActionList(List<BaseAction> list) => m_List = list;

    public void Add(BaseAction actionReference) => m_List.Add(actionReference);
    public void Add(Action action) => m_List.Add(new CustomAction(action));
    public void Add<T1>(Action<T1> action) => m_List.Add(new CustomAction<T1>(action));
    public void Add<T1, T2>(Action<T1, T2> action) => m_List.Add(new CustomAction<T1, T2>(action));
    public void Add<T1, T2, T3>(Action<T1, T2, T3> action) => m_List.Add(new CustomAction<T1, T2, T3>(action));
    public void Add<T1, T2, T3, T4>(Action<T1, T2, T3, T4> action) => m_List.Add(new CustomAction<T1, T2, T3, T4>(action));
    public void Add<T1, T2, T3, T4, T5>(Action<T1, T2, T3, T4, T5> action) => m_List.Add(new CustomAction<T1, T2, T3, T4, T5>(action));
    public void Add<T1, T2, T3, T4, T5, T6>(Action<T1, T2, T3, T4, T5, T6> action) => m_List.Add(new CustomAction<T1, T2, T3, T4, T5, T6>(action));
}
