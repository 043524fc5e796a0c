using System.Numerics;
using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>
/// Sorts the shapes shown this frame, starting from last frame's order: shapes that stay in view keep their place
/// unless their key changed, so a frame like the last costs a pass rather than a full sort.
/// </summary>
internal sealed class DrawOrder
{
    private List<DrawKey> _keys = new();
    private List<DrawKey> _previous = new();
    private int _stamp;

    /// <summary>Last frame's keys, sorted.</summary>
    public ReadOnlySpan<DrawKey> Keys => CollectionsMarshal.AsSpan(_keys);

    /// <summary>Makes room for this many shapes, so sorting them grows nothing.</summary>
    public void Reserve(int count)
    {
        _keys.EnsureCapacity(count);
        _previous.EnsureCapacity(count);
    }

    /// <summary>Orders the shown renderers, their depth taken along <paramref name="forward"/> from <paramref name="eye"/>.</summary>
    public void Sort(List<MeshRenderer> shown, Vector3 eye, Vector3 forward)
    {
        (_previous, _keys) = (_keys, _previous);
        _keys.Clear();
        var stamp = ++_stamp;
        foreach (var r in shown) r.ShownStamp = stamp;
        foreach (var key in _previous)
        {
            if (key.Renderer.ShownStamp != stamp) continue;
            key.Renderer.ShownStamp = 0;
            _keys.Add(DrawKey.Of(key.Renderer, eye, forward));
        }
        foreach (var r in shown) if (r.ShownStamp == stamp) _keys.Add(DrawKey.Of(r, eye, forward));
        _previous.Clear();
        var keys = CollectionsMarshal.AsSpan(_keys);
        if (!InsertionSort(keys, moveLimit: 4 * keys.Length + 64)) keys.Sort();
    }

    // Gives up (false) once more than the limit of moves were needed: then the order was far from last frame's.
    private static bool InsertionSort(Span<DrawKey> keys, int moveLimit)
    {
        var moves = 0;
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var j = i - 1;
            while (j >= 0 && keys[j].CompareTo(key) > 0)
            {
                keys[j + 1] = keys[j];
                j--;
                if (++moves <= moveLimit) continue;
                keys[j + 1] = key;
                return false;
            }
            keys[j + 1] = key;
        }
        return true;
    }
}
