using System.Runtime.ExceptionServices;

namespace Orvo.Engine.Desktop;

/// <summary>
/// One content texture's mip chain to make: by the background thread or, when it is wanted before that thread has
/// started it, by the window's own; handed over once, or freed when nobody will take it.
/// </summary>
internal sealed class ChainJob(Texture texture)
{
    private readonly ManualResetEventSlim _made = new();
    private readonly object _gate = new();
    private bool _claimed;
    private bool _abandoned;
    private MipChain? _chain;
    private ExceptionDispatchInfo? _failure;

    public Texture Texture { get; } = texture;

    /// <summary>The texture's pixel version when the job was made: a chain of older pixels is not uploaded.</summary>
    public int Version { get; } = texture.Version;

    public bool IsMade => _made.IsSet;

    /// <summary>Makes the chain on the calling thread, unless another thread has claimed it (or nobody wants it); true when this thread made it.</summary>
    public bool TryMake()
    {
        lock (_gate)
        {
            if (_claimed || _abandoned) return false;
            _claimed = true;
        }
        MipChain? chain = null;
        try { chain = MipChain.Decode(Texture); }
        catch (Exception ex) { _failure = ExceptionDispatchInfo.Capture(ex); }
        lock (_gate)
        {
            if (_abandoned) chain?.Dispose();
            else _chain = chain;
        }
        _made.Set();
        return true;
    }

    /// <summary>The chain, waiting while another thread makes it; null when the pixels could not be decoded (they report why when asked).</summary>
    public MipChain? Take()
    {
        _made.Wait();
        _failure?.Throw();
        var chain = _chain;
        _chain = null;
        return chain;
    }

    /// <summary>Nobody will take the chain: it is freed now if made, when made otherwise, and never made if not started.</summary>
    public void Abandon()
    {
        lock (_gate)
        {
            _abandoned = true;
            _chain?.Dispose();
            _chain = null;
        }
    }
}
