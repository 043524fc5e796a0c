namespace Orvo.Engine;

/// <summary>Input that comes from somewhere other than the devices for a while (a replay).</summary>
public interface IInputFeed
{
    /// <summary>
    /// Step 2 of the frame, after the devices were read into <paramref name="snapshot"/> and a scripted frame applied:
    /// replaces the snapshot with the fed frame and sets the host's focus. The devices' snapshot is still readable on
    /// entry, so a feed can watch for a key that ends it.
    /// </summary>
    void Fill(EngineHost host, InputSnapshot snapshot);
}
