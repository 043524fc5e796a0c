using System.Collections;
using System.Reflection;
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Velmora.App;

/// <summary>
/// Wirings store events and actions by their position in the publisher's list. This finds every stored position
/// (registrations, action and event references, also inside lists of plain records) and reports each one that the
/// publisher's list does not have, with the file and JSON path it was written at and the names at hand.
/// </summary>
internal static class StoredPositionChecks
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const int MaxDepth = 4;

    public static IEnumerable<string> Check(IEnumerable<Component> components)
    {
        foreach (var component in components)
            foreach (var field in StoredFields(component.GetType()))
                foreach (var problem in Walk(field.GetValue(component), $"{Where(component, field.Name)}", 0))
                    yield return problem;
    }

    private static IEnumerable<string> Walk(object? value, string path, int depth)
    {
        switch (value)
        {
            case null or string or EngineObject: yield break;
            case RegisterData r:
                if (Problem(r.m_Event, r.m_EventIndex, events: true, path + ".m_EventIndex") is { } e) yield return e;
                if (Problem(r.m_Action, r.m_ActionIndex, events: false, path + ".m_ActionIndex") is { } a) yield return a;
                yield break;
            case EventRegisterData er:
                if (Problem(er.m_Event, er.m_EventIndex, events: true, path + ".m_EventIndex") is { } ee) yield return ee;
                yield break;
            case ActionRegisterData ar:
                if (Problem(ar.m_Action, ar.m_ActionIndex, events: false, path + ".m_ActionIndex") is { } aa) yield return aa;
                yield break;
        }
        if (depth >= MaxDepth) yield break;
        if (value is IList list)
        {
            for (var i = 0; i < list.Count; i++)
                foreach (var problem in Walk(list[i], $"{path}[{i}]", depth + 1)) yield return problem;
            yield break;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || !IsRecord(type)) yield break;
        foreach (var field in StoredFields(type))
            foreach (var problem in Walk(field.GetValue(value), $"{path}.{field.Name}", depth + 1)) yield return problem;
    }

    private static string? Problem(EngineObject? owner, int index, bool events, string path)
    {
        if (owner.IsAbsent()) return null;
        var names = events ? PublishedNames.Events(owner!) : PublishedNames.Actions(owner!);
        var kind = events ? "event" : "action";
        var who = $"\"{owner!.Name}\" ({owner.GetType().Name})";
        if (names is null) return $"{path}: {who} publishes no {kind}s, so {kind} {index} cannot be wired to it.";
        if (index >= 0 && index < names.Count) return null;
        var atHand = names.Count == 0 ? "none" : string.Join(", ", names.Select((n, i) => $"{i} {n}"));
        return $"{path}: {kind} {index} is not in the list of {names.Count} {kind}s that {who} publishes ({atHand}).";
    }

    private static string Where(Component component, string field) =>
        ContentOrigins.Of(component, field) ?? $"{component.SceneObject.Name} ({component.GetType().Name}).{field}";

    // The framework's and the game's own plain records (state lists and the like); engine and system types hold no wiring.
    private static bool IsRecord(Type type) => type.Namespace?.StartsWith("Orvo.Framework", StringComparison.Ordinal) == true
        || type.Namespace?.StartsWith("ORVO.Velmora", StringComparison.Ordinal) == true;

    private static IEnumerable<FieldInfo> StoredFields(Type type)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(Fields | BindingFlags.DeclaredOnly))
                if (!field.IsDefined(typeof(NotStoredAttribute)) && (field.IsPublic || field.IsDefined(typeof(StoredAttribute)))) yield return field;
    }
}
