/*
 * Wraps the dictionary that StoredSettings owns instead of copying it, so later sets, deletes and
 * loads show through at once.
 */
using System.Diagnostics.CodeAnalysis;

namespace Orvo.Engine;

/// <summary>The stored settings as int, float and string objects; values are boxed only when read here.</summary>
internal sealed class StoredEntriesView(Dictionary<string, StoredValue> entries) : IReadOnlyDictionary<string, object>
{
    public object this[string key] => entries[key].Boxed;

    public IEnumerable<string> Keys => entries.Keys;

    public IEnumerable<object> Values => entries.Values.Select(v => v.Boxed);

    public int Count => entries.Count;

    public bool ContainsKey(string key) => entries.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out object value)
    {
        var found = entries.TryGetValue(key, out var stored);
        // On a miss stored holds only a default, so it is not read and the caller gets null.
        value = found ? stored.Boxed : null;
        return found;
    }

    /// <summary>
    /// Entries are read from the live dictionary as the loop advances, so adding a key inside it
    /// makes the next step throw.
    /// </summary>
    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() =>
        entries.Select(e => KeyValuePair.Create(e.Key, e.Value.Boxed)).GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
