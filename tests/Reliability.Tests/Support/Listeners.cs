using System.Reflection;

namespace Velmora.Reliability.Tests.Support;

/// <summary>Counts the handlers subscribed to an object's C# events and framework events, by reflection on their fields.</summary>
internal static class Listeners
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Handlers of one C# event declared with a field of the same name.</summary>
    public static int OnEvent(object owner, string eventName) =>
        FieldsOf(owner.GetType()).Where(f => f.Name == eventName).Sum(f => Count(f.GetValue(owner)));

    /// <summary>Handlers of every C# event and every framework event field of the object, by field name.</summary>
    public static Dictionary<string, int> All(object owner)
    {
        var counts = new Dictionary<string, int>();
        foreach (var field in FieldsOf(owner.GetType()))
            if (typeof(Delegate).IsAssignableFrom(field.FieldType) || IsFrameworkEvent(field.FieldType))
                counts[field.Name] = Count(field.GetValue(owner));
        return counts;
    }

    private static int Count(object? value) => value switch
    {
        null => 0,
        Delegate d => d.GetInvocationList().Length,
        _ => ActionListOf(value)?.Count ?? 0,
    };

    private static bool IsFrameworkEvent(Type type) => type.Namespace == "Orvo.Framework.GenericEventSystem" && FieldsOf(type).Any(f => f.Name == "m_ActionList");

    private static System.Collections.ICollection? ActionListOf(object frameworkEvent) =>
        FieldsOf(frameworkEvent.GetType()).FirstOrDefault(f => f.Name == "m_ActionList")?.GetValue(frameworkEvent) as System.Collections.ICollection;

    private static IEnumerable<FieldInfo> FieldsOf(Type? type)
    {
        for (; type is not null; type = type.BaseType)
            foreach (var field in type.GetFields(Fields)) yield return field;
    }
}
