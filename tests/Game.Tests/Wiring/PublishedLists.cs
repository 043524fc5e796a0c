using System.Reflection;
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Game.Tests.Wiring;

/// <summary>Reads what an object publishes for wiring: its events by the member holding each, its actions by method signature.</summary>
internal static class PublishedLists
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Concrete framework and game types that publish events or actions, generic ones closed over int.</summary>
    public static IEnumerable<Type> Publishers() =>
        new[] { typeof(IMultipleEvent).Assembly, typeof(ORVO.Velmora.Assets.CraneManager).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.IsAbstract && !t.IsInterface && !t.IsNested
                && (typeof(IMultipleEvent).IsAssignableFrom(t) || typeof(IMultipleEventHandler).IsAssignableFrom(t)))
            .Select(t => t.IsGenericTypeDefinition ? t.MakeGenericType(t.GetGenericArguments().Select(_ => typeof(int)).ToArray()) : t);

    /// <summary>A row name: the type's name, generic ones with their arity ("AssetEvent&lt;2&gt;").</summary>
    public static string Name(Type type) =>
        type.IsGenericType ? $"{type.Name[..type.Name.IndexOf('`')]}<{type.GetGenericArguments().Length}>" : type.Name;

    /// <summary>
    /// The published lists of a new instance (assets made through the host, components standing alone) as texts:
    /// each event as the expected member name when that member holds it, else the members that do; each action as
    /// "Method(ArgType,...)".
    /// </summary>
    public static (string Events, string Actions) Of(Type type, string[] expectedEvents)
    {
        var instance = typeof(Asset).IsAssignableFrom(type) ? Asset.Create(type) : Activator.CreateInstance(type, nonPublic: true)!;
        var events = new List<BaseEvent>();
        if (instance is IMultipleEvent publisher) publisher.AddEvents(new EventList(events));
        var actions = new List<BaseAction>();
        if (instance is IMultipleEventHandler handler) handler.AddActions(new ActionList(actions));
        var eventNames = events.Select((e, i) => Holder(instance, e, i < expectedEvents.Length ? expectedEvents[i] : null));
        return (string.Join(" ", eventNames), string.Join(" ", actions.Select(Signature)));
    }

    private static string Signature(BaseAction action) => $"{action.ActionName}({string.Join(",", action.ArgTypes?.Select(t => t.Name) ?? [])})";

    private static string Holder(object instance, BaseEvent published, string? expected)
    {
        var holders = HoldersOf(instance, published).ToList();
        if (expected is not null && holders.Contains(expected)) return expected;
        return holders.Count == 0 ? "(unnamed)" : string.Join("|", holders);
    }

    private static bool IsEvent(Type type) => typeof(BaseEvent).IsAssignableFrom(type);

    private static IEnumerable<string> HoldersOf(object instance, BaseEvent published)
    {
        for (var type = instance.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(Members | BindingFlags.DeclaredOnly).Where(f => IsEvent(f.FieldType)))
                if (ReferenceEquals(field.GetValue(instance), published)) yield return field.Name;
            foreach (var property in type.GetProperties(Members | BindingFlags.DeclaredOnly).Where(p => IsEvent(p.PropertyType) && p.GetMethod is not null))
                if (ReferenceEquals(property.GetValue(instance), published)) yield return property.Name;
        }
    }
}
