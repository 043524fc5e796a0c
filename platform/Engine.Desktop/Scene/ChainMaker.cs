using System.Collections.Concurrent;

namespace Orvo.Engine.Desktop;

/// <summary>
/// Makes the mip chains of textures read from content on a background thread of the lowest priority, in the order
/// they were read: on a machine with few cores it takes the time the window's thread leaves (waiting for the X server,
/// after the first frames) instead of competing with the scene load and the first frames. A chain wanted before the
/// thread has started it is made by the window's thread itself; one being made is waited for.
/// </summary>
internal sealed class ChainMaker : IDisposable
{
    private readonly List<ChainJob> _jobs = new();
    private readonly BlockingCollection<ChainJob> _queue = new();
    private Thread? _thread;

    /// <summary>Queues a texture just read from content.</summary>
    public void Add(Texture texture)
    {
        var job = new ChainJob(texture);
        _jobs.Add(job);
        _queue.Add(job);
        _thread ??= StartThread();
    }

    /// <summary>The texture's chain, taken out: made now if not started, waited for if being made; null when there is none, the pixels cannot be decoded, or they changed since.</summary>
    public MipChain? Take(Texture texture)
    {
        var index = _jobs.FindIndex(job => job.Texture == texture);
        if (index < 0) return null;
        var job = _jobs[index];
        _jobs.RemoveAt(index);
        job.TryMake();
        var chain = job.Take();
        if (job.Version == texture.Version) return chain;
        chain?.Dispose();
        return null;
    }

    /// <summary>The first texture whose chain is made and not taken yet; null when none is (it does not wait).</summary>
    public Texture? NextMade() => _jobs.Find(job => job.IsMade)?.Texture;

    /// <summary>The texture's chain will not be taken: it is freed.</summary>
    public void Drop(Texture texture)
    {
        var index = _jobs.FindIndex(job => job.Texture == texture);
        if (index < 0) return;
        _jobs[index].Abandon();
        _jobs.RemoveAt(index);
    }

    private Thread StartThread()
    {
        var thread = new Thread(() =>
        {
            BackgroundPriority.LowerThisThread();
            foreach (var job in _queue.GetConsumingEnumerable()) job.TryMake();
        }) { IsBackground = true, Name = "Texture chains" };
        thread.Start();
        return thread;
    }

    public void Dispose()
    {
        _queue.CompleteAdding();
        foreach (var job in _jobs) job.Abandon();
        _jobs.Clear();
    }
}
