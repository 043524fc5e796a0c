using System.Runtime.CompilerServices;

namespace Orvo.Engine;

/// <summary>
/// While recording, remembers for each stored member of a scene object's component or an asset the file and JSON path
/// it was read from (template copies keep their template's), so a content check can say where a wrong value is written.
/// Off by default: normal play records nothing and pays nothing.
/// </summary>
public static class ContentOrigins
{
    private static readonly ConditionalWeakTable<EngineObject, Dictionary<string, string>> Origins = new();

    /// <summary>Whether loads record where members come from; content checks switch it on.</summary>
    public static bool IsRecording { get; set; }

    /// <summary>"file: $.json.path" of the member's value, or null when it was not read from content while recording.</summary>
    public static string? Of(EngineObject owner, string member) =>
        Origins.TryGetValue(owner, out var members) && members.TryGetValue(member, out var origin) ? origin : null;

    internal static void Note(object owner, string member, string file, string path)
    {
        if (!IsRecording || owner is not EngineObject engineObject) return;
        Origins.GetOrCreateValue(engineObject)[member] = $"{file}: {path}";
    }

    internal static void Copy(EngineObject from, EngineObject to)
    {
        if (!IsRecording || !Origins.TryGetValue(from, out var members)) return;
        var copied = Origins.GetOrCreateValue(to);
        foreach (var (member, origin) in members) copied[member] = origin;
    }
}
