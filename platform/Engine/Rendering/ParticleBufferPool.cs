namespace Orvo.Engine;

/// <summary>Keeps particle arrays of destroyed effects by capacity, so effects copied from templates reuse them.</summary>
internal sealed class ParticleBufferPool
{
    // Enough for the effects alive at once when every piece of a board bursts together; more would only hold memory.
    private const int KeptPerCapacity = 64;
    private readonly Dictionary<int, Stack<EmittedParticle[]>> _free = new();

    /// <summary>An array of exactly <paramref name="capacity"/> particles, reused when one is free.</summary>
    public EmittedParticle[] Rent(int capacity)
    {
        if (capacity <= 0) return Array.Empty<EmittedParticle>();
        return _free.TryGetValue(capacity, out var stack) && stack.Count > 0 ? stack.Pop() : new EmittedParticle[capacity];
    }

    /// <summary>Takes an array back once its effect no longer uses it.</summary>
    public void Return(EmittedParticle[] buffer)
    {
        if (buffer.Length == 0) return;
        if (!_free.TryGetValue(buffer.Length, out var stack)) _free[buffer.Length] = stack = new Stack<EmittedParticle[]>();
        if (stack.Count < KeptPerCapacity) stack.Push(buffer);
    }
}
