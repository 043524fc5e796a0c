using System.Reflection;
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Velmora.App;

/// <summary>What an object publishes for wiring, by position, as the names a designer knows them by.</summary>
internal static class PublishedNames
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The published events by the field or property holding each; null when the object publishes no events.</summary>
    public static IReadOnlyList<string>? Events(EngineObject owner)
    {
        if (owner is not IMultipleEvent publisher) return null;
        var events = new List<BaseEvent>();
        publisher.AddEvents(new EventList(events));
        return events.Select(e => Holder(owner, e)).ToList();
    }

    /// <summary>The published actions as "Method(ArgType, ...)"; null when the object publishes no actions.</summary>
    public static IReadOnlyList<string>? Actions(EngineObject owner)
    {
        if (owner is not IMultipleEventHandler publisher) return null;
        var actions = new List<BaseAction>();
        publisher.AddActions(new ActionList(actions));
        return actions.Select(a => $"{a.ActionName}({string.Join(", ", a.ArgTypes?.Select(t => t.Name) ?? [])})").ToList();
    }

    private static string Holder(object owner, BaseEvent published)
    {
        for (var type = owner.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(Members | BindingFlags.DeclaredOnly))
                if (typeof(BaseEvent).IsAssignableFrom(field.FieldType) && ReferenceEquals(field.GetValue(owner), published)) return field.Name;
            foreach (var property in type.GetProperties(Members | BindingFlags.DeclaredOnly))
                if (typeof(BaseEvent).IsAssignableFrom(property.PropertyType) && property.GetIndexParameters().Length == 0
                    && property.GetMethod is not null && ReferenceEquals(property.GetValue(owner), published)) return property.Name;
        }
        return "(unnamed)";
    }
}
